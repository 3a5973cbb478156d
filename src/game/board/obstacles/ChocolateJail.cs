namespace Brevant.Board;

/// <summary>Holds a chip in its cell. A crush of that chip breaks the jail instead.</summary>
public sealed class ChocolateJail : BlockInterface
{
    private const float CrushEffectTime = 1.35f;
    private const float BreakTime = 0.5f;

    private bool holdsChip;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        FillCell();
        holdsChip = true;
        slot.slotGravity.Enabled = false;
        aniType = IdleAnimationType.ChocolateJail;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHitOncePerEvent()) return;

        destroying = true;
        GameMain.main.DecreaseCollect(CollectBlockType.ChocolateJail, countPrevValue: true);
        SoundSFX.Play(SFXIndex.ChocolateJailRemove);
        Utils.DisableAllSpriteRenderer(Node);
        ShowCrushEffect(CrushEffectTime);
        StartRoutine(Break());
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        if (type == aniType) PlayStaggered(prop);
    }

    protected override void OnDestroy()
    {
        // Something else may have taken the cell since, and hold its chip in turn.
        if (holdsChip && (slot.block is null || slot.block == this)) slot.slotGravity.Enabled = true;
    }

    private IEnumerator<Wait> Break()
    {
        // The freed chip may yet fall and match, so the turn is not over.
        using var hold = new MatchingHold();
        yield return Wait.Seconds(BreakTime);

        LeaveCell();
        slot.slotGravity.Enabled = true;
    }
}
