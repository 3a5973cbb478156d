namespace Brevant.Board;

/// <summary>A candy and an area bomb: a roll, then that bomb's blast around its last cell.</summary>
public sealed class SmallCandySimpleBombMixEffect() : SmallCandyAfterMixEffect(FusionTime)
{
    public const float FusionTime = 1;

    protected override (SpawnStringEffectType Make, SpawnStringEffectType Line)? RedLooks =>
        (SpawnStringEffectType.SmallCandyBombMixMakeRed, SpawnStringEffectType.SmallCandyBombMixLineRed);

    protected override IEnumerator<Wait> AfterEffect(Slot lastPositionSlot)
    {
        if (GetAfterChipEffect<SimpleBomb>(SpawnStringBlockType.CandyAfterMixEffectBomb, lastPositionSlot) is not { } bomb) yield break;

        yield return bomb.StartRoutine(bomb.DestroyChipFunction());
    }
}
