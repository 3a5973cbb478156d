namespace Brevant.Board;

/// <summary>A bomb that clears its row or its column, outward from its cell in both directions.</summary>
public abstract class LineBomb : Chip
{
    /// <summary>The time for which a line's blast stays at each distance from its start.</summary>
    public const float SweepStepTime = 0.04f;

    protected const float CreationTime = 0.45f;

    private const float WindUpTime = 0.2f;
    private const float CrushEffectTime = 1.2f;

    private readonly Side first;
    private readonly SpawnStringEffectType redCrushEffect;

    /// <param name="first">Of the blast's two directions, the one that is hit first at each distance.</param>
    protected LineBomb(ChipType kind, Side first, SpawnStringEffectType redCrushEffect) : base(kind, LineBombPower)
    {
        (this.first, this.redCrushEffect) = (first, redCrushEffect);
        aniType = IdleAnimationType.ColorHVBomb;
    }

    /// <summary>The line bomb that lies across this one.</summary>
    public abstract Powerup Crosswise { get; }

    public bool LiesAlong(Side side) => side == first || side == Utils.MirrorSide(first);

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginRemoval();
        if (Slot is { } cell)
        {
            var blast = new Blast(id, cell.IsPaintedJelly);
            SoundSFX.PlayCap(Rng.Looks.Range(0, 2) == 0 ? SFXIndex.HVBombRemoveRand1of2 : SFXIndex.HVBombRemoveRand2of2);
            Burst(redCrushEffect, CrushEffectTime);
            yield return Wait.Seconds(WindUpTime);

            ParentRemove();
            yield return Wait.For(Sweep(cell.x, cell.y, blast));
            BoardManager.main.SlotCrush(cell.x, cell.y, radius: false, ScoreType.CrushItem4x1, includeCrushChip: false);
        }
        Node.Despawn();
    }

    private IEnumerator<Wait> Sweep(int x, int y, Blast blast)
    {
        var (dx, dy) = (Utils.SideOffsetX(first), Utils.SideOffsetY(first));
        var (ahead, behind) = (blast, blast);
        for (int distance = 1; distance < BoardManager.main.LengthAlong(first); distance++)
        {
            ahead.HitAndSpread(x + dx * distance, y + dy * distance, first);
            behind.HitAndSpread(x - dx * distance, y - dy * distance, Utils.MirrorSide(first));
            yield return Wait.Seconds(SweepStepTime);
        }
    }
}
