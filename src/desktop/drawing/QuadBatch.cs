/*
 * Writes quads as vertices into one fixed array and draws them with a single SDL call for as long
 * as page, blend mode and clip stay the same. A frame runs Begin, then ClipTo and Add in drawing
 * order, then Flush, without which the last quads would not appear. ClipTo and Add flush before
 * they change that shared state, so later quads still land on top of earlier ones.
 */
using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>Gathers quads that share a texture and a clip, and hands them to SDL in one call. SDL's y runs down.</summary>
internal sealed unsafe class QuadBatch(SDL_Renderer* renderer, Atlas atlas)
{
    private const int MostQuads = 1024;
    private const int Corners = 4;

    /// <summary>Below this many pixels, drawing without blending saves less than the break in the batch costs.</summary>
    private const float SmallestUnblendedArea = 200 * 200;

    /// <summary>
    /// Two triangles over four corners; quad 1 gets 4, 5, 6, 4, 6, 7.
    /// </summary>
    private static readonly int[] Indices =
        [.. Enumerable.Range(0, MostQuads).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => quad * Corners + corner))];

    private readonly SDL_Vertex[] vertices = new SDL_Vertex[MostQuads * Corners];
    private int count;
    private AtlasPage? page;
    private SDL_BlendMode mode;
    private Rect clip;
    private float screenHeight;

    public void Begin(Vector2 screenSize)
    {
        (screenHeight, clip) = (screenSize.Y, default);
        // SDL keeps a clip from frame to frame, so it is lifted here along with the field that
        // mirrors it.
        SDL_SetRenderClipRect(renderer, null);
    }

    public void ClipTo(Rect area)
    {
        if (area == clip) return;
        Flush();
        clip = area;

        var min = Vector2.Round(new Vector2(area.X, screenHeight - area.Top));
        // Both edges are rounded before subtracting, so clips that meet share an edge: 0.4 to 10.6
        // becomes 0 to 11, where a rounded width would give 10.
        var size = Vector2.Round(new Vector2(area.Right, screenHeight - area.Y)) - min;
        var pixels = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetRenderClipRect(renderer, &pixels);
    }

    /// <summary>Adds a quad that is shaded from its own colour at the bottom to <paramref name="topColor"/>.</summary>
    public void Add(in Quad quad, AtlasImage? image, Color topColor)
    {
        var neededMode = ModeFor(quad, image);
        // Flush reads the old page and mode, so it must run before they are replaced.
        if (image?.Page != page || neededMode != mode || count == vertices.Length) Flush();
        (page, mode) = (image?.Page, neededMode);
        // The atlas may drop pages last used before the previous frame; this stamp keeps the
        // texture alive while its quads wait.
        page?.LastUsed = atlas.Frame;

        var (area, source) = (image?.Area ?? Rect.Unit, quad.Source);
        var (left, right) = (area.X + source.X * area.Width, area.X + source.Right * area.Width);
        // Source y runs up and texture y down, so a source Y of 0 lands on the area's larger y.
        var (bottom, top) = (area.Top - source.Y * area.Height, area.Top - source.Top * area.Height);
        var (low, high) = (Tint(quad.Color, quad.Blend), Tint(topColor, quad.Blend));
        AddCorner(quad.BottomLeft, left, bottom, low);
        AddCorner(quad.BottomRight, right, bottom, low);
        AddCorner(quad.TopRight, right, top, high);
        AddCorner(quad.TopLeft, left, top, high);
    }

    public void Flush()
    {
        if (count == 0) return;

        var texture = page is null ? null : page.Texture;
        // SDL takes the blending from the texture if there is one, otherwise from the renderer.
        if (texture is null) SDL_SetRenderDrawBlendMode(renderer, mode);
        else SDL_SetTextureBlendMode(texture, mode);

        fixed (SDL_Vertex* firstVertex = vertices)
        fixed (int* firstIndex = Indices)
        {
            SDL_RenderGeometry(renderer, texture, firstVertex, count, firstIndex, count / Corners * 6);
        }
        count = 0;
    }

    private static bool IsLargeAndSolid(in Quad quad, AtlasImage? image) =>
        image is { IsOpaque: true } && quad is { Color.A: >= 1, Blend: Blend.Normal }
        && Rect.Between(quad.BottomLeft, quad.TopRight) is var bounds && bounds.Width * bounds.Height >= SmallestUnblendedArea;

    private SDL_BlendMode ModeFor(in Quad quad, AtlasImage? image)
    {
        if (IsLargeAndSolid(quad, image)) return SDL_BlendMode.SDL_BLENDMODE_NONE;
        if (atlas.IsPremultiplied) return SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;
        // Straight alpha cannot express adding through the vertex colour, so here additive quads
        // need a batch of their own.
        return quad.Blend == Blend.Additive ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND;
    }

    /// <summary>A premultiplied colour with no alpha hides nothing and only adds light, so both blends go in one batch.</summary>
    private SDL_FColor Tint(Color color, Blend blend)
    {
        var (r, g, b, a) = (Unit(color.R), Unit(color.G), Unit(color.B), Unit(color.A));
        if (!atlas.IsPremultiplied) return new SDL_FColor { r = r, g = g, b = b, a = a };
        // Colour 1, 0.5, 0 at alpha 0.5 becomes 0.5, 0.25, 0, with alpha 0.5, or 0 when additive.
        return new SDL_FColor { r = r * a, g = g * a, b = b * a, a = blend == Blend.Additive ? 0 : a };

        static float Unit(float channel) => Math.Clamp(channel, 0, 1);
    }

    private void AddCorner(Vector2 point, float u, float v, SDL_FColor color) => vertices[count++] = new SDL_Vertex
    {
        position = new SDL_FPoint { x = point.X, y = screenHeight - point.Y },
        tex_coord = new SDL_FPoint { x = u, y = v },
        color = color,
    };
}
