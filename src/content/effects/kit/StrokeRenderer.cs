namespace Brevant.Content;

/// <summary>Plays the strokes of an effect, back to front, from the moment it is enabled.</summary>
public sealed class StrokeRenderer : Renderer
{
    private double startedAt;

    public List<Stroke> Strokes { get; } = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        startedAt = Time.Elapsed;
    }

    protected override void Draw(DrawList list)
    {
        float age = (float)(Time.Elapsed - startedAt);
        var space = Node.LocalToWorld;
        var window = Doorway.Around(Node);
        if (window is { } area) list.PushClip(area.Transformed(list.View));
        foreach (var stroke in Strokes) stroke.Draw(list, space, age);
        if (window is not null) list.PopClip();
    }
}
