/*
 * Finds faults in a level from its data alone, without playing it. GoalFaults takes each goal in
 * use, asks Shortfall whether the board holds or can produce enough of the item, and ends with the
 * rules of the level's mode. BoardFaults checks the layout and, through Unfed, follows the falls
 * from the spouts to find cells that no chip reaches. Both give lazy sequences of text, empty when
 * the level keeps the rules. Counts go through Cells, which passes over positions where the board
 * has no cell.
 */
namespace Brevant.Tests;

using static CollectBlockType;

/// <summary>What a level must hold for its goals to be reachable and its board to play. Each rule gives its faults as text.</summary>
internal static class LevelRules
{
    private const int Size = MapData.MaxWidth;

    /// <summary>Goal items that nothing in play counts down.</summary>
    private static readonly CollectBlockType[] Uncounted = [Chameleon, PastryBag, MakeCandyChip];

    /// <summary>The goal item that each goal mode is played for.</summary>
    private static readonly Dictionary<GoalTarget, CollectBlockType> ModeItems = new()
    {
        [GoalTarget.BringDown] = BringDown,
        [GoalTarget.Kestrove] = RescueFriend,
        [GoalTarget.RescueGingerMan] = RescueGingerMan,
        [GoalTarget.Jelly] = Jelly,
        [GoalTarget.CollectCracker] = OreoCracker,
    };

    /// <summary>Tunnel kinds 1–6 and the straight sides that each closes, as (dx, dy).</summary>
    private static readonly (int X, int Y)[][] TunnelWalls =
    [
        [(0, 1), (0, -1)], [(-1, 0), (1, 0)], [(0, 1), (1, 0)], [(0, 1), (-1, 0)], [(-1, 0), (0, -1)], [(1, 0), (0, -1)],
    ];

    public static IEnumerable<string> GoalFaults(MapData level, IReadOnlyDictionary<string, Sprite> icons)
    {
        // An entry without a type or with a count of zero is an unused place, not a goal.
        var goals = level.collectBlocks.Where(goal => goal.blockType != "" && goal.count > 0).ToList();
        if (goals.Count == 0) yield return "it has no goal";

        foreach (var goal in goals)
        {
            var kind = goal.GetCollectBlockType();
            var name = $"the goal {goal.blockType}:{goal.count}";
            if (kind == Null)
            {
                yield return $"{name} is no goal item";
                continue;
            }
            if (!icons.ContainsKey(CPanelGameUI.GetCollectIconNormalBlockName(kind.ToString()))) yield return $"{name} has no icon";
            if (Uncounted.Contains(kind)) yield return $"{name}: nothing in play counts {kind}";
            if (Shortfall(level, kind, goal.count) is { } reason) yield return $"{name}: {reason}";
        }

        foreach (var fault in ModeFaults(level, goals.Select(goal => goal.GetCollectBlockType()).ToList())) yield return fault;
    }

    public static IEnumerable<string> BoardFaults(MapData level)
    {
        // The sub-maps after the first of a digging level are the ground that scrolls in; they have no spouts of their own.
        var played = level.target == GoalTarget.Digging ? level.listBoardData.Take(1) : level.listBoardData;
        foreach (var (map, index) in played.Select((map, index) => (map, index + 1)))
        {
            var columns = Enumerable.Range(0, Size).Where(x => Enumerable.Range(0, Size).Any(y => map.slots[x, y])).ToList();
            // Leaves early because columns[0] below needs at least one column.
            if (columns.Count == 0)
            {
                yield return $"sub-map {index} has no cells";
                continue;
            }

            var (left, right) = (columns[0], Size - 1 - columns[^1]);
            // On nine columns, cells in 0 to 7 leave 0 on the left and 1 on the right, which
            // passes: an even width cannot be centred, and the spare column belongs on the right.
            // Cells in 1 to 8 give 1 and 0, a fault.
            if (right - left is not (0 or 1)) yield return $"sub-map {index} has {left} empty columns on the left and {right} on the right";

            foreach (var cell in Unfed(map)) yield return $"sub-map {index}: no falling chip reaches ({cell.x}, {cell.y})";
            if (map.HasTutorial && !IsSwap(map))
            {
                yield return $"sub-map {index}: the hint ({map.tutorial1X}, {map.tutorial1Y}) to ({map.tutorial2X}, {map.tutorial2Y}) is no swap";
            }
        }
    }

