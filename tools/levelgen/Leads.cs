/*
 * Lays the foundation of a level: the target, the colours, the generators, the goal and the
 * objects that the goal needs. Lay runs on a new draft before any side mechanic, and a false
 * result makes the generator drop that draft, so a layout may give up halfway. Lanes and Figures
 * record cells that IsPlain then refuses, which keeps later mechanics off them. Jelly takes a
 * second step, FinishJelly, after the side mechanics are in place.
 */
namespace Brevant.LevelGen;

/// <summary>
/// The mechanic that leads a level: it sets the goal and lays out what the goal needs. Each returns false for a
/// shape that does not suit it, and the generator tries another shape.
/// </summary>
internal static class Leads
{
    /// <summary>
    /// The texts serve as keys too: the generator counts levels by them and adds them to the
    /// mechanics of a draft.
    /// </summary>
    public const string Collect = "collecting", BringDown = "bring-down", Road = "road", Figures = "buried figures",
        Jelly = "jelly", Digging = "digging", Crackers = "crackers";

    public static readonly string[] All = [Collect, BringDown, Road, Figures, Jelly, Digging, Crackers];

    /// <summary>Leads that keep the board's own gravity and sub-map, so that any side mechanic may join them.</summary>
    public static bool IsPlainBoard(string lead) => lead is Collect or Jelly or Figures;

    public static bool Lay(Draft draft, string lead, IReadOnlyList<Shape> shapes) => lead switch
    {
        Collect => LayCollect(draft),
        BringDown => LayBringDown(draft),
        Road => LayRoad(draft, shapes),
        Figures => LayFigures(draft),
        Jelly => LayJelly(draft),
        Digging => LayDigging(draft, shapes),
        Crackers => LayCrackers(draft),
        _ => throw new ArgumentException($"There is no lead '{lead}'."),
    };

    private static bool LayCollect(Draft draft)
    {
        draft.Level.target = GoalTarget.Score;
        // Five colours in seven levels of ten, otherwise four. This must come before ColorNumbers
        // is read, which lists the colours with a drop weight above zero.
        draft.UseColors(draft.Dice.Next(10) < 7 ? 5 : 4);
        draft.AddGenerators(draft.Map, draft.Shape);
        // One or two goals, drawn from the colours that really fall, so that each can be reached.
        var colors = draft.ColorNumbers.OrderBy(_ => draft.Dice.Next()).Take(draft.Dice.Next(10) < 6 ? 2 : 1);
        foreach (int color in colors) draft.Goal($"N{color}", 24, ceiling: 90);
        return true;
    }

    private static bool LayBringDown(Draft draft)
    {
        var shape = draft.Shape;
        var tops = Enumerable.Range(0, MapData.MaxWidth).Where(x => shape.Top(x) >= 0).Select(x => (x, y: shape.Top(x))).ToList();
        // Objects enter where a column reaches the highest row; lower columns get ordinary
        // generators but no entry.
        var entries = tops.Where(top => top.y == shape.HighestRow).ToList();
        if (entries.Count < 2 || !shape.HasFlatFloor) return false;

        draft.Level.target = GoalTarget.BringDown;
        draft.Level.keepShowBringDownObjectCount = 2;
        draft.UseColors(5);
        draft.AddGenerators(draft.Map, shape);
        var mid = entries[entries.Count / 2];
        // With four or more entries, the second one and its mirror image are used: if columns 1 to
        // 7 reach the top, these are columns 2 and 6. With two or three, a single entry near the
        // middle serves.
        foreach (var entry in entries.Count >= 4 ? [entries[1], shape.Mirror(entries[1])] : (List<(int x, int y)>)[mid])
        {
            draft.Map.bringDownGenerator[entry.x, entry.y] = true;
            // IsPlain refuses the cells of a lane, so obstacles picked later cannot stand in the
            // way of a falling object.
            draft.Lanes.Add(entry.x);
        }
        // Exits lie under every column in use, because swaps may carry an object out of its lane.
        foreach (int x in tops.Select(top => top.x)) draft.Map.bringDownGoal[x, shape.Bottom(x)] = true;
        // Levels with an even number start with an object on the board.
        if (draft.Gid % 2 == 0) PlaceFirst(draft, ChipType.BringDown);
        draft.Goal("N0D", 3, ceiling: 8);
        return true;
    }

