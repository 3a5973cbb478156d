namespace Brevant.Board;

// A digging board is a window onto a longer grid. It scrolls a line at a time: cells leave at one edge and enter at the other.
public sealed partial class BoardManager
{
    /// <summary>A scroll step is running.</summary>
    public bool isProcessDigBoard;

    /// <summary>A run of scroll steps has begun and not yet ended.</summary>
    public bool IsMovingNextLine;

    private static MapData Level => MapData.main;

    public bool IsDigBlock(int x, int y) => boardData.GetSlot(x, y) && boardData.blocks[x, y]
        is (>= IBlockType.Digging_HP1 and <= IBlockType.Digging_HP3_Bomb3)
        or (>= IBlockType.Digging_HP1_Treasure_G1 and <= IBlockType.Digging_HP3_Treasure_G3);

    /// <summary>How many lines a position lies from the edge at which new lines enter.</summary>
    public static int LinesFromEntry(int x, int y) => Level.diggingScrollDirection switch
    {
        MapData.ScrollUp => y,
        MapData.ScrollDown => height - 1 - y,
        MapData.ScrollRight => x,
        MapData.ScrollLeft => width - 1 - x,
        _ => 0,
    };

    /// <summary>How many lines the farthest digging block lies from the entry line; 0 when there is none.</summary>
    public int SearchHighestDigBlock() =>
        MapBoardData.Cells.Max(place => IsDigBlock(place.x, place.y) ? LinesFromEntry(place.x, place.y) : 0);

    /// <summary>Whether the lines of the stitched grid are used up.</summary>
    public bool DigCheckLineDataIndexEnd() => Level.GetDiggingDirectionXYDelta() switch
    {
        (0, 0) => true,
        (0, _) => Level.currentLineDataIndex > Level.heightDig,
        _ => Level.currentLineDataIndex > Level.widthDig,
    };

    public void DigAddUpLineDataIndex() => Level.currentLineDataIndex++;

    /// <summary>Scrolls by a line, and on by more for as long as the digging condition holds. Nothing falls or matches meanwhile.</summary>
    public IEnumerator<Wait> ProcessDigMoveNextLine()
    {
        if (IsMovingNextLine) yield break;

        using var freeze = new BoardFreeze(animates: true);
        var panel = CPanelGameUI.Instance;
        IsMovingNextLine = true;
        try
        {
            do
            {
                yield return Wait.Frame;
                DigAddUpLineDataIndex();
                if (DigCheckLineDataIndexEnd()) yield break;

                panel.EnableGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Digging);
                yield return Wait.For(ProcessDigBoard());
            }
            while (GameMain.main.CheckDiggingCondition());
        }
        finally
        {
            IsMovingNextLine = isProcessDigBoard = false;
            panel.DisableGameCameraMasking();
        }
    }

    private IEnumerator<Wait> ProcessDigBoard()
    {
        var session = GameMain.main;
        isProcessDigBoard = true;
        SoundSFX.Play(SFXIndex.DigLine);
        foreach (var section in Sections) section.ClearEffects();

        var leaving = new List<Slot>();
        var farSideFirst = MapBoardData.Cells.OrderByDescending(place => LinesFromEntry(place.x, place.y));
        foreach (var (x, y) in farSideFirst) DigExecuteForLoopContents(x, y, leaving);
        foreach (var cell in leaving) PassOnGenerator(cell);
        RefreshNearSlots();
        yield return Wait.Seconds(session.movingSlotTime);

        FinishSlides();
        foreach (var cell in leaving) DigDestroySlot(cell);
        foreach (var section in Sections) DrawSectionOutlineEffect(section);
        isProcessDigBoard = false;
    }

    private void DigExecuteForLoopContents(int x, int y, List<Slot> leaving)
    {
        var (dx, dy) = Level.GetDiggingDirectionXYDelta();
        var (time, ease) = (GameMain.main.movingSlotTime, GameMain.main.movingSlotEase);
        if (IsInvalidCoordi(x + dx, y + dy))
        {
            MoveSlot(x, y, x + dx, y + dy, time, ease);
        }
        else if (GetSlot(x, y) is { } last)
        {
            TakeRecord(x, y);
            listWall.RemoveAll(wall => wall.Node.Parent == last.Node);
            Slide(last, x + dx, y + dy, time, ease);
            leaving.Add(last);
        }
        if (!Level.DigCheckLastLine(x, y)) return;

        var cell = CreateDugSlot(x, y);
        cell.Node.LocalPosition = GetSlotOffset(x - dx, y - dy).WithZ();
        Slide(cell, x, y, time, ease);

        // Generators that lie along the scroll travel with their cells, and would leave the new lines unfed.
        if (HasDropList(x, y) && Vector2.Dot(cell.Drop.Along, new Vector2(dx, dy)) == 0) cell.SetGenerator(true);
    }

    /// <summary>Makes a cell of the entry line, with all that the stitched grids put on it.</summary>
    private Slot CreateDugSlot(int x, int y)
    {
        var (digX, digY) = Level.TransformXYConsiderCurrentLineDataIndex(x, y);
        (boardData.slots[x, y], boardData.rail[x, y], boardData.safeObsSlot[x, y]) = (true, false, false);
        CopyDug(Level.blocksDig, boardData.blocks);
        CopyDug(Level.rockCandyTileDig, boardData.rockCandyTile);
        CopyDug(Level.dropDirectionDig, boardData.dropDirection);
        CopyDug(Level.dropLockDig, boardData.dropLock);
        CopyDug(Level.param1Dig, boardData.param1);
        CopyDug(Level.param2Dig, boardData.param2);
        boardData.chips[x, y] = MapBoardData.NoChip;

        var cell = CreateSlot(x, y);
        cell.SetSlotBackground((x + y + Level.currentLineDataIndex) % 2);
        cell.Initialize();
        CompatibleCreateBlock(x, y, boardData.blocks[x, y]);
        if (!HasRoomForChip(cell)) return cell;

        // 9 and 10 are marks, not colour numbers.
        int chip = Level.chipsDig[digX, digY];
        if (chip is not (9 or 10) && (chip >= 0 || cell.block is not null)) GetNewSimpleChip(x, y, cell.Position);
        AddPowerup(x, y, (Powerup)Level.powerUpsDig[digX, digY]);
        return cell;

        void CopyDug<T>(T[,] stitched, T[,] grid) => grid[x, y] = stitched[digX, digY];
    }

    private void PassOnGenerator(Slot leaving)
    {
        if (leaving.generator && HasDropList(leaving.x, leaving.y)) GetSlot(leaving.x, leaving.y)?.SetGenerator(true);
    }

    private void DigDestroySlot(Slot cell)
    {
        foreach (var list in actors.Values.Cast<System.Collections.IList>()) list.Remove(cell.block);
        Discard(cell.Node);
    }
}