    /// <summary>
    /// The distances in x and y must add up to 1: a diagonal gives 2, and one cell named twice
    /// gives 0.
    /// </summary>
    private static bool IsSwap(MapBoardData map) =>
        map.GetSlot(map.tutorial1X, map.tutorial1Y) && map.GetSlot(map.tutorial2X, map.tutorial2Y)
        && Math.Abs(map.tutorial1X - map.tutorial2X) + Math.Abs(map.tutorial1Y - map.tutorial2Y) == 1;

    /// <summary>
    /// Gives the reason why the goal cannot be met, or null when the count fits or no rule limits
    /// the item.
    /// </summary>
    private static string? Shortfall(MapData level, CollectBlockType kind, int count)
    {
        var maps = level.listBoardData;
        // Counts blocks from first to last by enum value, both included, so the stages of one
        // obstacle must stay next to each other in IBlockType.
        int Blocks(IBlockType first, IBlockType last) => maps.Sum(map => Cells(map).Count(cell => map.blocks[cell.x, cell.y] >= first && map.blocks[cell.x, cell.y] <= last));
        string? AtMost(int there, string what) => count > there ? $"only {there} {what} on the board" : null;
        // In a RescueVS level the boss throws blocks whose weight is above zero, so the number on
        // the board is no limit then.
        bool Thrown(params int[] kinds) => level.target == GoalTarget.RescueVS && kinds.Any(index => level.bossThrowObsProbs[index] > 0);
        bool PastryBags = Blocks(IBlockType.PastryBag, IBlockType.PastryBag) > 0;

        // An arm whose condition fails falls to the last one and gives null, as more cages, stones
        // or gulls can come during play. Colours look up dropBlockProb by index, but chipColor in
        // a spout is one higher: colour 0 is chipColor 1. Jelly counts cells still without gold,
        // for those are what it can gain.
        return kind switch
        {
            <= NormalPurple => maps.Any(map => map.dropBlockProb[(int)kind] > 0 || Drops(map).Any(drop => drop is { chipType: ChipType.SimpleChip } && drop.chipColor == (int)kind + 1))
                ? null
                : "no chip of that colour falls",
            RockCandy => AtMost(maps.Sum(map => Cells(map).Count(cell => map.rockCandyTile[cell.x, cell.y] > 0)), "tiles"),
            ChocolateJail when !PastryBags && !Thrown(0) => AtMost(Blocks(IBlockType.ChocolateJail, IBlockType.ChocolateJail), "cages"),
            Crunky when !Thrown(1, 2, 3) => AtMost(Blocks(IBlockType.Crunky_HP1, IBlockType.Crunky_HP3), "stones"),
            Crow when !Thrown(4) => AtMost(Blocks(IBlockType.Crow, IBlockType.Crow), "gulls"),
            MagicalCrow when !Thrown(5) => AtMost(Blocks(IBlockType.MagicalCrow, IBlockType.MagicalCrow), "wizard gulls"),
            RescueGingerMan => AtMost(maps.Sum(map => Figures(map).Count()), "buried figures") ?? UncoveredFigure(maps),
            BringDown => Route(maps, count, placed: maps.Sum(map => Cells(map).Count(cell => map.powerUps[cell.x, cell.y] == (int)Powerup.BringDownObject))),
            OreoCracker => Route(maps, count, placed: 0) ?? (Blocks(IBlockType.MilkCarton, IBlockType.MilkCarton) == 0 ? "no milk bottle to fill" : null),
            Jelly => AtMost(maps.Sum(map => Cells(map).Count(cell => !map.rail[cell.x, cell.y] && !map.jellyTile[cell.x, cell.y])), "cells without gold"),
            DiggingCandy => AtMost(Blocks(IBlockType.Digging_HP1_Collect, IBlockType.Digging_HP3_Collect), "sand blocks with pearls"),
            DiggingTreasure_G1 => AtMost(Blocks(IBlockType.Digging_HP1_Treasure_G1, IBlockType.Digging_HP3_Treasure_G1), "gold chests"),
            DiggingTreasure_G2 => AtMost(Blocks(IBlockType.Digging_HP1_Treasure_G2, IBlockType.Digging_HP3_Treasure_G2), "silver chests"),
            DiggingTreasure_G3 => AtMost(Blocks(IBlockType.Digging_HP1_Treasure_G3, IBlockType.Digging_HP3_Treasure_G3), "bronze chests"),
            CarbonatedDrink => AtMost(Blocks(IBlockType.SpriteDrink_1_HP1, IBlockType.SpriteDrink_6_HP3), "corals"),
            NumberChocolate => AtMost(Blocks(IBlockType.NumberChocolate, IBlockType.NumberChocolate_6), "numbered scallops"),
            PocketCandy => Blocks(IBlockType.Pocket, IBlockType.Pocket) == 0 ? "no whirlpool to roll into" : null,
            _ => null,
        };
    }

