/*
 * Checks the tool that turns level files, written as text, into the records and tables the game
 * reads. LevelFile.Read parses a file into a level, from which the packet classes make a header
 * and one record for each map. Tables.Merge then puts records into an existing table, and
 * Tables.SetOptions updates the tutorials and the last level. The tests compare exact text,
 * because untouched lines must come through unchanged.
 */
using Brevant.Levels;

namespace Brevant.Tests;

public sealed class LevelToolTests
{
    /// <summary>
    /// Two maps of nine rows with nine cells, top row first. The keys f and t are declared in the
    /// first map, and f is used in the second as well. The error tests below count lines in this
    /// text, so an added or removed line shifts the numbers they expect.
    /// </summary>
    private const string Road = """
        moves: 20
        goal: Kestrove
        collect: friend 2
        stars: 100 200 300
        tutorial: 3

        map
        colours: R Y G B
        gates: 04 84
        key: f = O5
        key: t = ?:B1
        . . . . . . . . .
        . . . . . . . . .
        R ? ? ? ? ? ? ? ?
        ? ? ? ? ? ? ? ? ?
        t t t t f t t t t   # the road
        B- ? ? ? ? ? ? ? ?
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .

        map
        gates: 04
        spouts: marked
        ?:G f . . . . . . .
        _ ? . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        . . . . . . . . .
        """;

    [Fact]
    public void ALevelFileBecomesTheRecordsThatTheGameReads()
    {
        var file = LevelFile.Read(7, Road, "007.txt");
        var level = file.Level;
        var header = new PacketGameLevelData(level);
        var (first, second) = (new PacketGameMapData(7, 1, level.target, level.listBoardData[0]),
            new PacketGameMapData(7, 2, level.target, level.listBoardData[1]));

        Assert.Equal(3, file.Tutorial);
        Assert.Equal((7, (int)GoalTarget.Kestrove, 20, "O5:2", 2), (header.gid, header.game_mode, header.move_count, header.collect_data, header.map_count));
        // A gate is written as x and y, so 04 and 84 are the two ends of the road in row 4. Four
        // colours share 100 evenly, 25 each. The second map has no exit gate, which gives -1-1
        // after its 04: prefix.
        Assert.Equal(("04:84", "25,0,25,25,25,0", "-1-1"), (first.road, first.drop_block_prob, second.road[3..]));

        // Row by row from the bottom: the rocket row, then the road of tiles with the friend in it, then the spouts' row.
        string[] cells = first.board_data.Split(',');
        // Cell (x, y) is at index y * 9 + x, and a range leaves out its end: 27..30 is x = 0 to 2
        // of row 3, and the friend at (4, 4) is at 40.
        Assert.Equal(["N5H", "R", "R"], cells[27..30]);
        Assert.Equal(["R:B1", "O5", "R:B1"], cells[39..42]);
        Assert.Equal(["N1:G", "R:G"], cells[54..56]);
        // With spouts: marked, only the cell that carries :G is a spout, so O5 beside it has no
        // suffix. The "0" merely separates the two rows, 7 and 8.
        Assert.Equal(["E", "R", "0", "R:G", "O5"], [.. second.board_data.Split(',')[63..65], "0", .. second.board_data.Split(',')[72..74]]);
    }

    [Theory]
    [InlineData("t t t t f t t t t   # the road", "t t t t f t t t t:BX", "007.txt:16: cell (8, 4)")]
    [InlineData("t t t t f t t t t   # the road", "t t t t f t t t", "007.txt:16: a row has 9 cells, not 8")]
    [InlineData("collect: friend 2", "collect: friends 2", "007.txt:3: there is no goal item 'friends'")]
    [InlineData("goal: Kestrove", "goal: Road", "007.txt:2: there is no goal 'Road'")]
    [InlineData("gates: 04\n", "gate: 04\n", "007.txt:23: there is no map field 'gate'")]
    public void AMistakeStopsTheToolWithItsFileLineAndReason(string right, string wrong, string message)
    {
        var error = Assert.Throws<FormatException>(() => LevelFile.Read(7, Road.Replace(right, wrong), "007.txt"));
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void TheTablesKeepTheOtherLevelsLineForLineAndPutEveryRecordInOrder()
    {
        const string table = """
            [
            {"gid":61,"mid":2,"board_data":"A"},
            {"gid":2,"mid":1,"board_data":"old"},
            {"gid":61,"mid":1,"board_data":"B" },
            {"gid":1,"mid":1,"board_data":"C"}
            ]

            """;

        // The listed levels 2 and 3 lose their old records and get the new ones; the rest keep
        // their text, down to the space in "B" }. Sorting is by number, first gid and then mid, so
        // 61 comes after 3.
        var merged = Tables.Merge(table, [2, 3], ["""{"gid":3,"mid":1}""", """{"gid":2,"mid":2}""", """{"gid":2,"mid":1}"""]);

        Assert.Equal("""
            [
            {"gid":1,"mid":1,"board_data":"C"},
            {"gid":2,"mid":1},
            {"gid":2,"mid":2},
            {"gid":3,"mid":1},
            {"gid":61,"mid":1,"board_data":"B" },
            {"gid":61,"mid":2,"board_data":"A"}
            ]

            """, merged);
        Assert.Equal(61, Tables.HighestLevel(merged));
    }

    [Theory]
    [InlineData(5, 60)]
    [InlineData(500, 500)]
    public void TheOptionsGetTheTutorialsAndALastLevelNoLowerThanTheLevels(int lastLevel, int expected)
    {
        string table = $$"""
            [
            {"option_id":"MAX_LEVEL","option_value":"{{lastLevel}}"},
            {"option_id":"TUTORIAL_LV_1","option_value":"9"},
            {"option_id":"TUTORIAL_LV_4","option_value":"9"},
            {"option_id":"CP_ENABLE","option_value":"0"}
            ]

            """;

        // The tutorials are given out of order to show that they are sorted on the way in. Number
        // 1 is overwritten, 2 and 3 are inserted, and 4, which is not given, keeps its 9. A last
        // level of 5 is raised to 60, while 500 stays.
        var options = Tables.SetOptions(table, new Dictionary<int, int> { [1] = 1, [3] = 8, [2] = 5 }, highestLevel: 60);

        Assert.Equal($$"""
            [
            {"option_id":"MAX_LEVEL","option_value":"{{expected}}"},
            {"option_id":"TUTORIAL_LV_1","option_value":"1"},
            {"option_id":"TUTORIAL_LV_2","option_value":"5"},
            {"option_id":"TUTORIAL_LV_3","option_value":"8"},
            {"option_id":"TUTORIAL_LV_4","option_value":"9"},
            {"option_id":"CP_ENABLE","option_value":"0"}
            ]

            """, options);
    }
}
