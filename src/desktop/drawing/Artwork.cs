using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Brevant.Desktop;

/// <summary>Turns sprites into pixels, on any thread. Each is read once and kept as drawing commands for as long as it lives.</summary>
internal static class Artwork
{
    private const int LargestEncodedBytes = 8 << 20;
    private const int LargestBitmapSide = 2048;
    private const int KeptBitmapSide = 256;

    private static readonly ConditionalWeakTable<Sprite, Lazy<SKPicture>> Pictures = [];

    public static Pixels Rasterise(Sprite sprite, Detail detail)
    {
        var picture = PictureOf(sprite);

        // A whole number of pixels, so that a picture which fills its box also fills its outermost pixels.
        var size = Vector2.Max(Vector2.Round(sprite.Size * detail.Scale), Vector2.One);
        return new Pixels((int)size.X, (int)size.Y, canvas =>
        {
            canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            canvas.DrawPicture(picture);
        });
    }

    /// <summary>What cannot be read is an empty picture.</summary>
    public static SKPicture PictureOf(Sprite sprite) => Pictures.GetValue(sprite, static unread => new(() => Record(unread))).Value;

    private static SKPicture Record(Sprite sprite)
    {
        using var recorder = new SKPictureRecorder();
        var box = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        var canvas = recorder.BeginRecording(box);
        try
        {
            if (sprite.IsBitmap) DrawBitmap(canvas, sprite.Read(), box);
            else DrawSvg(canvas, sprite.Read());
        }
        catch (Exception exception)
        {
            Log.Warning($"The picture '{sprite.Name}' cannot be shown: {exception.Message}");
        }
        return recorder.EndRecording();
    }

    private static void DrawSvg(SKCanvas canvas, byte[] text)
    {
        using var svg = new SKSvg();
        canvas.DrawPicture(svg.Load(new MemoryStream(text)) ?? throw new InvalidDataException("it is not SVG."));
    }

    /// <summary>The bytes come from outside, so the header is checked before any memory is set aside for pixels.</summary>
    private static void DrawBitmap(SKCanvas canvas, byte[] encoded, SKRect box)
    {
        using var codec = encoded.Length <= LargestEncodedBytes ? SKCodec.Create(new MemoryStream(encoded)) : null;
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info })
        {
            throw new InvalidDataException("it is not a PNG or JPEG file of a usable size.");
        }
        if (Math.Max(info.Width, info.Height) > LargestBitmapSide) throw new InvalidDataException("it has too many pixels.");

        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var keptSize = new SKSizeI(Math.Min(info.Width, KeptBitmapSide), Math.Min(info.Height, KeptBitmapSide));
        using var whole = SKBitmap.Decode(codec) ?? throw new InvalidDataException("it is damaged.");
        using var kept = whole.Resize(keptSize, sampling);
        using var image = SKImage.FromBitmap(kept);
        canvas.DrawImage(image, box, sampling);
    }
}