    private static IEnumerable<string> ModeFaults(MapData level, List<CollectBlockType> goals)
    {
        if (level.SubMapCount > 1 && level.target is not (GoalTarget.Kestrove or GoalTarget.Digging))
        {
            yield return $"a {level.target} level has {level.SubMapCount} sub-maps; only road and digging levels have more than one";
        }
        if (ModeItems.TryGetValue(level.target, out var item) && !goals.Contains(item)) yield return $"a {level.target} level has no {item} goal";
        // The pattern reads as DiggingCandy or the range from G3 up to G1, since "and" binds
        // tighter than "or"; G3 has the lowest enum value of the three.
        if (level.target == GoalTarget.Digging && !goals.Any(goal => goal is DiggingCandy or >= DiggingTreasure_G3 and <= DiggingTreasure_G1))
        {
            yield return "a digging level has nothing to dig for";
        }

        var maps = level.listBoardData;
        if (maps.Any(map => Cells(map).Any(cell => map.blocks[cell.x, cell.y] == IBlockType.MagicalCrow)) && goals.Any(goal => goal is OreoCracker or NumberChocolate))
        {
            yield return "its wizard gulls eat the crackers or numbered scallops that its goal counts";
        }

        if (level.target == GoalTarget.Jelly && !maps.Any(map => Cells(map).Any(cell => map.jellyTile[cell.x, cell.y])))
        {
            yield return "no gold to spread from";
        }

        if (level.target != GoalTarget.Kestrove) yield break;

        int Friends(MapBoardData map) => Cells(map).Count(cell => map.blocks[cell.x, cell.y] == IBlockType.RescueFriend);
        var goal = level.collectBlocks.FirstOrDefault(goal => goal.GetCollectBlockType() == RescueFriend)?.count ?? 0;
        if (goal != maps.Sum(Friends)) yield return $"its road goal is {goal} friends, but its sub-maps hold {maps.Sum(Friends)}";
        if (Friends(maps[^1]) == 0) yield return "no friend waits on the last sub-map";
        foreach (var (map, index) in maps.Select((map, index) => (map, index + 1)))
        {
            if (!map.GetSlot(map.gateEnterX, map.gateEnterY)) yield return $"sub-map {index} has no entrance on a cell";
            // index counts from 1, so the last sub-map is passed over: it needs an entrance but no
            // exit.
            if (index < maps.Count && !map.GetSlot(map.gateExitX, map.gateExitY)) yield return $"sub-map {index} has no exit on a cell";
        }
    }

    /// <summary>
    /// Things to bring down need a way in and a way out. With a goal of 3, three already placed
    /// make an entry unnecessary, two do not; crackers pass 0 and so need an entry. The mark counts
    /// as an entry just where the cell is a spout too.
    /// </summary>
    private static string? Route(List<MapBoardData> maps, int count, int placed)
    {
        bool entry = maps.Any(map => Cells(map).Any(cell => map.bringDownGenerator[cell.x, cell.y] && IsSpout(map, cell)));
        if (!entry && placed < count) return "no spout marked as an entry for them";
        return maps.Any(map => Cells(map).Any(cell => map.bringDownGoal[cell.x, cell.y])) ? null : "no exit for them";
    }

    private static string? UncoveredFigure(List<MapBoardData> maps)
    {
        foreach (var map in maps)
        {
            foreach (var (anchor, width, height) in Figures(map))
            {
                // The anchor is the upper left cell. A figure 2 wide and 3 high at (4, 6) covers x
                // 4 to 5 and y 6 down to 4.
                var cells = from dx in Enumerable.Range(0, width) from dy in Enumerable.Range(0, height) select (anchor.x + dx, anchor.y - dy);
                foreach (var (x, y) in cells)
                {
                    // Comes before the arrays are read, since a figure at the edge may give an
                    // index outside them.
                    if (!map.GetSlot(x, y)) return $"the figure at ({anchor.x}, {anchor.y}) reaches past the board at ({x}, {y})";
                    bool covered = map.rockCandyTile[x, y] > 0
                        || map.blocks[x, y] is IBlockType.ChocolateJail or IBlockType.GreenSlime or IBlockType.GreenSlimeChild
                        || map.blocks[x, y] is >= IBlockType.SpriteDrink_1_HP1 and <= IBlockType.SpriteDrink_6_HP3;
                    if (!covered) return $"the figure at ({anchor.x}, {anchor.y}) lies open at ({x}, {y})";
                }
            }
        }
        return null;
    }

