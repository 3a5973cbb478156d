namespace Brevant.Board;

/// <summary>
/// Base of the mix effects. An effect is a chip, so that it can occupy a cell, but it is pinned and cannot be crushed.
/// It never lands, which keeps the board busy for as long as it is out of its pool. Whatever it takes hold of through
/// this class is let go when it goes back, however that comes about.
/// </summary>
public abstract partial class BombMixEffect : Chip
{
    private const float PartnerPauseTime = 0.24f;

    private readonly List<Slot> heldCells = [];
    private BoardManager? lockedBoard;
    private Sound? loopSound;

    /// <summary>True from the spawn until the effect is over.</summary>
    public bool destroingLock;

    /// <summary>The colour that the mix goes after, and the colour of its other chip.</summary>
    public int targetId, subId;

    protected BombMixEffect() : base(ChipType.None) => destroyable = false;

    /// <summary>Whether obstacles that have just been hit can be hit again by this effect.</summary>
    protected virtual bool StartsAnEvent => true;

    /// <summary>Spawns an effect into a cell, where it waits to be started; none, and the cell is left alone, if the pool has none.</summary>
    public static BombMixEffect? Place(SpawnStringBlockType kind, Slot cell)
    {
        if (SpawnStringBlock.GetSpawnBlockObject(kind) is not { } node) return null;

        var effect = node.Require<BombMixEffect>();
        cell.SetChip(effect);
        effect.Position = cell.Position;
        return effect;
    }

    public virtual void StartMixEffect() => StartRoutine(Play(MixEffect));

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        while (destroingLock) yield return Wait.Frame;
        Node.Despawn();
    }

    /// <summary>What the effect does, from the cell that it was placed in. When this ends, so does the effect.</summary>
    protected abstract IEnumerator<Wait> MixEffect(Slot centre);

    /// <summary>Starts the effect that a swap has made.</summary>
    protected virtual void StartFromSwap(Slot cell, Slot partner, Side swapDirection)
    {
        HoldGravity(cell);
        partner.PauseGravity(PartnerPauseTime);
        StartMixEffect();
    }

    /// <summary>Runs steps from the effect's cell, and then returns the effect to its pool, even if they fail.</summary>
    protected IEnumerator<Wait> Play(Func<Slot, IEnumerator<Wait>> steps)
    {
        int life = Node.Life;
        try
        {
            if (Slot is not { } centre) yield break;

            Position = centre.Position;
            IsMatching = true;
            GameMain.main.turnMixes++;
            if (StartsAnEvent) GameMain.main.EventCounter();
            yield return Wait.For(steps(centre));
        }
        finally
        {
            if (Node.Life == life && Node.IsActive) Node.Despawn();
        }
    }

    /// <summary>Pauses a cell's gravity until the effect is over.</summary>
    protected void HoldGravity(Slot cell)
    {
        cell.PauseGravity(Slot.UntilResumed);
        if (!heldCells.Contains(cell)) heldCells.Add(cell);
    }

    /// <summary>Lets go of a held cell ahead of time.</summary>
    protected void ReleaseGravity(Slot cell)
    {
        if (heldCells.Remove(cell)) cell.ResumeGravity();
    }

    /// <summary>Lets go of every held cell.</summary>
    protected void ReleaseGravity()
    {
        foreach (var cell in heldCells) cell.ResumeGravity();
        heldCells.Clear();
    }

    /// <summary>Keeps every chip of the board from falling, until the effect is over or lets go.</summary>
    protected void LockDrop(bool isLocked = true)
    {
        if (isLocked == (lockedBoard is not null)) return;

        (lockedBoard ?? BoardManager.main).HoldDrop(isLocked);
        lockedBoard = isLocked ? BoardManager.main : null;
    }

    /// <summary>Loops a sound until the effect is over.</summary>
    protected void LoopSound(SFXIndex sound)
    {
        loopSound?.Stop();
        loopSound = SoundSFX.Play(sound, loop: true);
    }

    protected void StopLoopSound() => loopSound?.Stop();

    /// <summary>The blast of this mix, with the jelly of the cell it starts from.</summary>
    protected Blast BlastFrom(Slot centre) => new(id, centre.IsPaintedJelly, subId);

    /// <summary>Hits the layers and the obstacle of the cell that the mix stood in.</summary>
    protected static void CrushCentre(Slot centre, ScoreType scoreType) =>
        BoardManager.main.SlotCrush(centre.x, centre.y, radius: false, scoreType, includeCrushChip: false);

    protected override void OnSpawn()
    {
        base.OnSpawn();
        id = targetId = subId = NoColor;
        canMove = false;
        destroingLock = true;
    }

    protected override void GiveBack()
    {
        base.GiveBack();
        ReleaseGravity();
        LockDrop(false);
        StopLoopSound();
        destroingLock = false;
    }
}
