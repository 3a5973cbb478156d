namespace Brevant.Board;

// Joins rail cells into their loops, with a pair of portals wherever a rail jumps.
public sealed partial class BoardManager
{
    /// <summary>The angle of a portal by the cell's rail image, 1 to 16, where the rail leaves and where it arrives.</summary>
    private static readonly int[] LeavingPortalTurns = [270, 90, 180, 0, 270, 180, 90, 0, 180, 270, 0, 90, 270, 90, 180, 0];

    /// <inheritdoc cref="LeavingPortalTurns"/>
    private static readonly int[] ArrivingPortalTurns = [90, 270, 0, 180, 180, 90, 0, 270, 270, 0, 90, 180, 90, 270, 0, 180];

    /// <summary>One cell of each rail.</summary>
    public readonly List<Slot> listRailStartSlot = [];

    private void SetRailSlot()
    {
        listRailStartSlot.Clear();
        int portalColor = Rng.Looks.Range(0, MapData.MaxBlockColor);
        foreach (var start in AllSlots)
        {
            if (!boardData.rail[start.x, start.y] || start.isRailRoad) continue;

            listRailStartSlot.Add(start);
            for (var cell = start; cell is { isRailRoad: false }; cell = cell.railNextSlot)
            {
                cell.isRailRoad = true;
                if (!boardData.dicRailNextPosition.TryGetValue(new BoardPosition(cell.x, cell.y), out var place)) break;

                cell.railNextSlot = GetSlot(place.x, place.y);
                if (cell.railNextSlot is { } next && IsJump(cell, next)) AddPortals(cell, next, portalColor++ % MapData.MaxBlockColor);
            }
        }
    }

    private static bool IsJump(Slot from, Slot to) => Math.Abs(to.x - from.x) > 1 || Math.Abs(to.y - from.y) > 1;

    private void AddPortals(Slot from, Slot to, int colorId)
    {
        string portal = "EffPotal" + ColorLetter(colorId);
        from.Attach(portal, turn: LeavingPortalTurns.ElementAtOrDefault(boardData.railImage[from.x, from.y] - 1));
        to.Attach(portal, turn: ArrivingPortalTurns.ElementAtOrDefault(boardData.railImage[to.x, to.y] - 1));
    }
}
