namespace Brevant.Board;

/// <summary>A line bomb and an area bomb: a band three cells wide, outward in both directions.</summary>
/// <param name="first">Of the two directions, the one that is hit first at each distance.</param>
public abstract class BandMixEffect(Side first, SpawnStringEffectType look) : BombMixEffect
{
    private const float CrushEffectTime = 1.6f;
    private const float OpeningTime = 0.3f;
    private const float StepTime = 0.05f;

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        if (id != NoColor) BoardEffects.Show(look, Position, CrushEffectTime);
        SoundSFX.Play(SFXIndex.HVBombSimpleBombMix);

        var blast = BlastFrom(centre);
        yield return Wait.Seconds(OpeningTime);

        for (int distance = 0; distance < BoardManager.main.LengthAlong(first); distance++)
        {
            HitAt(distance, centre, blast);
            yield return Wait.Seconds(StepTime);
        }
        CrushCentre(centre, ScoreType.MixItem4x1to3x3);
    }

    private void HitAt(int distance, Slot centre, Blast blast)
    {
        var (dx, dy) = (Utils.SideOffsetX(first), Utils.SideOffsetY(first));
        for (int lane = -1; lane <= 1; lane++)
        {
            if (distance == 0 && lane == 0) continue;

            var (x, y) = (centre.x + Math.Abs(dy) * lane, centre.y + Math.Abs(dx) * lane);
            blast.Hit(x + dx * distance, y + dy * distance, first);
            if (distance > 0) blast.Hit(x - dx * distance, y - dy * distance, Utils.MirrorSide(first));
        }
    }
}
