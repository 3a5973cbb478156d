/*
 * Drives a headless game against the test backend and checks what the server keeps, what a
 * restarted game plays and how failed requests end. The helpers wrap packet requests in Ask, which
 * runs frames until the callback fires, so the tests read as plain sequential calls. A level is
 * saved as a header and then its sub-maps, and Relaunch starts the game anew to show which tables
 * it takes. The abstract class holds the tests, and its two subclasses run them in both hostings.
 */
using Brevant.Content;

namespace Brevant.Tests;

/// <summary>
/// xUnit runs the inherited tests once for each concrete subclass, so a test added to the base
/// class must pass in this hosting and in the loopback one.
/// </summary>
public sealed class EmbeddedLevelServerTests() : LevelServerTests(Hosting.Embedded);

public sealed class LoopbackLevelServerTests() : LevelServerTests(Hosting.Loopback);

/// <summary>The game's commands, through the transport, to the backend and back.</summary>
public abstract class LevelServerTests : IDisposable
{
    private const int NewLevel = 9001;

    private readonly Hosting hosting;
    private readonly TestBackend backend;
    /// <summary>
    /// Relaunch puts a new game here, and Dispose ends whichever is current.
    /// </summary>
    private HeadlessGame game;

    protected LevelServerTests(Hosting hosting)
    {
        this.hosting = hosting;
        backend = new TestBackend(hosting);
        game = new HeadlessGame(provide: backend.Connect).Boot();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // The game goes first and the backend after it, even when disposing of the game throws.
        using (backend) game.Dispose();
    }

    [Fact]
    public void ASaveIsAHeaderAndThenEachSubMapAndTheLevelKeepsItsVersionUntilTheNewOneIsWhole()
    {
        var road = new LevelBuilder("R G").SubMap("B B").Moves(10).Configure(level => level.gid = NewLevel).Build();
        // No header has been sent yet, so the sub-map is turned away with a null answer.
        Assert.Null(SaveSubMap(road, mid: 0));

        SaveHeader(road, "IN");
        // A mid of 0 leaves the numbering to the server, which answers 1 and then 2. With one
        // board of two in, the level still shows no sub-maps.
        Assert.Equal("1", SaveSubMap(road, mid: 0)?.mid);
        Assert.Empty(SubMaps(NewLevel));
        Assert.Equal("2", SaveSubMap(road, mid: 0, index: 1)?.mid);
        Assert.Equal("1:N1 2:N5", Stored());

        // The update swaps the boards and cuts the moves from 10 to 7, so the versions can be told
        // apart: 1:N1 2:N5 is the old one, 1:N5 2:N1 the new. Sub-map 3 is refused in a level of
        // two, and only sub-map 2 completes the update.
        road.moveCount = road.orgMoveCount = 7;
        SaveHeader(road, "UP");
        Assert.Equal("1", SaveSubMap(road, mid: 1, index: 1)?.mid);
        Assert.Null(SaveSubMap(road, mid: 3));
        Assert.Equal((10, "1:N1 2:N5"), (MovesOnServer(), Stored()));
        SaveSubMap(road, mid: 2, index: 0);
        Assert.Equal((7, "1:N5 2:N1"), (MovesOnServer(), Stored()));

        // Clearing empties the new version only, which then takes sub-maps from the first.
        SaveHeader(Level(NewLevel, moves: 5), "UP");
        Ask<ResPacketSaveMapData>(done => NetRequestSaveMapData.RequestClearAllMap(new(NewLevel), done));
        Assert.Equal((7, "1:N5 2:N1"), (MovesOnServer(), Stored()));
        Assert.Equal("1", SaveSubMap(Level(NewLevel, moves: 5), mid: 0)?.mid);
        Assert.Equal((5, "1:N1"), (MovesOnServer(), Stored()));
        Assert.NotEmpty(SubMaps(1));

        int MovesOnServer() => Ask<ResPacketLoadGameData>(done => NetRequestLoadGameData.Request(NewLevel, done))!.game!.Single().move_count;
        string Stored() => string.Join(' ', SubMaps(NewLevel).Select(map => $"{map.mid}:{map.board_data[..2]}"));
    }

    [Fact]
    public void InsertingAgainStartsAfreshButABlankLevelNeverReplacesARealOne()
    {
        Save(Level(NewLevel), "IN");
        Save(Level(NewLevel), "IN");
        // The null answer alone would not show that the stored level survived. The single sub-map
        // below does, and it also shows that the second insert replaced the first instead of
        // adding to it.
        Assert.Null(SaveHeader(new MapData { gid = NewLevel, target = GoalTarget.NotAssign }, "IN"));

        Assert.Single(SubMaps(NewLevel));
    }

