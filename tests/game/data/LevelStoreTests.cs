/*
 * Tests the static level store in MapData: which server headers and sub-map records it keeps, and
 * what a level built from them shows. A test fills the store through the Receive and Update
 * methods or LevelBuilder.Store, then reads it back with new MapData(gid). xUnit makes a new
 * instance of the class for each test case, so the host field gives each case a run, and with it a
 * store, of its own.
 */
namespace Brevant.Tests;

public sealed class LevelStoreTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheStoreKeepsTheFirstHeaderOfANumberAndOnlyTheSubMapsThatFit()
    {
        // Number 10 comes twice, and the first header wins: 7 moves and room for three sub-maps.
        // The null entry must be skipped without an exception.
        MapData.ReceiveServerGameData(
        [
            new() { gid = 10, map_count = 3, move_count = 7, res_level = 3, collect_data = "N1:5,N0H:10" },
            new() { gid = 10, map_count = 1 },
            new() { gid = 46, map_count = -5, res_level = 2, collect_data = "N0V:10" },
            new() { gid = 10045, map_count = int.MaxValue },
            null,
        ]);
        // Sub-maps 3 and 1 of level 10 arrive out of order and are listed by mid. Numbers 0 and 4
        // fall outside its range of 1 to 3, and the missing 2 leaves no gap in the list.
        MapData.ReceiveServerMapData(
        [
            new() { gid = 10, mid = 3, road = "33:33" }, new() { gid = 10, mid = 1, road = "11:11" },
            new() { gid = 10, mid = 4 }, new() { gid = 10, mid = 0 }, new() { gid = 46, mid = 1 },
            new() { gid = 10045, mid = 1 }, new() { gid = 99, mid = 1 }, null,
        ]);

        Assert.Equal((3, 2), (MapData.LevelCount, MapData.MaxEpisode));
        Assert.Equal(7, new MapData(10).moveCount);
        Assert.Equal([1, 3], new MapData(10).listBoardData.Select(map => map.gateEnterX));
        // A map_count of -5 counts as 0, and int.MaxValue shrinks to the one sub-map that was
        // received.
        Assert.Equal((0, 1), (new MapData(46).SubMapCount, new MapData(10045).SubMapCount));
        Assert.True(new MapData(46).CurrentMapBoardData.isNewMap);
        Assert.Equal([true, false, false], new[] { 10, 46, 99 }.Select(MapData.IsHardLevel));
        Assert.Equal([true, false, false], new[] { 10, 46, 99 }.Select(MapData.IsCollectMakeSpecial));
    }

    /// <summary>
    /// Moves are held between 0 and MaxMoveCount, in the current and the original count alike.
    /// </summary>
    [Theory]
    [InlineData(26, 26)]
    [InlineData(-5, 0)]
    [InlineData(int.MaxValue, MapData.MaxMoveCount)]
    public void AStoredLevelHasNoMoreMovesThanAnEndBonusCanSpend(int stored, int played)
    {
        MapData.ReceiveServerGameData([new() { gid = 1, map_count = 1, move_count = stored }]);

        Assert.Equal((played, played), (new MapData(1).moveCount, new MapData(1).orgMoveCount));
    }

    [Fact]
    public void TheGoalsOfAStoredLevelAddUpWithoutOverflowing()
    {
        // Each count is limited on its own to plus or minus MaxGoalCount, so int.MinValue becomes
        // -MaxGoalCount while -4 passes unchanged.
        MapData.ReceiveServerGameData([new() { gid = 1, map_count = 1, collect_data = "N1:2147483647,N2:-4,N3:-2147483648,N5:12" }]);

        Assert.Equal([MapData.MaxGoalCount, -4, -MapData.MaxGoalCount, 12], new MapData(1).collectBlocks.Select(goal => goal.count));
    }

    [Fact]
    public void ALevelThatIsNotStoredIsNewUnderItsOwnNumberAndCanBeStoredAfterASave()
    {
        new LevelBuilder("R G").Store(1);

        var level = new MapData(7);
        Assert.Equal((7, true, true), (level.gid, level.isNewLevel, level.CurrentMapBoardData.isNewMap));

        MapData.UpdateServerGameData(7, new() { game = [new(level)] });
        MapData.UpdateServerMapData(7, new() { map = [new() { gid = 7, mid = 1, road = "12:34" }] });
        // The exit is the second pair of the road, so "12:34" gives an exit x of 3.
        Assert.Equal((false, 3), (new MapData(7).isNewLevel, new MapData(7).CurrentMapBoardData.gateExitX));
    }

    /// <summary>
    /// Level 2 is stored and level 3 is not, so the new mark has to follow the target number and
    /// not the source.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void PastingShowsTheCopyUnderTheEditedNumberAndLeavesTheStoreAlone(int toGid, bool isNew)
    {
        new LevelBuilder("R").SubMap("G").Goal(GoalTarget.Digging).Moves(11).Store(1);
        new LevelBuilder("B").Moves(22).Store(2);

        // The callback has to build the level during the call, because afterwards new MapData(2)
        // gives the stored 22 moves again.
        MapData.CopyAndPasteGameData(toGid, fromGid: 1, gid => MapData.main = new MapData(gid));

        var pasted = MapData.main;
        Assert.Equal((toGid, 11, isNew), (pasted.gid, pasted.moveCount, pasted.isNewLevel));
        // The second sub-map is new in both cases, since level 2 has only one and level 3 has
        // none.
        Assert.Equal([(1, isNew), (4, true)], pasted.listBoardData.Select(map => (map.chips[0, 0], map.isNewMap)));
        Assert.Equal((2, 22, 5), (MapData.LevelCount, new MapData(2).moveCount, new MapData(2).CurrentMapBoardData.chips[0, 0]));
        // The copy must not renumber the source's records. A null record fails here too, as null
        // is not 1.
        Assert.All(MapData.dicArrayServerMapData[1], record => Assert.Equal(1, record?.gid));
    }

    [Fact]
    public void EachRunHasAStoreOfItsOwn()
    {
        MapData.main = new LevelBuilder("R").Store(5);

        // The first host is still alive here, so the empty store comes from starting another run
        // and not from disposing the old one.
        using var other = new HeadlessHost();

        Assert.Equal((0, 1), (MapData.LevelCount, MapData.main.gid));
    }
}
