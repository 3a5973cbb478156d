namespace Brevant.Foundation;

/// <summary>Ticks while the scroll view on its node moves, the faster the more often.</summary>
public sealed class PlayScrollSound : PointerHandler
{
    private Routine? curCoroutine;

    /// <summary>The distance scrolled from one tick to the next.</summary>
    public int speed { get; init; } = 100;

    protected override Gestures Takes => Gestures.None;

    protected override void OnBeginDrag(PointerEvent pointer)
    {
        curCoroutine?.Stop();
        curCoroutine = StartRoutine(Tick(Node.Require<ScrollRect>()));
    }

    private IEnumerator<Wait> Tick(ScrollRect scrollRect)
    {
        while (true)
        {
            float velocity = Math.Abs(scrollRect.Velocity.Y);
            if (velocity >= 1) SoundSFX.Play(SFXIndex.Scroll);
            yield return velocity >= 1 ? Wait.Seconds(speed / velocity) : Wait.Frame;
        }
    }
}
