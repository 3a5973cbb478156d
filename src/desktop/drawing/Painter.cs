using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with an SDL renderer, for the window and for pictures alike.</summary>
internal sealed unsafe class Painter : IDisposable
{
    private const long SmallestBudget = 40 << 20;
    private const int ScreensInBudget = 16;

    /// <summary>What the game's cameras show at the least, in units.</summary>
    private static readonly Vector2 UsualPortraitView = new(640, 960);

    private readonly SDL_Renderer* renderer;
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly RasterWorker? worker;
    private readonly SpriteImages sprites;
    private readonly TextPainter text;
    private Task<Sprite[]>? library;

    /// <param name="renderer">Stays the caller's.</param>
    /// <param name="isLive">Whether frames must come on time, even if a picture is then coarse for a moment.</param>
    public Painter(SDL_Renderer* renderer, bool isLive)
    {
        this.renderer = renderer;
        atlas = new Atlas(renderer);
        batch = new QuadBatch(renderer, atlas);
        worker = isLive ? new RasterWorker() : null;
        sprites = new SpriteImages(atlas, worker);
        text = new TextPainter(atlas, batch);
    }

    public long TextureBytes => atlas.ByteCount;

    /// <summary>Has every picture of a library prepared in the background.</summary>
    public void KeepWarm(ResourceLibrary resources) => library = Task.Run(() => resources.SpritesIn("").ToArray());

    /// <summary>Forgets all textures, as it must when the graphics device has lost them.</summary>
    public void Reset() => atlas.Dispose();

    public void Draw(DrawList list, Vector2 screenSize)
    {
        BeginFrame(screenSize);
        foreach (var command in list.Commands)
        {
            batch.ClipTo(command.Clip);
            if (command.IsText) text.Draw(list.Texts[command.Index]);
            else Draw(list.Quads[command.Index]);
        }
        batch.Flush();
    }

    public void Dispose()
    {
        worker?.Dispose();
        atlas.Dispose();
    }

    private void BeginFrame(Vector2 screenSize)
    {
        atlas.BeginFrame();
        atlas.Budget = Math.Max(SmallestBudget, (long)(screenSize.X * screenSize.Y) * sizeof(uint) * ScreensInBudget);
        sprites.UsualScale = Math.Min(screenSize.X / UsualPortraitView.X, screenSize.Y / UsualPortraitView.Y);
        sprites.TakeFinished();

        if (library is { IsCompletedSuccessfully: true })
        {
            sprites.WarmUp(library.Result);
            library = null;
        }

        batch.Begin(screenSize);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, byte.MaxValue);
        SDL_RenderClear(renderer);
    }

    private void Draw(in Quad quad)
    {
        if (quad.Sprite is not { } sprite)
        {
            batch.Add(quad, null, quad.Color);
            return;
        }

        var shown = new Vector2(Vector2.Distance(quad.BottomLeft, quad.BottomRight), Vector2.Distance(quad.BottomLeft, quad.TopLeft));
        var scale = quad.SliceScale ?? shown / Vector2.Abs(sprite.Size * quad.Source.Size);
        if (float.IsFinite(scale.X + scale.Y)) batch.Add(quad, sprites.Find(sprite, scale), quad.Color);
    }
}
