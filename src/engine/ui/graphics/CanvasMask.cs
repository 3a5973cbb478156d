namespace Brevant.Engine;

/// <summary>Limits where the children of its node are drawn.</summary>
public abstract class CanvasMask : Component
{
    /// <summary>Adds the screen rectangles, none overlapping another, through which the children are seen.</summary>
    internal abstract void AddWindows(DrawList list, List<Rect> windows);
}

/// <summary>The children are seen, and take the pointer, only inside the node's rectangle.</summary>
public sealed class ClipMask : CanvasMask
{
    internal override void AddWindows(DrawList list, List<Rect> windows) =>
        windows.Add(Node.Rect.Area.Transformed(Node.LocalToWorld * list.View));
}

/// <summary>The children are seen everywhere but in a hole.</summary>
public sealed class CutOutMask : CanvasMask
{
    /// <summary>Gives the hole in screen pixels. It is asked at every drawing, so it can follow the window.</summary>
    public Func<Rect>? Hole { get; set; }

    internal override void AddWindows(DrawList list, List<Rect> windows)
    {
        var all = list.Clip;
        var wanted = Hole?.Invoke() ?? default;

        // Whole pixels, or a seam would show where two windows meet.
        var hole = Rect.Between(Vector2.Round(wanted.Min), Vector2.Round(wanted.Max)).Intersect(all);
        if (hole.IsEmpty)
        {
            windows.Add(all);
            return;
        }

        windows.Add(all with { Height = hole.Y - all.Y });
        windows.Add(all with { Y = hole.Top, Height = all.Top - hole.Top });
        windows.Add(hole with { X = all.X, Width = hole.X - all.X });
        windows.Add(hole with { X = hole.Right, Width = all.Right - hole.Right });
    }
}
