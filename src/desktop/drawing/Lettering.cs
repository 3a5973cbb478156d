using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Brevant.Desktop;

/// <summary>A character's shape, <see cref="Lettering.ShapeSize"/> to the em with y down from its baseline, and its width in ems.</summary>
internal sealed record Letter(SKPath Shape, float Advance);

/// <summary>The system's bold sans, with each character that it lacks taken from a font that has it. Any thread may ask.</summary>
internal static class Lettering
{
    public const float ShapeSize = 100;

    /// <summary>The width of the stroke in a letter's own colour that fattens it and rounds its corners, in ems.</summary>
    public const float Fattening = 0.04f;

    private const float Tracking = 0.015f;
    private const float UsualCapHeight = 0.71f;

    private static readonly string[] Families = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "sans-serif"];
    private static readonly ConcurrentDictionary<Rune, Letter> Letters = new();
    private static readonly Lock Loading = new();
    private static readonly SKTypeface Face =
        Families.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold)).FirstOrDefault(face => face is not null)
        ?? SKTypeface.Default;

    /// <summary>The height of a capital letter, in ems.</summary>
    public static float CapHeight { get; } =
        Of(new Rune('H')).Shape.Bounds.Height is > 0 and var height ? height / ShapeSize : UsualCapHeight;

    public static Letter Of(Rune character) => Letters.GetOrAdd(character, Load);

    /// <summary>The width of a line, in ems.</summary>
    public static float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (var character in text.EnumerateRunes()) width += Of(character).Advance;
        return width;
    }

    private static Letter Load(Rune character)
    {
        if (Rune.IsControl(character)) return new Letter(new SKPath(), 0);

        lock (Loading)
        {
            using var font = new SKFont(Face, ShapeSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            if (!font.ContainsGlyph(character.Value))
            {
                font.Typeface = SKFontManager.Default.MatchCharacter(Face.FamilyName, SKFontStyle.Bold, null, character.Value) ?? Face;
            }

            ushort glyph = font.GetGlyph(character.Value);
            var shape = font.GetGlyphPath(glyph) ?? new SKPath();
            float advance = font.MeasureText([glyph]) / ShapeSize;
            return new Letter(shape, advance > 0 ? advance + Tracking : 0);
        }
    }
}
