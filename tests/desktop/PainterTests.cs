/*
 * Paints draw lists onto an offscreen canvas and judges the result by its pixels. Most tests go
 * through Draw, which takes a list from the headless host, lets the test fill it and returns a
 * bitmap of 300 by 300. The list's Y axis points up while bitmap rows count down, so a test that
 * looks up a pixel has to turn the height over.
 */
using Brevant.Desktop;
using SkiaSharp;

namespace Brevant.Tests;

public sealed class PainterTests : IDisposable
{
    private const int Side = 300;

    private readonly HeadlessHost host = new(platform: new PicturePlatform(Side, Side));

    public void Dispose() => host.Dispose();

    [Fact]
    public void BlendsAndClipsWithYUp()
    {
        using var picture = Draw(list =>
        {
            Fill(list, new Rect(0, 0, Side, Side), new Color(0.4f, 0, 0));
            Fill(list, new Rect(0, 0, 100, 100), new Color(0, 1, 0, 0.5f));
            Fill(list, new Rect(100, 0, 100, 100), new Color(0, 1, 0, 0.5f), Blend.Additive);
            list.PushClip(new Rect(200, 0, 50, 50));
            Fill(list, new Rect(0, 0, Side, Side), Color.White);
        });

        // Half-transparent green over red 0.4 halves the red from 102 to 51 and adds 128 green.
        // The additive square beside it keeps the red at 102.
        AssertNear(new SKColor(51, 128, 0), picture.GetPixel(50, 250));
        AssertNear(new SKColor(102, 128, 0), picture.GetPixel(150, 250));
        // Row 275 lies 25 above the bottom and so inside the clip, which is 50 high; row 225 lies
        // 75 above it and keeps the background.
        AssertNear(SKColors.White, picture.GetPixel(225, 275));
        AssertNear(new SKColor(102, 0, 0), picture.GetPixel(225, 225));
    }

    [Fact]
    public void TilesLeaveNoSeamAtAnAwkwardScale()
    {
        var tile = Sprite.FromBitmap("tile", Png(8, SKColors.White), new Vector2(68));
        using var picture = Draw(list =>
        {
            // A tile becomes 68 × 0.613 = 41.684 pixels wide, so edges fall between pixels, where
            // blending could let the black ground through. Eight tiles reach 333 pixels and cover
            // the picture.
            var scale = Matrix3x2.CreateScale(0.613f);
            for (int i = 0; i < 64; i++) list.Add(tile, new Rect(i % 8 * 68, i / 8 * 68, 68, 68), scale, Color.White);
        });

        Assert.All(picture.Pixels.Distinct(), pixel => AssertNear(SKColors.White, pixel));
    }

    [Fact]
    public void BitmapsThatAreBrokenOrHugeShowNothing()
    {
        // In order: no bytes, bytes that are no image, a PNG cut off after 40 bytes, and a valid
        // one whose sides are 2100 pixels.
        byte[][] files = [[], [1, 2, 3], Png(64, SKColors.White)[..40], Png(2100, SKColors.White)];
        using var picture = Draw(list =>
        {
            var whole = new Rect(0, 0, Side, Side);
            foreach (byte[] file in files) Fill(list, whole, Color.White, sprite: Sprite.FromBitmap("bad", file, new(64)));
        });

        Assert.Equal([SKColors.Black], picture.Pixels.Distinct());
    }

    [Theory]
    [InlineData("HIGH")]
    [InlineData("12,480")]
    public void TextIsDrawnWhereItWasMeasured(string text)
    {
        const int Size = 60;
        var style = new TextStyle(Size, Color.White, Color.White);
        using var picture = Draw(list => list.AddText(text.AsMemory(), style, new Vector2(20, 150), Matrix3x2.Identity));

        var lit = Enumerable.Range(0, Side * Side).Select(i => (X: i % Side, Y: i / Side))
            .Where(point => picture.GetPixel(point.X, point.Y).Red > 128).ToList();
        // The platform measures text at size 1, so the width is scaled by the font size and added
        // to the starting point at 20.
        float right = 20 + host.Platform.MeasureText(text) * Size;
        Assert.InRange(lit.Max(point => point.X), right - 10, right + 1);
        // A height of 150 is also row 150 in a picture 300 high, so the tops of the glyphs must
        // lie 18 to 28 rows above it.
        Assert.InRange(lit.Min(point => point.Y), 122, 132);
    }

    [Fact]
    public void ResizingOverAndOverKeepsTexturesBounded()
    {
        var list = new DrawList();
        using var canvas = new OffscreenCanvas();
        // Every round brings a new sprite and a canvas size one pixel larger, so nothing can be
        // reused from the round before.
        for (int i = 0; i < 40; i++)
        {
            var backdrop = Sprite.FromBitmap("backdrop", Png(8, SKColors.White), new Vector2(900));
            Fill(list.Capture(), new Rect(0, 0, 900, 900), Color.White, sprite: backdrop);
            canvas.Draw(list, new Vector2(Side + i)).Dispose();
        }

        // The lower bound proves that textures are counted at all; the upper one is 64 MiB.
        Assert.InRange(canvas.TextureBytes, 1, 64 << 20);
    }

    private static void Fill(DrawList list, Rect area, Color color, Blend blend = Blend.Normal, Sprite? sprite = null) =>
        list.Add(sprite, area, Matrix3x2.Identity, color, blend);

    private static byte[] Png(int side, SKColor color)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(color);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The differences of red, green and blue are added up and may reach 6 together, which leaves
    /// room for rounding. Alpha is not compared.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual) => Assert.True(
        Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue) <= 6,
        $"Expected {expected}, saw {actual}.");

    /// <summary>
    /// The bitmap outlives the canvas it came from, and the caller has to dispose it.
    /// </summary>
    private SKBitmap Draw(Action<DrawList> fill)
    {
        var list = host.Draw();
        fill(list);
        using var canvas = new OffscreenCanvas();
        return canvas.Draw(list, host.Platform.ScreenSize);
    }
}
