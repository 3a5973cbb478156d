/*
 * Builds the current sub-map's playing field from its data grids and tears it down again.
 * CreateBoard removes the old board, loads boardData and then runs the generation steps, which all
 * read those grids. Cells come first, because chips, powerups and markers are placed by walking or
 * extending the registered cells. The slotGroup field doubles as the sign that a board exists:
 * GenerateSlots sets it and ForgetBoard clears it.
 */
namespace Brevant.Board;

// From a sub-map's data to live cells and chips, and back to nothing.
public sealed partial class BoardManager
{
    private const float MarkerDistance = 48;

    private static readonly Vector2 CowBellOffset = new(0, 23);

    public readonly List<Node> listCowBell = [];

    // The board's own copies, which sections move along with their cells.
    public Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDrop = [];
    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDrop = [];
    public bool[,] bringDownGenerator = new bool[width, height];

    private static GoalTarget Goal => MapData.main.target;

    public void StartBoard()
    {
        // Index 0 also makes CreateBoard call GameMain.Reset, which later sub-maps skip, so what
        // that call resets carries over from one sub-map to the next.
        CurrentMapIndex = 0;
        CreateBoard();
    }

    /// <summary>Builds the level's current sub-map in place of whatever board there is.</summary>
    public void CreateBoard()
    {
        RemoveBoard();
        boardData = MapData.main.CurrentMapBoardData;
        boardData.InitForGamePlay();
        GameMain.ResetBoard();
        if (CurrentMapIndex == 0) GameMain.Reset();

        GenerateSlots();
        GenerateBlocks();
        SetYarnBlocks();
        RefreshTunnelWall();
        GenerateWalls();
        GenerateDropWalls();
        GenerateChips();
        GeneratePowerups();
        SetRailSlot();
        GenerateGoalFeatures();
        DrawTutorialOutlineEffect();

        GameMain.main.Enabled = true;
        GameMain.main.EventCounter();
    }

    public void RemoveBoard()
    {
        RemoveTutorialOutlineEffect();
        listRailStartSlot.Clear();
        // With no group there is no board, so the first build and a repeated removal stop here.
        if (slotGroup is null) return;

        // Pooled objects go back before the group is destroyed, while their nodes are still alive.
        if (GamePools.IsEnablePoolGameEffect) GamePools.PoolGameEffect.DespawnAll();
        if (GamePools.IsEnablePoolGameBlocks) GamePools.PoolGameBlocks.DespawnAll();

        // Destruction waits for the end of the frame, and the old cells must not act until then.
        slotGroup.SetActive(false);
        slotGroup.Destroy();
        ForgetBoard();
    }

    /// <summary>
    /// Only drops the references and destroys nothing. RemoveBoard calls it at once, so that
    /// CreateBoard can fill the slots again in the same frame.
    /// </summary>
    private void ForgetBoard()
    {
        slotGroup = rescueGingerManGroup = BoardOutlineGroup = null;
        ObjRescueGingerMan.Clear();
        Array.Clear(slots);
    }

    /// <summary>Makes the cell of a position from the sub-map's grids and registers it. It is not linked to its neighbours yet.</summary>
    public Slot CreateSlot(int x, int y)
    {
        bool isRail = boardData.rail[x, y];
        var node = ContentAssistant.main.GetItem(isRail ? "SlotEmptyRail" : "SlotEmpty").HangOn(Group, GetSlotOffset(x, y));
        node.Name = "Slot_" + PlaceName(x, y);

        var cell = node.Require<Slot>();
        (cell.x, cell.y, cell.isSafeObs) = (x, y, boardData.safeObsSlot[x, y]);
        cell.SetDropDirection(boardData.dropDirection[x, y]);
        cell.SetDropLock(boardData.dropLock[x, y]);
        if (isRail)
        {
            cell.SetRailImage(boardData.railImage[x, y]);
        }
        else
        {
            // Alternates 0 and 1 like a chequerboard: cell (2, 3) gets 1 and its neighbour (3, 3)
            // gets 0.
            cell.SetSlotBackground((x + y) % 2);
            cell.GenerateRockCandy(boardData.rockCandyTile[x, y]);
        }
        return slots[SlotKey(x, y)] = cell;
    }

