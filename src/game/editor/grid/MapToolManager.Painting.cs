/*
 * Applies one palette key to one cell of the sub-map. Paint picks a handler by SelectedMenuType,
 * and the handler switches on the key to toggle, set or remove a value. Threads (ribbon, yarn,
 * knot, cloth button) and obstacles push each other out, through RemoveThreads and RemoveObs.
 * Number chocolates carry a running order from 1 without gaps, so an obstacle is taken off with
 * RemoveObs, which closes the gap, and not with SetBlock alone. The handlers redraw other cells
 * that change with the painted one, but not the painted cell itself.
 */
namespace Brevant.Editor;

using static Brevant.Data.LevelText;
using static Brevant.Data.MapBoardData;

// What each palette key does to a cell of the sub-map.
public sealed partial class MapToolManager
{
    private const string Eraser = "Eraser";
    private const int ThickTile = 2;

    /// <summary>The ribbon numbers that run straight across or up, which alone can carry a knot.</summary>
    private static readonly int[] StraightRibbons = [1, 2];

    /// <summary>Lays the thick tile on every cell.</summary>
    public void OnPressOptionAllBackTile()
    {
        foreach (var (x, y) in Cells.Where(cell => SubMap.slots[cell.x, cell.y]))
        {
            SubMap.rockCandyTile[x, y] = ThickTile;
            RefreshSlot(x, y);
        }
    }

    private static void Toggle(ref bool mark) => mark = !mark;

    /// <summary>Any value that is there goes, whichever was asked for.</summary>
    private static void Toggle(ref int value, string number, bool canAdd = true) => value = value == 0 && canAdd ? Number(number) : 0;

    /// <summary>Takes off all but the cell itself, its drop direction, its milk tile and its safe mark.</summary>
    private void Clear(int x, int y)
    {
        var (map, cell) = (SubMap, new BoardPosition(x, y));
        if (selectedRailPosition == cell) StopLinkingRail();
        // RemoveThreads drops the obstacle only where it finds a thread, so a bare obstacle needs
        // this call of its own.
        RemoveObs(x, y);
        RemoveThreads(x, y);
        map.SetChip(x, y, ChipType.None, 0);
        map.RemoveRescueBear(x, y);
        map.RemoveGeneratorDropList(cell);
        map.RemoveGeneratorSpecialDropList(cell);
        map.RemoveRail(x, y);
        map.tunnel[x, y] = map.rockCandyTile[x, y] = 0;
        map.bringDownGenerator[x, y] = map.bringDownGoal[x, y] = map.jellyTile[x, y] = map.wallsH[x, y] = map.wallsV[x, y] = false;
    }

    private void Paint(string key, int x, int y)
    {
        // Without this return an empty key would still act: PaintChip would set a chip, and
        // PaintObstacle would strip the threads.
        if (key == "") return;

        switch (SelectedMenuType)
        {
            case MenuType.Slot: PaintSlot(key, x, y); break;
            case MenuType.Direction: PaintDirection(key, x, y); break;
            case MenuType.Block: PaintChip(key, x, y); break;
            case MenuType.Obstacle: PaintObstacle(key, x, y); break;
            case MenuType.Collect when key == Eraser: SubMap.RemoveRescueBear(x, y); break;
            case MenuType.Collect when key is ['R', 'B', var w, var h]: SubMap.SetRescueBear(x, y, Digit(w), Digit(h)); break;
        }
    }

    private void PaintSlot(string key, int x, int y)
    {
        var map = SubMap;
        switch (key)
        {
            case "SLOT": ChangeNull(x, y); break;
            // Unlike the numeric Toggle, another thickness replaces the old one at once: "B2"
            // turns 1 into 2, and 2 into 0.
            case "B1" or "B2": map.rockCandyTile[x, y] = map.rockCandyTile[x, y] == Digit(key[1]) ? 0 : Digit(key[1]); break;
            case "J": Toggle(ref map.jellyTile[x, y]); break;
            case "MK": Toggle(ref map.milkTile[x, y]); break;
        }
    }

