/*
 * Hits the square around the effect's cell without a wait between hits, then pauses and crushes
 * the centre, after which the base's Play despawns the effect.
 */
namespace Brevant.Board;

/// <summary>Two area bombs: a square of five by five cells, all at once.</summary>
public sealed class SimpleSimpleMixEffect : BombMixEffect
{
    private const int Reach = 2;
    private const float CrushEffectTime = 1.2f;
    private const float ClosingTime = 1;

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        BoardEffects.Show(SpawnStringEffectType.BombBombMixCrush, Position, CrushEffectTime);
        SoundSFX.Play(SFXIndex.SimpleSimpleBombMix);

        var blast = BlastFrom(centre);
        for (int dy = -Reach; dy <= Reach; dy++)
        {
            // Offsets run from -2 to 2 and include 0, so the blast also hits the centre before
            // CrushCentre does.
            for (int dx = -Reach; dx <= Reach; dx++) blast.Hit(centre.x + dx, centre.y + dy, Blast.FindRollingDirection(dx, dy));
        }

        yield return Wait.Seconds(ClosingTime);
        CrushCentre(centre, ScoreType.MixItem3x3to3x3);
    }
}
