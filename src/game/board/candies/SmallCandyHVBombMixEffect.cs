namespace Brevant.Board;

/// <summary>A candy and a line bomb: a roll, then the row and the column of its last cell.</summary>
public sealed class SmallCandyHVBombMixEffect() : SmallCandyAfterMixEffect(FusionTime)
{
    public const float FusionTime = 0.5f;

    protected override (SpawnStringEffectType Make, SpawnStringEffectType Line)? RedLooks =>
        (SpawnStringEffectType.SmallCandyHVMixMakeRed, SpawnStringEffectType.SmallCandyHVMixLineRed);

    protected override IEnumerator<Wait> AfterEffect(Slot lastPositionSlot)
    {
        // The cross holds its centre afresh, and that must outlast this effect.
        ReleaseGravity();
        GetAfterChipEffect<HVBombMixEffect>(SpawnStringBlockType.CandyAfterMixEffectHVBomb, lastPositionSlot)?.StartMixEffect();
        yield break;
    }
}
