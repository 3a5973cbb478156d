namespace Brevant.Engine;

/// <summary>Turns what the pointer does on a node, with any button, into events.</summary>
public sealed class EventTrigger : PointerHandler
{
    public event Action<PointerEvent>? Entered;
    public event Action<PointerEvent>? Exited;
    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Released;
    public event Action<PointerEvent>? Clicked;
    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;

    /// <summary>Only what is listened to is taken, so a list can still be dragged by an item that wants clicks.</summary>
    protected internal override Gestures Takes =>
        ((Pressed ?? Released ?? Clicked) is null ? Gestures.None : Gestures.Press)
        | ((DragBegan ?? Dragged ?? DragEnded) is null ? Gestures.None : Gestures.Drag);

    protected internal override void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    protected internal override void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);

    protected internal override void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    protected internal override void OnBeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
