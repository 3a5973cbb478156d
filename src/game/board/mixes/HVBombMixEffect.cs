/*
 * Clears the row and the column that cross at the effect's cell. MixEffect runs inside the base's
 * Play, which despawns the effect when it ends and so resumes the held cell's gravity. Two
 * RemoveLine routines sweep outward side by side with one shared blast, and the centre is crushed
 * only after both have ended.
 */
namespace Brevant.Board;

/// <summary>Two line bombs: the whole row and the whole column.</summary>
public sealed class HVBombMixEffect : BombMixEffect
{
    private const float CrushEffectTime = 1.5f;
    private const float OpeningTime = 0.15f;
    private const float ClosingTime = 0.12f;

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        var look = isCandyMix ? SpawnStringEffectType.SmallCandyHVMixRemoveRed + id : SpawnStringEffectType.HVBombMixCrush;
        if (id != NoColor) BoardEffects.Show(look, Position, CrushEffectTime);
        SoundSFX.Play(SFXIndex.HVBombMix);

        var blast = BlastFrom(centre);
        HoldGravity(centre);
        if (!isCandyMix) ParentRemove();
        yield return Wait.Seconds(OpeningTime);

        var row = StartRoutine(RemoveLine(centre, Side.Left, blast));
        var column = StartRoutine(RemoveLine(centre, Side.Top, blast));
        // Both sweeps are already running, so these two waits last as long as the longer one, not
        // the sum.
        yield return row;
        yield return column;

        yield return Wait.Seconds(ClosingTime);
        CrushCentre(centre, ScoreType.MixItem4x1to4x1);
    }

    private static IEnumerator<Wait> RemoveLine(Slot centre, Side first, Blast blast)
    {
        var (dx, dy) = (Utils.SideOffsetX(first), Utils.SideOffsetY(first));
        // Distance 0 is left to CrushCentre. From the edge of a line of 9, distances 1 to 8 still
        // reach the far end.
        for (int distance = 1; distance < BoardManager.main.LengthAlong(first); distance++)
        {
            bool isAheadOnGrid = blast.Hit(centre.x + dx * distance, centre.y + dy * distance, first);
            bool isBehindOnGrid = blast.Hit(centre.x - dx * distance, centre.y - dy * distance, Utils.MirrorSide(first));
            if (isAheadOnGrid || isBehindOnGrid) yield return Wait.Seconds(LineBomb.SweepStepTime);
        }
    }
}
