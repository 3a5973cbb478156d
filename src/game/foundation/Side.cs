/*
 * Converts between named sides and unit offsets. SideOffsetX and SideOffsetY split a side into its
 * axes and SideOfOffset joins them again, so the mirroring and projecting methods only change
 * offsets in between.
 */
namespace Brevant.Foundation;

/// <summary>The way to a neighbouring cell; x grows to the right and y upwards.</summary>
public enum Side { Null, Top, Bottom, Right, Left, TopRight, TopLeft, BottomRight, BottomLeft }

public static partial class Utils
{
    public static readonly Side[] straightSides = [Side.Top, Side.Bottom, Side.Right, Side.Left];
    public static readonly Side[] slantedSides = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];
    /// <summary>
    /// Must stay below the two arrays it spreads, because static fields are initialised in textual
    /// order. Side.Null is in none of the three.
    /// </summary>
    public static readonly Side[] allSides = [.. straightSides, .. slantedSides];

    /// <summary>
    /// Top, Bottom and Null have no horizontal part and give 0.
    /// </summary>
    public static int SideOffsetX(Side side) => side switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int SideOffsetY(Side side) => side switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    /// <summary>The side in which an offset points, however far.</summary>
    public static Side SideOfOffset(int dx, int dy) => (Math.Sign(dx), Math.Sign(dy)) switch
    {
        (0, 1) => Side.Top,
        (0, -1) => Side.Bottom,
        (1, 0) => Side.Right,
        (-1, 0) => Side.Left,
        (1, 1) => Side.TopRight,
        (-1, 1) => Side.TopLeft,
        (1, -1) => Side.BottomRight,
        (-1, -1) => Side.BottomLeft,
        _ => Side.Null,
    };

    /// <summary>
    /// Negates both offsets, so TopRight (1, 1) becomes BottomLeft (-1, -1), and Null stays Null.
    /// </summary>
    public static Side MirrorSide(Side side) => SideOfOffset(-SideOffsetX(side), -SideOffsetY(side));

    /// <summary>
    /// Drops the vertical part: TopLeft gives Left, while Top gives Null.
    /// </summary>
    public static Side SideHorizontal(Side side) => SideOfOffset(SideOffsetX(side), 0);

    /// <summary>
    /// Drops the horizontal part: TopLeft gives Top, while Left gives Null.
    /// </summary>
    public static Side SideVertical(Side side) => SideOfOffset(0, SideOffsetY(side));

    public static bool IsDiagonalSide(Side side) => SideOffsetX(side) != 0 && SideOffsetY(side) != 0;
}
