namespace Brevant.Board;

/// <summary>Makes a new chip whenever its cell is empty.</summary>
public sealed class SlotGenerator : Component
{
    /// <summary>The next entry of the scripted drop list.</summary>
    public int generatorDropIndex;

    /// <summary>From the cell to where new chips appear: one cell back against the drop.</summary>
    public Vector3 vCreateOffset => (Slot.Drop.Along * -BoardManager.slotoffset).WithZ();

    private Slot Slot => field ??= Node.Require<Slot>();

    private BoardManager Board => field ??= BoardManager.main;

    private GameMain Session => field ??= GameMain.main;

    private Vector3 CreationPoint => Position + vCreateOffset;

    protected override void OnCreate() => Slot.generator = true;

    // After the frame's crushes and before the next frame's gravity, so that no neighbour slides into a column about to be fed.
    protected override void LateUpdate()
    {
        Session.isJustGenerateChip = false;
        if (Slot.GetChip() is not null || Slot.block is not null || Slot.isPausingGravity || !Session.CanIGravity()) return;
        if (DropGoalObject() is not null) return;

        if (Session.IsTurnOverlong) Board.GetNewSimpleChip(Slot.x, Slot.y, CreationPoint, Board.GetColorMakingNoLine(Slot))?.isLateRefill = true;
        else if (DropFromLists() is { } chip) chip.Position = CreationPoint;
        else Board.GetNewSimpleChip(Slot.x, Slot.y, CreationPoint);

        Board.SetChipPositionNextDownChip(Slot.x, Slot.y);
        Session.isJustGenerateChip = true;
    }

    private Chip? DropGoalObject()
    {
        var level = MapData.main;
        int onBoard = Session.createdBringDownCount + Session.targetBringDownRemainCount - Session.targetBringDownCount;
        bool isDue = onBoard < level.keepShowBringDownObjectCount && Session.createdBringDownCount < Session.targetBringDownCount
            && !Session.IsTurnOverlong;
        if (!isDue || !Board.bringDownGenerator[Slot.x, Slot.y]) return null;

        return level.target switch
        {
            GoalTarget.BringDown => Board.GetBringDownChip(Slot.x, Slot.y, CreationPoint),
            GoalTarget.CollectCracker when Session.canMakeOreoCracker => Board.GetOreoCrackerChip(Slot.x, Slot.y, CreationPoint),
            _ => null,
        };
    }

    /// <summary>The chip that the cell's drop list asks for; none when any plain one will do.</summary>
    private Chip? DropFromLists()
    {
        var place = new BoardPosition(Slot.x, Slot.y);
        if (Board.dicGeneratorSpecialDrop.TryGetValue(place, out var weighted))
        {
            if (Session.isGameResult || weighted.DrawOne() is not { chipType: not ChipType.ChamelonChip } drawn) return null;
            return Make(drawn.chipType, Math.Max(0, drawn.chipColor - 1));
        }

        if (generatorDropIndex >= MapData.MaxDropList || !Board.dicGeneratorDrop.TryGetValue(place, out var scripted)) return null;
        var entry = scripted.dropBlocks[generatorDropIndex++];
        return Make(entry.chipType, entry.chipColor == 0 ? Board.boardData.GetRandomChip() : entry.chipColor - 1);
    }

    private Chip? Make(ChipType kind, int color)
    {
        var powerup = (Powerup)MapData.ChipTypeToPowerup(kind);
        return Board.AddPowerup(Slot.x, Slot.y, powerup, color) ?? Board.GetNewSimpleChip(Slot.x, Slot.y, CreationPoint, color);
    }
}
