using System.Text;
using SkiaSharp;

namespace Brevant.Desktop;

/// <summary>
/// Draws text letter by letter from white rasters that the corners of their quads tint, first all outlines and then
/// all faces. So a text that changes, fades or takes another colour needs no new pixels.
/// </summary>
internal sealed class TextPainter(Atlas atlas, QuadBatch batch)
{
    private const float SmallestPixelSize = 11;
    private const float LargestPixelSize = 256;
    private const int OutlineStepsPerEm = 100;
    private const int MostGlyphs = 8192;

    private readonly Dictionary<GlyphKey, Glyph> glyphs = [];

    public void Draw(in TextRun run)
    {
        var style = run.Style;
        var toScreen = Matrix3x2.CreateScale(style.Size) * run.Transform;
        float pixelSize = Math.Max(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        if (!(pixelSize >= 1)) return;

        int step = Detail.StepFor(Math.Clamp(pixelSize * SpriteImages.Oversampling, SmallestPixelSize, LargestPixelSize));
        int outline = (int)MathF.Round(Math.Min(style.OutlineWidth / style.Size, 1) * OutlineStepsPerEm);
        if (outline > 0 && style.Outline.A > 0) DrawLine(run.Text.Span, toScreen, step, outline, style.Outline, style.Outline);
        DrawLine(run.Text.Span, toScreen, step, outline: 0, style.Top, style.Bottom);
    }

    private void DrawLine(ReadOnlySpan<char> text, in Matrix3x2 toScreen, int step, int outline, Color top, Color bottom)
    {
        var pen = new Vector2(0, -Lettering.CapHeight / 2);
        foreach (var character in text.EnumerateRunes())
        {
            var (image, box, advance) = Find(new GlyphKey(character, step, outline));
            if (image is not null)
            {
                var (min, max) = (pen + box.Min, pen + box.Max);
                var quad = new Quad(
                    null, Rect.Unit,
                    Vector2.Transform(min, toScreen), Vector2.Transform(new Vector2(max.X, min.Y), toScreen),
                    Vector2.Transform(max, toScreen), Vector2.Transform(new Vector2(min.X, max.Y), toScreen),
                    Color.Lerp(bottom, top, box.Y / Lettering.CapHeight), Blend.Normal);
                batch.Add(quad, image, Color.Lerp(bottom, top, box.Top / Lettering.CapHeight));
            }
            pen.X += advance;
        }
    }

    private Glyph Find(GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out var known) && known.Image is not { IsAlive: false }) return known;
        if (glyphs.Count >= MostGlyphs) glyphs.Clear();
        return glyphs[key] = Make(key);
    }

    private Glyph Make(GlyphKey key)
    {
        var (shape, advance) = Lettering.Of(key.Character);
        if (shape.IsEmpty) return new Glyph(null, default, advance);

        float pixelSize = Detail.ScaleOf(key.Step);
        float scale = pixelSize / Lettering.ShapeSize;
        float stroke = (Lettering.Fattening + 2f * key.Outline / OutlineStepsPerEm) * Lettering.ShapeSize;
        var bounds = SKRect.Inflate(shape.Bounds, stroke / 2 + 1 / scale, stroke / 2 + 1 / scale);
        var box = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(bounds), outwards: true);

        using var pixels = new Pixels(box.Width, box.Height, canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.Scale(scale);
            Paint(canvas, shape, stroke, isOutline: key.Outline > 0);
        });
        var inEms = Rect.Between(new Vector2(box.Left, -box.Bottom) / pixelSize, new Vector2(box.Right, -box.Top) / pixelSize);
        return new Glyph(atlas.Add(pixels), inEms, advance);
    }

    private static void Paint(SKCanvas canvas, SKPath shape, float stroke, bool isOutline)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = stroke, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = SKPaintStyle.Stroke;
        canvas.DrawPath(shape, paint);

        // An outline is hollow, so that it does not darken a letter that fades.
        (paint.Style, paint.BlendMode) = (SKPaintStyle.Fill, isOutline ? SKBlendMode.Clear : SKBlendMode.SrcOver);
        canvas.DrawPath(shape, paint);
    }

    /// <summary>The outline is in hundredths of an em; 0 stands for the letter's face.</summary>
    private readonly record struct GlyphKey(Rune Character, int Step, int Outline);

    /// <summary>The box is in ems from the pen on the baseline, y up. A blank has no image.</summary>
    private readonly record struct Glyph(AtlasImage? Image, Rect Box, float Advance);
}
