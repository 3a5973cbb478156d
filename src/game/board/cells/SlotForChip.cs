namespace Brevant.Board;

/// <summary>A cell's chip holder. A chip has at most one holder, and a holder at most one chip.</summary>
public sealed partial class SlotForChip : Component
{
    /// <summary>What the sub-map's chip grid holds for a bring-down object, which has no colour.</summary>
    private const int BringDownMark = 2;

    /// <summary>The chip that rests in the cell or is falling into it.</summary>
    public Chip? chip;

    public Slot slot => field ??= Node.Require<Slot>();

    public Slot? this[Side side] => slot[side];

    public Chip? GetChip() => chip;

    /// <summary>Takes a chip from wherever it was held. The chip stays where it is seen, and falls here by itself.</summary>
    public void SetChip(Chip? newChip)
    {
        if (!newChip.IsAlive()) return;

        var grid = BoardManager.main.boardData.chips;
        if (chip?.parentSlot == this) chip.parentSlot = null;
        if (newChip.parentSlot is { } former && former.chip == newChip)
        {
            former.chip = null;
            grid[former.slot.x, former.slot.y] = MapBoardData.NoChip;
        }

        var position = newChip.Position;
        Node.Add(newChip.Node);
        newChip.Position = position;

        (chip, newChip.parentSlot) = (newChip, this);
        grid[slot.x, slot.y] = newChip.chipType == ChipType.BringDown ? BringDownMark : newChip.id;
    }
}
