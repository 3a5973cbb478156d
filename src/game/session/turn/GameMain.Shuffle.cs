namespace Brevant.Session;

// Only plain chips that no obstacle holds take part in a shuffle.
public sealed partial class GameMain
{
    private const int MaxShufflePasses = 1001;
    private const float ShuffleDelay = 0.2f;
    private const float ShuffleFlightTime = 1 / 3f;
    private const float BoosterGatherTime = 1;
    private const float BoosterSpreadTime = 0.5f;

    /// <summary>Shuffles a settled board that offers no move. If no arrangement offers one, the level is lost.</summary>
    /// <param name="force">Shuffle even though there are swaps that match.</param>
    public IEnumerator<Wait> Shuffle(bool force)
    {
        if (IsReadyToShuffle()) yield return Wait.Seconds(ShuffleDelay);
        if (!IsReadyToShuffle())
        {
            // The board was not looked at, so this event is still owed its check.
            shuffleOrder = eventCount - 1;
            yield break;
        }
        if ((!force && FindMoves().Count > 0) || IsCanMixMoves()) yield break;

        isPlaying = false;
        yield return Wait.For(ShowTextEffect(SpawnStringEffectType.TextEffectShuffle));
        yield return Wait.For(FlyLooseChips(ShuffleFlightTime, Vector3.Lerp));
        if (!TryRearrange())
        {
            ResultGameLose(GameFailResultReason.ShuffleLimit);
            yield break;
        }

        yield return Wait.For(SpreadLooseChips(ShuffleFlightTime));
        isPlaying = true;
        shuffleOccurredCount++;
    }

    /// <summary>The shuffle that the player asks for. If it finds no arrangement, the board is left as it was.</summary>
    /// <param name="onShuffled">Called once it is certain that the chips will move.</param>
    public IEnumerator<Wait> ShuffleBooster(Action? onShuffled = null)
    {
        if (IsReadyToShuffle()) yield return Wait.Seconds(ShuffleDelay);
        if (!IsReadyToShuffle() || !TryRearrange()) yield break;

        isPlaying = false;
        BeginTurn();
        onShuffled?.Invoke();
        yield return Wait.Frame;
        yield return Wait.For(FlyLooseChips(BoosterGatherTime, Swirl));
        yield return Wait.For(SpreadLooseChips(BoosterSpreadTime));
        isPlaying = true;
    }

    /// <summary>A board whose goal is met or whose road is connected needs no more moves, and must not be lost for want of one.</summary>
    private bool IsReadyToShuffle() => isPlaying && CanIShuffle() && IsOutcomeOpen();

    private static bool HoldsLooseChip(Slot cell) => KindIn(cell) == ChipType.SimpleChip && cell.GetBlock() is null;

    private static List<Slot> Cells() => [.. Board.AllSlots];

    /// <summary>Hands the chips to other cells until there is a move and no match. The chips stay where they are seen.</summary>
    private bool TryRearrange()
    {
        var cells = Cells();
        var before = cells.Where(HoldsLooseChip).Select(cell => (Cell: cell, Chip: cell.GetChip())).ToList();
        SetBestMovesNull();
        for (int pass = 0; pass < MaxShufflePasses; pass++)
        {
            EventCounter();
            ExchangeAtRandom(cells);
            if (FindSolutions().Count == 0 && FindMoves().Count > 0) return true;
        }

        foreach (var (cell, chip) in before) AnimationAssistant.main.SwapTwoItemNow(chip, cell.GetChip());
        return false;
    }

    private static void ExchangeAtRandom(List<Slot> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var (cell, other) = (cells[i], cells[Rng.Range(0, i - 1)]);
            if (HoldsLooseChip(cell) && HoldsLooseChip(other)) AnimationAssistant.main.SwapTwoItemNow(cell.GetChip(), other.GetChip());
        }
    }

    private static IEnumerator<Wait> SpreadLooseChips(float duration) => FlyLooseChips(duration, Vector3.Lerp, toCells: true);

    /// <summary>Moves the loose chips from where they are to the middle of the board, or to their own cells.</summary>
    private static IEnumerator<Wait> FlyLooseChips(float duration, Func<Vector3, Vector3, float, Vector3> path, bool toCells = false)
    {
        var middle = Board.slotGroup?.Position ?? default;
        var flights = Cells().Where(HoldsLooseChip)
            .Select(cell => (Chip: cell.GetChip()!, From: cell.GetChip()!.Position, To: toCells ? cell.Position : middle)).ToList();

        for (float progress = 0; progress < 1;)
        {
            progress += Time.UnscaledDeltaTime / duration;
            foreach (var (chip, from, to) in flights) chip.Position = progress < 1 ? path(from, to, progress) : to;
            yield return Wait.Frame;
        }
    }

    /// <summary>Half a circle from one point to the other, so that all the chips together make a whirl.</summary>
    private static Vector3 Swirl(Vector3 from, Vector3 to, float progress)
    {
        var pivot = (from + to) / 2;
        return pivot + Vector3.Transform(from - pivot, Matrix4x4.CreateRotationZ(-MathF.PI * progress));
    }
}
