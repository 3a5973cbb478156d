namespace Brevant.Board;

/// <summary>Base of the mixes in which a rainbow bomb goes after the chips of one colour.</summary>
public abstract class RainbowMixEffect : BombMixEffect
{
    /// <summary>The time from one target to the next.</summary>
    protected const float StepTime = 0.1f;

    /// <summary>The chips that a mix can still reach, in the board's order.</summary>
    protected static IEnumerable<Chip> ReachableChips =>
        BoardManager.main.AllChips.Where(chip => chip is { destroing: false, Slot.canBeCrush: true } and not BombMixEffect);

    /// <summary>Shows the rainbow at work. It hangs on the effect, and so goes when that does.</summary>
    protected void ShowRainbow() =>
        SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowBombUse)?.HangOn(Node).LocalScale = baseScale;

    protected void StartHumming()
    {
        LoopSound(SFXIndex.RainbowBombLoop);
        SoundSFX.Play(SFXIndex.RainbowBombStart);
    }

    protected static void Close(Slot centre)
    {
        SoundSFX.Play(SFXIndex.RainbowBombEnd);
        CrushCentre(centre, ScoreType.Match3);
    }

    /// <summary>The cells of the target colour, shuffled. Without a target it is the most common colour, the first on a tie.</summary>
    protected List<Slot> ChooseTargets(IEnumerable<Chip> candidates)
    {
        var byColor = candidates.ToLookup(chip => chip.id, chip => chip.Slot);
        int color = targetId != NoColor ? targetId : Enumerable.Range(0, MapData.MaxBlockColor).MaxBy(each => byColor[each].Count());
        var targets = byColor[color].OfType<Slot>().ToList();
        Utils.Shuffle(targets);
        return targets;
    }
}
