namespace Brevant.Engine;

/// <summary>What the pointer did. Points are screen pixels; <paramref name="Target"/> is the node whose handlers are told.</summary>
public readonly record struct PointerEvent(Node Target, PointerButton Button, Vector2 Position, Vector2 Delta, float Notches)
{
    /// <summary>The pointer in the space of a node.</summary>
    public Vector2 PositionIn(Node node) => ToLocal(node, Position);

    public Vector2 DeltaIn(Node node) => ToLocal(node, Position) - ToLocal(node, Position - Delta);

    private static Vector2 ToLocal(Node node, Vector2 screen) =>
        Camera.For(node.Layer) is { } camera ? node.InverseTransformPoint(camera.ScreenToWorld(screen)).XY : default;
}

/// <summary>The kinds of use that go to the nearest node, at or above the one under the pointer, that takes them.</summary>
[Flags]
public enum Gestures { None = 0, Press = 1, Drag = 2, Wheel = 4 }

/// <summary>A component that makes its node's rectangle answer to the pointer.</summary>
public abstract class PointerHandler : Component
{
    protected internal abstract Gestures Takes { get; }

    /// <summary>The pointer came over the node, or over one below it.</summary>
    protected internal virtual void OnPointerEnter(PointerEvent pointer) { }

    protected internal virtual void OnPointerExit(PointerEvent pointer) { }

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press is over: it was let go anywhere, or a drag took it away.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press was let go over the node on which it began.</summary>
    protected internal virtual void OnPointerClick(PointerEvent pointer) { }

    /// <summary>A press has begun that would drag this node if it moved.</summary>
    protected internal virtual void OnGrab(PointerEvent pointer) { }

    protected internal virtual void OnBeginDrag(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    protected internal virtual void OnEndDrag(PointerEvent pointer) { }

    protected internal virtual void OnWheel(PointerEvent pointer) { }
}
