namespace Brevant.Data;

/// <summary>The sides of a cell as a falling chip sees them.</summary>
/// <param name="Turn">The angle at which a marker drawn for falling down points this way.</param>
public sealed record DropAxes(Side Up, Side Down, Side Left, Side Right, Side DownLeft, Side DownRight, float Turn)
{
    private static readonly DropAxes Nowhere = new(Side.Null, Side.Null, Side.Null, Side.Null, Side.Null, Side.Null, 0);

    private static readonly DropAxes[] ByDirection =
    [
        new(Side.Top, Side.Bottom, Side.Left, Side.Right, Side.BottomLeft, Side.BottomRight, 0),
        new(Side.Left, Side.Right, Side.Bottom, Side.Top, Side.BottomRight, Side.TopRight, 90),
        new(Side.Right, Side.Left, Side.Top, Side.Bottom, Side.TopLeft, Side.BottomLeft, -90),
        new(Side.Bottom, Side.Top, Side.Right, Side.Left, Side.TopRight, Side.TopLeft, 180),
    ];

    /// <summary>The unit vector along which chips fall.</summary>
    public Vector2 Along => new(Utils.SideOffsetX(Down), Utils.SideOffsetY(Down));

    public static DropAxes Of(DropDirection direction) => (uint)direction < ByDirection.Length ? ByDirection[(int)direction] : Nowhere;
}
