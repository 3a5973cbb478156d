using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>A picture's place on a page, in texture coordinates (y down). It is gone once its page is.</summary>
internal sealed record AtlasImage(AtlasPage Page, Rect Area, bool IsOpaque)
{
    public bool IsAlive => !Page.IsDisposed;
}

/// <summary>
/// The textures of a renderer. Small pictures share pages and a large one has a page to itself. Beyond the budget the
/// pages that have gone unused for longest are dropped, which is how the pictures of an earlier window size go away.
/// </summary>
internal sealed unsafe class Atlas(SDL_Renderer* renderer) : IDisposable
{
    private const int PageSize = 1024;
    private const int LargestShared = 400;

    private readonly List<AtlasPage> pages = [];
    private AtlasPage? open;

    /// <summary>SDL's own software renderer, the last resort where there is no graphics driver, blends only straight alpha.</summary>
    public bool IsPremultiplied { get; } = SDL_GetRendererName(renderer) != "software";

    /// <summary>How many bytes of textures to keep. A frame that needs more gets more.</summary>
    public long Budget { get; set; }

    public long ByteCount { get; private set; }
    public long Frame { get; private set; }

    public void BeginFrame() => Frame++;

    public AtlasImage Add(Pixels pixels)
    {
        if (!IsPremultiplied) pixels.Unpremultiply();
        if (Math.Max(pixels.Width, pixels.Height) > LargestShared) return NewPage(pixels.Width, pixels.Height).TryAdd(pixels)!;
        return open?.TryAdd(pixels) ?? (open = NewPage(PageSize, PageSize)).TryAdd(pixels)!;
    }

    /// <summary>Drops every page. The atlas can go on being used.</summary>
    public void Dispose()
    {
        while (pages is [.., var last]) Drop(last);
    }

    private AtlasPage NewPage(int width, int height)
    {
        var page = new AtlasPage(renderer, width, height) { LastUsed = Frame };
        ByteCount += page.ByteCount;
        while (ByteCount > Budget && pages.MinBy(other => other.LastUsed) is { } oldest && oldest.LastUsed < Frame - 1) Drop(oldest);
        pages.Add(page);
        return page;
    }

    private void Drop(AtlasPage page)
    {
        if (page == open) open = null;
        pages.Remove(page);
        ByteCount -= page.ByteCount;
        page.Dispose();
    }
}

/// <summary>One texture, filled shelf by shelf.</summary>
internal sealed unsafe class AtlasPage(SDL_Renderer* renderer, int width, int height) : IDisposable
{
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];
    private int shelvesEnd;

    public SDL_Texture* Texture { get; private set; } =
        SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);

    public long ByteCount => (long)width * height * sizeof(uint);
    public long LastUsed { get; set; }
    public bool IsDisposed { get; private set; }

    public AtlasImage? TryAdd(Pixels pixels)
    {
        int index = ShelfFor(pixels);
        if (index < 0) return null;

        var shelf = shelves[index];
        shelves[index] = shelf with { Filled = shelf.Filled + pixels.Width };
        var place = new SDL_Rect { x = shelf.Filled, y = shelf.Top, w = pixels.Width, h = pixels.Height };
        SDL_UpdateTexture(Texture, &place, pixels.Address, pixels.RowBytes);

        var size = new Vector2(width, height);
        var corner = new Vector2(place.x + Pixels.Border, place.y + Pixels.Border);
        var opposite = new Vector2(place.x + place.w - Pixels.Border, place.y + place.h - Pixels.Border);
        return new AtlasImage(this, Rect.Between(corner / size, opposite / size), pixels.IsOpaque);
    }

    public void Dispose()
    {
        SDL_DestroyTexture(Texture);
        Texture = null;
        IsDisposed = true;
    }

    /// <summary>The lowest shelf with room that is not much too high, else a new one, else any with room; -1 when there is none.</summary>
    private int ShelfFor(Pixels pixels)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            bool fits = shelves[i].Height >= pixels.Height && shelves[i].Filled + pixels.Width <= width;
            if (fits && (best < 0 || shelves[i].Height < shelves[best].Height)) best = i;
        }

        bool isSnug = best >= 0 && shelves[best].Height <= pixels.Height * 3 / 2 + ShelfStep;
        if (isSnug || shelvesEnd + pixels.Height > height) return best;

        int shelfHeight = Math.Min(height - shelvesEnd, (pixels.Height + ShelfStep - 1) / ShelfStep * ShelfStep);
        shelves.Add((shelvesEnd, shelfHeight, 0));
        shelvesEnd += shelfHeight;
        return shelves.Count - 1;
    }
}
