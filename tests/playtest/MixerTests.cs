/*
 * Checks the levels that LevelMixer makes from a seed: that the same arguments give the same level
 * text, that levels can be saved as tables and read back through a booted game, and that the
 * mechanics and awkward shapes turn up among a hundred levels. Most comparisons go through Text,
 * which puts a level's header and its sub-maps into one string. The seeds are fixed, so a failure
 * points to a change in the mixer or in the reading and writing of levels.
 */
using Brevant.Content;
using Brevant.Playtest;

namespace Brevant.Tests;

public sealed class MixerTests
{
    private const int Levels = 60;

    [Theory]
    [InlineData(Mix.Core)]
    [InlineData(Mix.All)]
    public void MixedLevelsComeFromTheirSeedAloneAndSurviveTheLevelText(Mix mix)
    {
        var levels = LevelMixer.MakeMany(Levels, seed: 3, mix);
        var folder = Directory.CreateTempSubdirectory();
        LevelTables.Of(levels).Save(folder.FullName);
        var tables = LevelTables.In(folder.FullName);
        // The folder goes before the first comparison, so a failed assertion leaves nothing on the
        // disk, and ReadBack has to work from what the tables already hold.
        folder.Delete(recursive: true);

        Assert.Equal(Enumerable.Range(1, Levels), tables.Levels);
        // The last level is made here once more on its own: equal text shows that a level depends
        // on its number, seed and mix, and not on the levels made before it.
        Assert.Equal(Text(levels[^1]), Text(LevelMixer.Make(Levels, seed: 3, mix)));
        // Another seed has to change the text, or the equality above would also hold for a mixer
        // that ignored its seed.
        Assert.NotEqual(Text(levels[^1]), Text(LevelMixer.Make(Levels, seed: 4, mix)));
        Assert.All(levels, level =>
        {
            // One real goal is enough. The others may be of type Null or have a count of 0.
            Assert.Contains(level.collectBlocks, goal => goal.GetCollectBlockType() != CollectBlockType.Null && goal.count > 0);
            Assert.Equal(Text(level), Text(ReadBack(tables, level.gid)));
        });
    }

    [Fact]
    public void EveryMechanicTurnsUpInAHundredLevels()
    {
        var levels = LevelMixer.MakeMany(100, seed: 1, Mix.All);
        var text = string.Concat(levels.Select(Text));

        // The marks are sought literally in the joined JSON, so a game mode has to be spelled as
        // DataJson writes it, with no blank after the colon. A mark added here must turn up in the
        // hundred levels of seed 1.
        string[] marks =
        [
            "\"game_mode\":2", "\"game_mode\":9", "\"game_mode\":10", "\"game_mode\":1", "\"game_mode\":8",
            "N0L", "N0R", "O12", "O13.", "O3.", "O6", "O9", "O4", "O7", "YARN", "RB1", "RAIL", "O8.", "O10", "O11.", "O1",
            "TN", "WV", "DR", "GS",
        ];
        Assert.All(marks, mark => Assert.Contains(mark, text));
        // Moving and rotating sections have no mark in the list above, so they are looked up in
        // the model instead.
        Assert.Contains(levels, level => level.listBoardData.Exists(map => map.listMovingSlot.Count > 0));
        Assert.Contains(levels, level => level.listBoardData.Exists(map => map.listRotationSlot.Count > 0));
    }

    [Fact]
    public void HostileLevelsComeFromTheirSeedAloneAndLoad()
    {
        var levels = LevelMixer.MakeMany(Levels, seed: 3, Mix.Hostile);
        var folder = Directory.CreateTempSubdirectory();
        LevelTables.Of(levels).Save(folder.FullName);
        var tables = LevelTables.In(folder.FullName);
        folder.Delete(recursive: true);

        Assert.Equal(Enumerable.Range(1, Levels), tables.Levels);
        Assert.Equal(Text(levels[^1]), Text(LevelMixer.Make(Levels, seed: 3, Mix.Hostile)));
        Assert.NotEqual(Text(levels[^1]), Text(LevelMixer.Make(Levels, seed: 4, Mix.Hostile)));
        // A hostile level only has to load with as many sub-maps as it was made with. Its text is
        // not held to come back unchanged.
        Assert.All(levels, level => Assert.Equal(level.listBoardData.Count, ReadBack(tables, level.gid).listBoardData.Count));
    }

