/*
 * Opens the window, painter and speaker, and answers the platform's questions through them. The
 * constructor starts slow loading in the background, opens the still hidden window, and measures
 * it once. Run then calls Show, which waits for the icon, and later measures again whenever the
 * window changes size. Dispose takes everything down in reverse, with SDL itself last.
 */
using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>The machine as a player has it: a window, a speaker, a clipboard and the real clock.</summary>
internal sealed unsafe partial class GameWindow : Platform, IDisposable
{
    public const int SmallestSide = 240;

    private const string IconSprite = "chips/crab";

    private readonly SdlSurface surface;
    private readonly Painter painter;
    private readonly SdlAudio? speaker;
    private readonly Task<Pixels?> icon;
    private Vector2 screenSize;
    private Matrix3x2 windowToScreen;

    /// <param name="smallest">The least that the window may shrink to; a smaller size asked for is grown to it.</param>
    /// <exception cref="StartException">There is no display.</exception>
    public GameWindow(Vector2? size, Vector2 smallest, ResourceLibrary resources)
    {
        // Loading the font and the SVG reader takes about as long as opening the window, so they go side by side.
        Task.Run(() => Lettering.Measure("0123456789"));
        // Show collects the result and disposes of the pixels, so it can run only once. A missing
        // sprite gives null, and the window then gets no icon.
        icon = Task.Run(() => resources.FindSprite(IconSprite) is { } sprite ? Artwork.Rasterise(sprite, new Detail(2, 2)) : null);

        smallest = Vector2.Max(smallest, new Vector2(SmallestSide));
        // A null size stays null here, which leaves the surface to fit the window to the display.
        surface = SdlSurface.OpenOnDisplay(size is { } asked ? Vector2.Max(asked, smallest) : null);
        SDL_SetWindowMinimumSize(surface.Window, (int)smallest.X, (int)smallest.Y);
        painter = new Painter(surface.Renderer, isLive: true);
        speaker = SdlAudio.TryOpen();
        // Without a speaker the game still gets a device to talk to, while the null speaker field
        // lets the loop skip warming up and pausing.
        Audio = speaker ?? (IAudioDevice)new SilentAudio();
        Measure();
    }

    public override Vector2 ScreenSize => screenSize;
    public override DateTime Now => DateTime.Now;
    public override DateTime UtcNow => DateTime.UtcNow;
    public override IAudioDevice Audio { get; }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool IsTextInputActive
    {
        get => SDL_TextInputActive(surface.Window);
        set => _ = value ? SDL_StartTextInput(surface.Window) : SDL_StopTextInput(surface.Window);
    }

    public void SetTitle(string title) => SDL_SetWindowTitle(surface.Window, title);

    public override float MeasureText(ReadOnlySpan<char> text) => Lettering.Measure(text);

    public override void OpenUrl(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri)) Log.Warning($"{address} cannot be opened: {SDL_GetError()}");
    }

    public void Dispose()
    {
        speaker?.Dispose();
        // The painter works on the surface's renderer, so it goes before the surface destroys
        // that.
        painter.Dispose();
        surface.Dispose();
        SDL_Quit();
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
        // At least one pixel each way, so a window reported as empty never gives a zero screen
        // size.
        screenSize = Vector2.Max(new Vector2(width, height), Vector2.One);

        float density = SDL_GetWindowPixelDensity(surface.Window);
        // Window points run down from the top, screen pixels up from the bottom. With density 2
        // and a height of 800 pixels, the point (10, 20) becomes (20, 760).
        windowToScreen = Matrix3x2.CreateScale(density, -density) with { Translation = new Vector2(0, height) };
    }

    private void Show()
    {
        using var pixels = icon.Result;
        if (pixels is not null)
        {
            // The SDL surface borrows the memory of these pixels, so it must be destroyed before
            // they are disposed of at the end of the method.
            var image = SDL_CreateSurfaceFrom(
                pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.Address, pixels.RowBytes);
            SDL_SetWindowIcon(surface.Window, image);
            SDL_DestroySurface(image);
        }
        SDL_ShowWindow(surface.Window);
    }
}
