namespace Brevant.Data;

// Where chips can fall from each cell, as the sub-map lays it out before any section moves or turns.
public sealed partial class MapBoardData
{
    /// <summary>The straight sides that tunnels 1 to 6 close; a tunnel also closes every slanted side.</summary>
    internal static readonly Side[][] TunnelSides =
    [
        [Side.Top, Side.Bottom], [Side.Left, Side.Right], [Side.Top, Side.Right],
        [Side.Top, Side.Left], [Side.Left, Side.Bottom], [Side.Right, Side.Bottom],
    ];

    /// <summary>
    /// The cells of a ring that falling chips could go round for ever, straight down each cell's drop direction or aslant
    /// where the drop is not locked, in the order a chip goes round; empty when there is none.
    /// </summary>
    public IReadOnlyList<BoardPosition> FindFallRing()
    {
        var state = new Dictionary<BoardPosition, bool>();  // false while on the path, true once done
        var path = new List<BoardPosition>();
        foreach (var start in Cells.Where(cell => slots[cell.x, cell.y]))
        {
            if (!state.ContainsKey(start) && RingFrom(start, state, path) is { } ring) return ring;
        }
        return [];
    }

    /// <summary>
    /// The cells that a chip resting at a position can fall into: the one past it in its drop direction and, unless its drop
    /// is locked, the two past it aslant. A cell that can fall back into this one takes no chip from it, as the board has it.
    /// </summary>
    public IEnumerable<BoardPosition> FallTargets(BoardPosition cell)
    {
        var sides = SidesOut(cell);
        foreach (var side in dropLock[cell.x, cell.y] ? sides[..1] : sides)
        {
            if (Beyond(cell, side) is { } target && !SidesOut(target).Any(back => Beyond(target, back) == cell)) yield return target;
        }
    }

    private List<BoardPosition>? RingFrom(BoardPosition cell, Dictionary<BoardPosition, bool> state, List<BoardPosition> path)
    {
        state[cell] = false;
        path.Add(cell);
        foreach (var next in FallTargets(cell))
        {
            if (!state.TryGetValue(next, out var done)) { if (RingFrom(next, state, path) is { } ring) return ring; }
            else if (!done) return path[path.IndexOf(next)..];
        }
        path.RemoveAt(path.Count - 1);
        state[cell] = true;
        return null;
    }

    /// <summary>The sides along which a chip could leave a cell, its lock aside.</summary>
    private Side[] SidesOut(BoardPosition cell)
    {
        var drop = DropAxes.Of(dropDirection[cell.x, cell.y]);
        return [drop.Down, drop.DownLeft, drop.DownRight];
    }

    /// <summary>The cell on a side of another when the two are linked as the board links them: no wall or tunnel between.</summary>
    private BoardPosition? Beyond(BoardPosition cell, Side side)
    {
        if (side == Side.Null) return null;

        var next = new BoardPosition(cell.x + Utils.SideOffsetX(side), cell.y + Utils.SideOffsetY(side));
        if (!GetSlot(next.x, next.y) || ClosesByTunnel(cell, side) || ClosesByTunnel(next, Utils.MirrorSide(side))) return null;
        return IsWalled(cell, next) ? null : next;
    }

    private bool ClosesByTunnel(BoardPosition cell, Side side) =>
        TunnelSides.ElementAtOrDefault(tunnel[cell.x, cell.y] - 1) is { } closed && (Utils.IsDiagonalSide(side) || closed.Contains(side));

    /// <summary>
    /// A wall cuts the straight link across it, and the two slanted links into the cell it stands on that pass its ends
    /// (a wall on a cell's top edge, the links from the two cells above it aslant; on a right edge, those into the cell to
    /// its right from the left).
    /// </summary>
    private bool IsWalled(BoardPosition a, BoardPosition b)
    {
        var low = a.y <= b.y ? a : b;
        var right = a.x >= b.x ? a : b;
        if (a.x == b.x) return HasWall(wallsH, low.x, low.y, 0, 1);
        if (a.y == b.y) return HasWall(wallsV, right.x - 1, right.y, 1, 0);
        return HasWall(wallsH, low.x, low.y, 0, 1) || HasWall(wallsV, right.x - 1, right.y, 1, 0);
    }

    /// <summary>A wall stands only between two cells.</summary>
    private bool HasWall(bool[,] walls, int x, int y, int dx, int dy) =>
        GetSlot(x, y) && GetSlot(x + dx, y + dy) && walls[x, y];
}
