namespace Brevant.Board;

/// <summary>Sends a chip that comes to rest in its cell to another cell.</summary>
public sealed class SlotTeleport(int targetID) : Component
{
    /// <summary>Teleport ids count cells in rows of twelve, whatever the width of the board.</summary>
    private const int IdsPerRow = 12;

    private const float delay = 0.15f;

    private double lastTime = double.NegativeInfinity;

    /// <summary>The exit; none when the id names no cell.</summary>
    public Slot? target { get; private set; }

    private Slot Slot => field ??= Node.Require<Slot>();

    public Slot? FindExit() => BoardManager.main.GetSlot((targetID - 1) % IdsPerRow, (targetID - 1) / IdsPerRow);

    protected override void Start()
    {
        target = FindExit();
        target?.teleportTarget = true;
        SlotGravity.Reshading();
    }

    protected override void Update()
    {
        if (target is not { IsOpen: true } || Slot.block is not null) return;
        if (Slot.GetChip() is not { canMove: true, IsOnCell: true } chip) return;
        if (Time.Elapsed - lastTime < delay || !GameMain.main.CanIGravity()) return;

        lastTime = Time.Elapsed;
        chip.TeleportTo(target);
    }
}
