namespace Brevant.Engine;

/// <summary>Places a node's active children, again whenever one comes, goes or changes its size.</summary>
public abstract class LayoutGroup : Component
{
    private bool isArranging;

    public Insets Padding { get; init; }

    /// <summary>Where the children gather when they do not fill the rectangle.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>The node grows and shrinks with its children, as the content of a scroll view must.</summary>
    public bool FitsContent { get; init; }

    private protected Rect Room => Node.Rect.Area.Shrunk(Padding);

    protected override void OnEnable()
    {
        Node.Rect.Layout = this;
        Arrange();
    }

    protected override void OnDisable() => Node.Rect.Layout = null;

    internal void Arrange()
    {
        if (isArranging) return;
        isArranging = true;
        using var loan = ListLoan<RectTransform>.Take(out var items);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].ActiveSelf) items.Add(Node.Children[i].Rect);
        }
        Arrange(items);
        isArranging = false;
    }

    private protected abstract void Arrange(List<RectTransform> items);

    private protected void FitWidth(float content) => Node.Rect.Width = content + Padding.Left + Padding.Right;

    private protected void FitHeight(float content) => Node.Rect.Height = content + Padding.Top + Padding.Bottom;

    /// <summary>The lower left corner of a block of that size, once it is aligned in the room.</summary>
    private protected Vector2 Align(Vector2 block) => Room.Min + (Room.Size - block) * Alignment;

    private protected static void Place(RectTransform item, Vector2 corner) =>
        item.Node.LocalPosition = (corner - item.Area.Min).WithZ(item.Node.LocalPosition.Z);
}