    /// <summary>The awkward shapes that the hostile mix promises, each of which some level of a hundred has.</summary>
    public static TheoryData<string> HostileShapes => [.. Shapes.Keys];

    /// <summary>
    /// Maps the name of each shape to its test. The keys feed HostileShapes, so an entry added here
    /// becomes a case of the theory by itself. Weights are summed as long because Sum over int
    /// throws on overflow: two weights of 2,000,000,000 make 4,000,000,000, past int.MaxValue.
    /// </summary>
    private static readonly Dictionary<string, Func<MapData, bool>> Shapes = new()
    {
        ["fewer than three colours"] = level => Maps(level).Any(map => map.dropBlockProb.Count(weight => weight > 0) < 3),
        ["colour weights beyond the integer range"] = level => Maps(level).Any(map => map.dropBlockProb.Sum(weight => (long)weight) > int.MaxValue),
        ["a weighted spout of two colours or fewer"] = level => Spouts(level).Any(spout =>
            spout.dropBlocks.Take(MapData.MaxBlockColor).Count(entry => entry.prob > 0) is > 0 and <= 2 &&
            spout.dropBlocks.Skip(MapData.MaxBlockColor).All(entry => entry.prob <= 0)),
        ["a spout of candies alone"] = level => Spouts(level).Any(spout =>
            spout.dropBlocks.Where(entry => entry.prob > 0).All(entry => entry.chipType == ChipType.CandyChip) && spout.dropBlocks.Any(entry => entry.prob > 0)),
        ["spout weights beyond the integer range"] = level => Spouts(level).Any(spout => spout.dropBlocks.Sum(entry => (long)entry.prob) > int.MaxValue),
        ["a drop list of candies alone"] = level => Maps(level).Any(map =>
            map.dicGeneratorDropBlock.Values.Any(list => list.dropBlocks.All(entry => entry.chipType == ChipType.CandyChip))),
        ["a ring of straight falls"] = level => Maps(level).Any(HasRing),
        ["the ring of diagonal slides"] = level => Maps(level).Any(map =>
            map.dropDirection[7, 2] == DropDirection.Down && map.dropLock[6, 1] && map.dropDirection[6, 0] == DropDirection.Left &&
            map.dropDirection[5, 1] == DropDirection.Up && map.dropDirection[6, 2] == DropDirection.Right && map.dropLock[6, 2]),
        ["a section over most of the board"] = level => Maps(level).Any(map =>
            map.listRotationSlot.Exists(section => section.size >= 8) || map.listMovingSlot.Exists(section => section.width * section.height >= 49)),
        ["an obstacle on most cells"] = level => Maps(level).Any(map =>
            map.slots.Cast<bool>().Count(present => present) is var cells && cells > 0 &&
            map.blocks.Cast<IBlockType>().Where(kind => kind != IBlockType.None).GroupBy(kind => kind).Any(kind => kind.Count() >= 0.6 * cells)),
        ["ink pots in a row or block under the spouts of three or four colours"] = level => Maps(level).Any(map =>
            map.dropBlockProb.Count(weight => weight > 0) is 3 or 4 &&
            MapBoardData.Cells.Count(cell => map.blocks[cell.x, cell.y] is >= IBlockType.CandyFactory_1 and <= IBlockType.CandyFactory_6
                && map.dicGeneratorDropBlock.Keys.Concat(map.dicGeneratorSpecialDropBlock.Keys).Any(spout => spout.x == cell.x && spout.y > cell.y)) >= 4),
        ["road gates unset or on one cell"] = level => level.target == GoalTarget.Kestrove && Maps(level).Any(map =>
            map.gateEnterX < 0 || map.gateExitX < 0 || (map.gateEnterX, map.gateEnterY) == (map.gateExitX, map.gateExitY)),
        ["a digging direction that no toggle sets"] = level => level.target == GoalTarget.Digging && level.diggingScrollDirection is < 1 or > 4,
        ["no moves"] = level => level.moveCount == 0,
        ["more moves than a level is played with"] = level => level.moveCount > MapData.MaxMoveCount,
        ["a goal of 0"] = level => level.collectBlocks.Any(goal => goal.blockType != "" && goal.count == 0),
        ["a goal beyond what a level asks for"] = level => level.collectBlocks.Any(goal => Math.Abs((long)goal.count) > MapData.MaxGoalCount),
    };

