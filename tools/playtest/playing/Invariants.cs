/*
 * Compares the running session's counters and the board's chips with rules that must hold between
 * turns, and throws at the first one broken. LevelPlay runs the full check before it picks a move
 * and the counters alone before it records a loss; its Step turns the exception into an Error
 * result. The state text goes into the message of a stuck play. Everything is read from the
 * current game's statics, so that game must be made current first.
 */
namespace Brevant.Playtest;

/// <summary>
/// LevelPlay.Describe reports only the message of this exception, with no stack trace, so the
/// message must name what broke and where.
/// </summary>
public sealed class BrokenInvariantException(string message) : Exception(message);

/// <summary>What must hold of the session and the board whenever it is the player's turn.</summary>
public static class Invariants
{
    private static GameMain Session => GameMain.main;

    /// <summary>
    /// Built anew at each read, so the values are those of the moment; the names appear in failure
    /// messages and in State.
    /// </summary>
    private static (string Name, int Value)[] BusyCounters =>
    [
        ("animate", Session.animate), ("matching", Session.matching), ("gravity", Session.gravity),
        ("about to fall", Session.chipsAboutToFall), ("rolling", Session.rolling),
        ("milk fills", Session.fillingMilkEffectCount), ("move flights", Session.throwingMoveEffectCount),
        ("goal flights", Session.throwingCollectItemCount), ("spewing", Session.SpewingCandyFactoryCount),
    ];

    /// <exception cref="BrokenInvariantException">Something does not hold.</exception>
    public static void Check()
    {
        CheckCounters();
        CheckChips();
    }

    public static void CheckCounters()
    {
        foreach (var (name, value) in BusyCounters)
        {
            if (value < 0) throw new BrokenInvariantException($"The busy counter '{name}' is {value}.");
        }
        // The comparison below holds only once no collected item is in flight, so it is skipped
        // until then.
        if (!Session.IsCompletedThrowCollectItem()) return;

        for (var goal = default(CollectBlockType); goal < CollectBlockType.Max; goal++)
        {
            var (early, count) = (Session.countOfEachTargetCountPreValue[(int)goal], Session.countOfEachTargetCount[(int)goal]);
            // A pre-value of 2 with a count of 3 fails; 3 with 3, or 4 with 3, passes.
            if (early < count) throw new BrokenInvariantException($"Nothing flies, yet {goal} has pre-value {early}, count {count}.");
        }
    }

    /// <summary>What the session may be waiting for, in words.</summary>
    public static string State() =>
        string.Join(", ", BusyCounters.Select(counter => $"{counter.Name} {counter.Value}")) +
        $"; playing {Session.isPlaying}, settled {Session.isTurnResultEnd}, drop locked {Session.isLockDrop}" +
        $", result {Session.isGameResult}, opening {Session.doingStartCameraTween}, time scale {Time.Scale}" +
        $"; popup {PopupManager.Instance.CurrentPopupType}" +
        $"; input open {ControlAssistant.IsInputOpen}, {MoveFinder.FindAll().Count} moves to make.";

    private static void CheckChips()
    {
        var board = BoardManager.main;
        foreach (var cell in board.AllSlots)
        {
            if (cell.GetChip() is not { } chip) continue;

            if (!chip.IsAlive() || !chip.Node.IsActive) throw Broken(chip, cell, "is held but is gone");
            if (chip.parentSlot != cell.slotForChip) throw Broken(chip, cell, "names another holder");
            // A chip being removed may be off its cell, but while a cell holds it, the two checks
            // above still apply.
            if (!chip.destroing && !chip.IsOnCell) throw Broken(chip, cell, $"rests {(chip.Position - cell.Position).XY} off its cell");
        }

        // A chip that is being removed has left its holder, and may still be on show.
        foreach (var chip in board.slotGroup?.GetAllInChildren<Chip>() ?? [])
        {
            // Looks from chip to holder, which finds chips on show that no cell holds and the loop
            // above cannot reach. A null parentSlot fails too.
            if (!chip.destroing && chip.parentSlot?.chip != chip) throw Broken(chip, chip.Node.GetInParents<Slot>(), "has no holder");
        }
    }

    /// <summary>
    /// With no Slot above the chip, the coordinates print as blanks.
    /// </summary>
    private static BrokenInvariantException Broken(Chip chip, Slot? cell, string fault) =>
        new($"The {chip.GetType().Name} at ({cell?.x}, {cell?.y}) {fault}.");
}
