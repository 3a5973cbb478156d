/*
 * Tries the server and its backend at their limits: more connections than the process may open
 * files, more logins and writes than a minute allows, repeated reads of all the levels, and
 * settings that cannot be used. The flood runs the built server as a process of its own, the rate
 * limits go through listeners inside the test, and the shared answers are asked of GameBackend
 * directly. Each test has its own StoredData, because xunit makes a new instance of the class for
 * each and disposes it afterwards.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Brevant.Backend;
using Brevant.Server;
using static System.Net.HttpStatusCode;

namespace Brevant.Tests;

/// <summary>The served backend under more than a team sends it.</summary>
public sealed class ServerLimitsTests : IDisposable
{
    private const string Token = "0123456789abcdef0123456789abcdef";
    private const string Form = "application/x-www-form-urlencoded";
    /// <summary>
    /// Holds the level's fields without the type, which callers put in front as "type=UP&amp;".
    /// </summary>
    private const string Header = "gid=1&game_mode=0&map_count=1&move_count=9&star_point_1=1&star_point_2=2&star_point_3=3&res_level=0"
        + "&res_star=0&collect_data=&map_mode=&ab_test=a";

    private readonly StoredData data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public async Task ConnectionsBeyondWhatTheOpenFileLimitAllowsAreRefusedAndTheServerLives()
    {
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;

        const int OpenFiles = 600;
        const int Flood = 1500;
        // The shell lowers its own limit, and exec then puts the server in its place. The server
        // inherits the limit and keeps the process id, so Kill below reaches the server itself.
        // The path after the script becomes $0 and the rest "$@". Port 0 lets the system choose
        // free ports.
        using var server = Process.Start(new ProcessStartInfo("/bin/sh")
        {
            ArgumentList =
            {
                "-c", $"ulimit -n {OpenFiles} && exec \"$0\" \"$@\"", Path.Join(AppContext.BaseDirectory, "Brevant.Server"),
                "--data", data.Folder, "--listen", "127.0.0.1:0", "--listen-levels", "127.0.0.1:0",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            int port = await GamePortOf(server);
            var flood = new List<Socket>();
            // Connecting can succeed even past the limit, since the system completes the handshake
            // before the server accepts. A refusal therefore shows only when the socket is read.
            for (int count = 0; count < Flood; count++) flood.Add(await Connect(port));

            Assert.True(await IsClosedByServer(flood[^1]));
            // The first connection came before the limit was reached and must still be served
            // while the flood is held open, which is why the sockets are disposed only after the
            // checks.
            Assert.StartsWith("HTTP/1.1 200", await Ask(flood[0], "/resume"));
            Assert.False(server.HasExited);
            flood.ForEach(connection => connection.Dispose());
        }
        finally
        {
            server.Kill();
            // Waiting for the exit makes sure that the server no longer uses the data folder when
            // Dispose runs.
            await server.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task LoginsAndWritesFromOneAddressAreCountedAndTheRestAreToldWhenToComeBack()
    {
        using var backend = new GameBackend(new BackendOptions(data.Folder, ResourceLibrary.BuiltIn.FindText));
        var settings = new ServerSettings { LoginsPerMinute = 1, WritesPerMinute = 2 };
        await using var game = await Listener.StartAsync(backend, new IPEndPoint(IPAddress.Loopback, 0), isLevelServer: false, settings);
        await using var levels = await Listener.StartAsync(backend, new IPEndPoint(IPAddress.Loopback, 0), isLevelServer: true, settings);
        using var http = new HttpClient();

        // This login comes first: it uses up the one that a minute allows, and its ticket
        // authorises the requests below.
        using var login = await Post(http, game.Url + "player/login", $"title_id=BREVANT&create_account=1&access_token={Token}");
        string ticket = (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["ticket"]!;
        http.DefaultRequestHeaders.Authorization = new("Bearer", ticket);
        var writes = new List<HttpResponseMessage>();
        for (int write = 0; write < 3; write++) writes.Add(await Post(http, game.Url + "player/display_name", $"display_name=Finn{write}"));
        // The token differs from the first, so a refusal here shows that logins are counted by
        // address and not by account.
        using var secondLogin = await Post(http, game.Url + "player/login", $"title_id=BREVANT&create_account=1&access_token={Token}1");
        // The two writes are used up by now, yet a read, and a write to the level server, must
        // still go through.
        using var read = await Post(http, game.Url + "game_data", "patch=1");
        using var levelWrite = await Post(http, levels.Url + "save_game", "type=UP&" + Header);

        // The statuses stand in the order of asking: the login, three writes of which the third is
        // too many, the second login, the read and the level write.
        Assert.Equal(
            [OK, OK, OK, TooManyRequests, TooManyRequests, OK, OK],
            [login.StatusCode, .. writes.Select(write => write.StatusCode), secondLogin.StatusCode, read.StatusCode, levelWrite.StatusCode]);
        foreach (var refused in (HttpResponseMessage[])[writes[2], secondLogin])
        {
            // A missing Retry-After header becomes zero and so fails the range. The limits are per
            // minute, so no wait should be longer than 60 seconds.
            Assert.InRange(refused.Headers.RetryAfter?.Delta ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(60));
            Assert.NotNull(JsonNode.Parse(await refused.Content.ReadAsStringAsync())!["error"]);
        }
        // Finn1 is the last name accepted. Finn2 must not have been stored, nor may the refused
        // login have added a player.
        Assert.Equal(["Finn1"], data.Rows("players", "display_name"));
        writes.ForEach(write => write.Dispose());
    }

    [Fact]
    public void EveryReaderOfAllTheLevelsSharesOneAnswerUntilALevelIsSaved()
    {
        using var backend = new GameBackend(new BackendOptions(data.Folder, ResourceLibrary.BuiltIn.FindText));
        // Each entry is a path and a form parted by one blank. Ask splits there, so the blank at
        // the end of "/load_game " is needed even though the form is empty.
        string[] asked =
        [
            "/game_data patch=0&data_info=", "/game_data patch=0&data_info=game,map", "/game_data patch=1&data_info=", "/load_game ",
            "/load_map ", "/load_map zip=1",
        ];
        var first = asked.Select(request => Ask(backend, request)).ToList();
        Assert.All(first, answer => Assert.Equal(OK, answer.Status));
        // Same compares references: a repeated request must get the very body made before, not an
        // equal one built again.
        Assert.All(asked.Zip(first), asking => Assert.Same(asking.Second.Body, Ask(backend, asking.First).Body));

        string subMap = "gid=1&mid=1&drop_block_prob=25,25,25,25,0,0&road=&moving=&rotation=&map_param=&drop=&board_data="
            + string.Join(',', Enumerable.Repeat("R", 81));
        // Header and sub-map are both saved before asking again, so requests for either kind of
        // data have something new to show.
        Assert.Equal((OK, OK), (Ask(backend, "/save_game type=UP&" + Header).Status, Ask(backend, "/save_map " + subMap).Status));
        Assert.All(asked.Zip(first), asking => Assert.NotEqual(asking.Second.Body, Ask(backend, asking.First).Body));
    }

    [Fact]
    public void SettingsComeFromTheFileThenTheFlagsAndAreRefusedWhenUnusable()
    {
        File.WriteAllText(Path.Join(data.Folder, ServerSettings.FileName), """{"MaxConnections": 5, "KeepAliveSeconds": 7}""");

        var settings = ServerSettings.Load([data.Folder], [KeyValuePair.Create("MaxConnections", (string?)"9")]);
        // MaxConnections shows that a flag (9) beats the file (5), KeepAliveSeconds that the
        // file's 7 stands without a flag, and WritesPerMinute that the default of 600 stays when
        // neither names it.
        Assert.Equal((9, 7, 600), (settings.MaxConnections, settings.KeepAliveSeconds, settings.WritesPerMinute));
        var refusal = Assert.Throws<ArgumentException>(() => ServerSettings.Load([], [KeyValuePair.Create("WritesPerMinute", (string?)"0")]));
        Assert.Contains("WritesPerMinute", refusal.Message);
    }

    private static Answer Ask(GameBackend backend, string request)
    {
        var (path, form) = (request.Split(' ')[0], request.Split(' ')[1]);
        return backend.Handle(new Request("POST", path, "", _ => Form, Encoding.UTF8.GetBytes(form), IsForLevelServer: true));
    }

    private static async Task<HttpResponseMessage> Post(HttpClient http, string url, string form) =>
        await http.PostAsync(url, new StringContent(form, Encoding.UTF8, Form));

    /// <summary>The server tells its real ports on its second line.</summary>
    private static async Task<int> GamePortOf(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is ["--game-server-url", var url, ..]) return new Uri(url).Port;
        }
        // The output has ended without the line, so the server's error text is the best
        // explanation to pass on.
        throw new InvalidOperationException($"The server did not start: {await server.StandardError.ReadToEndAsync()}");
    }

    private static async Task<Socket> Connect(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>Whether the server closes a connection on which nothing was asked: it then reads as ended.</summary>
    private static async Task<bool> IsClosedByServer(Socket connection)
    {
        // Nothing was asked, so no data is due: 0 bytes means an orderly close and a
        // SocketException a reset, and both count as closed. On a connection that stays open the
        // call would keep waiting.
        try
        {
            return await connection.ReceiveAsync(new byte[1]) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static async Task<string> Ask(Socket connection, string path)
    {
        await connection.SendAsync(Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: x\r\nContent-Type: {Form}\r\nContent-Length: 0\r\n\r\n"));
        var answer = new byte[256];
        // One receive of up to 256 bytes is enough, as the caller looks only at the start of the
        // status line.
        return Encoding.ASCII.GetString(answer, 0, await connection.ReceiveAsync(answer));
    }
}
