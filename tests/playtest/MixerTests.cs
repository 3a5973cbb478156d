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
        folder.Delete(recursive: true);

        Assert.Equal(Enumerable.Range(1, Levels), tables.Levels);
        Assert.Equal(Text(levels[^1]), Text(LevelMixer.Make(Levels, seed: 3, mix)));
        Assert.NotEqual(Text(levels[^1]), Text(LevelMixer.Make(Levels, seed: 4, mix)));
        Assert.All(levels, level =>
        {
            Assert.Contains(level.collectBlocks, goal => goal.GetCollectBlockType() != CollectBlockType.Null && goal.count > 0);
            Assert.Equal(Text(level), Text(ReadBack(tables, level.gid)));
        });
    }

    [Fact]
    public void EveryMechanicTurnsUpInAHundredLevels()
    {
        var levels = LevelMixer.MakeMany(100, seed: 1, Mix.All);
        var text = string.Concat(levels.Select(Text));

        string[] marks =
        [
            "\"game_mode\":2", "\"game_mode\":9", "\"game_mode\":10", "\"game_mode\":1", "\"game_mode\":8",
            "N0L", "N0R", "O12", "O13.", "O3.", "O6", "O9", "O4", "O7", "YARN", "RB1", "RAIL", "O8.", "O10", "O11.", "O1",
            "TN", "WV", "DR", "GS",
        ];
        Assert.All(marks, mark => Assert.Contains(mark, text));
        Assert.Contains(levels, level => level.listBoardData.Exists(map => map.listMovingSlot.Count > 0));
        Assert.Contains(levels, level => level.listBoardData.Exists(map => map.listRotationSlot.Count > 0));
    }

    private static MapData ReadBack(LevelTables tables, int gid)
    {
        using var game = new HeadlessGame(resources: tables.ResourcesFor(gid)).Boot();
        return new MapData(gid);
    }

    private static string Text(MapData level) => DataJson.Write(new PacketGameLevelData(level)) + string.Concat(
        level.listBoardData.Select((map, index) => DataJson.Write(new PacketGameMapData(level.gid, index + 1, level.target, map))));
}