    private void GenerateSlots()
    {
        slotGroup = Node.Create("Slots", Node).With(new BoardLifetime());
        slotGroup.Position = CPanelGameUI.Instance.GetBoardPosition();
        if (IsOffCentreByHalfACell()) slotGroup.SetPositionX(HalfCell);

        dicGeneratorDrop = new(boardData.dicGeneratorDropBlock);
        dicGeneratorSpecialDrop = new(boardData.dicGeneratorSpecialDropBlock);
        bringDownGenerator = (bool[,])boardData.bringDownGenerator.Clone();
        listCowBell.Clear();

        for (int x = 0; x < boardData.width; x++)
        {
            for (int y = 0; y < boardData.height; y++) GenerateSlot(x, y);
        }

        DrawBoardOutline();
        foreach (var section in Sections) DrawSectionOutlineEffect(section);
        // A separate pass, so that every cell is registered before the first one is initialized,
        // whatever order they were made in.
        foreach (var cell in AllSlots) cell.Initialize();
    }

    /// <summary>
    /// Compares the empty columns right and left of the used ones; an odd difference means half a
    /// cell. With width 9 and columns 1 to 6 in use, 8 - 6 - 1 = 1, so the group shifts; with
    /// columns 1 to 7 it is 0. A board without cells gives false, as Max would throw.
    /// </summary>
    private bool IsOffCentreByHalfACell()
    {
        var columns = MapBoardData.Cells.Where(place => boardData.slots[place.x, place.y]).Select(place => place.x).ToList();
        return columns.Count > 0 && int.IsOddInteger(boardData.width - 1 - columns.Max() - columns.Min());
    }

    /// <summary>
    /// A gap in the map stays a hole, except in digging levels. There it becomes a real cell with a
    /// blank block, written back to boardData so that the later steps see it too.
    /// </summary>
    private void GenerateSlot(int x, int y)
    {
        if (!boardData.slots[x, y])
        {
            if (Goal != GoalTarget.Digging) return;
            (boardData.slots[x, y], boardData.blocks[x, y]) = (true, IBlockType.DiggingBlank);
        }

        var cell = CreateSlot(x, y);
        // The dictionary was copied but its entries were not, so this refreshes the same object
        // that the sub-map's data holds.
        dicGeneratorSpecialDrop.GetValueOrDefault(new BoardPosition(x, y))?.RefreshTotalProb(boardData.ColorsInPlay);
        cell.SetGenerator(HasDropList(x, y));
        if (boardData.teleport[x, y] > 0) cell.Node.Add(new SlotTeleport(boardData.teleport[x, y]));
        if (Goal is GoalTarget.BringDown or GoalTarget.CollectCracker) MarkBringDown(cell);
    }

    private void MarkBringDown(Slot cell)
    {
        var farSide = cell.Drop.Along * MarkerDistance;
        if (bringDownGenerator[cell.x, cell.y]) cell.Attach("BringDownStartInfo", -farSide, cell.Drop.Turn);
        if (!boardData.bringDownGoal[cell.x, cell.y]) return;

        cell.bringDownEndSlot = true;
        if (Goal == GoalTarget.BringDown)
        {
            cell.Attach("BringDownEndInfo", farSide, cell.Drop.Turn);
            return;
        }
        // Only CollectCracker gets this far. The largest y wins: goal cells at 2 and 5 leave at
        // least 5.
        GameMain.main.targetOreoMilkHeight = Math.Max(GameMain.main.targetOreoMilkHeight, cell.y);
        listCowBell.Add(cell.Attach("CowBell", CowBellOffset));
    }

    private void GenerateChips()
    {
        boardData.FirstChipGeneration();
        foreach (var cell in AllSlots.Where(HasRoomForChip))
        {
            GetNewSimpleChip(cell.x, cell.y, cell.Position, boardData.chips[cell.x, cell.y]);
        }
    }

    /// <summary>
    /// Runs after GenerateChips and with the same filter, so it visits the cells that were just
    /// given chips.
    /// </summary>
    private void GeneratePowerups()
    {
        foreach (var cell in AllSlots.Where(HasRoomForChip)) AddPowerup(cell.x, cell.y, (Powerup)boardData.powerUps[cell.x, cell.y]);
    }

    private bool HasRoomForChip(Slot cell) =>
        boardData.blocks[cell.x, cell.y] is var type && (type == IBlockType.None || MapData.IsBlockTypeIncludingChip(type));

    private void GenerateGoalFeatures()
    {
        if (Goal == GoalTarget.Kestrove) GenerateKestroveGate();
        if (Goal == GoalTarget.Jelly) GenerateJelly();
        if (Goal == GoalTarget.CollectCracker) GenerateMilkTileFirst();
        // Depends on a count and not on the goal, so it can come on top of any of the others.
        if (MapData.main.GetRescueGingerManCount() > 0) GenerateRescueGingerMan();
        if (Goal == GoalTarget.Digging) CPanelGameUI.Instance.InitGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Digging);
    }
}
