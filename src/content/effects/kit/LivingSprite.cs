namespace Brevant.Content;

/// <summary>
/// A sprite that blinks, stirs and glows by itself, each in its own time. All of that happens while it is drawn and
/// leaves its node alone, so a resting board runs no clips.
/// </summary>
public sealed class LivingSprite(Sprite sprite) : SpriteRenderer(sprite)
{
    private const float BlinkTime = 0.13f;
    private const float LongestPhase = 60;
    private static readonly Spread BlinkGap = (4, 11);

    private (float Phase, float BlinkGap)? rhythm;

    /// <summary>The same picture with its eyes shut.</summary>
    public Sprite? Blink { get; init; }

    public Motion Idle { get; init; } = Motion.Still;

    /// <summary>The seconds that one round of <see cref="Idle"/> takes.</summary>
    public float Period { get; init; } = 1;

    /// <summary>Looping strokes under the picture.</summary>
    public Stroke[] Behind { get; init; } = [];

    /// <summary>Looping strokes over the picture.</summary>
    public Stroke[] InFront { get; init; } = [];

    /// <summary>Gives the part of the world outside which nothing is drawn just now, or none.</summary>
    public Func<Rect?>? Window { get; set; }

    protected override void Draw(DrawList list)
    {
        var window = Window?.Invoke();
        if (window is { } area) list.PushClip(area.Transformed(list.View));
        Paint(list);
        if (window is not null) list.PopClip();
    }

    private void Paint(DrawList list)
    {
        if ((IsBlinking(out float time) ? Blink : Sprite) is not { } shown) return;

        var space = Node.LocalToWorld;
        float at = time % Period / Period;
        foreach (var stroke in Behind) stroke.Draw(list, space, time);
        list.Add(shown, Rect.Around(default, Size ?? shown.Size), Idle.PoseAt(at) * space, Color.Faded(Idle.AlphaAt(at)), Blend);
        foreach (var stroke in InFront) stroke.Draw(list, space, time);
    }

    private bool IsBlinking(out float time)
    {
        var (phase, gap) = rhythm ??= (Rng.Looks.Range(0, LongestPhase), BlinkGap.Draw());
        time = (float)Time.Elapsed + phase;
        return Blink is not null && time % gap < BlinkTime;
    }
}