    private static bool LayCrackers(Draft draft)
    {
        var shape = draft.Shape;
        int lowest = shape.LowestRow;
        var tops = shape.RunTops.Where(top => top.y == shape.HighestRow).ToList();
        if (tops.Count < 2 || !shape.HasFlatFloor) return false;

        // The milk must rise at least one row, from the milk tiles (or the floor) to the row of the exits.
        bool withMilk = lowest == 0 || draft.Dice.Next(2) == 0;
        // With lowest row 2, milk fills row 2 and the exits lie in row 3; without milk the exits
        // lie in row 2 itself. A board that reaches row 0 has no row beneath it, so it must use
        // milk tiles.
        int exitRow = withMilk ? lowest + 1 : lowest;
        // With milk, an exit also needs a cell of the lowest row under it, where the milk starts.
        var exits = shape.Cells.Where(cell => cell.y == exitRow && (!withMilk || shape[cell.x, lowest])).ToList();
        if (exits.Count < 3) return false;

        draft.Level.target = GoalTarget.CollectCracker;
        draft.Level.keepShowBringDownObjectCount = 2;
        draft.UseColors(5);
        draft.AddGenerators(draft.Map, shape);
        // Five or more tops give three entries, at the left, the middle and the right: of 7 tops,
        // numbers 0, 3 and 6. Fewer give one in the middle.
        var entries = tops.Count >= 5 ? [tops[0], tops[tops.Count / 2], tops[^1]] : (List<(int x, int y)>)[tops[tops.Count / 2]];
        foreach (var entry in entries)
        {
            draft.Map.bringDownGenerator[entry.x, entry.y] = true;
            draft.Lanes.Add(entry.x);
        }
        foreach (var exit in exits) draft.Map.bringDownGoal[exit.x, exit.y] = true;
        if (withMilk)
        {
            foreach (var cell in shape.Cells.Where(cell => cell.y == lowest)) draft.Map.milkTile[cell.x, cell.y] = true;
            // This name has no use counter, so it does not take up the place of a side mechanic.
            draft.Mechanics.Add("milk tile");
        }

        // Cartons are wanted halfway between the top row and the exits: row 8 and row 1 give 4.5.
        // The lanes are already recorded, so the cartons stay out of them.
        var cartons = draft.Pick(2, cell => Math.Abs(cell.y - (shape.HighestRow + exitRow) / 2.0), draft.InMiddle);
        // The level cannot do without a carton. The draft has been changed by now, which does no
        // harm as the generator starts the next try with a new one.
        if (cartons.Count == 0) return false;
        foreach (var carton in cartons) draft.Block(carton, IBlockType.MilkCarton);
        draft.Mechanics.Add("milk carton");
        if (draft.Gid % 3 == 0) PlaceFirst(draft, ChipType.OreoCracker);
        draft.Goal("N0O", 3, ceiling: 8);
        return true;
    }

    /// <summary>Puts one of the dropped objects on the board from the start, near the middle of the top rows.</summary>
    private static void PlaceFirst(Draft draft, ChipType kind)
    {
        // Column distance costs twice as much as depth: under a top row of 8, (4, 7) ranks 1 and
        // (3, 7) ranks 3. Lanes are not plain, so the object starts beside them. If no cell fits,
        // the level simply starts without one.
        var spots = draft.Shape.Cells.Where(cell => draft.IsPlain(cell) && cell.y < draft.Shape.HighestRow)
            .OrderBy(cell => Math.Abs(cell.x - 4) * 2 + (draft.Shape.HighestRow - cell.y)).Take(1);
        foreach (var cell in spots) draft.Chip(cell, kind, 0);
    }

    private static bool LayJelly(Draft draft)
    {
        draft.Level.target = GoalTarget.Jelly;
        draft.UseColors(5);
        draft.AddGenerators(draft.Map, draft.Shape);
        // Asks for 4 or 6 starting cells close to the middle.
        var seeds = draft.Pick(draft.Dice.Next(2, 4) * 2, Draft.Centre);
        foreach (var cell in seeds) draft.Map.jellyTile[cell.x, cell.y] = true;
        // Holds a goal slot for now. FinishJelly calls Goal with the same code, which finds this
        // slot again and overwrites the count.
        draft.Goal("J", 1);
        return true;
    }

