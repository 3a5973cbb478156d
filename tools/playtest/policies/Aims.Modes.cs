namespace Brevant.Playtest;

// What serves a road or a dig, whatever the level's collect goals are: they lie further on.
public static partial class Aims
{
    /// <summary>What a step through a cell with no tile costs the road, against 1 for each level of a tile.</summary>
    private const float OpenStep = 0.01f;

    /// <summary>A tile off the best way may yet open a way of its own, and is worth this share of one on it.</summary>
    private const float OffRoadShare = 0.1f;

    private static readonly Dictionary<GoalTarget, Aim> ByMode = new()
    {
        [GoalTarget.Kestrove] = ClearRoad,
        [GoalTarget.Digging] = DigOn,
    };

    /// <summary>Clears the cheapest way from the entrance to each friend and to the exit.</summary>
    private static void ClearRoad(Worth worth, float urge)
    {
        var board = BoardManager.main;
        if (board.GetSlot(board.boardData.gateEnterX, board.boardData.gateEnterY) is not { } entrance) return;

        var cameFrom = CheapestWays(entrance);
        var road = new HashSet<Slot>();
        foreach (var end in cameFrom.Keys.Where(cell => cell.block is RoadPiece || board.boardData.IsExitPosition(cell.x, cell.y)))
        {
            for (var cell = end; cell is not null && road.Add(cell);) cell = cameFrom[cell];
        }
        Cells(cell => cell.IsExistRockCandy() && road.Contains(cell))(worth, urge);
        Cells(cell => cell.IsExistRockCandy())(worth, urge * OffRoadShare);
    }

    /// <summary>For each cell that milk could reach, the cell before it on the way with the fewest tiles.</summary>
    private static Dictionary<Slot, Slot?> CheapestWays(Slot entrance)
    {
        var cameFrom = new Dictionary<Slot, Slot?>();
        var frontier = new PriorityQueue<(Slot Cell, Slot? Before), float>([((entrance, null), 0)]);
        while (frontier.TryDequeue(out var step, out float cost))
        {
            if (!cameFrom.TryAdd(step.Cell, step.Before)) continue;

            foreach (var side in Utils.straightSides)
            {
                if (step.Cell[side] is not { isRailRoad: false } next) continue;
                frontier.Enqueue((next, step.Cell), cost + OpenStep + (next.rockCandy?.Level ?? 0));
            }
        }
        return cameFrom;
    }

    /// <summary>The blocks farthest from the entry line are the ones that hold up the scroll.</summary>
    private static void DigOn(Worth worth, float urge)
    {
        float farthest = BoardManager.main.SearchHighestDigBlock();
        worth.AddToObstacles(obstacle => obstacle is Dig
            ? urge * GoalObstacle / (1 + farthest - BoardManager.LinesFromEntry(obstacle.slot.x, obstacle.slot.y))
            : 0);
    }
}
