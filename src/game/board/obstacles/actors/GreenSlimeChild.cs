namespace Brevant.Board;

/// <summary>Slime that holds a chip in its cell, until a crush on it or beside it.</summary>
public sealed class GreenSlimeChild : BlockInterface
{
    private const float PopEffectTime = 1;
    private const float PopTime = 0.333f;

    public GreenSlimeParent? parentSlime;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize()
    {
        FillCell();
        slot.slotGravity.Enabled = false;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHitOncePerEvent()) return;

        destroying = true;
        parentSlime?.CanBreeding = false;
        StartRoutine(delayCrush());
    }

    private IEnumerator<Wait> delayCrush()
    {
        // The freed chip may yet fall and match, so the turn is not over.
        using var hold = new MatchingHold();
        SoundSFX.PlayCap(SFXIndex.GreenSlimeRemove);
        Utils.DisableAllSpriteRenderer(Node);
        BoardEffects.Show(SpawnStringEffectType.GreenSlimePop, Position, PopEffectTime);
        yield return Wait.Seconds(PopTime);
        LeaveCell();
        slot.slotGravity.Enabled = true;
    }
}
