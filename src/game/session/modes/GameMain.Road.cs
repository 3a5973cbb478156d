namespace Brevant.Session;

// On a road level milk flows from the entrance through every cell that has no tile. A sub-map is done when the milk
// has reached its exit and every friend. The last has no exit: the level is won there by its collect goals.
public sealed partial class GameMain
{
    private const float RoadStartDelay = 0.6f;

    /// <summary>The cells that this frame's search has visited, by <see cref="BoardManager.SlotKey"/>.</summary>
    private readonly bool[] isChecked = new bool[BoardManager.MaxSlotCount];

    /// <summary>Whether the player's turn is over and nothing else is going on.</summary>
    private bool IsBetweenTurns =>
        isPlaying && isTurnResultEnd && !IsDecided && CanIWait() && IsCompletedThrowCollectItem() && completeBombCandyFactory
        && PopupManager.Instance.CurrentPopup is null;

    /// <summary>Searches on from a cell through those that are full, fills the next ones and rescues what waits there.</summary>
    /// <returns>Whether the road is connected.</returns>
    public bool CheckKestrove(int x, int y)
    {
        if (!isPlaying || Board.GetSlot(x, y) is not { } cell) return false;

        isChecked[BoardManager.SlotKey(x, y)] = true;
        if (!cell.IsOpenToMilk) return false;

        cell.FillMilk();
        (cell.block as RoadPiece)?.Rescue();
        foreach (var side in Utils.allSides)
        {
            if (cell.GetMilkNeighbour(side) is not { } next || isChecked[BoardManager.SlotKey(next.x, next.y)]) continue;
            if (cell.IsEnableContinuousDiagonalFill() && CheckKestrove(next.x, next.y)) return true;
        }
        if (!Board.boardData.IsExitPosition(x, y)) return false;

        isConnectedOnlyKestrove = true;
        return Board.remainRescueFriendInBoard <= 0;
    }

    /// <summary>Searches from full cells that the search from the entrance did not reach.</summary>
    public bool RemainCheckKestrove()
    {
        for (int key = 0; key < isChecked.Length; key++)
        {
            if (!isChecked[key] && Board.slots[key] is { IsFilledSweet: true } cell && CheckKestrove(cell.x, cell.y)) return true;
        }
        return false;
    }

    /// <summary>Spreads the milk by a step. True when no cell is left to fill.</summary>
    public bool CheckRemainSlotHaveToFillMilk()
    {
        bool isDone = true;
        foreach (var cell in Board.slots)
        {
            if (cell is not { IsOpenToMilk: true, IsFilledSweet: false }) continue;

            bool isBesideMilk = HasFullNeighbour(cell, Utils.straightSides);
            if (isBesideMilk || HasFullNeighbour(cell, Utils.slantedSides)) cell.FillMilk();
            isDone &= !isBesideMilk;
        }
        return isDone;
    }

    private static bool HasFullNeighbour(Slot cell, Side[] sides)
    {
        foreach (var side in sides)
        {
            if (cell.GetMilkNeighbour(side) is { IsFilledSweet: true }) return true;
        }
        return false;
    }

    private IEnumerator<Wait> KestroveRoutine()
    {
        isConnectedKestrove = isConnectedOnlyKestrove = false;
        yield return Wait.Seconds(RoadStartDelay);
        while (HasBoard)
        {
            Array.Clear(isChecked);
            if (isConnectedKestrove && isTurnResultEnd) yield return Wait.For(waitConnectedKestrove());

            var map = Board.boardData;
            isConnectedKestrove = isConnectedKestrove || CheckKestrove(map.gateEnterX, map.gateEnterY) || RemainCheckKestrove();
            if (Board.IsLastSubMap && IsGameSuccess(isPreValueCheck: true)) isConnectedOnlyKestrove = true;
            CheckRemainSlotHaveToFillMilk();
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> waitConnectedKestrove()
    {
        while (!CheckRemainSlotHaveToFillMilk() || !IsBetweenTurns) yield return Wait.Frame;
        if (!isConnectedKestrove) yield break;

        yield return Wait.For(Board.GoNextMapOrClear());
        isConnectedKestrove = isConnectedOnlyKestrove = false;
        CPanelGameUI.Instance.ShowNewRoad();
    }
}
