namespace Brevant.Session;

// Matches are not resolved where they are made: once a frame the whole board is scanned and the best match is crushed.
public sealed partial class GameMain
{
    private const int SmallestSpecialMatch = 4;

    private static readonly SpecialChipRecipe AreaBomb = new(
        ScoreType.MakeItem3x3, CollectBlockType.MakeSimpleBomb, tally => tally.howManyMakeBlock3x3++,
        (board, cell, color) => board.GetNewBomb(cell.x, cell.y, cell.Position, color, isCombination: true));

    private static readonly SpecialChipRecipe HorizontalBomb = new(
        ScoreType.MakeItem4x1, CollectBlockType.MakeHBomb, tally => tally.howManyMakeBlock4x1++,
        (board, cell, color) => board.GetNewColorHBomb(cell.x, cell.y, cell.Position, color, isCombination: true));

    private static readonly SpecialChipRecipe VerticalBomb = new(
        ScoreType.MakeItem4x1, CollectBlockType.MakeVBomb, tally => tally.howManyMakeBlock4x1++,
        (board, cell, color) => board.GetNewColorVBomb(cell.x, cell.y, cell.Position, color, isCombination: true));

    private static readonly SpecialChipRecipe Rainbow = new(
        ScoreType.MakeItem5x1, CollectBlockType.MakeRainbowChip, tally => tally.howManyMakeBlock5x1++,
        (board, cell, _) => board.GetNewRainbowBomb(cell.x, cell.y, cell.Position, isCombination: true));

    /// <summary>Every match on the board, once from each of its cells, column by column.</summary>
    public List<Solution> FindSolutions()
    {
        var found = new List<Solution>();
        CollectSolutions(found);
        return found;
    }

    /// <summary>Crushes one match, scores it, and makes its special chip if it is large enough.</summary>
    public void MatchSolution(Solution solution)
    {
        EventCounter();
        var anchor = Board.GetSlot(solution.x, solution.y);
        if (MatchableChipOf(anchor) is null) return;

        using var loan = ListLoan<Slot>.Take(out var cells);
        CollectMatchCells(solution, cells);
        cells.Add(anchor!);

        var lastMoved = LastMovedOf(cells);
        bool paintsJelly = MapData.main.target == GoalTarget.Jelly && cells.Exists(static cell => cell.IsPaintedJelly);
        var crush = new MatchCrush(solution.color, paintsJelly);
        if (RecipeFor(solution) is { } recipe)
        {
            MakeSpecialChip(recipe, lastMoved, crush, solution.count);
            cells.Remove(lastMoved);
            foreach (var cell in cells) MergeInto(lastMoved, cell, crush);
            return;
        }

        foreach (var cell in cells) crush.Hit(cell);
        IncCombo();
        Board.SetScore(lastMoved.x, lastMoved.y, ScoreType.Match3, solution.color, 0);
    }

    /// <summary>Counts a match of this turn; each sounds a note higher than the last.</summary>
    public void IncCombo()
    {
        var note = SFXIndex.Combo_1 + ComboCount++;
        SoundSFX.Play(note < SFXIndex.Combo_10 ? note : SFXIndex.Combo_10);
    }

    private IEnumerator<Wait> FindingSolutionsRoutine()
    {
        var found = new List<Solution>();
        while (true)
        {
            if ((isPlaying || isBonusTime) && HasBoard) CollectSolutions(found);
            if (found.Count > 0) MatchSolution(BestOf(found));
            found.Clear();
            yield return Wait.Frame;
        }
    }

    private static void CollectSolutions(List<Solution> found)
    {
        var scan = MatchScan.Next();
        foreach (var cell in Board.slots)
        {
            if (cell?.slotForChip.MatchAnaliz(cpuAI: false, scan) is { } solution) found.Add(solution);
        }
    }

    private static Solution BestOf(List<Solution> found)
    {
        var best = found[0];
        foreach (var solution in found)
        {
            if (solution.potential > best.potential) best = solution;
        }
        return best;
    }

    private static Chip? MatchableChipOf(Slot? cell) =>
        cell is { canBeCrush: true } && cell.GetChip() is { } chip && chip.IsMatchable() ? chip : null;

    private static void CollectMatchCells(Solution solution, List<Slot> cells)
    {
        if (solution.h)
        {
            Walk(1, 0);
            Walk(-1, 0);
        }
        if (solution.v)
        {
            Walk(0, 1);
            Walk(0, -1);
        }

        void Walk(int dx, int dy)
        {
            var cell = Board.GetSlot(solution.x + dx, solution.y + dy);
            while (cell is not null && MatchableChipOf(cell)?.id == solution.color)
            {
                cells.Add(cell);
                cell = Board.GetSlot(cell.x + dx, cell.y + dy);
            }
        }
    }

    /// <summary>The cell whose chip moved last; the first of them when several moved together.</summary>
    private static Slot LastMovedOf(List<Slot> cells)
    {
        var last = cells[0];
        foreach (var cell in cells)
        {
            if (cell.GetChip()?.movementID > last.GetChip()?.movementID) last = cell;
        }
        return last;
    }

    private static SpecialChipRecipe? RecipeFor(Solution solution) => solution switch
    {
        { count: < SmallestSpecialMatch } => null,
        { count: SmallestSpecialMatch } => solution.h ? VerticalBomb : HorizontalBomb,
        { h: true, v: true, itemBlock51Count: 0 } => AreaBomb,
        _ => Rainbow,
    };

    private void MakeSpecialChip(SpecialChipRecipe recipe, Slot cell, MatchCrush crush, int matchSize)
    {
        bool isMadeBySwap = lastMovementId > 0 && cell.GetChip()?.movementID == lastMovementId;

        IncCombo();
        crush.Hit(cell, scoreType: recipe.Score, extraBlocks: matchSize - 1);
        cell.GetChip()?.HideChip(enableCollect: true);
        recipe.Make(Board, cell, crush.Color);
        DecreaseCollectMakeSpecialBlock(recipe.Goal, cell.Position, crush.Color);
        SoundSFX.PlayCap(SFXIndex.Fusion);
        if (isMadeBySwap && CurrentTurn == VSTurn.Player) recipe.Tally(AppEventManager.m_TempBox);
    }

    /// <summary>A plain chip slides into the new special chip, unless an obstacle holds it; a special one goes off.</summary>
    private static void MergeInto(Slot target, Slot cell, MatchCrush crush)
    {
        if (cell.GetChip() is not { } chip) return;

        bool isPlain = chip.chipType == ChipType.SimpleChip;
        bool isHeld = crush.Hit(cell, includeChip: !isPlain);
        if (isPlain && !isHeld) chip.CombineBomb(target.x, target.y);
    }

    /// <summary>How a match of some shape makes its special chip, and what that counts for.</summary>
    private sealed record SpecialChipRecipe(
        ScoreType Score, CollectBlockType Goal, Action<AppEventTempBox> Tally, Action<BoardManager, Slot, int> Make);

    /// <summary>What all the crushes of one match have in common.</summary>
    private readonly record struct MatchCrush(int Color, bool PaintsJelly)
    {
        /// <summary>True when an obstacle on the cell took the hit.</summary>
        public bool Hit(Slot cell, bool includeChip = true, ScoreType scoreType = ScoreType.None, int extraBlocks = 0) =>
            Board.SlotCrush(cell.x, cell.y, radius: true, scoreType, includeChip, extraBlocks, Color, Side.Null, PaintsJelly, subId: -1);
    }
}
