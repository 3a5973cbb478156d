/*
 * Throws a spark at each chosen chip and crushes its cell when the spark is due to land. Both
 * entry points go through the base's Play and share MixEffectWithoutRainbowEffect; only MixEffect
 * adds the rainbow. That routine locks falling, picks the targets, throws at them one by one and
 * then closes on the centre.
 */
namespace Brevant.Board;

/// <summary>A rainbow bomb and a plain chip, or a crushed rainbow bomb: a spark flies to every chip of one colour.</summary>
public sealed class RainbowChipMixEffect : RainbowMixEffect
{
    private const float ClosingTime = 1;

    /// <summary>The distance, in cells, from which a spark flies longest and swells most.</summary>
    private const float FarDistance = 11;

    private const float NearFlightTime = 0.6f, FarFlightTime = 1.3f;
    private const float NearSparkScale = 0.6f, FarSparkScale = 1.8f;

    public void StartMixEffectWithoutRainbowEffect() => StartRoutine(Play(MixEffectWithoutRainbowEffect));

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        ShowRainbow();
        return MixEffectWithoutRainbowEffect(centre);
    }

    private IEnumerator<Wait> MixEffectWithoutRainbowEffect(Slot centre)
    {
        // Read before the first wait, so every throw carries the jelly state that the centre had
        // at the start.
        bool carriesJelly = centre.IsPaintedJelly;
        LockDrop();
        yield return Wait.Seconds(StepTime);

        var targets = ChooseTargets(ReachableChips);
        GameMain.main.EventCounter();
        StartHumming();
        foreach (var cell in targets)
        {
            // The cell is looked up again because its chip may have gone since the choice; an
            // empty cell still uses up its step.
            if (cell.GetChip() is { } chip) ThrowAt(chip, cell, centre, carriesJelly);
            yield return Wait.Seconds(StepTime);
        }

        yield return Wait.Seconds(ClosingTime);
        Close(centre);
    }

    private void ThrowAt(Chip chip, Slot cell, Slot centre, bool carriesJelly)
    {
        // A target 3 across and 4 down is 5 cells away: farness 0.45, a flight of about 0.92 s and
        // a peak scale of about 1.15. Beyond 11 cells all three stay at their maximum.
        float farness = Math.Min(float.Hypot(cell.x - centre.x, cell.y - centre.y) / FarDistance, 1);
        float flightTime = float.Lerp(NearFlightTime, FarFlightTime, farness);

        if (BoardEffects.Show(SpawnStringEffectType.RainbowThrow, Position, flightTime) is { } spark)
        {
            spark.LocalScale = baseScale;
            spark.TweenMove(chip.Position, flightTime).SetEase(Ease.InOutCubic);
            Tween.Sequence(spark)
                .Append(spark.TweenScale(float.Lerp(NearSparkScale, FarSparkScale, farness), flightTime / 2).SetEase(Ease.InCubic))
                .Append(spark.TweenScale(NearSparkScale, flightTime / 2));
        }

        SoundSFX.PlayCap(SFXIndex.RainbowBombThrowEffect);
        SoundSFX.PlayCapDelay(cell, flightTime, SFXIndex.RainbowBombDamagedBlock);
        // The crush is timed by flightTime and aimed at the cell, so it happens even if no spark
        // could be shown.
        BoardManager.main.DelaySlotCrush(
            flightTime, cell.x, cell.y, radius: true, ScoreType.ChipCrushByItemBlock, fromCrushId: targetId, doPaintJelly: carriesJelly);
    }
}
