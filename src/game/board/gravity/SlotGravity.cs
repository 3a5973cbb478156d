using System.Diagnostics.CodeAnalysis;

namespace Brevant.Board;

/// <summary>A cell's gravity: every frame it hands a resting chip on to the cell below, or else slides it diagonally.</summary>
public sealed class SlotGravity : Component
{
    /// <summary>Whether chips may slide into empty cells. It is one value for the whole board.</summary>
    public bool shadow => Board.IsInShadow;

    private Slot Slot => field ??= Node.Require<Slot>();

    private BoardManager Board => field ??= BoardManager.main;

    private GameMain Session => field ??= GameMain.main;

    /// <summary>Works the shadow out again; called whenever walls, obstacles or cells change.</summary>
    public static void Reshading()
    {
        if (BoardManager.Existing is { slotGroup: not null } board) board.IsInShadow = !IsFedByTeleportsAlone(board);
    }

    /// <summary>True when it handed the chip on. The chip then travels there by itself.</summary>
    public bool GravityReaction()
    {
        if (!Enabled || Slot.isPausingGravity || Slot.GetChip() is not { canMove: true } chip) return false;
        if (!Session.CanIGravity() || !chip.IsOnCell || FindTarget() is not { } target || !chip.TakeHandOn()) return false;

        target.SetChip(chip);
        return true;
    }

    protected override void Start() => Reshading();

    protected override void Update() => GravityReaction();

    /// <summary>Whether every column runs unbroken from its foot up to the exit of a teleport.</summary>
    private static bool IsFedByTeleportsAlone(BoardManager board)
    {
        for (int x = 0; x < MapData.MaxWidth; x++)
        {
            for (int y = 0; y < MapData.MaxHeight; y++)
            {
                var cell = board.slots[BoardManager.SlotKey(x, y)];
                if (cell is { block: null, teleportTarget: true }) break;
                if (cell is not { gravity: true, isPausingGravity: false } || cell.GetNearSlotDropUp() is null) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Where falls meet, two cells can each lead into the other, straight or aslant. Neither passes a chip to the other, or
    /// a chip would go back and forth for good.
    /// </summary>
    private bool IsWayBack(Slot cell) =>
        cell.GetNearSlotDropDown() == Slot || cell.GetNearSlotDropDownLeft() == Slot || cell.GetNearSlotDropDownRight() == Slot;

    private Slot? IfTakesSlide(Slot? cell) => cell is { IsOpen: true } && TakesSlide(cell) ? cell : null;

    private bool TakesSlide(Slot cell) => !IsWayBack(cell) && cell.GetShadow() && !cell.GetChipShadow();

    /// <summary>
    /// Whether a chip can come into the cell once the chips now falling have come to rest: it holds none at rest, and no
    /// obstacle without a chip.
    /// </summary>
    public static bool IsOpenOnceSettled([NotNullWhen(true)] Slot? cell) =>
        cell is { gravity: true, isPausingGravity: false } && cell.GetChip() is not { move: false }
        && (cell.block is null || cell.GetChip() is not null);

    /// <summary>Where a chip resting here slides once the chips now falling have come to rest; none when it stays.</summary>
    public Slot? SlideOnceSettled()
    {
        if (!Enabled || Slot.isPausingGravity || Slot.DropLock) return null;
        return new[] { Slot.GetNearSlotDropDownLeft(), Slot.GetNearSlotDropDownRight() }
            .FirstOrDefault(cell => IsOpenOnceSettled(cell) && TakesSlide(cell));
    }

    /// <summary>
    /// Whether the cells below lead round to this one, as cells whose drop directions go round in a ring do. A chip would
    /// go round such a loop for ever, so it rests where it is.
    /// </summary>
    private bool LeadsBackHere(Slot below)
    {
        var next = below;
        for (int step = 0; step < BoardManager.MaxSlotCount && next is not null; step++, next = next.GetNearSlotDropDown())
        {
            if (next == Slot) return true;
        }
        return false;
    }

    private Slot? FindTarget()
    {
        if (Slot.GetNearSlotDropDown() is { IsOpen: true } below && !IsWayBack(below) && !LeadsBackHere(below)) return below;
        if (Slot.DropLock) return null;

        var left = IfTakesSlide(Slot.GetNearSlotDropDownLeft());
        var right = IfTakesSlide(Slot.GetNearSlotDropDownRight());
        if (left is null || right is null) return left ?? right;
        return Rng.Value > 0.5f ? right : left;
    }
}
