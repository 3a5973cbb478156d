using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>The window's renderer with no display behind it. Keep it on one thread; other threads wait their turn.</summary>
public sealed unsafe class OffscreenCanvas : IDisposable
{
    private static readonly Lock Turn = new();

    private readonly SdlSurface surface;
    private readonly Painter painter;
    private SDL_Texture* target;
    private Vector2 size;

    /// <param name="warmUp">With a library, the canvas draws as a window does, preparing pictures in the background.</param>
    public OffscreenCanvas(ResourceLibrary? warmUp = null)
    {
        Turn.Enter();
        try
        {
            surface = SdlSurface.OpenOffscreen();
        }
        catch
        {
            Turn.Exit();
            throw;
        }
        painter = new Painter(surface.Renderer, isLive: warmUp is not null);
        if (warmUp is not null) painter.KeepWarm(warmUp);
    }

    public long TextureBytes => painter.TextureBytes;

    /// <summary>Draws what a window would show of the host now. The caller disposes the picture.</summary>
    public SKBitmap Draw(HeadlessHost host) => Draw(host.Draw(), host.Platform.ScreenSize);

    public SKBitmap Draw(DrawList list, Vector2 screenSize)
    {
        Resize(screenSize);
        painter.Draw(list, screenSize);

        var read = SDL_RenderReadPixels(surface.Renderer, null);
        if (read is null) throw new InvalidOperationException($"The picture cannot be read: {SDL_GetError()}");

        var picture = new SKBitmap(read->w, read->h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        SDL_ConvertPixels(
            read->w, read->h, read->format, read->pixels, read->pitch,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, picture.GetPixels(), picture.RowBytes);
        SDL_DestroySurface(read);
        return picture;
    }

    /// <summary>Draws a frame as a window does, and waits until the renderer has done it.</summary>
    public void Paint(DrawList list, Vector2 screenSize)
    {
        Resize(screenSize);
        painter.Draw(list, screenSize);

        // Reading a pixel waits for the frame as a present does; a renderer that is only flushed queues frame after frame.
        var corner = new SDL_Rect { w = 1, h = 1 };
        SDL_DestroySurface(SDL_RenderReadPixels(surface.Renderer, &corner));
    }

    /// <summary>Writes what a window would show of the host now to a PNG file.</summary>
    public void Save(HeadlessHost host, string path)
    {
        using var picture = Draw(host);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        painter.Dispose();
        surface.Dispose();
        Turn.Exit();
    }

    private void Resize(Vector2 newSize)
    {
        if (newSize == size) return;
        size = newSize;

        if (target is not null) SDL_DestroyTexture(target);
        target = SDL_CreateTexture(
            surface.Renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET,
            (int)size.X, (int)size.Y);
        if (target is null) throw new InvalidOperationException($"There can be no picture of {size.X} x {size.Y}: {SDL_GetError()}");
        SDL_SetRenderTarget(surface.Renderer, target);
    }
}