    private void ChangeNull(int x, int y)
    {
        Toggle(ref SubMap.slots[x, y]);
        // The clean-up below is for a cell that has just gone. Its other contents, such as ribbons
        // or tunnels, stay stored and show again once the cell is back.
        if (SubMap.slots[x, y]) return;

        // A number that stayed behind on a missing cell would leave a gap in the order.
        if (MapData.IsNumberChocolate(SubMap.blocks[x, y])) RemoveObs(x, y);
        SubMap.rockCandyTile[x, y] = 0;
        SubMap.RemoveMovingSlot(x, y);
        SubMap.RemoveRotationSlot(x, y);
        RefreshGroups();
    }

    private void PaintDirection(string key, int x, int y)
    {
        var map = SubMap;
        switch (key)
        {
            case Eraser: RemoveThreads(x, y); break;
            case "G" or "GS": PaintGenerator(new BoardPosition(x, y), isSpecial: key == "GS"); break;
            case "GateEnter": MoveGate(ref map.gateEnterX, ref map.gateEnterY, x, y); break;
            case "GateExit": MoveGate(ref map.gateExitX, ref map.gateExitY, x, y); break;
            case "BDS" or "BDE": PaintBringDown(x, y, isStart: key == "BDS"); break;
            case "Rail": PaintRail(x, y); break;
            case "Tutorial": PaintTutorial(x, y); break;
            case "Safe": Toggle(ref map.safeObsSlot[x, y]); break;
            case ['R', 'I', .. var picture]: Toggle(ref map.railImage[x, y], picture); break;
            case ['T', 'N', .. var kind]: Toggle(ref map.tunnel[x, y], kind); break;
            // The letter's index in DirectionLetters is the enum value, the reverse of
            // MapToolSlot.KeyOf. A trailing "L" locks the direction, and a key of two characters
            // clears the lock.
            case ['D', var letter, .. var locked]:
                map.dropDirection[x, y] = (DropDirection)CellTextReader.DirectionLetters.IndexOf(letter);
                map.dropLock[x, y] = locked == "L";
                break;
            default: PaintThread(key, x, y); break;
        }
    }

    private void PaintThread(string key, int x, int y)
    {
        var map = SubMap;
        switch (key.Split('.'))
        {
            case [['R', 'B', 'N', .. var shape]]:
                Toggle(ref map.ribbon[x, y], shape);
                if (map.ribbon[x, y] > 0) RemoveObs(x, y);
                break;
            case ["YARN"]:
                Toggle(ref map.yarn[x, y]);
                if (map.yarn[x, y]) RemoveObs(x, y);
                break;
            case ["KNOT", var hits]: Toggle(ref map.knot[x, y], hits, canAdd: StraightRibbons.Contains(map.ribbon[x, y])); break;
            case ["CBTN", var hits]: Toggle(ref map.clothButton[x, y], hits, canAdd: map.yarn[x, y]); break;
        }
    }

    /// <summary>A cell that has a generator of either kind loses it.</summary>
    private static void PaintGenerator(BoardPosition cell, bool isSpecial)
    {
        var map = SubMap;
        if (!map.slots[cell.x, cell.y]) return;

        // Must be read before the removals. A special generator painted over a normal one only
        // removes it, and the next stroke adds. Clearing both lists keeps a cell from holding both
        // kinds.
        bool hadOne = map.dicGeneratorDropBlock.ContainsKey(cell) || map.dicGeneratorSpecialDropBlock.ContainsKey(cell);
        map.RemoveGeneratorDropList(cell);
        map.RemoveGeneratorSpecialDropList(cell);
        if (hadOne) return;

        if (isSpecial) map.AddGeneratorSpecialDropList(cell);
        else map.AddGeneratorDropList(cell);
    }

    private void MoveGate(ref int gateX, ref int gateY, int x, int y)
    {
        // The refs are overwritten next, so the old place is kept to redraw the cell that loses
        // the gate.
        var (oldX, oldY) = (gateX, gateY);
        (gateX, gateY) = (x, y);
        RefreshSlot(oldX, oldY);
    }

    private static void PaintBringDown(int x, int y, bool isStart)
    {
        var map = SubMap;
        if (!map.slots[x, y]) return;

        var (mark, other) = isStart ? (map.bringDownGenerator, map.bringDownGoal) : (map.bringDownGoal, map.bringDownGenerator);
        Toggle(ref mark[x, y]);
        // Runs whether the mark went on or off, so a cell is never both start and goal after a
        // stroke.
        other[x, y] = false;
    }

