/*
 * Reads the built-in level headers and sub-maps and checks them without playing. The constructor
 * hands both tables to MapData first, since new MapData(gid) builds a level from what was
 * received. The tests turn each broken rule into a line of text, through LevelRules or local
 * functions, and AssertNoFaults fails with the whole list at once.
 */
using Brevant.Content;

namespace Brevant.Tests;

/// <summary>
/// Holds every level of the built-in tables to the rules of a playable level. Each fault names its level, so a new
/// level that breaks a rule is found by its number.
/// </summary>
public sealed class BuiltInLevelTests : IDisposable
{
    private const int FewestMoves = 10, MostMoves = 50;

    /// <summary>
    /// Field initialisers run in the order written, so the host is up before the two tables are
    /// read.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly PacketGameLevelData[] headers = Table<PacketGameLevelData>("LevelData");
    private readonly PacketGameMapData[] subMaps = Table<PacketGameMapData>("MapData");

    public BuiltInLevelTests()
    {
        MapData.ReceiveServerGameData(headers);
        MapData.ReceiveServerMapData(subMaps);
    }

    /// <summary>
    /// Builds new MapData objects each time it is walked, so a test that goes over the levels more
    /// than once takes a list first.
    /// </summary>
    private IEnumerable<MapData> Levels => headers.Select(header => new MapData(header.gid));

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryLevelReadsAndWritesBackUnchanged()
    {
        // An empty table has no faults to report, so it has to fail here.
        Assert.NotEmpty(headers);
        var stored = subMaps.ToLookup(record => record.gid);
        AssertNoFaults(headers.SelectMany(header =>
        {
            var level = new MapData(header.gid);
            var faults = new List<string>();
            // Both sides go through the same writer, so a difference in content counts, not the
            // layout of the table file.
            if (DataJson.Write(new PacketGameLevelData(level)) != DataJson.Write(header)) faults.Add($"level {header.gid}: its header does not come back as it was");
            foreach (var record in stored[header.gid])
            {
                // mid counts from 1. A number outside the list gives null and becomes a fault
                // instead of an exception.
                var map = level.listBoardData.ElementAtOrDefault(record.mid - 1);
                if (map is null || DataJson.Write(new PacketGameMapData(record.gid, record.mid, level.target, map)) != DataJson.Write(record))
                {
                    faults.Add($"level {header.gid}: sub-map {record.mid} does not come back as it was");
                }
            }
            return faults;
        }));
    }

    [Fact]
    public void EveryGoalCanBeMetFromTheBoardAndHasItsIcon()
    {
        var icons = GoalIcons.ByName();
        AssertNoFaults(Levels.SelectMany(level => LevelRules.GoalFaults(level, icons).Select(fault => $"level {level.gid}: {fault}")));
    }

    [Fact]
    public void EveryBoardSitsInTheMiddleAndItsSpoutsReachEveryCell()
    {
        AssertNoFaults(Levels.SelectMany(level => LevelRules.BoardFaults(level).Select(fault => $"level {level.gid}: {fault}")));
    }

    [Fact]
    public void LevelsDifferFromOneAnotherAndHaveMovesEnoughButNotTooMany()
    {
        var levels = Levels.ToList();
        var boards = levels.GroupBy(level => string.Join('/', level.listBoardData.Select(Board)))
            .Where(group => group.Count() > 1)
            .Select(group => $"levels {string.Join(", ", group.Select(level => level.gid))}: the same board");
        // Looks at each run of three neighbours in the list. Levels 4, 5 and 6 with equal goals
        // are a fault; 4, 5 and 7 are not, because 4 + 2 is not 7.
        var goals = levels.Zip(levels.Skip(1), levels.Skip(2))
            .Where(run => run.First.gid + 2 == run.Third.gid && Goals(run.First) == Goals(run.Second) && Goals(run.Second) == Goals(run.Third))
            .Select(run => $"levels {run.First.gid}-{run.Third.gid}: three in a row with the goals {Goals(run.First)}");
        var moves = levels.Where(level => level.moveCount is < FewestMoves or > MostMoves)
            .Select(level => $"level {level.gid}: {level.moveCount} moves, not {FewestMoves} to {MostMoves}");

        AssertNoFaults(boards.Concat(goals).Concat(moves));

        // Number, sub-map and target are fixed values here, so that two levels compare by
        // board_data alone.
        static string Board(MapBoardData map) => new PacketGameMapData(0, 0, GoalTarget.Score, map).board_data;

        // Kinds are sorted and amounts left out, so the same items in another order or number
        // still count as the same goals.
        static string Goals(MapData level) => $"{level.target}: " + string.Join(' ', level.collectBlocks
            .Where(goal => goal.count > 0).Select(goal => goal.GetCollectBlockType()).Order());
    }

    [Fact]
    public void NoLevelShowsTheEditorsWarnings()
    {
        AssertNoFaults(Levels.SelectMany(level => level.listBoardData.SelectMany((map, index) => Warnings(map)
            .Select(warning => $"level {level.gid}, sub-map {index + 1}: {warning}"))));

        static IEnumerable<string> Warnings(MapBoardData map)
        {
            var colors = map.GetFallingColors();
            if (colors.Length < DropWeights.FewestFallingColors) yield return $"only {colors.Length} colours fall";
            if (!map.dropBlockProb.All(MapToolWeights.IsInRange)) yield return $"colour weights {string.Join(',', map.dropBlockProb)}";
            if (map.FindFallRing() is [var first, ..]) yield return $"falls go round a ring through {first}";
            foreach (var (cell, spout) in map.dicGeneratorSpecialDropBlock)
            {
                // The board's colours are passed in because a spout without weighted entries of
                // its own drops those.
                if (spout.GetFallingColors(colors).Length < DropWeights.FewestFallingColors) yield return $"the spout at {cell} drops too few colours";
                if (!spout.dropBlocks.All(entry => MapToolWeights.IsInRange(entry.prob))) yield return $"the spout at {cell} has a weight outside 0-100";
            }
        }
    }

    [Fact]
    public void EveryTutorialOpensOnALevelThatExists()
    {
        ServerDataTable.Instance.LoadTableSpecOption(Table<PacketDataOption>("Option"));
        var levels = headers.Select(header => header.gid).ToHashSet();
        var tutorials = ServerDataTable.Instance.TutorialOpenLevel;

        Assert.Equal(1, tutorials[0]);
        Assert.All(tutorials, level => Assert.Contains(level, levels));
        // MAX_LEVEL may lie above the last level but not below it.
        Assert.True(ServerDataTable.MAX_LEVEL >= levels.Max(), $"MAX_LEVEL {ServerDataTable.MAX_LEVEL} is below the last level");
        Assert.True(new MapData(1).listBoardData[0].HasTutorial, "level 1 has no first-move hint");
    }

    private static void AssertNoFaults(IEnumerable<string> faults)
    {
        // The faults are lazy, so they are listed once, for both the count and the message.
        var list = faults.ToList();
        Assert.True(list.Count == 0, string.Join('\n', list));
    }

    /// <summary>
    /// A missing or null table gives an empty array, and null rows are dropped, so callers need no
    /// null checks.
    /// </summary>
    private static T[] Table<T>(string name) where T : class =>
        [.. (DataJson.Parse<T?[]>(ResourceLibrary.BuiltIn.FindText($"{LocalDataManager.C_FOLDER_DATA_DECRYPT}/{name}") ?? "[]") ?? []).OfType<T>()];
}