    /// <summary>
    /// Made once and shared by the cases of the theory, although xunit makes a new instance of the
    /// class for each. The tests in Shapes must therefore only read the levels.
    /// </summary>
    private static readonly List<MapData> HundredHostileLevels = LevelMixer.MakeMany(100, seed: 1, Mix.Hostile);

    [Theory]
    [MemberData(nameof(HostileShapes))]
    public void EveryHostileShapeTurnsUpInAHundredLevels(string shape) => Assert.Contains(HundredHostileLevels, level => Shapes[shape](level));

    private static IEnumerable<MapBoardData> Maps(MapData level) => level.listBoardData;

    /// <summary>
    /// Takes the spouts that have a special drop list, over all sub-maps. Those with a plain list
    /// are kept in dicGeneratorDropBlock and are not among them.
    /// </summary>
    private static IEnumerable<MapDataGeneratorSpecialDrop> Spouts(MapData level) =>
        Maps(level).SelectMany(map => map.dicGeneratorSpecialDropBlock.Values);

    /// <summary>Whether chips that fall straight from some cell come back to it through three or more cells.</summary>
    private static bool HasRing(MapBoardData map) => MapBoardData.Cells.Where(place => map.slots[place.x, place.y]).Any(start =>
    {
        var place = start;
        // The number of cells bounds the walk. A walk that is not back by then has run into a ring
        // that its start is not part of, and that ring is found from one of its own cells.
        for (int step = 1; step <= MapData.MaxWidth * MapData.MaxHeight; step++)
        {
            // Down lowers y, so rows count upwards from the bottom. What is not Down, Up or Right
            // is taken as a fall to the left.
            var (x, y) = map.dropDirection[place.x, place.y] switch
            {
                DropDirection.Down => (place.x, place.y - 1),
                DropDirection.Up => (place.x, place.y + 1),
                DropDirection.Right => (place.x + 1, place.y),
                _ => (place.x - 1, place.y),
            };
            // A missing cell ends the fall, so there is no ring from this start. The place can be
            // one step off the board, such as x = -1, where indexing slots directly would throw.
            if (!map.GetSlot(x, y)) return false;
            place = new BoardPosition(x, y);
            // Two cells that point at each other bring the walk back at step 2 and do not count.
            // The smallest ring that does has four cells, such as up, right, down, left, and
            // returns at step 4.
            if (place == start) return step >= 3;
        }
        return false;
    });

    private static MapData ReadBack(LevelTables tables, int gid)
    {
        // MapData is given only the number and finds its text through the running game, so the
        // game must be booted with these tables and stay open until the level is read.
        using var game = new HeadlessGame(resources: tables.ResourcesFor(gid)).Boot();
        return new MapData(gid);
    }

    /// <summary>
    /// Sub-maps are numbered from 1 by their place in the list, so a changed order shows in the
    /// text as well.
    /// </summary>
    private static string Text(MapData level) => DataJson.Write(new PacketGameLevelData(level)) + string.Concat(
        level.listBoardData.Select((map, index) => DataJson.Write(new PacketGameMapData(level.gid, index + 1, level.target, map))));
}