    /// <summary>Sets the jelly goal once every mechanic is in place: rails take no jelly, and lasting obstacles none either.</summary>
    public static void FinishJelly(Draft draft)
    {
        // The generator calls this for every lead, so the others leave here.
        if (draft.Lead != Jelly) return;
        var map = draft.Map;
        // Counts the cells that can still turn to jelly, leaving out the starting ones. It has to
        // run after the side mechanics, since these take cells away.
        int paintable = draft.Shape.Cells.Count(cell => !map.jellyTile[cell.x, cell.y] && !map.rail[cell.x, cell.y] && !map.yarn[cell.x, cell.y]
            && map.tunnel[cell.x, cell.y] == 0 && map.blocks[cell.x, cell.y] is not (IBlockType.Pocket or IBlockType.CandyFactory_1
                or IBlockType.CandyFactory_2 or IBlockType.CandyFactory_3 or IBlockType.CandyFactory_4 or IBlockType.CandyFactory_5
                or IBlockType.CandyFactory_6 or IBlockType.PastryBag));
        // Asks for half, rounded down, and lets tuning go up to the whole: 61 free cells give a
        // goal of 30 and a ceiling of 61.
        draft.Goal("J", paintable / 2, ceiling: paintable);
    }

    private static bool LayFigures(Draft draft)
    {
        draft.Level.target = GoalTarget.RescueGingerMan;
        draft.UseColors(draft.Gid > 90 ? 6 : 5);
        draft.AddGenerators(draft.Map, draft.Shape);

        (int w, int h)[] sizes = draft.Dice.Next(4) switch
        {
            0 => [(1, 2), (1, 2), (2, 1), (2, 1)],
            1 => [(2, 1), (2, 1), (1, 2), (1, 2), (2, 1)],
            2 => [(2, 4), (1, 2), (1, 2)],
            _ => [(4, 2), (2, 1), (2, 1), (1, 2)],
        };
        // Layers of rock candy over each figure.
        int covers = draft.Gid > 90 ? 2 : 1;
        // A figure that finds no room is left out without an error, so the number buried may be
        // smaller than the list.
        foreach (var (w, h) in sizes) TryBury(draft, w, h, covers);
        if (draft.Figures.Count < 2) return false;
        // Half of the figures, rounded up: 5 buried give a goal of 3, 4 give 2.
        draft.Goal("RB", (draft.Figures.Count + 1) / 2, ceiling: draft.Figures.Count);
        return true;
    }

    /// <summary>Buries a figure under rock candy, with its mirror image when there is room.</summary>
    private static void TryBury(Draft draft, int w, int h, int covers)
    {
        // The anchor is the top left cell. The footprint must be plain throughout, and its bottom
        // row, y - h + 1, must lie above the lowest row. The order measures the middle of the
        // figure against column 4, so a width of 2 at x = 3 is 0.5 away, with up to 3 of chance
        // added.
        var fits = draft.Shape.Cells.Where(anchor => Footprint(anchor, w, h).All(draft.IsPlain) && anchor.y - h + 1 > draft.Shape.LowestRow)
            .OrderBy(anchor => Math.Abs(anchor.x + (w - 1) / 2.0 - 4) + draft.Dice.NextDouble() * 3).ToList();
        foreach (var anchor in fits)
        {
            var cells = Footprint(anchor, w, h);
            if (!cells.All(draft.IsPlain)) continue;
            draft.Map.SetRescueBear(anchor.x, anchor.y, w, h);
            foreach (var cell in cells) draft.Map.rockCandyTile[cell.x, cell.y] = covers;
            // From here on IsPlain refuses these cells, which keeps the next figures and the side
            // mechanics from overlapping this one. One call buries one figure.
            draft.Figures.Add([.. cells]);
            return;
        }
    }

    /// <summary>
    /// Runs right and down from the anchor: (3, 5) with width 2 and height 1 gives (3, 5) and (4,
    /// 5).
    /// </summary>
    private static List<(int x, int y)> Footprint((int x, int y) anchor, int w, int h) =>
        [.. from i in Enumerable.Range(0, w) from k in Enumerable.Range(0, h) select (anchor.x + i, anchor.y - k)];

