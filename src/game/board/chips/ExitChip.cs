namespace Brevant.Board;

/// <summary>A goal object that no crush harms. It is collected when it has been brought down to an exit.</summary>
public abstract class ExitChip : Chip
{
    protected ExitChip(ChipType kind) : base(kind) => destroyable = false;

    /// <summary>Whether it is collected only once it has landed, rather than as soon as an exit holds it.</summary>
    protected abstract bool MustRest { get; }

    protected abstract IEnumerator<Wait> Collect(Slot exit);

    protected override void Update()
    {
        base.Update();
        if (destroing || (MustRest && move) || Slot is not { bringDownEndSlot: true } exit) return;
        if (!GameMain.main.isPlaying || AnimationAssistant.main.Swaping) return;

        GameMain.main.targetBringDownRemainCount--;
        BeginRemoval();
        StartRoutine(Collect(exit));
    }
}
