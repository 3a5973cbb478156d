namespace Brevant.Engine;

/// <summary>An upright track whose thumb shows and sets the place of a scroll view. It hides while there is nothing to scroll.</summary>
public sealed class Scrollbar(Node thumb) : PointerHandler
{
    private const float ShortestThumb = 40;

    private ScrollRect? view;

    /// <summary>How far above the middle of the thumb it is held.</summary>
    private float grip;

    protected internal override Gestures Takes => Gestures.Press | Gestures.Drag | Gestures.Wheel;

    private float Travel => Node.Rect.Size.Y - thumb.Rect.Size.Y;

    internal void Show(ScrollRect owner, float visibleShare)
    {
        view = owner;
        Node.SetActive(visibleShare < 1);
        if (!Node.ActiveSelf) return;

        var track = Node.Rect.Area;
        thumb.Rect.Size = new Vector2(track.Width, Math.Min(track.Height, Math.Max(ShortestThumb, track.Height * visibleShare)));
        thumb.LocalPosition = new Vector3(track.Center.X, track.Center.Y + (owner.VerticalNormalizedPosition - 0.5f) * Travel, 0);
    }

    protected internal override void OnGrab(PointerEvent pointer)
    {
        float offset = pointer.PositionIn(Node).Y - thumb.LocalPosition.Y;
        grip = Math.Abs(offset) <= thumb.Rect.Size.Y / 2 ? offset : 0;
        OnDrag(pointer);
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (view is null || Travel <= 0) return;
        view.StopMovement();
        view.VerticalNormalizedPosition = 0.5f + (pointer.PositionIn(Node).Y - grip - Node.Rect.Area.Center.Y) / Travel;
    }

    protected internal override void OnWheel(PointerEvent pointer) => view?.OnWheel(pointer);
}
