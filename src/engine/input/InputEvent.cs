namespace Brevant.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>The keys and shortcuts that mean something other than a typed character.</summary>
public enum Key
{
    Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, SelectAll, Copy, Cut, Paste,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6,
}

/// <summary>The keys that are held to change what a click does.</summary>
[Flags]
public enum Modifiers { None = 0, LeftShift = 1, LeftControl = 2 }

public enum InputKind { Move, Press, Release, Wheel, Key, Text, Modifiers }

/// <summary>Something the user did. Points are screen pixels from the lower left.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Point = default, PointerButton Button = default, float Notches = 0, Key Key = default, string Text = "",
    Modifiers Modifiers = default)
{
    public static InputEvent Move(Vector2 point) => new(InputKind.Move, point);

    public static InputEvent Press(Vector2 point, PointerButton button = PointerButton.Left) => new(InputKind.Press, point, button);

    public static InputEvent Release(Vector2 point, PointerButton button = PointerButton.Left) => new(InputKind.Release, point, button);

    /// <summary>The wheel was turned; away from the user is positive.</summary>
    public static InputEvent Wheel(Vector2 point, float notches) => new(InputKind.Wheel, point, Notches: notches);

    public static InputEvent KeyDown(Key key) => new(InputKind.Key, Key: key);

    /// <summary>From now on these modifiers are held, and no others.</summary>
    public static InputEvent Hold(Modifiers modifiers) => new(InputKind.Modifiers, Modifiers: modifiers);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);
}
