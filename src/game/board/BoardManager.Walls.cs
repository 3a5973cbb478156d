/*
 * Turns the map's wall, tunnel and drop-wall data into barriers between neighbouring cells. Walls
 * are objects kept in listWall, which RefreshWall initializes, while tunnels and drop walls are
 * marked on the cells themselves. After cells move, RefreshNearSlots relinks all neighbours first
 * and then reapplies tunnels and walls.
 */
namespace Brevant.Board;

// Walls and tunnels, which cut the links between cells.
public sealed partial class BoardManager
{
    public readonly List<Wall> listWall = [];

    public void RefreshTunnelWall()
    {
        foreach (var cell in AllSlots)
        {
            // Tunnel value n picks entry n - 1, so 0 looks up index -1, gets null and leaves the
            // cell alone.
            if (MapBoardData.TunnelSides.ElementAtOrDefault(boardData.tunnel[cell.x, cell.y] - 1) is not { } closed) continue;
            foreach (var side in Utils.slantedSides.Concat(closed)) cell.SetWall(side);
        }
    }

    public void RefreshWall()
    {
        listWall.RemoveAll(wall => !wall.IsAlive());
        foreach (var wall in listWall)
        {
            // A wall is seen on its cell, so that is where it acts, wherever the cell has gone.
            if (wall.Node.GetInParents<Slot>() is { } cell) (wall.x, wall.y) = (cell.x, cell.y);
            wall.Initialize();
        }
    }

    private void GenerateWalls()
    {
        listWall.Clear();
        foreach (var cell in AllSlots.Where(cell => boardData.wallsV[cell.x, cell.y])) AddWall(cell, onTop: false);
        foreach (var cell in AllSlots.Where(cell => boardData.wallsH[cell.x, cell.y])) AddWall(cell, onTop: true);
        RefreshWall();
    }

    private void AddWall(Slot cell, bool onTop)
    {
        // A wall needs a cell on both sides; at the board's edge or beside a gap none is made.
        if (GetNearSlot(cell.x, cell.y, onTop ? Side.Top : Side.Right) is null) return;

        var node = onTop ? cell.Attach("Wall", new Vector2(0, HalfCell), turn: -90) : cell.Attach("Wall", new Vector2(HalfCell, 0));
        node.Name = (onTop ? "WallH_" : "WallV_") + PlaceName(cell.x, cell.y);

        var wall = node.Require<Wall>();
        (wall.h, wall.x, wall.y) = (onTop, cell.x, cell.y);
        listWall.Add(wall);
    }

    private void GenerateDropWalls()
    {
        foreach (var (x, y) in MapBoardData.Cells)
        {
            // The flag is overwritten with the outcome, so it stays set only where both cells
            // exist.
            if (boardData.dropWallsH[x, y]) boardData.dropWallsH[x, y] = TryMarkDropWall(x, y, Side.Top);
            if (boardData.dropWallsV[x, y]) boardData.dropWallsV[x, y] = TryMarkDropWall(x, y, Side.Right);
        }
    }

    private bool TryMarkDropWall(int x, int y, Side side)
    {
        if (GetSlot(x, y) is not { } cell || GetNearSlot(x, y, side) is not { } beyond) return false;

        cell.SetDropWall(side);
        beyond.SetDropWall(Utils.MirrorSide(side));
        return true;
    }
}
