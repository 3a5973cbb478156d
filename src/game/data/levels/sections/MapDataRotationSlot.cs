namespace Brevant.Data;

/// <summary>A square section that turns about its centre.</summary>
public sealed class MapDataRotationSlot(bool isGrid, int x, int y, int w, bool isClockwork = true) : MapDataSection
{
    public int centerX = x;
    public int centerY = y;
    public int size = w;

    /// <summary>Whether the section turns clockwise.</summary>
    public bool isClockwork = isClockwork;

    /// <summary>Whether the section turns about the bottom-left corner of its centre cell, as even sizes do.</summary>
    public bool isGrid = isGrid;

    protected override (int Left, int Top, int Width, int Height) Area =>
        (centerX - size / 2, centerY + size / 2 - (isGrid ? 1 : 0), size, size);

    /// <summary>Where a position of the square lies after a quarter turn.</summary>
    public BoardPosition Turn(int fromX, int fromY)
    {
        var (across, down, last) = (fromX - Left, Top - fromY, size - 1);
        return isClockwork ? new BoardPosition(Left + last - down, Top - across) : new BoardPosition(Left + down, Top - last + across);
    }
}
