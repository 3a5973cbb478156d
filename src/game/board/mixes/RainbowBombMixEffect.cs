namespace Brevant.Board;

/// <summary>A rainbow bomb and another bomb: the plain chips of one colour become such bombs, and all of that kind go off.</summary>
public sealed class RainbowBombMixEffect : RainbowMixEffect
{
    private const float PauseBeforeBlasts = 0.3f;

    /// <summary>What the plain chips become. Either kind of line bomb stands for both.</summary>
    public required Powerup targetBomb { get; init; }

    private bool MakesLineBombs => targetBomb is Powerup.ColorHBomb or Powerup.ColorVBomb;

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        bool carriesJelly = centre.IsPaintedJelly;
        ShowRainbow();
        LockDrop();
        StartHumming();

        var targets = ChooseTargets(ReachableChips.OfType<SimpleChip>());
        var bombs = ReachableChips.Where(IsOfTargetKind).Select(chip => chip.Slot).OfType<Slot>().ToList();
        foreach (var cell in targets)
        {
            // A chip that has gone meanwhile, or is going, is not made into a bomb: that would make one out of nothing.
            // Its turn takes as long all the same.
            if (cell.GetChip() is SimpleChip { destroing: false, isCombineBomb: false })
            {
                BoardManager.main.AddPowerup(cell.x, cell.y, MakesLineBombs ? Powerup.ColorRandomLineBomb : targetBomb);
                bombs.Add(cell);
                SoundSFX.PlayCap(SFXIndex.Fusion);
            }
            yield return Wait.Seconds(StepTime);
        }

        yield return Wait.Seconds(PauseBeforeBlasts);
        GameMain.main.EventCounter();
        yield return Wait.For(SetOff(bombs, carriesJelly));

        yield return Wait.Seconds(StepTime);
        Close(centre);
    }

    private static IEnumerator<Wait> SetOff(List<Slot> cells, bool carriesJelly)
    {
        foreach (var cell in cells)
        {
            if (cell.GetChip() is not { destroing: false } bomb) continue;

            if (carriesJelly) cell.PaintJelly(decreaseCollect: true);
            cell.block?.BlockCrush(NoColor, NoColor);
            bomb.DestroyChip();
            yield return Wait.Seconds(StepTime);
        }
    }

    private bool IsOfTargetKind(Chip chip) =>
        MakesLineBombs ? chip is LineBomb : MapData.ChipTypeToPowerup(chip.chipType) == (int)targetBomb;
}