    [Fact]
    public void ASavedLevelIsPlayedFromTheNextStartAndDownloadedOnce()
    {
        int lastLevel = ServerDataTable.MAX_LEVEL;
        Assert.Equal(1, TableRequests(backend));
        Save(Level(2, moves: 77), "UP");
        Save(Level(lastLevel + 1), "IN");
        // Level 3 gets a header but no sub-map, so its new version is not whole and its 78 moves
        // must not reach the game.
        SaveHeader(Level(3, moves: 78), "IN");

        // Two requests mean that the tables were fetched, one that the game kept those it had.
        Assert.Equal(2, Relaunch());
        Assert.Equal((77, lastLevel + 1), (new MapData(2).moveCount, ServerDataTable.MAX_LEVEL));
        Assert.NotEqual(78, new MapData(3).moveCount);
        Assert.Equal(1, Relaunch());
        Assert.Equal(77, new MapData(2).moveCount);

        // Without its local level file the game has to fetch the tables again, though nothing has
        // changed on the server.
        game.Folder.Delete(LocalDataManager.LevelFile);
        Assert.Equal(2, Relaunch());
        Assert.Equal(77, new MapData(2).moveCount);
    }

    [Fact]
    public void NewerBuiltInTablesReplaceThoseThatWereDownloaded()
    {
        Save(Level(2, moves: 77), "UP");
        Relaunch();
        var headers = MapData.dicServerGameData.Values.ToArray();
        headers[0].move_count = 55;
        var newer = ResourceLibrary.BuiltIn.WithText("vessik_data_decrypt/LevelData", DataJson.Write(headers));
        // The next game takes over this one's folder with the downloaded tables, so this one ends
        // first. The class's Dispose calls it again, so disposing twice must work.
        game.Dispose();

        using var newerBackend = new TestBackend(hosting, newer);
        using var updated = new HeadlessGame(resources: newer, folder: game.Folder, provide: newerBackend.Connect).Boot();

        Assert.Equal(55, new MapData(1).moveCount);
    }

    [Theory]
    [InlineData(Fault.Failing, 2)]
    [InlineData(Fault.Silent, 2)]
    [InlineData(Fault.Refusing, 1)]
    [InlineData(Fault.Nonsense, 1)]
    public void AFailureReachesItsCallerAfterOneRetryAtMostAndTheQueueGoesOnInOrder(Fault fault, int attempts)
    {
        game.FailsOnErrors = false;
        backend.Requests.Clear();
        // The language request is spared, so its answer proves that the queue moves on after two
        // failures.
        backend.Faults = request => request.Path == "/m_json_lang.php" ? Fault.None : fault;
        var outcomes = new List<string?>();

        NetRequestLoadGameData.Request(answer => outcomes.Add(answer?.ToString()));
        NetRequestLoadMapData.Request(1, answer => outcomes.Add(answer?.ToString()));
        NetRequestLanguage.Request("GE", answer => outcomes.Add(answer?.m_SPEC_LANG?.mobile_lang?[0].lang_value));
        // In the silent case load_game times out twice and load_map once, which makes three
        // timeouts; the extra second is slack.
        game.RunUntil(() => !NetworkManager.Instance.IsConnecting, timeout: 3 * WebCommandBase.DefaultTimeout + 1);

        Assert.Equal([null, null, "Spielen"], outcomes);
        Assert.Equal([.. Enumerable.Repeat("/load_game", attempts), "/load_map", "/m_json_lang.php"], backend.Paths);
    }

    [Theory]
    [InlineData(Fault.Failing)]
    [InlineData(Fault.Nonsense)]
    [InlineData(Fault.EmptyObject)]
    public void ABadTableAnswerLeavesTheLevelsAsTheyAre(Fault fault)
    {
        int moves = new MapData(2).moveCount;
        Save(Level(2, moves: 77), "UP");
        // The backend records a request before it asks for its fault, so the first /game_data
        // already counts as 1 and passes, while the second meets the fault. Relaunch clears the
        // count beforehand.
        backend.Faults = _ => TableRequests(backend) == 1 ? Fault.None : fault;

        Assert.Equal(2, Relaunch(failsOnErrors: false));
        Assert.Equal(moves, new MapData(2).moveCount);
        Assert.False(LocalDataManager.ExistLocalTableFile("game"));
    }

