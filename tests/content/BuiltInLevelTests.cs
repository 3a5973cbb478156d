/*
 * Reads the level tables that ship with the game and checks them record by record. Records cuts
 * each table into lines of one JSON record, and Read loads them all into MapData on first use,
 * then hands out levels by gid. One test writes each record back and compares the text; the other
 * weighs each goal against Available, which works out from the boards how much of a goal they can
 * give.
 */
using Brevant.Content;
using Brevant.Desktop;

namespace Brevant.Tests;

/// <summary>Every level that ships: its text is stable, and each of its goals can be met and shown.</summary>
public sealed class BuiltInLevelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Shared by the tests and split only once, whereas xUnit makes a new instance of the class,
    /// with its own host and levels, for each test.
    /// </summary>
    private static readonly Lazy<(string[] Headers, string[] SubMaps)> Lines = new(() => (Records("LevelData"), Records("MapData")));

    // Nothing on the board counts for these.
    private static readonly string[] Uncountable = ["N0R", "O6", "N0L"];

    [Fact]
    public void EveryLevelReadsAndWritesBackUnchanged()
    {
        var (headers, subMaps) = Lines.Value;
        foreach (string line in headers)
        {
            var record = DataJson.Parse<PacketGameLevelData>(line)!;
            // The comparison is on text, so a changed field order, number format or default value
            // fails here even if the level would play the same.
            Assert.Equal(line, DataJson.Write(new PacketGameLevelData(Read(record.gid))));
        }
        foreach (string line in subMaps)
        {
            var record = DataJson.Parse<PacketGameMapData>(line)!;
            // A sub-map record does not go through the loaded level's boards but through a
            // MapBoardData of its own; only the target comes from the level.
            Assert.Equal(line, DataJson.Write(new PacketGameMapData(record.gid, record.mid, Read(record.gid).target, new MapBoardData(record))));
        }
    }

    [Fact]
    public void EveryGoalCanBeMetFromTheBoardsAndHasItsIcon()
    {
        var icons = GoalIcons.ByName();
        // A table that can't be found gives no lines, and the loop below would then pass without
        // checking anything.
        Assert.NotEmpty(Lines.Value.Headers);
        foreach (string line in Lines.Value.Headers)
        {
            var level = Read(DataJson.Parse<PacketGameLevelData>(line)!.gid);
            // Entries with a count of zero are no goals.
            var goals = level.collectBlocks.Where(goal => goal.count > 0).ToList();
            Assert.True(goals.Count > 0, $"Level {level.gid} has no goal.");
            foreach (var goal in goals)
            {
                var kind = goal.GetCollectBlockType();
                Assert.True(kind != CollectBlockType.Null && !Uncountable.Contains(goal.blockType), $"Level {level.gid}: nothing counts {goal.blockType}.");
                Assert.True(icons.ContainsKey(CPanelGameUI.GetCollectIconNormalBlockName(kind.ToString())), $"Level {level.gid}: {kind} has no icon.");
                Assert.True(goal.count <= Available(level, kind), $"Level {level.gid}: the boards hold fewer than {goal.count} {goal.blockType}.");
            }
            bool several = level.SubMapCount > 1;
            // A level with one sub-map passes whatever its target is.
            Assert.True(!several || level.target is GoalTarget.Kestrove or GoalTarget.Digging, $"Level {level.gid} has several sub-maps.");
            if (level.target == GoalTarget.Kestrove)
            {
                // The goal must equal the friends on all sub-maps together, not merely stay within
                // them, and Single also fails a level that has a second goal.
                Assert.Equal(Friends(level.listBoardData), level.collectBlocks.Single(goal => goal.count > 0).count);
                Assert.True(Friends([level.listBoardData[^1]]) > 0, $"Level {level.gid} has no friend on its last sub-map.");
            }
        }
    }

    private static int Friends(IEnumerable<MapBoardData> maps) => Count(maps, (map, x, y) => map.blocks[x, y] == IBlockType.RescueFriend);

    /// <summary>The most of a goal that the boards can give; colours and dropped objects come without end.</summary>
    private static int Available(MapData level, CollectBlockType kind)
    {
        var maps = level.listBoardData;
        bool Holds(Func<IBlockType, bool> block) => Count(maps, (map, x, y) => block(map.blocks[x, y])) > 0;
        // Colours use the kind itself as an index into dropBlockProb, so the order of the two must
        // agree. Supplies without end give int.MaxValue, provided their source is there: dropped
        // objects need a generator and a goal cell, and OreoCracker a MilkCarton too. Jelly counts
        // the cells where jellyTile is false and no rail runs. A kind without a case gives 0, so a
        // level that asks for it fails until one is added.
        return kind switch
        {
            <= CollectBlockType.NormalPurple => maps.Any(map => map.dropBlockProb[(int)kind] > 0) ? int.MaxValue : 0,
            CollectBlockType.BringDown or CollectBlockType.OreoCracker =>
                Count(maps, (map, x, y) => map.bringDownGenerator[x, y]) > 0 && Count(maps, (map, x, y) => map.bringDownGoal[x, y]) > 0
                && (kind == CollectBlockType.BringDown || Holds(block => block == IBlockType.MilkCarton)) ? int.MaxValue : 0,
            CollectBlockType.PocketCandy => Holds(block => block == IBlockType.Pocket) ? int.MaxValue : 0,
            CollectBlockType.Jelly => Count(maps, (map, x, y) => !map.jellyTile[x, y] && !map.rail[x, y]),
            CollectBlockType.RockCandy => Count(maps, (map, x, y) => map.rockCandyTile[x, y] > 0),
            CollectBlockType.RescueGingerMan => Count(maps, (map, x, y) => map.rescueGinerManSize[x, y] != RescueGingerManSize.Null),
            CollectBlockType.RescueFriend => Friends(maps),
            CollectBlockType.Crunky => Blocks(maps, IBlockType.Crunky_HP1, IBlockType.Crunky_HP3),
            CollectBlockType.ChocolateJail => Blocks(maps, IBlockType.ChocolateJail, IBlockType.ChocolateJail),
            CollectBlockType.Crow => Blocks(maps, IBlockType.Crow, IBlockType.Crow),
            CollectBlockType.MagicalCrow => Blocks(maps, IBlockType.MagicalCrow, IBlockType.MagicalCrow),
            CollectBlockType.CarbonatedDrink => Blocks(maps, IBlockType.SpriteDrink_1_HP1, IBlockType.SpriteDrink_6_HP3),
            CollectBlockType.NumberChocolate => Blocks(maps, IBlockType.NumberChocolate, IBlockType.NumberChocolate_6),
            CollectBlockType.DiggingCandy => Blocks(maps, IBlockType.Digging_HP1_Collect, IBlockType.Digging_HP3_Collect),
            CollectBlockType.DiggingTreasure_G1 => Blocks(maps, IBlockType.Digging_HP1_Treasure_G1, IBlockType.Digging_HP3_Treasure_G1),
            CollectBlockType.DiggingTreasure_G2 => Blocks(maps, IBlockType.Digging_HP1_Treasure_G2, IBlockType.Digging_HP3_Treasure_G2),
            CollectBlockType.DiggingTreasure_G3 => Blocks(maps, IBlockType.Digging_HP1_Treasure_G3, IBlockType.Digging_HP3_Treasure_G3),
            CollectBlockType.MakeSimpleBomb or CollectBlockType.MakeHBomb or CollectBlockType.MakeVBomb or CollectBlockType.MakeRainbowChip => int.MaxValue,
            _ => 0,
        };
    }

    /// <summary>
    /// Both ends count, so a kind with one block passes it twice. The ranges rest on the order of
    /// IBlockType: a member put between first and last is counted as well.
    /// </summary>
    private static int Blocks(IEnumerable<MapBoardData> maps, IBlockType first, IBlockType last) =>
        Count(maps, (map, x, y) => map.blocks[x, y] >= first && map.blocks[x, y] <= last);

    /// <summary>
    /// Cells without a slot are left out, whatever block or tile their data names.
    /// </summary>
    private static int Count(IEnumerable<MapBoardData> maps, Func<MapBoardData, int, int, bool> where) =>
        maps.Sum(map => MapBoardData.Cells.Count(cell => map.slots[cell.x, cell.y] && where(map, cell.x, cell.y)));

    private Dictionary<int, MapData>? levels;

    public void Dispose() => host.Dispose();

    private MapData Read(int gid)
    {
        // All levels are built together, after both tables have been received, because new
        // MapData(gid) draws on them. A gid that appears twice among the headers throws here, and
        // a sub-map whose gid has no header throws at the lookup below.
        if (levels is null)
        {
            var (headers, subMaps) = Lines.Value;
            var records = headers.Select(line => DataJson.Parse<PacketGameLevelData>(line)!).ToList();
            MapData.ReceiveServerGameData(records);
            MapData.ReceiveServerMapData(subMaps.Select(line => DataJson.Parse<PacketGameMapData>(line)));
            levels = records.ToDictionary(record => record.gid, record => new MapData(record.gid));
        }
        return levels[gid];
    }

    /// <summary>
    /// Relies on each record having a line to itself. A line such as "  {...}," loses its blanks
    /// and its comma, so that it can equal what DataJson writes, and the lines with the array's
    /// brackets drop out.
    /// </summary>
    private static string[] Records(string table) =>
    [
        .. (ResourceLibrary.BuiltIn.FindText($"{LocalDataManager.C_FOLDER_DATA_DECRYPT}/{table}") ?? "").Split('\n')
            .Select(line => line.Trim().TrimEnd(',')).Where(line => line.StartsWith('{')),
    ];
}
