namespace Brevant.Board;

// Every removal on the board goes through here: matches, blasts, mixes and boosters.
public sealed partial class BoardManager
{
    private const int SmallestCombo = 2;

    /// <summary>The mixes and actors that are holding the chips in place.</summary>
    private int dropLocks;

    internal static bool IsComputersTurn => Goal == GoalTarget.RescueVS && GameMain.main.CurrentTurn == VSTurn.CPU;

    /// <summary>Hits a cell's layers, its chip and its obstacle. True when an obstacle on the cell took the hit.</summary>
    /// <param name="radius">Also hits the obstacles beside the cell, as a match does.</param>
    /// <param name="addScoreBlockCount">Chips to score on top of the unit.</param>
    /// <param name="fromCrushId">The colour id of what caused the hit.</param>
    /// <param name="crushDir">The way the hit was travelling.</param>
    /// <param name="subId">The second colour of a mix.</param>
    public bool SlotCrush(
        int x, int y, bool radius, ScoreType scoreType, bool includeCrushChip = true, int addScoreBlockCount = 0,
        int fromCrushId = Chip.NoColor, Side crushDir = Side.Null, bool doPaintJelly = false, int subId = Chip.NoColor)
    {
        foreach (var section in boardData.listMovingSlot) section.CheckTriggerCrushSlot(x, y);
        foreach (var section in boardData.listRotationSlot) section.CheckTriggerCrushSlot(x, y);
        if (GetSlot(x, y) is not { canBeCrush: true } cell) return false;

        if (cell.block is null) CrushLayers(cell, doPaintJelly);
        else if (MapData.IsBlockTypeIncludingChip(cell.block.blockType)) radius = false;

        if (includeCrushChip && cell.GetChip() is { isMuteki: false } chip)
        {
            SetScore(x, y, scoreType, chip.id, addScoreBlockCount);
            if (chip.Node.IsActive) TurnAcross(chip, cell, crushDir).DestroyChip(fromCrushId, crushDir);
        }
        return BlockCrush(x, y, radius, fromCrushId, subId);
    }

    /// <summary><see cref="SlotCrush"/> after some seconds. The turn does not settle before it.</summary>
    public void DelaySlotCrush(
        float delay, int x, int y, bool radius, ScoreType scoreType, bool includeCrushChip = true, int addScoreBlockCount = 0,
        int fromCrushId = Chip.NoColor, Side crushDir = Side.Null, bool doPaintJelly = false, int subId = Chip.NoColor)
    {
        StartBoardRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            using var hold = new MatchingHold();
            yield return Wait.Seconds(delay);
            SlotCrush(x, y, radius, scoreType, includeCrushChip, addScoreBlockCount, fromCrushId, crushDir, doPaintJelly, subId);
        }
    }

    /// <summary>Hits the cell's obstacle, or with <paramref name="radius"/> those beside a cell that has none.</summary>
    /// <returns>Whether the cell has an obstacle that was not already being removed.</returns>
    public bool BlockCrush(int x, int y, bool radius, int fromCrushId = Chip.NoColor, int subId = Chip.NoColor)
    {
        var cell = GetSlot(x, y);
        if (cell is { canBeCrush: false }) return false;
        if (cell?.block is { } own)
        {
            bool wasGoing = own.destroying;
            own.BlockCrush(fromCrushId, subId);
            return !wasGoing;
        }
        if (!radius) return false;

        foreach (var side in Utils.straightSides)
        {
            if (GetNearSlot(x, y, side) is not { canBeCrush: true, block: { } near }) continue;
            if (near.CanBeCrushedByNearSlot()) near.BlockCrush(fromCrushId, subId);
        }
        return false;
    }

    /// <summary>Adds to the score and shows the number at a cell.</summary>
    public void SetScore(int x, int y, ScoreType scoreType, int colorId, int addScoreBlockCount = 0)
    {
        if (scoreType == ScoreType.None || IsComputersTurn || GetSlot(x, y) is not { } cell) return;

        var session = GameMain.main;
        long score = ScoreManager.GetScoreUnit(scoreType) + Math.Max(0L, addScoreBlockCount) * ScoreManager.baseBlockScore;
        if (!session.isBonusTime && session.ComboCount >= SmallestCombo) score *= session.ComboCount;

        // However long a cascade runs, the score stops at its largest value rather than wrap round.
        int gained = (int)Math.Min(score, int.MaxValue);
        session.Score = (int)Math.Min((long)session.Score + gained, int.MaxValue);
        ScoreEffect.SetScoreEffect(gained, cell.Position, colorId);
    }

    /// <summary>Takes or gives back a hold on all falling. Mixes overlap, and the chips stay put until the last one lets go.</summary>
    internal void HoldDrop(bool isHeld)
    {
        dropLocks += isHeld ? 1 : -1;
        GameMain.Existing?.isLockDrop = dropLocks > 0;
    }

    private static void CrushLayers(Slot cell, bool doPaintJelly)
    {
        if (IsComputersTurn) cell.RockCandyFill();
        else if (Goal != GoalTarget.Jelly) cell.RockCandyCrush();
        else if (doPaintJelly) cell.PaintJelly(decreaseCollect: true);
    }

    /// <summary>A line bomb hit along its own line would clear nothing new, so it goes off the other way.</summary>
    private Chip TurnAcross(Chip chip, Slot cell, Side crushDir) =>
        chip is LineBomb { destroing: false } bomb && bomb.LiesAlong(crushDir) ? AddPowerup(cell.x, cell.y, bomb.Crosswise) ?? chip : chip;
}
