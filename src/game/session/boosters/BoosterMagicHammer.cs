/*
 * Strikes the cell that the base class's selection hands over, once the swing has played. The
 * instance registers itself on creation, so that other code can ask through a static property
 * whether a hammer is in use. That stays true until the strike has ended.
 */
namespace Brevant.Session;

/// <summary>Crushes one cell.</summary>
public sealed class BoosterMagicHammer() : TapTargetBooster(BoosterType.Hammer, ServerItemIndex.BoosterHammer)
{
    public const string EffectName = "Eff_item_hammer";
    public const float SwingTime = 0.5f;

    private const float AfterglowTime = 0.8f;

    /// <summary>Whether the hammer waits for its cell or is striking it. Some obstacles take its blow differently.</summary>
    public static bool isMagicHammerUsing => PerRun<BoosterMagicHammer>.Value is var hammer && hammer.IsAlive() && hammer.IsInUse;

    protected override string GuideText => "Select a Creatures or an Obstacle you want removed!";

    protected override SFXIndex PressSound => SFXIndex.GameItemButtonClickHammer;

    /// <summary>
    /// An obstacle decides for itself; only without one does the chip's type count. A cell with
    /// neither is refused.
    /// </summary>
    public override bool CheckCanCrush(Slot cell) =>
        cell.canBeCrush
        && (cell.GetBlock()?.EnableBoosterHammer ?? cell.GetChip() is { chipType: not (ChipType.BringDown or ChipType.CandyChip) });

    protected override void OnCreate() => PerRun<BoosterMagicHammer>.Value = this;

    protected override IEnumerator<Wait> ActOn(Slot cell)
    {
        ContentAssistant.main.GetItem(EffectName, cell.Position with { Z = 0 }).Destroy(SwingTime + AfterglowTime);
        yield return Wait.Seconds(SwingTime);

        BoardManager.main.SlotCrush(cell.x, cell.y, radius: false, ScoreType.ChipCrushByItemBlock);
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        // The obstacle is looked up again after the crush, so a cell left without one skips this
        // step.
        cell.GetBlock()?.CrushByBooster(boosterType);
    }
}