    [Fact]
    public void TablesTooLargeToReadAreReportedAsAnErrorAndTheLevelsStayAsTheyAre()
    {
        int moves = new MapData(2).moveCount;
        Save(Level(2, moves: 77), "UP");
        backend.Faults = _ => TableRequests(backend) == 2 ? Fault.TooLarge : Fault.None;

        Assert.Equal(2, Relaunch(failsOnErrors: false));
        Assert.Equal(moves, new MapData(2).moveCount);
        Assert.Contains(game.Logged, entry => entry is { Type: LogType.Error, Message: var text } && text.Contains("larger than the 33,554,432"));
    }

    [Fact]
    public void ACompressedReplyTooLargeToReadIsNotCutShort()
    {
        game.FailsOnErrors = false;
        backend.Faults = request => request.Path == "/load_game" ? Fault.TooLarge : Fault.None;

        // With zip=1 in the form the oversized reply travels gzipped, and exceeds the limit by one
        // byte only once it is inflated.
        var answer = Ask<ResPacketLoadGameData>(done =>
            NetworkManager.Instance.StartNetwork(WebCommand.MakeForm("load_game", new ReqPacketReloadGameData { gid = 2, zip = 1 }, done)));
        Assert.Null(answer);
        Assert.Contains(game.Logged, entry => entry is { Type: LogType.Error, Message: var text } && text.Contains("larger than the 33,554,432"));
    }

    [Fact]
    public void TablesThatLackALevelAreNotTaken()
    {
        // This backend's own map table is empty, so its levels have headers without boards. The
        // game asks twice, as for any changed tables, but must keep the boards it has.
        using var broken = new TestBackend(hosting, ResourceLibrary.BuiltIn.WithText("vessik_data_decrypt/MapData", "[]"));
        using var other = new HeadlessGame(provide: broken.Connect).Boot();

        Assert.Equal(2, TableRequests(broken));
        Assert.NotEmpty(MapData.dicArrayServerMapData);
    }

    [Fact]
    public void CompressedRepliesAndJsonBodiesAreUnderstood()
    {
        var zipped = Ask<ResPacketLoadGameData>(done =>
            NetworkManager.Instance.StartNetwork(WebCommand.MakeForm("load_game", new ReqPacketReloadGameData { gid = 2, zip = 1 }, done)));
        var plain = Ask<ResPacketLoadGameData>(done =>
            NetworkManager.Instance.StartNetwork(WebCommand.MakeCommand("load_game", new ReqPacketReloadGameData { gid = 3 }, done)));

        Assert.Equal((2, 3), (zipped?.game?.Single().gid, plain?.game?.Single().gid));
    }

    private static int TableRequests(TestBackend server) => server.Paths.Count(path => path == "/game_data");

    private static MapData Level(int gid, string picture = "R G", int moves = 10) =>
        new LevelBuilder(picture).Moves(moves).Configure(level => level.gid = gid).Build();

    /// <summary>Starts the game again, and tells how often it asked about the tables.</summary>
    private int Relaunch(bool failsOnErrors = true)
    {
        // Cleared before the start, so that the count covers this start alone.
        backend.Requests.Clear();
        game = game.Relaunch(provide: backend.Connect);
        // Set before Boot, because the errors that a test provokes come up while the game boots.
        game.FailsOnErrors = failsOnErrors;
        game.Boot();
        return TableRequests(backend);
    }

    private T? Ask<T>(Action<Action<T?>> request) where T : class
    {
        // A null answer is an answer too, so the wait looks at the number of answers and not at
        // their value.
        var answers = new List<T?>();
        request(answers.Add);
        game.RunUntil(() => answers.Count > 0);
        return answers[0];
    }

    private void Save(MapData level, string type)
    {
        Assert.NotNull(SaveHeader(level, type));
        // An insert lets the server number the sub-map, while an update names sub-map 1. That one
        // sub-map makes the level whole, so this suits only levels with a single board.
        Assert.NotNull(SaveSubMap(level, mid: type == "IN" ? 0 : 1));
    }

    private ResPacketSaveGameData? SaveHeader(MapData level, string type) =>
        Ask<ResPacketSaveGameData>(done => NetRequestSaveGameData.Request(new(level) { type = type }, done));

    /// <summary>
    /// The index picks the board to send and mid the number to store it under, so the two can
    /// differ.
    /// </summary>
    private ResPacketSaveMapData? SaveSubMap(MapData level, int mid, int index = 0) =>
        Ask<ResPacketSaveMapData>(done => NetRequestSaveMapData.Request(new(level.gid, mid, level.target, level.listBoardData[index]), done));

    private PacketGameMapData[] SubMaps(int gid) => Ask<ResPacketLoadMapData>(done => NetRequestLoadMapData.Request(gid, done))!.map!;
}