    private static void PaintTutorial(int x, int y)
    {
        var map = SubMap;
        var (first, second, none) = ((map.tutorial1X, map.tutorial1Y), (map.tutorial2X, map.tutorial2Y), (Unset, Unset));
        // Removal is tried first, so one cell can't fill both places. With both taken, a third
        // cell changes nothing. If the first is freed, the next new cell fills it, even while the
        // second is set.
        if (first == (x, y)) (map.tutorial1X, map.tutorial1Y) = none;
        else if (second == (x, y)) (map.tutorial2X, map.tutorial2Y) = none;
        else if (first == none) (map.tutorial1X, map.tutorial1Y) = (x, y);
        else if (second == none) (map.tutorial2X, map.tutorial2Y) = (x, y);
    }

    /// <summary>The eraser is no chip code, so it leaves a random chip.</summary>
    private void PaintChip(string key, int x, int y)
    {
        // An obstacle that includes a chip stays, and just its chip changes.
        if (!MapData.IsBlockTypeIncludingChip(SubMap.blocks[x, y])) RemoveObs(x, y);
        SubMap.SetChip(x, y, MapData.GetChipTypeFromString(key), MapData.GetChipColorFromString(key));
    }

    private void PaintObstacle(string key, int x, int y)
    {
        // Happens for each key, walls included. Since the obstacle goes along with any thread,
        // SetObs then finds the cell empty and places the new one in the same stroke.
        RemoveThreads(x, y);
        switch (key)
        {
            case Eraser: RemoveObs(x, y); break;
            case "WH": Toggle(ref SubMap.wallsH[x, y]); break;
            case "WV": Toggle(ref SubMap.wallsV[x, y]); break;
            default: SetObs(x, y, MapData.GetBlockTypeFromString(key)); break;
        }
    }

    /// <summary>Over another obstacle, the first stroke only takes that one away.</summary>
    private void SetObs(int x, int y, IBlockType blockType)
    {
        var map = SubMap;
        if (blockType == IBlockType.None || blockType == map.blocks[x, y] || !map.slots[x, y]) return;

        if (map.blocks[x, y] != IBlockType.None)
        {
            RemoveObs(x, y);
            return;
        }

        map.SetBlock(x, y, blockType);
        // With 1 and 2 on the board the new one gets 3, and with none there it gets 1.
        if (MapData.IsNumberChocolate(blockType)) map.inOrder[x, y] = FindMaxInOrder() + 1;
    }

    private void RemoveObs(int x, int y)
    {
        SubMap.SetBlock(x, y, IBlockType.None);
        DeleteNumberChocolateInOrder(x, y);
    }

    /// <summary>Takes off yarn, ribbon and what they carry. Where there is any, the obstacle goes with it.</summary>
    private void RemoveThreads(int x, int y)
    {
        var map = SubMap;
        // Must be tested before the marks are cleared below.
        if (map.yarn[x, y] || map.clothButton[x, y] > 0 || map.ribbon[x, y] > 0 || map.knot[x, y] > 0) RemoveObs(x, y);
        (map.yarn[x, y], map.clothButton[x, y], map.ribbon[x, y], map.knot[x, y]) = (false, 0, 0, 0);
    }

    private static int FindMaxInOrder() => Cells.Max(cell => SubMap.inOrder[cell.x, cell.y]);

    /// <summary>Takes a cell out of the order of the number chocolates, and closes the gap.</summary>
    private void DeleteNumberChocolateInOrder(int x, int y)
    {
        var order = SubMap.inOrder;
        int gone = order[x, y];
        // Zero means the cell is not in the order. Going on would lower every number on the board
        // by one.
        if (gone == 0) return;

        order[x, y] = 0;
        // With 1, 2, 3, 4 and 2 gone, 3 becomes 2 and 4 becomes 3. The old number is held in a
        // local because its cell is already 0.
        foreach (var later in Cells.Where(cell => order[cell.x, cell.y] > gone))
        {
            order[later.x, later.y]--;
            RefreshSlot(later.x, later.y);
        }
    }
}
