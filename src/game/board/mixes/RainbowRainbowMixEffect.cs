/*
 * Clears the board in rings that widen from the effect's cell. The full mix, the clearing alone
 * and the booster's version each run through the base's Play and end in ClearDiscs, differing in
 * what they show first and in what they do to a cell after its hit. The drop lock holds until Play
 * despawns the effect.
 */
namespace Brevant.Board;

/// <summary>Two rainbow bombs, or the candy-pack booster: the whole board, in growing discs.</summary>
public sealed class RainbowRainbowMixEffect : BombMixEffect
{
    private const float OpeningEffectTime = 3.45f;
    private const float OpeningTime = 2.5f;
    private const float CrushEffectTime = 1.9f;
    private const float PauseBeforeDiscs = 0.12f;
    private const float DiscTime = 0.1f;
    private const int LargestRadius = 17;
    private const float ShakeTime = 1.3f;
    private const float ShakeStrength = 20;

    private static readonly Vector3 OpeningOffset = new(-1, 21, 0);

    /// <summary>The clearing alone, without the opening.</summary>
    public void StartMixEffectRoundCrush() => StartRoutine(Play(RoundCrushMixEffect));

    /// <summary>The booster's clearing, for the booster to run on an effect that it has placed.</summary>
    public IEnumerator<Wait> BoosterKingCandyEffect() => Play(ShakeAndClear);

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        BoardEffects.Show(SpawnStringBlockType.RainbowRainbowMixMake, Position + OpeningOffset, OpeningEffectTime)?.LocalScale = baseScale;
        LockDrop();
        SoundSFX.Play(SFXIndex.RainbowRainbowBombMix);
        yield return Wait.Seconds(OpeningTime);
        yield return Wait.For(RoundCrushMixEffect(centre));
    }

    private static float Distance(Slot a, Slot b) => new Vector2(a.x - b.x, a.y - b.y).Length();

    private IEnumerator<Wait> RoundCrushMixEffect(Slot centre)
    {
        BoardEffects.Show(SpawnStringEffectType.RainbowRainbowMixRemove, Position, CrushEffectTime)?.LocalScale = baseScale;
        // CrushByForce ignores colour, so a drink loses a level whatever the blast's colour; one
        // that is already going is left alone.
        return ClearDiscs(centre, static cell => (cell.block as SpriteDrink)?.CrushByForce());
    }

    private IEnumerator<Wait> ShakeAndClear(Slot centre)
    {
        BoardEffects.ShakeCamera(ShakeTime, ShakeStrength);
        // The factory runs its throw as its own routine, so the discs don't wait for it.
        return ClearDiscs(centre, static cell => (cell.block as CandyFactory)?.SpewCandyByBooster(Booster.BoosterType.CandyPack));
    }

    private IEnumerator<Wait> ClearDiscs(Slot centre, Action<Slot> afterHit)
    {
        var blast = new Blast(id, centre.IsPaintedJelly);
        // After MixEffect this changes nothing, as the lock is already held; the other two ways in
        // take it here.
        LockDrop();
        yield return Wait.Seconds(PauseBeforeDiscs);

        // Distances round up: a diagonal neighbour at 1.41 falls in ring 2. The centre, at 0, is
        // raised to ring 1, since the loop never visits ring 0.
        var rings = BoardManager.main.AllSlots.ToLookup(cell => Math.Max(1, (int)Math.Ceiling(Distance(cell, centre))));
        for (int radius = 1; radius <= LargestRadius; radius++)
        {
            foreach (var cell in rings[radius])
            {
                blast.Hit(cell.x, cell.y);
                afterHit(cell);
            }
            // Rings without cells take no time, so a centre near the middle finishes sooner than
            // one in a corner.
            if (rings.Contains(radius)) yield return Wait.Seconds(DiscTime);
        }
    }
}
