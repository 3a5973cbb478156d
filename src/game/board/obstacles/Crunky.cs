namespace Brevant.Board;

/// <summary>A block that fills its cell and takes up to three hits, also from matches beside it.</summary>
public sealed class Crunky : BlockInterface
{
    public const string LevelDownTrigger = "SetLevelDown";

    private const float CrumbleTime = 1;

    /// <summary>The hits left.</summary>
    public int level = 1;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize() => FillCell();

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHitOncePerEvent()) return;

        level--;
        SoundSFX.PlayCap(SFXIndex.CrackerRemove);
        animator?.SetTrigger(LevelDownTrigger);
        ShowCrushEffect(CrumbleTime);
        if (level > 0) return;

        GameMain.main.DecreaseCollect(CollectBlockType.Crunky, countPrevValue: true);
        LeaveCell(destroyAfter: CrumbleTime);
    }
}
