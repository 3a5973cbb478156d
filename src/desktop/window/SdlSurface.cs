/*
 * Starts SDL's video system and owns the window and renderer made on it. Two factories set their
 * hints, start the system and then call the private constructor: one for a visible display, one
 * for drawing offscreen. Either throws a StartException when it cannot go on. Dispose undoes the
 * steps in reverse.
 */
using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>SDL's video system with one window, hidden at first, and its renderer.</summary>
internal sealed unsafe class SdlSurface : IDisposable
{
    private const string Title = "Brevant";
    private const string OffscreenDriver = "offscreen";
    private const float PortraitShape = 9f / 16;
    private const float ShareOfDisplay = 0.9f;

    private SdlSurface(Vector2 size, SDL_WindowFlags flags)
    {
        Window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Window is not null) Renderer = SDL_CreateRenderer(Window, (byte*)null);
        // A failed window leaves the renderer null too, so this one check covers both steps.
        if (Renderer is null) throw new StartException($"The window cannot be opened: {SDL_GetError()}");
    }

    public SDL_Window* Window { get; }
    public SDL_Renderer* Renderer { get; }

    /// <summary>Without a size, the window is upright and fitted to the display.</summary>
    public static SdlSurface OpenOnDisplay(Vector2? size)
    {
        // Hints come before the video system starts, as it reads some of them while starting.
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to itself, SDL falls back on a driver that shows nothing.
        bool isDriverChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        // A driver that shows nothing counts as no display, unless a hint chose it on purpose.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || (!isDriverChosen && SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy"))
        {
            throw new StartException("There is no display to open a window on.");
        }
        // Fitting asks SDL about the display, so it has to wait until video has started.
        return new SdlSurface(size ?? FitToDisplay(), SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    public static SdlSurface OpenOffscreen()
    {
        // Override priority makes this win over a driver set in the environment.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) throw new StartException($"Nothing can be drawn: {SDL_GetError()}");
        return new SdlSurface(Vector2.One, default);
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(Renderer);
        SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static Vector2 FitToDisplay()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)) return new Vector2(540, 960);

        // The tighter side decides. A room of 1920 by 1000 gives 900 high and 506 wide; one of 450
        // by 1000 allows 800, so 720 high and 405 wide.
        float height = Math.Min(room.h, room.w / PortraitShape) * ShareOfDisplay;
        return Vector2.Round(new Vector2(height * PortraitShape, height));
    }
}
