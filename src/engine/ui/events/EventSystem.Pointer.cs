namespace Brevant.Engine;

// Hovering, pressing, dragging and the wheel.
public sealed partial class EventSystem
{
    /// <summary>How far a press may wander and still be a click, as a share of the screen's shorter side.</summary>
    private const float DragThreshold = 0.015f;

    /// <summary>The node under the pointer and all above it.</summary>
    private readonly List<Node> hovered = [];

    private Vector2 point;
    private Vector2 delta;
    private Vector2 pressPoint;
    private PointerButton button;
    private float notches;
    private Node? pressed;
    private Node? grabbed;
    private bool isDragging;

    private void ReadPointer(InputState input)
    {
        (delta, point, notches) = (input.Point - point, input.Point, input.Notches);
        if (delta == default && notches == 0 && input.Pressed is null && input.Released is null) return;

        var hit = NodeAt(point);
        Hover(hit);
        if (notches != 0) Tell(Taker(hit, Gestures.Wheel), static (handler, pointer) => handler.OnWheel(pointer));
        if (input.Pressed is { } down) BeginPress(hit, down);
        else if (delta != default) Drag();
        if (input.Released == button) EndPress(hit);
    }

    private void Hover(Node? hit)
    {
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (hit is not null && hit.IsUnder(node)) continue;
            hovered.RemoveAt(i);
            Tell(node, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        for (var node = hit; node is not null && !hovered.Contains(node); node = node.Parent)
        {
            hovered.Add(node);
            Tell(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void BeginPress(Node? hit, PointerButton down)
    {
        EndPress(releasedOver: null);
        (button, pressPoint) = (down, point);
        (pressed, grabbed) = (Taker(hit, Gestures.Press), Taker(hit, Gestures.Drag));
        if (Focused is { } focused && !focused.KeepsFocusFor(hit)) Focused = null;
        Tell(grabbed, static (handler, pointer) => handler.OnGrab(pointer));
        Tell(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Drag()
    {
        if (grabbed is null) return;
        if (!isDragging)
        {
            if (Vector2.Distance(point, pressPoint) < DragThreshold * Math.Min(Screen.Width, Screen.Height)) return;
            (isDragging, delta) = (true, point - pressPoint);
            if (pressed != grabbed) Release(over: null);
            Tell(grabbed, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        Tell(grabbed, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void EndPress(Node? releasedOver)
    {
        var dragged = isDragging ? grabbed : null;
        (grabbed, isDragging) = (null, false);
        Release(releasedOver);
        Tell(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    private void Release(Node? over)
    {
        if (pressed is not { } node) return;
        pressed = null;
        Tell(node, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (Taker(over, Gestures.Press) == node) Tell(node, static (handler, pointer) => handler.OnPointerClick(pointer));
    }

    private static Node? Taker(Node? hit, Gestures gesture)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is PointerHandler { IsActiveAndEnabled: true } handler && (handler.Takes & gesture) != 0)
                {
                    return node;
                }
            }
        }
        return null;
    }

    private void Tell(Node? node, Action<PointerHandler, PointerEvent> tell)
    {
        for (int i = 0; node is not null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is PointerHandler { IsActiveAndEnabled: true } handler)
            {
                tell(handler, new PointerEvent(node, button, point, delta, notches));
            }
        }
    }
}
