namespace Brevant.Engine;

// The rectangle by which a node hangs in an interface.
public sealed partial class Node
{
    private RectTransform? rect;

    /// <summary>The node's rectangle in an interface. Until it is given a size it is a point.</summary>
    public RectTransform Rect => rect ??= new RectTransform(this);

    internal RectTransform? RectOrNone => rect;

    internal void RearrangeChildren() => rect?.Layout?.Arrange();
}
