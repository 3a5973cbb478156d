using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brevant.Desktop;

/// <summary>
/// A premultiplied picture on its way to a texture. Its outermost pixels are repeated in a border around it, so that
/// smooth sampling neither picks up a neighbour in the atlas nor thins the edge between two tiles.
/// </summary>
internal sealed class Pixels : IDisposable
{
    public const int Border = 1;

    private readonly SKBitmap bitmap;

    /// <summary>Paints a picture of that many pixels. Any thread may do this.</summary>
    public Pixels(int width, int height, Action<SKCanvas> paint)
    {
        bitmap = new SKBitmap(width + 2 * Border, height + 2 * Border, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Border, Border);
            canvas.ClipRect(SKRect.Create(width, height));
            paint(canvas);
        }

        var all = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        RepeatEdges(all);
        IsOpaque = !all.ContainsAnyInRange(0u, 0xFEFFFFFFu);
    }

    /// <summary>With the border.</summary>
    public int Width => bitmap.Width;

    /// <summary>With the border.</summary>
    public int Height => bitmap.Height;

    public int ByteCount => bitmap.ByteCount;
    public int RowBytes => bitmap.RowBytes;
    public nint Address => bitmap.GetPixels();
    public bool IsOpaque { get; }

    public void Unpremultiply()
    {
        using var premultiplied = bitmap.Copy();
        using var source = premultiplied.PeekPixels();
        source.ReadPixels(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul), Address, RowBytes);
    }

    public void Dispose() => bitmap.Dispose();

    private void RepeatEdges(Span<uint> all)
    {
        int width = Width;
        for (int start = 0; start < all.Length; start += width)
        {
            all[start] = all[start + 1];
            all[start + width - 1] = all[start + width - 2];
        }
        all.Slice(width, width).CopyTo(all);
        all[^(2 * width)..^width].CopyTo(all[^width..]);
    }
}
