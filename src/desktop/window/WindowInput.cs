/*
 * Turns one SDL event at a time into at most one engine event, or null for what is not handled.
 * Translate picks the case by event type, sending buttons to FromButton and key presses to
 * FromKey. Left Shift and left Ctrl are matched before the general key press case, so they become
 * Hold events on press and release alike. Nothing is kept between calls; a result follows from the
 * event and the matrix alone.
 */
using SDL;

namespace Brevant.Desktop;

/// <summary>Translates SDL's pointer and key events into the engine's.</summary>
internal static class WindowInput
{
    /// <summary>
    /// Matched whatever modifiers are held. Escape must stay out: its press then yields null in
    /// FromKey, and only its release counts. Letters are missing too, since plain typing arrives as
    /// text input.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_1] = Key.Digit1,
        [SDL_Keycode.SDLK_2] = Key.Digit2,
        [SDL_Keycode.SDLK_3] = Key.Digit3,
        [SDL_Keycode.SDLK_4] = Key.Digit4,
        [SDL_Keycode.SDLK_5] = Key.Digit5,
        [SDL_Keycode.SDLK_6] = Key.Digit6,
    };

    /// <summary>
    /// Consulted by FromKey only while Ctrl or GUI is held without Alt.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.SelectAll,
        [SDL_Keycode.SDLK_C] = Key.Copy,
        [SDL_Keycode.SDLK_X] = Key.Cut,
        [SDL_Keycode.SDLK_V] = Key.Paste,
    };

    /// <param name="happened">What SDL reported.</param>
    /// <param name="toScreen">From SDL's window coordinates to screen pixels.</param>
    public static InputEvent? Translate(in SDL_Event happened, in Matrix3x2 toScreen) => happened.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => InputEvent.Move(Point(happened.motion.x, happened.motion.y, toScreen)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => FromButton(happened.button, toScreen),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            InputEvent.Wheel(Point(happened.wheel.mouse_x, happened.wheel.mouse_y, toScreen), happened.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
            when happened.key.key is SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_LCTRL => InputEvent.Hold(ModifiersIn(happened.key.mod)),

        // The back key counts when it is let go, so holding it down goes back only one step.
        SDL_EventType.SDL_EVENT_KEY_UP when happened.key.key is SDL_Keycode.SDLK_ESCAPE => InputEvent.KeyDown(Key.Escape),
        SDL_EventType.SDL_EVENT_KEY_DOWN => FromKey(happened.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Typed(happened.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// Applies the matrix's shift as well as its scale, so it suits positions, not distances such
    /// as the wheel's amount.
    /// </summary>
    private static Vector2 Point(float x, float y, in Matrix3x2 toScreen) => Vector2.Transform(new Vector2(x, y), toScreen);

    /// <summary>
    /// Gives the whole set held, not the change: both flags give LeftShift | LeftControl, neither
    /// gives 0. The right-hand keys are not counted.
    /// </summary>
    private static Modifiers ModifiersIn(SDL_Keymod held) =>
        (held.HasFlag(SDL_Keymod.SDL_KMOD_LSHIFT) ? Modifiers.LeftShift : 0)
        | (held.HasFlag(SDL_Keymod.SDL_KMOD_LCTRL) ? Modifiers.LeftControl : 0);

    private static InputEvent? FromButton(SDL_MouseButtonEvent happened, in Matrix3x2 toScreen)
    {
        PointerButton? known = happened.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };
        // Other buttons, such as side buttons, are dropped on press and release alike.
        if (known is not { } button) return null;

        var point = Point(happened.x, happened.y, toScreen);
        return happened.down ? InputEvent.Press(point, button) : InputEvent.Release(point, button);
    }

    private static InputEvent? FromKey(SDL_KeyboardEvent happened)
    {
        // Some keyboards type letters with Ctrl and Alt held together.
        bool isShortcut = (happened.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (happened.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Shortcuts are tried first, then Keys. Ctrl+C gives Copy, Ctrl+Left falls through to
        // Left, and C alone or with Ctrl+Alt is in neither lookup and gives null.
        if (!(isShortcut && Shortcuts.TryGetValue(happened.key, out var key)) && !Keys.TryGetValue(happened.key, out key)) return null;

        // A held Enter counts once, while other keys, such as Backspace or Paste, repeat.
        return happened.repeat && key == Key.Enter ? null : InputEvent.KeyDown(key);
    }
}
