/*
 * Measures the limits of saved levels from both sides: the largest level the editor can make must
 * pass, and what goes past the bounds on sub-maps, total size or unfinished saves must be refused
 * or dropped. Largest builds a level with its cells filled up, and Save sends it as the editor
 * would, a header and then its sub-maps. Most tests call the backend directly through Handle,
 * without HTTP. Some also write rows into the database themselves, to reach states that the
 * commands would refuse or would take long to reach.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Brevant.Backend;
using Brevant.Content;
using static System.Net.HttpStatusCode;

namespace Brevant.Tests;

/// <summary>How large a level the level server takes: as large as the editor makes one, and never so many that games cannot read them.</summary>
public sealed class LevelBoundsTests
{
    private const int MostSubMaps = MapData.MaxSubMapCount;
    /// <summary>
    /// The tests number their levels upward from here; the last test checks that the tables do not
    /// hold this one before it is saved.
    /// </summary>
    private const int FirstNewLevel = 501;

    /// <summary>The most that a game reads of one answer.</summary>
    private const int LargestAnswer = 32 << 20;

    [Fact]
    public void TheEditorsLargestLevelIsSavedWhole()
    {
        using var designer = new Designer();
        var level = Largest(EditorNumbers, MostSubMaps, gid: FirstNewLevel);
        MapData.main = level;

        designer.Editor.topMenu.OnPressButtonSave();
        // An empty popup means that the editor had no refusal to show.
        Assert.Equal("", designer.WaitForServer().Popup);
        Assert.Equal(MostSubMaps, MapData.dicArrayServerMapData[FirstNewLevel].Length);
    }

    /// <summary>
    /// Goes beyond the editor by writing int.MaxValue, ten digits, where its fields take at most
    /// seven. That tests the length of the texts; the small level then tests the number of sub-maps
    /// alone.
    /// </summary>
    [Fact]
    public void EveryTextThatTheWriterCanMakeFitsAndOneSubMapMoreIsRefused()
    {
        using var backend = new TestBackend();
        using var game = new HeadlessGame(provide: backend.Connect);
        var level = Largest(_ => int.MaxValue, subMaps: 1, gid: FirstNewLevel);
        Assert.Equal(OK, Save(backend.Backend, level).Status);

        var small = new MapData { gid = FirstNewLevel + 1, isNewLevel = true };
        while (small.SubMapCount < MostSubMaps) small.AddNewSubMap();
        Assert.Equal(OK, Save(backend.Backend, small).Status);

        small.AddNewSubMap();
        // Only the header is sent: it already tells the number of sub-maps, so the refusal comes
        // before any of them.
        var refused = Post(backend.Backend, "/save_game", new ReqPacketSaveGameData(small) { type = "UP" });
        Assert.Equal((BadRequest, $"Level {small.gid} cannot be saved: a level has at most {MostSubMaps} sub-maps."), refused);
    }

    /// <summary>
    /// Fills the store with road levels until one is refused, then pushes it over the bound by
    /// hand, and at the end boots a game on the result.
    /// </summary>
    [Fact]
    public void TheLevelsStayWellWithinWhatAGameReadsAndWhatMakesThemSmallerIsAlwaysSaved()
    {
        using var data = new StoredData();
        using var backend = new TestBackend(dataPath: data.Folder);
        using var game = new HeadlessGame(provide: backend.Connect);
        var road = Largest(EditorNumbers, subMaps: 20, gid: FirstNewLevel);
        (HttpStatusCode Status, string Reason) answer;
        // The number goes up after a refused save as well. The limit of 100 levels only keeps the
        // loop from running on if nothing is refused, and the next assertion then fails.
        do
        {
            answer = Save(backend.Backend, road);
            road.gid++;
        }
        while (answer.Status == OK && road.gid < FirstNewLevel + 100);

        Assert.Equal(RequestEntityTooLarge, answer.Status);
        // The total in the message has to start with 16,7, so the refusal must come less than
        // 23,000 bytes past the bound of 16,777,216.
        Assert.Matches(@"^Level \d+ cannot be saved: all levels would then take 16,7\d\d,\d{3} bytes, and games are sent no more than 16,777,216 \(16 MB\)\.", answer.Reason);
        // The lower end, 15 MB, shows that the bound is not reached much too early; the upper end
        // lets the answer exceed it by 64 KB.
        Assert.InRange(TableAnswer(backend.Backend).Length, 15 << 20, (16 << 20) + (64 << 10));
        // One step back for the refused level and one for the increase after it: if 520 was the
        // last one saved, 521 was refused and the number now stands at 522.
        int lastWhole = road.gid - 2;

        // A database from before the bound may hold more; its levels can still be made smaller, and no larger.
        data.Execute("INSERT INTO levels SELECT gid + 1000, header, sub_maps FROM levels WHERE gid = 501");
        // Back to the first level, which is stored with 20 sub-maps. With one more it is larger
        // than its stored form and is refused.
        road.gid = FirstNewLevel;
        road.AddNewSubMap();
        Assert.Equal(RequestEntityTooLarge, Save(backend.Backend, road, "UP").Status);
        // An empty board replaces a full one, so the level is now smaller than its stored form
        // although it has 21 sub-maps, and the save must pass.
        road.listBoardData[0] = new MapBoardData();
        Assert.Equal(OK, Save(backend.Backend, road, "UP").Status);

        // and games take them all.
        game.Dispose();
        // The highest level has to be the last one saved whole, not the refused one after it nor
        // the copy stored under 1501.
        using (new HeadlessGame(provide: backend.Connect).Boot()) Assert.Equal(lastWhole, ServerDataTable.MAX_LEVEL);
    }

    /// <summary>
    /// Unfinished saves are kept apart from the levels and share a bound of their own, so that
    /// abandoned ones cannot pile up or block a new save.
    /// </summary>
    [Fact]
    public void SavesLeftUnfinishedAreDroppedOldestFirstOnceTheyOutgrowTheLevelsBound()
    {
        using var data = new StoredData();
        using var backend = new TestBackend(dataPath: data.Folder);
        using var game = new HeadlessGame(provide: backend.Connect);
        // Opened by hand because the drafts table must exist before rows are put into it.
        backend.Backend.Open();

        // Sixteen saves that sent a megabyte each, oldest first.
        const int Abandoned = 16;
        string megabyte = new('x', 1 << 20);
        // Each draft declares two sub-maps and holds one, so it is unfinished. Its level number
        // also fills the last column, which makes 501 the oldest.
        data.Execute(string.Concat(Enumerable.Range(FirstNewLevel, Abandoned).Select(gid =>
            $"INSERT INTO level_drafts VALUES ({gid}, '{{\"gid\":{gid},\"map_count\":2}}', '[{{\"x\":\"{megabyte}\"}}]', {gid});")));

        var level = new LevelBuilder("R G").SubMap("B B").Configure(level => level.gid = FirstNewLevel + Abandoned).Build();
        Assert.Equal(OK, Post(backend.Backend, "/save_game", new ReqPacketSaveGameData(level) { type = "IN" }).Status);
        // The sixteen drafts are each a little over 1 MB, so together just over 16 MB, and
        // dropping one is enough. 501 is gone, and 502 to 516 remain beside the new 517.
        Assert.Equal([.. Enumerable.Range(FirstNewLevel + 1, Abandoned)], data.Rows("level_drafts ORDER BY gid", "gid").ConvertAll(int.Parse));

        var abandoned = new ReqPacketSaveMapData(FirstNewLevel, 0, level.target, level.listBoardData[0]);
        // A sub-map for the dropped draft finds no save to belong to. The new level, whose draft
        // was kept, can still be finished.
        Assert.Equal(NotFound, Post(backend.Backend, "/save_map", abandoned).Status);
        Assert.Equal((OK, OK), (SaveSubMap(backend.Backend, level, index: 0, mid: 0).Status, SaveSubMap(backend.Backend, level, index: 1, mid: 0).Status));
        // The finished save leaves the drafts, so the fifteen abandoned ones remain.
        Assert.Equal(Abandoned - 1, data.Rows("level_drafts").Count);
    }

    [Fact]
    public void TheTablesAreMadeAgainAfterEverySaveAlsoOneByAnotherBackendOnTheSameFile()
    {
        using var data = new StoredData();
        using var backend = new TestBackend(dataPath: data.Folder);
        using var other = new GameBackend(new BackendOptions(data.Folder, ResourceLibrary.BuiltIn.FindText));
        using var game = new HeadlessGame(provide: backend.Connect);
        // Makes the first backend build its tables once before the save, so that an answer kept
        // from then would be noticed.
        string before = TableAnswer(backend.Backend);

        var level = new LevelBuilder("R G").Configure(level => (level.gid, level.isNewLevel) = (FirstNewLevel, true)).Build();
        Assert.Equal(OK, Save(backend.Backend, level).Status);
        string saved = TableAnswer(backend.Backend);
        level.moveCount = level.orgMoveCount = 99;
        // Saved through the other backend, so the first one can learn of the change only from the
        // file they share.
        Assert.Equal(OK, Save(other, level, "UP").Status);

        Assert.Equal((false, true), (before.Contains($"\"gid\":{FirstNewLevel}"), saved.Contains($"\"gid\":{FirstNewLevel}")));
        Assert.NotEqual(saved, TableAnswer(backend.Backend));
    }

    /// <summary>The largest numbers that the editor's fields take.</summary>
    private static int EditorNumbers(int digits) => (int)Math.Pow(10, digits) - 1;

    /// <summary>
    /// A level whose every cell holds all that a cell can: a block with its order, a special and a normal generator with
    /// full drop lists, a locked drop direction, a rescue figure, tiles, marks, a rail, a tunnel, a ribbon, yarn and
    /// walls, and a moving and a rotating section that start there.
    /// </summary>
    /// <param name="number">Gives the number to write where a text holds one of so many digits.</param>
    /// <param name="subMaps">More than one makes a road level; one, a level that brings things down, whose cells have one more mark.</param>
    private static MapData Largest(Func<int, int> number, int subMaps, int gid)
    {
        var mode = subMaps > 1 ? GoalTarget.Kestrove : GoalTarget.BringDown;
        var level = new MapData { gid = gid, target = mode, isNewLevel = true };
        // With EditorNumbers, number(2) is 99 and number(7) is 9,999,999; the test of the writer's
        // texts passes a function that gives int.MaxValue for any count of digits.
        level.moveCount = level.orgMoveCount = number(2);
        level.scorePoint = [number(7), number(7), number(7)];
        level.reducingMoveCount = level.keepShowBringDownObjectCount = number(2);
        level.dropBringDownProb = [number(3), number(3), number(3)];
        // Zip stops at the shorter of the two, so at most four goals are set.
        foreach (var (goal, code) in level.collectBlocks.Zip(new[] { "O11.6", "O13.6", "O2.1", "N1" }))
        {
            (goal.blockType, goal.count) = (code, number(4));
        }

        // Whatever sub-maps a new level starts with are removed, so that it has exactly the number
        // asked for.
        level.listBoardData.Clear();
        for (int index = 0; index < subMaps; index++) level.listBoardData.Add(LargestSubMap(number));
        return level;
    }

    private static MapBoardData LargestSubMap(Func<int, int> number)
    {
        var map = new MapBoardData { dropBlockProb = [.. Enumerable.Repeat(number(3), MapData.MaxBlockColor)], isNewMap = true };
        (map.gateEnterX, map.gateEnterY, map.gateExitX, map.gateExitY) = (number(1), number(1), number(1), number(1));
        (map.tutorial1X, map.tutorial1Y, map.tutorial2X, map.tutorial2Y) = (number(1), number(1), number(1), number(1));
        // Goes for the longest text and not for a playable board: the contents of a cell need not
        // make sense together.
        foreach (var (x, y) in MapBoardData.Cells)
        {
            var cell = new BoardPosition(x, y);
            map.blocks[x, y] = IBlockType.NumberChocolate_6;
            map.inOrder[x, y] = number(2);
            map.dropDirection[x, y] = DropDirection.Right;
            map.dropLock[x, y] = map.jellyTile[x, y] = map.milkTile[x, y] = map.safeObsSlot[x, y] = map.yarn[x, y] = true;
            map.wallsH[x, y] = map.wallsV[x, y] = map.bringDownGenerator[x, y] = true;
            map.rescueGinerManSize[x, y] = RescueGingerManSize.Size8x4;
            map.rockCandyTile[x, y] = number(1);
            map.SetRailNextPosition(x, y, number(1), number(1));
            map.railImage[x, y] = number(2);
            map.tunnel[x, y] = number(1);
            (map.ribbon[x, y], map.knot[x, y], map.clothButton[x, y]) = (number(2), number(1), number(1));

            // Fills the list up to its limit, since a shorter one would not give the longest text.
            for (int entry = 0; entry < MapData.MaxDropList; entry++) map.SetGeneratorDropBlock(cell, entry, "N6H");
            foreach (string name in MapDataGeneratorSpecialDrop.blockListNames)
            {
                // The slot is looked up by name, so the special blocks do not overwrite one
                // another.
                map.SetGeneratorSpecialDropBlock(cell, MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(name), name, number(3));
            }
            map.listMovingSlot.Add(new MapDataMovingSlot(x, y, number(1), number(1), number(1), number(1)));
            map.listRotationSlot.Add(new MapDataRotationSlot(isGrid: false, x, y, number(1)));
        }
        return map;
    }

    /// <summary>Saves a level as the editor does after clearing it, or when it is new: its header, then each sub-map.</summary>
    private static (HttpStatusCode Status, string Reason) Save(GameBackend backend, MapData level, string type = "IN")
    {
        var saved = Post(backend, "/save_game", new ReqPacketSaveGameData(level) { type = type });
        // Stops at the first refusal and returns that answer, so a caller cannot tell from the
        // status alone whether the header or a sub-map was refused.
        for (int index = 0; saved.Status == OK && index < level.SubMapCount; index++) saved = SaveSubMap(backend, level, index, mid: 0);
        return saved;
    }

    private static (HttpStatusCode Status, string Reason) SaveSubMap(GameBackend backend, MapData level, int index, int mid) =>
        Post(backend, "/save_map", new ReqPacketSaveMapData(level.gid, mid, level.target, level.listBoardData[index]));

    /// <summary>
    /// The tables come from the game server's side of the backend, unlike the saves, which go to
    /// the level server's side.
    /// </summary>
    private static string TableAnswer(GameBackend backend) =>
        Encoding.UTF8.GetString(Handle(backend, "/game_data", "{\"patch\":0,\"data_info\":\"\"}", isForLevelServer: false).Body);

    private static (HttpStatusCode Status, string Reason) Post(GameBackend backend, string path, object record)
    {
        var answer = Handle(backend, path, DataJson.Write(record), isForLevelServer: true);
        using var json = JsonDocument.Parse(answer.Body);
        // The reason is empty when the answer has no "error" member, so a status and its reason
        // can be compared as one pair.
        return (answer.Status, json.RootElement.TryGetProperty("error", out var error) ? error.GetString()! : "");
    }

    /// <summary>
    /// Only Content-Type has a value here, and the lookup gives null for other header names.
    /// </summary>
    private static Answer Handle(GameBackend backend, string path, string json, bool isForLevelServer) => backend.Handle(new Request(
        "POST", path, "", name => name == "Content-Type" ? "application/json" : null, Encoding.UTF8.GetBytes(json), isForLevelServer));
}
