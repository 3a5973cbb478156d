namespace Brevant.Session;

// After a few quiet seconds the chips of one good move wiggle, until the next event.
public sealed partial class GameMain
{
    private const float QuietBeforeHintTimer = 0.5f;
    private const float HintDelay = 3.5f;
    private const int PlainMatchPotential = 3;

    // Two rainbow bombs multiply to less than two line bombs do, though theirs is the best mix.
    private const int TwoRainbowsProduct = 25;
    private const int TwoRainbowsValue = 100;

    /// <summary>The move that the hint shows for the board as it stands.</summary>
    public Move? bestMove;

    public void SetBestMovesNull() => bestMove = null;

    public void ShowHint()
    {
        if (!isPlaying || !HasBoard || IsMovingNextMap) return;

        var moves = FindMoves();
        if (moves.Count == 0)
        {
            ShowCandyHint();
            return;
        }

        bestMove = moves.FindLast(IsTutorialMove) ?? bestMove ?? ChooseHintMove(moves);
        foreach (var (x, y) in HintCells(bestMove).Distinct()) ShowHintLookAtMeEffect(x, y);
    }

    public void ShowHintLookAtMeEffect(int x, int y) => ChipAt(x, y)?.LookAtMe(eventCount);

    public void ShowHintFlashingEffect(int x, int y) => ChipAt(x, y)?.Flashing(eventCount);

    public void ShowHintCloseToYouEffect(int x, int y, Vector3 dir) => ChipAt(x, y)?.CloseToYou(eventCount, dir);

    private IEnumerator<Wait> ShowingHintRoutine()
    {
        int hintOrder = 0;
        float quietTime = 0;
        while (true)
        {
            yield return Wait.Frame;
            quietTime = CanIWait() ? quietTime + Time.DeltaTime : 0;
            if (quietTime < QuietBeforeHintTimer + HintDelay) continue;

            quietTime = 0;
            if (eventCount <= hintOrder) continue;

            hintOrder = eventCount;
            ShowHint();
        }
    }

    private void ShowCandyHint()
    {
        if (!IsExistCandyChipOrRainbowChip()) return;
        Board.AllSlots.FirstOrDefault(cell => KindIn(cell) == ChipType.CandyChip)?.GetChip()?.LookAtMe(eventCount);
    }

    private static Chip? ChipAt(int x, int y) => Board.GetSlot(x, y)?.GetChip();

    private static bool IsTutorialMove(Move move) =>
        Board.enabledTutorialOutlineEffect && move.solution is not null
        && Board.boardData.IsTutorialPair(new BoardPosition(move.fromX, move.fromY), new BoardPosition(move.toX, move.toY));

    private static Move ChooseHintMove(List<Move> moves)
    {
        var makesSpecial = moves.FindLast(move => move.solution?.itemBlock51Count > 0)
            ?? moves.FindLast(move => move.solution?.IsCreateItemBlock() == true);
        if (makesSpecial is not null) return makesSpecial;

        // A hint changes nothing on the board, so how long the player thinks must not change what falls next.
        var strongest = moves.MaxBy(HintValue)!;
        return HintValue(strongest) > PlainMatchPotential ? strongest : Rng.Looks.Pick(moves);
    }

    private static int HintValue(Move move)
    {
        if (move.solution is { } solution) return solution.potential;

        int product = ChipAt(move.fromX, move.fromY)?.GetPotential() * ChipAt(move.toX, move.toY)?.GetPotential() ?? 0;
        return product == TwoRainbowsProduct ? TwoRainbowsValue : product;
    }

    /// <summary>The chips that will make the match, where they stand before the swap; or the two that will mix.</summary>
    private static List<(int X, int Y)> HintCells(Move move)
    {
        List<(int X, int Y)> cells = [(move.fromX, move.fromY), (move.toX, move.toY)];
        if (move.solution is not { } match) return cells;

        for (int x = match.x - match.negH; match.h && x <= match.x + match.posH; x++) cells.Add((x, match.y));
        for (int y = match.y - match.negV; match.v && y <= match.y + match.posV; y++) cells.Add((match.x, y));
        cells.RemoveAll(cell => cell == (match.x, match.y));
        return cells;
    }
}
