namespace Brevant.Board;

/// <summary>An object of the cracker goal. It counts as soon as it reaches an exit.</summary>
public sealed class OreoCracker() : ExitChip(ChipType.OreoCracker)
{
    protected override bool MustRest => false;

    protected override IEnumerator<Wait> Collect(Slot exit)
    {
        animator?.SetTrigger(LeaveTrigger);
        SoundSFX.PlayCap(SFXIndex.CollectGet);
        ParentRemove();
        yield return Wait.Frame;

        GameMain.main.DecreaseCollect(CollectBlockType.OreoCracker, countPrevValue: true);
        Node.Despawn();
    }
}
