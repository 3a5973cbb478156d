namespace Brevant.Foundation;

// The footprints of the buried figures.
public static partial class Utils
{
    /// <summary>The footprint in cells of each <see cref="RescueGingerManSize"/>.</summary>
    private static readonly (int Width, int Height)[] RescueFootprints =
        [(0, 0), (1, 2), (2, 1), (2, 4), (4, 2), (3, 6), (6, 3), (4, 8), (8, 4)];

    /// <summary>The size of figure with that footprint; <see cref="RescueGingerManSize.Null"/> when there is none.</summary>
    public static RescueGingerManSize GetRescueGingerManSize(int w, int h) =>
        (RescueGingerManSize)Math.Max(Array.IndexOf(RescueFootprints, (w, h)), 0);

    public static int GetRescueGingerManSizeWidth(RescueGingerManSize size) => RescueFootprints[(int)size].Width;

    public static int GetRescueGingerManSizeHeight(RescueGingerManSize size) => RescueFootprints[(int)size].Height;
}
