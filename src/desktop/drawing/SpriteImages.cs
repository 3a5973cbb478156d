using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brevant.Desktop;

/// <summary>
/// Finds the raster of a sprite for the scale it is shown at. With a worker, the nearest raster stands in while a scale
/// is on the move, and the right one is made off the main thread once it has settled. Without, it is made on the spot.
/// </summary>
internal sealed class SpriteImages(Atlas atlas, RasterWorker? worker)
{
    /// <summary>A small picture has this many more pixels than it covers, and so stays crisp when it lies between pixels.</summary>
    public const float Oversampling = 1.3f;

    /// <summary>Scenery is soft and takes megabytes, so it may be stretched a little.</summary>
    private const float SceneryThrift = 0.88f;

    private const float SmallestSceneryArea = 1000 * 1000;
    private const float LargestSmallArea = 160 * 160;
    private const float LargestQuickArea = 256 * 256;
    private const float SmallestSide = 12;
    private const float LargestSide = 2880;
    private const float LargestZoom = 4;
    private const float LargestFirstZoom = 1.5f;
    private const float StandInScale = 0.3f;
    private const int SettlingFrames = 3;
    private const int UploadBytesPerFrame = 512 << 10;

    private readonly ConditionalWeakTable<Sprite, List<Raster>> rastersBySprite = [];

    /// <summary>About how many pixels a unit covers in this window.</summary>
    public float UsualScale { get; set; } = 1;

    public AtlasImage Find(Sprite sprite, Vector2 scale)
    {
        var rasters = rastersBySprite.GetOrCreateValue(sprite);
        var wanted = RasterAt(rasters, DetailFor(sprite, scale));
        if (wanted.Image is { IsAlive: true } image) return image;
        if (worker is null) return Make(sprite, wanted);

        if (wanted.WantFor(atlas.Frame) >= SettlingFrames && !wanted.IsRequested)
        {
            wanted.IsRequested = true;
            worker.Request(sprite, wanted.Detail, isUrgent: true);
        }

        return Nearest(rasters, wanted.Detail) ?? Make(sprite, RasterAt(rasters, FirstDetailFor(sprite, scale)));
    }

    /// <summary>
    /// Has sprites read ahead of their first use, which is the slow step. After that a small one is rasterised in a fraction
    /// of a frame; a large one is not, and gets a coarse stand-in now.
    /// </summary>
    public void WarmUp(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites) worker?.Request(sprite, IsSlow(sprite) ? FirstDetailFor(sprite, default) : null, isUrgent: false);
    }

    /// <summary>Moves a frame's share of what the worker has finished into the atlas.</summary>
    public void TakeFinished()
    {
        for (int bytes = 0; bytes < UploadBytesPerFrame && worker is not null && worker.TryTake(out var finished);)
        {
            using var pixels = finished.Pixels;
            var raster = RasterAt(rastersBySprite.GetOrCreateValue(finished.Sprite), finished.Detail);
            raster.IsRequested = false;
            if (!raster.IsReady) raster.Image = atlas.Add(pixels);
            bytes += pixels.ByteCount;
        }
    }

    private static float AreaOf(Sprite sprite) => sprite.Size.X * sprite.Size.Y;

    private static bool IsSlow(Sprite sprite) => AreaOf(sprite) > LargestQuickArea;

    private static Raster RasterAt(List<Raster> rasters, Detail detail)
    {
        foreach (var raster in CollectionsMarshal.AsSpan(rasters))
        {
            if (raster.Detail == detail) return raster;
        }
        rasters.Add(new Raster(detail));
        return rasters[^1];
    }

    private static AtlasImage? Nearest(List<Raster> rasters, Detail wanted)
    {
        Raster? nearest = null;
        foreach (var raster in rasters)
        {
            if (!raster.IsReady) continue;
            if (nearest is null || raster.Detail.DistanceTo(wanted) < nearest.Detail.DistanceTo(wanted)) nearest = raster;
        }
        return nearest?.Image;
    }

    /// <summary>What is first seen small is most often growing in, and what is first seen huge is not worth a late frame.</summary>
    private Detail FirstDetailFor(Sprite sprite, Vector2 scale)
    {
        var usual = new Vector2(UsualScale);
        return DetailFor(sprite, IsSlow(sprite) ? usual * StandInScale : Vector2.Clamp(scale, usual, usual * LargestFirstZoom));
    }

    private Detail DetailFor(Sprite sprite, Vector2 scale)
    {
        scale = Vector2.Min(scale, new Vector2(UsualScale * LargestZoom));
        scale *= AreaOf(sprite) switch { <= LargestSmallArea => Oversampling, >= SmallestSceneryArea => SceneryThrift, _ => 1 };
        var size = Vector2.Max(sprite.Size, Vector2.One);
        return Detail.For(Vector2.Clamp(scale * size, new Vector2(SmallestSide), new Vector2(LargestSide)) / size);
    }

    private AtlasImage Make(Sprite sprite, Raster raster)
    {
        using var pixels = Artwork.Rasterise(sprite, raster.Detail);
        return raster.Image = atlas.Add(pixels);
    }

    private sealed class Raster(Detail detail)
    {
        private long firstWanted;
        private long lastWanted;

        public Detail Detail => detail;
        public AtlasImage? Image { get; set; }
        public bool IsRequested { get; set; }
        public bool IsReady => Image is { IsAlive: true };

        /// <summary>Notes that a frame wants this raster, and tells for how many frames in a row it has been wanted.</summary>
        public long WantFor(long frame)
        {
            if (frame > lastWanted + 1) firstWanted = frame;
            lastWanted = frame;
            return frame - firstWanted + 1;
        }
    }
}
