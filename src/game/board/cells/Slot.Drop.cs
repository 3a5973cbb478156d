namespace Brevant.Board;

// Where chips come from and go to, and the pause of a cell's gravity.
public sealed partial class Slot
{
    /// <summary>For <see cref="PauseGravity"/>: until <see cref="ResumeGravity"/>.</summary>
    public const float UntilResumed = 0;

    /// <summary>Whether a chip that cannot fall straight is kept from sliding out sideways.</summary>
    public bool DropLock;

    public bool isPausingGravity;
    public bool isInfinityPauseGravity;

    private Routine? pauseTimer;

    public DropDirection dropDirection
    {
        get;
        set => (field, Drop) = (value, DropAxes.Of(value));
    }

    public DropDirection DropDir => dropDirection;

    public DropAxes Drop { get; private set; } = DropAxes.Of(DropDirection.Down);

    /// <summary>Whether gravity may put a chip here now.</summary>
    public bool IsOpen => slotForChip.chip is null && gravity && !isPausingGravity;

    public void SetDropDirection(DropDirection direction) => dropDirection = direction;

    public void SetDropLock(bool isLocked) => DropLock = isLocked;

    /// <summary>Makes the cell a source of new chips, or stops it from being one.</summary>
    public void SetGenerator(bool isOn)
    {
        if (Node.Get<SlotGenerator>() is { } existing) existing.Enabled = isOn;
        else if (isOn) Node.Add(new SlotGenerator());
        generator = isOn;
    }

    public Slot? GetNearSlotDropUp() => nearSlot[Drop.Up];

    public Slot? GetNearSlotDropDown() => nearSlot[Drop.Down];

    public Slot? GetNearSlotDropLeft() => nearSlot[Drop.Left];

    public Slot? GetNearSlotDropRight() => nearSlot[Drop.Right];

    public Slot? GetNearSlotDropDownLeft() => nearSlot[Drop.DownLeft];

    public Slot? GetNearSlotDropDownRight() => nearSlot[Drop.DownRight];

    public Side GetSideSlotHead() => Drop.Up;

    public bool IsExistDropWall() => dropWallMask[Drop.Down];

    /// <summary>The first straight neighbour that drops its chips into this cell.</summary>
    public Slot? GetNearSlotDropHead()
    {
        foreach (var side in Utils.straightSides)
        {
            if (nearSlot[side] is { } neighbour && neighbour.Drop.Up == side) return neighbour;
        }
        return null;
    }

    public bool GetShadow() => slotGravity.shadow;

    /// <summary>Whether a chip is on its way into this cell from above. A closed loop of cells counts as one.</summary>
    public bool GetChipShadow()
    {
        var head = GetNearSlotDropHead();
        for (int steps = 0; head is { gravity: true, isPausingGravity: false }; steps++)
        {
            bool isLoop = steps == BoardManager.MaxSlotCount;
            if (isLoop || head.GetChip() is not null) return true;
            head = head.GetNearSlotDropHead();
        }
        return false;
    }

    /// <summary>Stops chips from falling into the cell or out of it, for some seconds or <see cref="UntilResumed"/>.</summary>
    public void PauseGravity(float time)
    {
        pauseTimer?.Stop();
        isPausingGravity = true;
        isInfinityPauseGravity = time <= UntilResumed;
        if (!isInfinityPauseGravity) pauseTimer = Invoke(time, () => isPausingGravity = isInfinityPauseGravity);
    }

    public void ResumeGravity()
    {
        pauseTimer?.Stop();
        isPausingGravity = isInfinityPauseGravity = false;
    }
}
