namespace Brevant.Session;

// The search for what the player can do on the board as it stands.
public sealed partial class GameMain
{
    private static readonly Side[] SweepSides = [Side.Right, Side.Top];

    /// <summary>Every swap that makes a match or a mix: the horizontal ones column by column, then the vertical ones.</summary>
    public List<Move> FindMoves(bool cpuAI = false)
    {
        var moves = new List<Move>();
        foreach (var (from, to) in NeighbourPairs())
        {
            if (CanSwapIn(from) && CanSwapIn(to) && TrySwap(from, to, cpuAI) is { } move) moves.Add(move);
        }
        return moves;
    }

    /// <summary>Whether two special chips can be mixed, or a candy can roll.</summary>
    public bool IsCanMixMoves() => NeighbourPairs().Any(pair => CanMixOrRoll(pair.From, pair.To));

    public bool IsExistCandyChipOrRainbowChip() =>
        Board.AllSlots.Any(cell => cell.GetBlock() is null && KindIn(cell) is ChipType.RainbowBomb or ChipType.CandyChip);

    /// <summary>Every rainbow bomb and area bomb on the board.</summary>
    public List<Chip> FindPowerups() => [.. Board.AllChips.Where(chip => chip.chipType is ChipType.RainbowBomb or ChipType.SimpleBomb)];

    private static ChipType KindIn(Slot cell) => cell.GetChip()?.chipType ?? ChipType.None;

    private static bool CanSwapIn(Slot cell) => cell.canBeControl && AnimationAssistant.CanSwap(cell.GetChip());

    /// <summary>Cells side by side with no wall between them, neither of them a tunnel.</summary>
    private static IEnumerable<(Slot From, Slot To)> NeighbourPairs()
    {
        var board = Board;
        if (!board.Node.IsActive || !HasBoard) yield break;

        var tunnel = board.boardData.tunnel;
        foreach (var side in SweepSides)
        {
            foreach (var from in board.AllSlots)
            {
                if (from[side] is { } to && tunnel[from.x, from.y] == 0 && tunnel[to.x, to.y] == 0) yield return (from, to);
            }
        }
    }

    private static Move? TrySwap(Slot from, Slot to, bool cpuAI)
    {
        if (BombMixEffect.ContainsPair(KindIn(from), KindIn(to))) return new Move(from.x, from.y, to.x, to.y);
        if (from.GetChip()?.id == to.GetChip()?.id) return null;

        AnalizSwap(from.slotForChip, to.slotForChip);
        var (first, second) = (from.slotForChip.MatchAnaliz(cpuAI), to.slotForChip.MatchAnaliz(cpuAI));
        AnalizSwap(from.slotForChip, to.slotForChip);

        int potential = (first?.potential ?? 0) + (second?.potential ?? 0);
        var better = first is null || second?.potential > first.potential ? second : first;
        bool isWorthless = potential == 0 && (KindIn(from) == ChipType.SimpleChip || KindIn(to) == ChipType.SimpleChip);
        return better is null || isWorthless ? null : new Move(from.x, from.y, to.x, to.y, potential, better);
    }

    /// <summary>Exchanges two chips for the eyes of the match scan only. A second call puts them back.</summary>
    private static void AnalizSwap(SlotForChip a, SlotForChip b) => (a.chip, b.chip) = (b.chip, a.chip);

    private static bool CanMixOrRoll(Slot first, Slot second)
    {
        var (a, b) = (KindIn(first), KindIn(second));
        bool isFirstFree = first.GetBlock() is null, isSecondFree = second.GetBlock() is null;
        return (isFirstFree && isSecondFree && BombMixEffect.ContainsPair(a, b))
            || (isFirstFree && Rolls(a, b))
            || (isSecondFree && Rolls(b, a));

        static bool Rolls(ChipType kind, ChipType into) =>
            kind == ChipType.CandyChip && (into == ChipType.SimpleChip || BombMixEffect.ContainsPair(kind, into));
    }

    /// <summary>A swap of a cell with its right or upper neighbour.</summary>
    /// <param name="potencial">The potentials of the matches that it makes, added up.</param>
    /// <param name="solution">The better of those matches; none for a mix.</param>
    public sealed record Move(int fromX, int fromY, int toX, int toY, int potencial = 0, Solution? solution = null);
}