    /// <summary>Two or three pools, each opened by clearing the tiles from its entry to its exit; friends wait on the way.</summary>
    private static bool LayRoad(Draft draft, IReadOnlyList<Shape> shapes)
    {
        // Keeps the shapes that have rows for the gates, so GateRows cannot return null for the
        // pools further down.
        var fits = shapes.Where(shape => GateRows(shape) is not null).OrderBy(_ => draft.Dice.Next()).ToList();
        if (!fits.Contains(draft.Shape)) return false;

        draft.Level.target = GoalTarget.Kestrove;
        // Two pools, or three in about a third of the levels above 150.
        int pools = draft.Gid > 150 && draft.Dice.Next(3) == 0 ? 3 : 2;
        var poolShapes = new List<Shape> { draft.Shape };
        poolShapes.AddRange(fits.Where(shape => shape != draft.Shape).Take(pools - 1));
        // The constructor has already added a board, so the list is emptied and the pools are
        // built from the start. The draft's shape was put first in poolShapes before AddSubMap
        // begins to replace it.
        draft.Level.listBoardData.Clear();

        int friends = 0;
        for (int pool = 0; pool < pools; pool++)
        {
            var shape = poolShapes[pool];
            // AddSubMap makes this pool the current map and shape, so side mechanics laid
            // afterwards go to the last pool.
            var map = draft.AddSubMap(shape);
            var (enter, exit) = GateRows(shape)!.Value;
            (map.gateEnterX, map.gateEnterY, map.gateExitX, map.gateExitY) = (Left(shape, enter), enter, Right(shape, exit), exit);
            draft.AddGenerators(map, shape);
            int layers = draft.Gid > 250 && pool == pools - 1 ? 2 : 1;
            // The entry is left without a tile, so the road has an open cell to start from.
            foreach (var cell in shape.Cells.Where(cell => cell != (map.gateEnterX, map.gateEnterY)))
            {
                // The highest row stays clear, and the other cells take one layer, or two in the
                // last pool above level 250.
                map.rockCandyTile[cell.x, cell.y] = cell.y == shape.HighestRow ? 0 : layers;
            }
            // The last pool has a friend in any case, so the goal is at least 1.
            bool hasFriend = pool == pools - 1 || draft.Dice.Next(2) == 0;
            if (!hasFriend) continue;
            // Friends stay off the lowest row and the two highest rows, near column 4 and halfway
            // between the two gate rows.
            var spot = shape.Cells.Where(cell => cell.y > shape.LowestRow && cell.y < shape.HighestRow - 1 && !draft.IsGenerator(cell))
                .OrderBy(cell => Math.Abs(cell.x - 4) + Math.Abs(cell.y - (enter + exit) / 2.0) + draft.Dice.NextDouble()).First();
            map.blocks[spot.x, spot.y] = IBlockType.RescueFriend;
            map.chips[spot.x, spot.y] = MapBoardData.NoChip;
            friends++;
        }
        // UseColors writes to the boards that are in the list, so it must wait until all pools
        // have been added.
        draft.UseColors(5);
        // Exactly the friends placed, with no ceiling for tuning to use.
        draft.Goal("O5", friends);
        return true;
    }

    /// <summary>
    /// The row must hold a cell, or First throws; rows from GateRows do.
    /// </summary>
    private static int Left(Shape shape, int y) => Enumerable.Range(0, MapData.MaxWidth).First(x => shape[x, y]);

    private static int Right(Shape shape, int y) => Enumerable.Range(0, MapData.MaxWidth).Last(x => shape[x, y]);

    /// <summary>Rows for the gates: a row whose ends are the board's outer columns, below the top rows where chips enter.</summary>
    private static (int Enter, int Exit)? GateRows(Shape shape)
    {
        int left = Enumerable.Range(0, MapData.MaxWidth).First(x => shape.Top(x) >= 0);
        int right = Enumerable.Range(0, MapData.MaxWidth).Last(x => shape.Top(x) >= 0);
        // The outer columns must be at least six apart, which makes a board seven columns wide or
        // more.
        if (right - left < 6) return null;
        // Stops two rows below the top, because the row above each gate is tested as well. Rows 0
        // to 8 give candidates 0 to 6.
        var rows = Enumerable.Range(shape.LowestRow, shape.HighestRow - shape.LowestRow - 1)
            .Where(y => shape[left, y] && shape[right, y] && shape[left, y + 1] && shape[right, y + 1]).ToList();
        // Chips enter at the middle candidate and the exit is the lowest: of rows 0 to 6, rows 3
        // and 0. With one candidate both gates share it.
        return rows.Count == 0 ? null : (rows[rows.Count / 2], rows[0]);
    }

