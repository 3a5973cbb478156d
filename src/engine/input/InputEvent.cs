namespace Brevant.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>The keys and shortcuts that mean something other than a typed character.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, SelectAll, Copy, Cut, Paste }

public enum InputKind { Move, Press, Release, Wheel, Key, Text }

/// <summary>Something the user did. Points are screen pixels from the lower left.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Point = default, PointerButton Button = default, float Notches = 0, Key Key = default, string Text = "")
{
    public static InputEvent Move(Vector2 point) => new(InputKind.Move, point);

    public static InputEvent Press(Vector2 point, PointerButton button = PointerButton.Left) => new(InputKind.Press, point, button);

    public static InputEvent Release(Vector2 point, PointerButton button = PointerButton.Left) => new(InputKind.Release, point, button);

    /// <summary>The wheel was turned; away from the user is positive.</summary>
    public static InputEvent Wheel(Vector2 point, float notches) => new(InputKind.Wheel, point, Notches: notches);

    public static InputEvent KeyDown(Key key) => new(InputKind.Key, Key: key);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);
}
