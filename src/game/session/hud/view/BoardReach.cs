namespace Brevant.Session;

/// <summary>Measures how much room a level needs around the board's anchor: its cells, their frame and the markers outside them.</summary>
public static class BoardReach
{
    private const float Cell = 68;
    private const float Frame = 14;

    /// <summary>How far spouts and the marks of entries and exits stand out of their cell, along the way that chips drop.</summary>
    private const float Marker = 32;

    private const float Gate = 70;

    /// <summary>The half extents of a plain full board. No level is given less, so chips are much the same size in all of them.</summary>
    public static readonly Vector2 FullBoard = new(MapData.MaxWidth * Cell / 2 + Frame, MapData.MaxHeight * Cell / 2 + Marker);

    /// <summary>Half the width and half the height that hold every sub-map of a level.</summary>
    public static Vector2 Of(MapData level)
    {
        // Later sub-maps are put where the first one stood, so all of them share its shift.
        float shift = level.listBoardData is [var first, ..] && IsShifted(first) ? Cell / 2 : 0;
        bool isDug = level.target == GoalTarget.Digging;
        var reach = FullBoard;
        foreach (var map in level.listBoardData)
        {
            bool cellsTravel = isDug || map.listMovingSlot.Count + map.listRotationSlot.Count > 0;
            foreach (var (x, y) in MapBoardData.Cells)
            {
                if (!cellsTravel && !map.slots[x, y]) continue;

                var centre = new Vector2(x - (map.width - 1) / 2f, y - (map.height - 1) / 2f) * Cell + new Vector2(shift, 0);
                reach = Vector2.Max(reach, Vector2.Abs(centre) + new Vector2(Cell / 2) + Overhang(level, map, x, y));
            }
        }
        return reach;
    }

    private static Vector2 Overhang(MapData level, MapBoardData map, int x, int y)
    {
        var overhang =
            map.dropDirection[x, y] is DropDirection.Left or DropDirection.Right ? new Vector2(Marker, Frame) : new Vector2(Frame, Marker);
        bool hasGate = level.target == GoalTarget.Kestrove && (map.IsExitPosition(x, y) || (x, y) == (map.gateEnterX, map.gateEnterY));
        if (!hasGate) return overhang;

        return y == 0 || y == map.height - 1 ? overhang with { Y = Gate } : overhang with { X = Gate };
    }

    /// <summary>The board stands half a cell to the right when its cells span an even number of columns.</summary>
    private static bool IsShifted(MapBoardData map)
    {
        var columns = MapBoardData.Cells.Where(cell => map.slots[cell.x, cell.y]).Select(cell => cell.x).DefaultIfEmpty().ToList();
        return int.IsOddInteger(columns.Max() - columns.Min());
    }
}