    /// <summary>A board over two or three hidden ones; as its bottom rows are dug out, the hidden rows rise into view.</summary>
    private static bool LayDigging(Draft draft, IReadOnlyList<Shape> shapes)
    {
        var shape = draft.Shape;
        // The columns in use must all reach row 8 and stand on a flat floor at row 0, so that
        // boards stacked on one another join without steps.
        if (!shape.HasFlatFloor || shape.LowestRow != 0 || shape.HighestRow != 8
            || Enumerable.Range(0, MapData.MaxWidth).Any(x => shape.Top(x) >= 0 && shape.Top(x) != 8)) return false;

        draft.Level.target = GoalTarget.Digging;
        draft.Level.diggingScrollDirection = MapData.ScrollUp;
        draft.UseColors(5);
        draft.AddGenerators(draft.Map, shape);
        // One hidden board, or two in about a third of the levels above 200.
        int hidden = draft.Gid > 200 && draft.Dice.Next(3) == 0 ? 2 : 1;
        int candies = 0;
        int hardest = draft.Gid < 150 ? 2 : 3;

        // The visible board: chips above, ground below.
        foreach (var cell in shape.Cells.Where(cell => cell.y <= 2)) candies += Ground(draft, draft.Map, cell, hardest);
        for (int i = 0; i < hidden; i++)
        {
            // The hidden board becomes the current map, so side mechanics go to the last one
            // added.
            var map = draft.AddSubMap(shape);
            // UseColors ran before this board existed, so the weights are copied from the visible
            // one.
            map.dropBlockProb = [.. draft.Level.listBoardData[0].dropBlockProb];
            // Two rows of three are filled and the third keeps about one cell in three. The first
            // hidden board thins rows 2, 5 and 8, the second rows 1, 4 and 7.
            foreach (var cell in shape.Cells.Where(cell => (cell.y + i) % 3 != 2 || draft.Dice.Next(3) == 0))
            {
                candies += Ground(draft, map, cell, hardest);
            }
        }
        if (candies < 3) return false;
        // Two thirds of the candies, rounded down: 10 give a goal of 6, 3 give 2.
        draft.Goal("O8", Math.Max(2, candies * 2 / 3), ceiling: candies);
        if (draft.Gid % 2 == 1) BuryTreasure(draft);
        return true;
    }

    /// <summary>A chest in the middle of the ground that shows from the start, with a goal of its own.</summary>
    private static void BuryTreasure(Draft draft)
    {
        // The grade runs through 1 to 3 and changes every seven levels: for level 100, 100 / 7 is
        // 14, 14 % 3 is 2, so the grade is 3.
        int grade = 1 + draft.Gid / 7 % 3;
        // The current map is a hidden board by now, so the visible one is fetched by index.
        var map = draft.Level.listBoardData[0];
        // Each grade has three kinds in a row, of which one of the first two is rolled.
        map.blocks[4, 1] = IBlockType.Digging_HP1_Treasure_G1 + 3 * (grade - 1) + draft.Dice.Next(2);
        draft.Goal($"O8.{grade}", 1);
    }

    /// <summary>A block of ground; one in five hides a candy. Returns the candies laid.</summary>
    private static int Ground(Draft draft, MapBoardData map, (int x, int y) cell, int hardest)
    {
        int hits = 1 + draft.Dice.Next(hardest);
        // Rolls 0 to 3 hide a candy, 4 a bomb, and 5 to 19 give plain ground.
        int roll = draft.Dice.Next(20);
        bool candy = roll < 4;
        // Kinds that differ in hits follow one another, so hits - 1 is added to the first. Bombs
        // come in three groups of three: group 1 with 3 hits is 3 + 2, five places after the
        // first.
        map.blocks[cell.x, cell.y] = candy ? IBlockType.Digging_HP1_Collect + (hits - 1)
            : roll == 4 ? IBlockType.Digging_HP1_Bomb1 + 3 * draft.Dice.Next(3) + (hits - 1)
            : IBlockType.Digging_HP1 + (hits - 1);
        // Ground replaces the chip, so the cell must not hold a random one as well.
        map.chips[cell.x, cell.y] = MapBoardData.NoChip;
        return candy ? 1 : 0;
    }
}
