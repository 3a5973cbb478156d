namespace Brevant.Engine;

/// <summary>The pointer and the keys as this frame sees them.</summary>
public static class Input
{
    /// <summary>In screen pixels from the lower left.</summary>
    public static Vector2 PointerPosition => State.Point;

    /// <summary>The key that went down in this frame, if any.</summary>
    public static Key? PressedKey => State.Key;

    public static string TypedText => State.Text;

    private static InputState State => Runtime.Current.Input;

    public static bool IsHeld(PointerButton button = PointerButton.Left) => State.Held[(int)button];

    /// <summary>Whether any of these is held.</summary>
    public static bool IsHeld(Modifiers modifiers) => (State.Modifiers & modifiers) != 0;

    public static bool WasPressed(PointerButton button = PointerButton.Left) => State.Pressed == button;

    public static bool WasReleased(PointerButton button = PointerButton.Left) => State.Released == button;

    public static bool WasPressed(Key key) => State.Key == key;

    /// <summary>For hosts: adds an event to the queue that the coming frames read.</summary>
    public static void Enqueue(InputEvent inputEvent) => State.Enqueue(inputEvent);
}

/// <summary>
/// Spreads queued events over frames so that code which looks once a frame misses nothing: a frame sees at most one
/// press, release or key, and the end of a drag is seen with the button still held before the release is.
/// </summary>
internal sealed class InputState
{
    private readonly Queue<InputEvent> queue = [];

    public Vector2 Point { get; private set; }
    public bool[] Held { get; } = new bool[Enum.GetValues<PointerButton>().Length];
    public PointerButton? Pressed { get; private set; }
    public PointerButton? Released { get; private set; }
    public float Notches { get; private set; }
    public Key? Key { get; set; }
    public Modifiers Modifiers { get; private set; }
    public string Text { get; private set; } = "";
    public bool HasQueuedEvents => queue.Count > 0;

    public void Enqueue(InputEvent inputEvent) => queue.Enqueue(inputEvent);

    public void BeginFrame()
    {
        (Pressed, Released, Key, Notches, Text) = (null, null, null, 0, "");
        var startPoint = Point;

        while (Pressed is null && Released is null && Key is null && queue.TryPeek(out var next))
        {
            if (next.Kind is not (InputKind.Key or InputKind.Text or InputKind.Modifiers)) Point = next.Point;
            if (next.Kind == InputKind.Release && Point != startPoint) return;
            if (next.Kind is InputKind.Key or InputKind.Press && Text != "") return;
            Apply(queue.Dequeue());
        }
    }

    private void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputKind.Press: (Pressed, Held[(int)next.Button]) = (next.Button, true); break;
            case InputKind.Release: (Released, Held[(int)next.Button]) = (next.Button, false); break;
            case InputKind.Wheel: Notches += next.Notches; break;
            case InputKind.Key: Key = next.Key; break;
            case InputKind.Modifiers: Modifiers = next.Modifiers; break;
            case InputKind.Text: Text += next.Text; break;
        }
    }
}
