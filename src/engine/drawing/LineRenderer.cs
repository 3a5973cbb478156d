using System.Runtime.InteropServices;

namespace Brevant.Engine;

/// <summary>Draws a band through world points, changing colour and width from its start to its end.</summary>
public class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];

    /// <summary>Stretched once along the whole band, left end first; none gives plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float StartWidth { get; set; } = 8;
    public float EndWidth { get; set; } = 8;
    public float Alpha { get; set; } = 1;
    public Blend Blend { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var points = CollectionsMarshal.AsSpan(Points);
        int segments = points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            var (fromLow, fromHigh) = Edges(points, i, list.View);
            var (toLow, toHigh) = Edges(points, i + 1, list.View);
            var color = Color.Lerp(StartColor, EndColor, (i + 0.5f) / segments).Faded(Alpha);
            list.Add(new Quad(Sprite, new Rect((float)i / segments, 0, 1f / segments, 1), fromLow, toLow, toHigh, fromHigh, color, Blend));
        }
    }

    private (Vector2 Low, Vector2 High) Edges(ReadOnlySpan<Vector2> points, int index, in Matrix3x2 view)
    {
        var along = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        float width = float.Lerp(StartWidth, EndWidth, index / (points.Length - 1f));
        var across = along == default ? default : Vector2.Normalize(new Vector2(-along.Y, along.X)) * width / 2;
        return (Vector2.Transform(points[index] - across, view), Vector2.Transform(points[index] + across, view));
    }
}

/// <summary>A band through the places where the node has been lately. It starts at the node and ends at the oldest place.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private readonly List<double> times = [];

    /// <summary>How many seconds a place stays in the trail; 0 switches it off.</summary>
    public float Duration { get; set; } = 0.2f;

    protected override void OnDisable()
    {
        base.OnDisable();
        Points.Clear();
        times.Clear();
    }

    protected internal override void Draw(DrawList list)
    {
        if (Points is not [var newest, ..] || newest != Position.XY)
        {
            Points.Insert(0, Position.XY);
            times.Insert(0, Time.Elapsed);
        }
        while (times is [.., var oldest] && Time.Elapsed - oldest >= Duration)
        {
            Points.RemoveAt(Points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
        base.Draw(list);
    }
}
