/*
 * Checks that the backend refuses malformed, forbidden and oversized requests with the right
 * status, and that refused or unfinished work leaves the stored data as it was. The tests are
 * written once in an abstract class and run under two kinds of hosting through its two subclasses.
 * Post sends a request to the game or the level server and gives back the status and the JSON;
 * LogIn puts a ticket on the shared client, which later requests then carry. The stored data is
 * also read and changed directly, beneath the backend, to set up old or damaged databases and to
 * see what was really kept.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Brevant.Backend;
using static System.Net.HttpStatusCode;

namespace Brevant.Tests;

/// <summary>
/// xUnit runs the inherited tests for this subclass and makes a new instance for each, so no test
/// sees the data, the backend or the ticket of another.
/// </summary>
public sealed class EmbeddedBadInputTests() : BadInputTests(Hosting.Embedded);

public sealed class LoopbackBadInputTests() : BadInputTests(Hosting.Loopback);

/// <summary>Requests that the game would never send, and saves that break off.</summary>
public abstract class BadInputTests : IDisposable
{
    private const string Token = "0123456789abcdef0123456789abcdef";
    private const string Login = $"title_id=BREVANT&create_account=1&access_token={Token}";
    private const string Header = "game_mode=0&map_count=1&move_count=9&star_point_1=1&star_point_2=2&star_point_3=3&res_level=0&res_star=0"
        + "&collect_data=&map_mode=&ab_test=a";

    /// <summary>
    /// 81 cells, the count that the accepted saves send; a board of two, "R,R", is among the
    /// refused requests.
    /// </summary>
    private static readonly string Cells = string.Join(',', Enumerable.Repeat("R", 81));

    private readonly StoredData data = new();
    private readonly TestBackend backend;
    private readonly HttpClient http;

    protected BadInputTests(Hosting hosting)
    {
        // The backend works in the folder of the test's own StoredData, so a test can compare or
        // prepare the database without going through a request.
        backend = new TestBackend(hosting, dataPath: data.Folder);
        http = new HttpClient(backend.NewHandler()) { Timeout = TimeSpan.FromSeconds(20) };
    }

    /// <summary>"levels/" stands for the level server; a body that begins with a brace is JSON.</summary>
    private static IEnumerable<(string Path, string Body, HttpStatusCode Status)> BadRequests =>
    [
        ("nothing", "", NotFound),
        ("store/apps/details", "id=x", MethodNotAllowed),
        ("game_start", "gid", BadRequest),
        ("game_start", "gid=1&gid=2", BadRequest),
        ("game_start", "gid=1;DROP TABLE levels", BadRequest),
        ("game_end", "gid=99999999999", BadRequest),
        ("game_end", "{\"gid\":", BadRequest),
        ("game_end", "gid=1&pad=" + new string('x', Request.LargestBody), RequestEntityTooLarge),
        ("game_data", "patch=0&data_info=secrets", BadRequest),
        ("m_json_lang.php", "lang=../XX", BadRequest),
        ("save_game", $"type=UP&gid=1&{Header}", Forbidden),
        ("save_map", "gid=1&mid=999999&del=1", Forbidden),
        ("levels/save_game", $"type=DEL&gid=1&{Header}", BadRequest),
        ("levels/save_game", $"type=UP&gid=0&{Header}", BadRequest),
        ("levels/save_game", "type=UP&gid=1", BadRequest),
        ("levels/save_map", "gid=1&mid=1&del=1", BadRequest),
        ("levels/save_map", "gid=1&mid=1&board_data=R,R", BadRequest),
        ("levels/save_map", SubMap(board: string.Join(',', Enumerable.Repeat("R" + new string('x', 200), 81))), BadRequest),
        ("levels/save_map", SubMap(drop: new string('x', 50_000)), BadRequest),
        ("levels/save_game", $"type=UP&gid=10081&{Header}", BadRequest),
        ("levels/save_game", $"type=UP&gid=1&{Header.Replace("map_count=1", "map_count=256")}", BadRequest),
        ("levels/save_game", $"type=UP&gid=1&{Header.Replace("game_mode=0", "game_mode=-1")}", Conflict),
        ("levels/save_game", $"type=UP&gid=1&{Header.Replace("collect_data=", "collect_data=%ED%A0%80")}", BadRequest),
        ("levels/save_game", $"type=UP&gid=1&{Header.Replace("collect_data=", "collect_data=" + string.Concat(Enumerable.Repeat("N1:9,", 40)))}", BadRequest),
        ("player/login", "title_id=BREVANT&create_account=1&access_token=short", BadRequest),
        ("player/login", $"title_id=OTHER&create_account=1&access_token={Token}", Forbidden),
        ("player/login", $"title_id=BREVANT&create_account=0&access_token={Token}0", Unauthorized),
        ("player/display_name", "display_name=", BadRequest),
        ("player/display_name", "display_name=two%0Alines", BadRequest),
        ("player/display_name", "{\"display_name\":\"\\ud800\"}", BadRequest),
        ("player/avatar", "avatar_url=file:///etc/passwd", BadRequest),
        ("player/avatar", "{\"avatar_url\":\"http://a\\u200db.example/me.png\"}", BadRequest),
        ("player/avatar", "avatar_url=http://%EF%BF%BD.example/me.png", BadRequest),
        ("player/avatar", "avatar_url=http://%ED%A0%80.example/me.png", BadRequest),
        ("player/load_data", "player_id=2", Forbidden),
        ("player/save_data", $$$"""{"data":{"first":"fine","second":"{{{new string('x', 2000)}}}"}}""", BadRequest),
        ("player/statistics", """{"statistics":{"score":5,"other":"many"}}""", BadRequest),
        ("player/statistics", """{"statistics":[1]}""", BadRequest),
        ("player/leaderboard", "statistic=score&count=100000&start=0", BadRequest),
        ("1/classes/CrashReport", """{"ExceptionLog":"Exception x"}""", Unauthorized),
    ];

    public void Dispose()
    {
        // The folder goes last, after the client and the backend that works in it.
        GC.SuppressFinalize(this);
        http.Dispose();
        backend.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Sends the whole table of bad requests in one session, then two good ones. A refusal must
    /// carry an "error" member besides its status.
    /// </summary>
    [Fact]
    public async Task ABadRequestIsRefusedWithAReasonAndChangesNothing()
    {
        // Without a ticket the player commands would answer Unauthorized, and the checks of their
        // bodies would never be reached.
        await LogIn();
        // Taken after the login, which may itself store an account; from here on nothing may
        // change.
        string before = data.Everything();

        foreach (var (path, body, status) in BadRequests)
        {
            // The path and body stand on both sides of the comparison only so that a failure shows
            // which request it was.
            var answer = await Post(path, body);
            Assert.Equal((path, body, status, true), (path, body, answer.Status, answer.Json["error"] is not null));
        }
        // Compared before the good saves below, which do change the data. Those use the same
        // header and sub-map texts that the bad requests alter, so they show that the alteration
        // was what got refused, not the common part.
        Assert.Equal(before, data.Everything());
        Assert.Equal(OK, (await Post("levels/save_game", $"type=UP&gid=1&{Header}")).Status);
        Assert.Equal(OK, (await Post("levels/save_map", SubMap())).Status);
    }

    /// <summary>
    /// Tries addresses that must be taken and addresses that must be refused, all with the same
    /// ticket. A literal address is judged by where it leads, however it is written, and one on the
    /// backend's own server only when it has the form of its pictures.
    /// </summary>
    [Fact]
    public async Task AnAvatarIsOnAPublicAddressOrIsOneOfTheBackendsOwnPictures()
    {
        await LogIn();
        string server = backend.Settings.GraphServer;
        // The form of a picture that the backend serves itself: the graph server's address, an id
        // and "/picture". It is taken although that server need not be on a public address.
        string own = $"{server}7/picture?type=square&height=100&width=100";
        string[] taken =
        [
            own, "https://93.184.215.14/me.png", "http://[2606:4700:4700::1111]/me.png", "http://8.8.8.8:8080/picture",
            "http://pictures.nowhere.example/me.png",
        ];
        string[] refused =
        [
            "http://127.0.0.1/me.png", "http://127.9.9.9/", "http://0.0.0.0/", "http://10.1.2.3/", "http://172.31.0.1/",
            "http://192.168.1.1/", "http://169.254.169.254/latest/meta-data/", "http://100.64.0.1/", "http://224.0.0.1/",
            "http://255.255.255.255/", "http://2130706433/", "http://0x7f.0.0.1/", "http://[::1]/", "http://[::]/",
            "http://[::ffff:127.0.0.1]/", "http://[::ffff:a00:1]/", "http://[64:ff9b::7f00:1]/", "http://[2002:c0a8:101::1]/",
            "http://[fe80::1]/", "http://[fd00::1]/", "http://[ff02::1]/", "http://[2001:db8::1]/", "http://localhost/me.png",
            "http://nowhere.invalid/me.png", "http://printer.local/", new UriBuilder(own) { Port = 9 }.Uri.ToString(),
            own.Replace("/picture", "/other"), $"{server}7/8/picture", $"{server}..%2F7/picture",
            "http://10.0.0.5:8080/x/picture", "http://169.254.169.254/latest/picture", "http://[::1]/1/picture",
        ];

        // Each picture comes with a request that says that it came in at the picture's own address.
        foreach (string address in taken.Concat(refused))
        {
            string? host = address.Contains("/picture", StringComparison.Ordinal) ? new Uri(address).Authority : null;
            var answer = await Post("player/avatar", $"avatar_url={Uri.EscapeDataString(address)}", host);
            Assert.Equal((address, taken.Contains(address) ? OK : BadRequest), (address, answer.Status));
        }
    }

    /// <summary>
    /// Follows one stored level of two sub-maps through a save that is too large, one that stops
    /// half way and one that is completed. Only the last may replace it.
    /// </summary>
    [Fact]
    public async Task ASaveThatIsRefusedOrLeftHalfWayLeavesTheLevelAsItWas()
    {
        const int Level = 9000;
        // Kept by a backend from before unfinished saves were kept apart.
        data.Execute($$"""
            CREATE TABLE levels (gid INTEGER PRIMARY KEY, header TEXT NOT NULL, sub_maps TEXT NOT NULL);
            INSERT INTO levels VALUES ({{Level}}, '{"gid":{{Level}},"game_mode":0,"map_count":2}', '[{"gid":{{Level}},"mid":1},{"gid":{{Level}},"mid":2}]');
            """);
        // What the editor loads and what games are sent are checked apart, because an unfinished
        // save must show in neither.
        string before = await Stored(Level);
        Assert.Equal(2, await SubMapsServed(Level));

        // Levels of five large sub-maps until the total is reached.
        string large = new('x', 40_000);
        // Holds the latest status and steers both loops: the first answer other than OK ends them.
        // The assertion after them makes sure that it was the total size that stopped them and not
        // some other refusal.
        var filled = OK;
        for (int gid = Level + 1; filled == OK; gid++)
        {
            // Each level declares five sub-maps of a little over 40,000 characters, so about
            // 200,000 in all. One drop text of 50,000 is refused by itself with BadRequest; 40,000
            // stays below that, so that only the total can be exceeded.
            filled = (await Post("levels/save_game", $"type=IN&gid={gid}&{Header.Replace("map_count=1", "map_count=5")}")).Status;
            for (int mid = 1; filled == OK && mid <= 5; mid++) filled = (await Post("levels/save_map", SubMap(gid, mid, drop: large))).Status;
        }
        Assert.Equal(RequestEntityTooLarge, filled);

        var refused = OK;
        // The last level of five sub-maps no longer fitted, so ten of the same size cannot fit
        // either. The refusal comes in the middle of a save of the stored level, which must keep
        // its old header and both sub-maps.
        await Post("levels/save_game", $"type=UP&gid={Level}&{Header.Replace("map_count=1", "map_count=10")}");
        for (int mid = 1; refused == OK && mid <= 10; mid++) refused = (await Post("levels/save_map", SubMap(Level, mid, drop: large))).Status;
        Assert.Equal((RequestEntityTooLarge, before, 2), (refused, await Stored(Level), await SubMapsServed(Level)));

        // An editor that clears the stored sub-maps and closes before sending them all,
        await Post("levels/save_game", $"type=UP&gid={Level}&{Header.Replace("map_count=1", "map_count=2")}");
        // The number 999999 with del=1 is the clearing request; del=1 with an ordinary number, as
        // in "gid=1&mid=1&del=1", is refused.
        await Post("levels/save_map", $"gid={Level}&mid=999999&del=1");
        await Post("levels/save_map", SubMap(Level, mid: 0));
        // The header declared two sub-maps and one came, so the save is not complete and the old
        // level is still loaded and served.
        Assert.Equal((before, 2), (await Stored(Level), await SubMapsServed(Level)));

        // and one that sends them all.
        await Post("levels/save_game", $"type=UP&gid={Level}&{Header}");
        // This header declares one sub-map, so the single one that follows the clearing completes
        // the save, and the count served falls from 2 to 1.
        await Post("levels/save_map", $"gid={Level}&mid=999999&del=1");
        Assert.Equal(OK, (await Post("levels/save_map", SubMap(Level, mid: 0))).Status);
        Assert.Equal(1, await SubMapsServed(Level));
    }

    /// <summary>
    /// A second login with the same access token makes the first ticket useless. Neither the token
    /// nor the valid ticket may be found in the stored data.
    /// </summary>
    [Fact]
    public async Task PlayerCommandsNeedTheTicketOfTheLastLoginAndNoSecretIsStored()
    {
        string oldTicket = await LogIn();
        string ticket = await LogIn();

        // No ticket, the access token in place of a ticket, and the ticket that the second login
        // replaced.
        foreach (string? shown in new[] { null, Token, oldTicket })
        {
            Show(shown);
            foreach (string command in new[] { "display_name", "avatar", "load_data", "save_data", "statistics", "leaderboard" })
            {
                // The same body goes to all six commands, though it does not suit them all: the
                // ticket has to be checked before the body, or some would answer BadRequest.
                Assert.Equal((command, Unauthorized), (command, (await Post($"player/{command}", "player_id=1")).Status));
            }
        }

        Show(ticket);
        // Shows that the refusals above came from the tickets: the same request passes with the
        // valid one.
        Assert.Equal(OK, (await Post("player/load_data", "player_id=1")).Status);
        Assert.All([Token, ticket], secret => Assert.DoesNotContain(secret, data.Everything()));
    }

    /// <summary>
    /// Two backends count starts of the same level at once on one database. A count that was read,
    /// raised and written back without a lock would lose some.
    /// </summary>
    [Fact]
    public async Task TwoBackendsOnOneFolderLoseNoneOfEachOthersWrites()
    {
        const int Each = 50;
        using var second = new GameBackend(new BackendOptions(data.Folder, ResourceLibrary.BuiltIn.FindText));
        // One request object serves all the direct calls. Its header lookup gives the form content
        // type whatever name is asked for.
        var start = new Request(
            "POST", "/game_start", "", _ => "application/x-www-form-urlencoded", "gid=7"u8.ToArray(), IsForLevelServer: false);

        // Each of the 50 rounds starts two tasks, one through the HTTP client and one straight
        // into the second backend, so 100 starts compete.
        await Task.WhenAll(Enumerable.Range(0, Each).SelectMany(_ =>
            new Task[] { Task.Run(() => Post("game_start", "gid=7")), Task.Run(() => second.Handle(start)) }));
        await Post("game_end", "gid=7");

        // One row for level 7, with 2 * 50 = 100 starts and the single end that was sent after
        // them.
        Assert.Equal([$"7|{2 * Each}|1"], data.Rows("play_counts"));
    }

    [Fact]
    public async Task ADamagedDatabaseIsReportedAndLeftAsItIs()
    {
        string damage = new('?', 4096);
        // Written before the first request, so the backend meets the damaged file when it first
        // needs the database.
        await File.WriteAllTextAsync(data.File, damage);

        Assert.Equal(ServiceUnavailable, (await Post("game_start", "gid=1")).Status);
        // The backend must not replace the file with an empty database, which would destroy what
        // might still be recovered.
        Assert.Equal(damage, await File.ReadAllTextAsync(data.File));
    }

    /// <summary>The first sub-map of level 1, or another.</summary>
    private static string SubMap(int gid = 1, int mid = 1, string? board = null, string drop = "") =>
        $"gid={gid}&mid={mid}&drop_block_prob=25,25,25,25,0,0&road=&moving=&rotation=&map_param=&drop={drop}&board_data={board ?? Cells}";

    /// <summary>A level's header and sub-maps as the editor loads them.</summary>
    private async Task<string> Stored(int gid) =>
        $"{(await Post("levels/load_game", $"gid={gid}")).Json}{(await Post("levels/load_map", $"gid={gid}")).Json}";

    /// <summary>How many sub-maps games are sent of a level; none when they are not sent the level.</summary>
    private async Task<int> SubMapsServed(int gid)
    {
        var tables = (await Post("game_data", "patch=0&data_info=game,map")).Json;
        // Sub-maps are counted only for a level whose header is also served, so a result of 0 can
        // mean that the header is missing.
        bool isServed = tables["m_SPEC_GAME"]!.AsArray().Any(header => (int)header!["gid"]! == gid);
        return isServed ? tables["m_SPEC_MAP"]!.AsArray().Count(map => (int)map!["gid"]! == gid) : 0;
    }

    /// <summary>
    /// Sets a default of the shared client, so it holds for later requests until it is called
    /// again; null removes the header.
    /// </summary>
    private void Show(string? ticket) =>
        http.DefaultRequestHeaders.Authorization = ticket is null ? null : new AuthenticationHeaderValue("Bearer", ticket);

    private async Task<string> LogIn()
    {
        string ticket = (string)(await Post("player/login", Login)).Json["ticket"]!;
        Show(ticket);
        return ticket;
    }

    /// <param name="host">The host that the request says that it is for, in place of the server's.</param>
    private async Task<(HttpStatusCode Status, JsonNode Json)> Post(string path, string body, string? host = null)
    {
        // Splits at the first slash only: "levels/save_map" goes to the level server as
        // "save_map", while "player/login" and "1/classes/CrashReport" go whole to the game
        // server.
        string url = path.Split('/', 2) is ["levels", var command]
            ? backend.Settings.LevelServer + command
            : backend.Settings.GameServer + path;
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new StringContent(body, Encoding.UTF8, body.StartsWith('{') ? "application/json" : "application/x-www-form-urlencoded"),
        };
        request.Headers.Host = host;
        using var response = await http.SendAsync(request);
        // Refusals are parsed too, so an answer that is not JSON fails the test with an exception.
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }
}
