namespace Brevant.Engine;

/// <summary>
/// A node's rectangle, and how it hangs in its parent's. Every change takes effect at once, all the way down, so positions
/// are right whenever they are read and a resting interface costs nothing. The node may still be moved by its own position.
/// </summary>
public sealed class RectTransform
{
    /// <summary>The point of the parent's space from which the anchored position counts.</summary>
    private Vector2 origin;

    internal RectTransform(Node node)
    {
        Node = node;
        Refresh(keepPlace: true);
    }

    public Node Node { get; }

    /// <summary>The lower left anchor. Where the two anchors differ, the rectangle stretches with its parent.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of the rectangle that lies on the node.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - ParentArea.Size * (AnchorMax - AnchorMin);
    }

    public float Width
    {
        get => Area.Width;
        set => SizeDelta = SizeDelta with { X = value - ParentArea.Width * (AnchorMax.X - AnchorMin.X) };
    }

    public float Height
    {
        get => Area.Height;
        set => SizeDelta = SizeDelta with { Y = value - ParentArea.Height * (AnchorMax.Y - AnchorMin.Y) };
    }

    /// <summary>Where the pivot is, seen from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.XY - origin;
        set => Node.LocalPosition = (origin + value).WithZ(Node.LocalPosition.Z);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area { get; private set; }

    public Rect WorldArea => Area.Transformed(Node.LocalToWorld);

    internal LayoutGroup? Layout { get; set; }

    internal Rect ParentArea => Node.Parent?.RectOrNone?.Area ?? default;

    public bool Contains(Vector3 world) => Node.LocalToWorld.GetDeterminant() != 0 && Area.Contains(Node.InverseTransformPoint(world).XY);

    /// <summary>Fills the parent's rectangle but for a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        SizeDelta = -new Vector2(margin.Left + margin.Right, margin.Top + margin.Bottom);
        AnchoredPosition = new Vector2(margin.Left, margin.Bottom) + SizeDelta * Pivot;
    }

    /// <summary>Follows the anchors. With <paramref name="keepPlace"/> the node stays put and its anchored position gives way.</summary>
    internal void Refresh(bool keepPlace = false)
    {
        var (outer, span) = (ParentArea, AnchorMax - AnchorMin);
        var anchored = AnchoredPosition;
        var newOrigin = outer.Min + outer.Size * (AnchorMin + span * Pivot);
        bool moves = newOrigin != origin && !keepPlace;
        origin = newOrigin;
        if (moves) AnchoredPosition = anchored;

        var size = Vector2.Max(outer.Size * span + SizeDelta, Vector2.Zero);
        var area = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (area == Area) return;

        Area = area;
        for (int i = 0; i < Node.Children.Count; i++) Node.Children[i].RectOrNone?.Refresh();
        Node.RearrangeChildren();
        Node.Parent?.RearrangeChildren();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Refresh();
    }
}