    private static IEnumerable<(BoardPosition Anchor, int Width, int Height)> Figures(MapBoardData map) =>
        from cell in Cells(map)
        let size = map.rescueGinerManSize[cell.x, cell.y]
        where size != RescueGingerManSize.Null
        select (cell, Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));

    /// <summary>The cells that no chip can reach from a spout, following each cell's drop direction or sliding past an obstacle.</summary>
    private static IEnumerable<BoardPosition> Unfed(MapBoardData map)
    {
        var reached = new HashSet<BoardPosition>();
        // Rail cells count as fed from the start, like spouts.
        var queue = new Queue<BoardPosition>(Cells(map).Where(cell => IsSpout(map, cell) || map.rail[cell.x, cell.y]));
        while (queue.TryDequeue(out var cell))
        {
            // A cell may be queued more than once; going on only from its first visit keeps rings
            // of falls from looping for ever.
            if (!reached.Add(cell)) continue;

            // The first step goes straight on, the others aslant to either side. For Down, (0,
            // -1), they are (-1, -1) and (1, -1); for Right, (1, 0), they are (1, 1) and (1, -1).
            var (dx, dy) = Down(map.dropDirection[cell.x, cell.y]);
            (int, int)[] steps = [(dx, dy), (dx + dy, dy + dx), (dx - dy, dy - dx)];
            foreach (var (stepX, stepY) in steps)
            {
                var next = new BoardPosition(cell.x + stepX, cell.y + stepY);
                if (map.GetSlot(next.x, next.y) && CanPass(map, cell, next)) queue.Enqueue(next);
            }
        }
        return Cells(map).Where(cell => !reached.Contains(cell));
    }

    private static bool CanPass(MapBoardData map, BoardPosition from, BoardPosition to)
    {
        var (dx, dy) = (to.x - from.x, to.y - from.y);
        // A slanting slide is stopped by a tunnel in either cell; walls play no part in it.
        if (dx != 0 && dy != 0) return map.tunnel[from.x, from.y] == 0 && map.tunnel[to.x, to.y] == 0;
        // The cell left must be open on the side of the step, and the cell entered on the opposite
        // side.
        if (Closes(map, from, (dx, dy)) || Closes(map, to, (-dx, -dy))) return false;

        // wallsH[x, y] lies along the upper side of a cell and wallsV[x, y] along its right side.
        // So a step down or left looks at the cell entered, a step up or right at the cell left.
        return (dx, dy) switch
        {
            (0, -1) => !map.wallsH[to.x, to.y],
            (0, 1) => !map.wallsH[from.x, from.y],
            (1, 0) => !map.wallsV[from.x, from.y],
            _ => !map.wallsV[to.x, to.y],
        };
    }

    /// <summary>
    /// The range check also guards the index: kind 3, at index 2, closes the upper and the right
    /// side, and 0 closes nothing.
    /// </summary>
    private static bool Closes(MapBoardData map, BoardPosition cell, (int, int) side) =>
        map.tunnel[cell.x, cell.y] is >= 1 and <= 6 && TunnelWalls[map.tunnel[cell.x, cell.y] - 1].Contains(side);

    /// <summary>
    /// y grows upwards, so falling lowers it; a direction not named here counts as down.
    /// </summary>
    private static (int X, int Y) Down(DropDirection direction) => direction switch
    {
        DropDirection.Right => (1, 0),
        DropDirection.Left => (-1, 0),
        DropDirection.Up => (0, 1),
        _ => (0, -1),
    };

    private static bool IsSpout(MapBoardData map, BoardPosition cell) =>
        map.dicGeneratorDropBlock.ContainsKey(cell) || map.dicGeneratorSpecialDropBlock.ContainsKey(cell);

    /// <summary>
    /// Special entries without weight are left out, while the entries of ordinary generators are
    /// taken as they stand.
    /// </summary>
    private static IEnumerable<MapDataDropBlock> Drops(MapBoardData map) =>
        map.dicGeneratorDropBlock.Values.SelectMany(generator => generator.dropBlocks)
            .Concat(map.dicGeneratorSpecialDropBlock.Values.SelectMany(generator => generator.dropBlocks.Where(drop => drop.prob > 0)));

    private static IEnumerable<BoardPosition> Cells(MapBoardData map) => MapBoardData.Cells.Where(cell => map.slots[cell.x, cell.y]);
}
