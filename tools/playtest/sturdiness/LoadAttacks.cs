using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using static System.Net.HttpStatusCode;

namespace Brevant.Playtest;

/// <summary>What one attack saw, and whether the server held.</summary>
internal sealed record AttackResult(string Attack, string Seen, bool Held)
{
    public string Line => $"{Attack}: {Seen}: {(Held ? "held" : "failed")}";
}

/// <summary>
/// Attacks on the real server, as an attacker or a busy team would make them. Each client group comes from an address of
/// its own, as separate machines would.
/// </summary>
internal sealed class LoadAttacks(string program, string root)
{
    /// <summary>A level of three sub-maps that the editor saves again once the store is full.</summary>
    public const int RoadLevel = 9000;

    /// <summary>Saved levels follow the built-in ones.</summary>
    private const int FirstFillLevel = 501;

    private const double MostGrowthMegabytes = 100;
    private const int LevelsFromOneAddress = 100;
    private const int SlowReaderBytesPerSecond = 2048;
    private const int SmallReceiveBuffer = 4096;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan FloodSettling = TimeSpan.FromSeconds(1);

    private readonly Stopwatch clock = Stopwatch.StartNew();

    public string NewFolder(string name) => Directory.CreateDirectory(Path.Join(root, name)).FullName;

    /// <summary>Many idle connections at once; then, once they are gone, a normal request.</summary>
    public async Task<AttackResult> ConnectionFlood(int openFiles, int count)
    {
        string name = $"connection flood, {openFiles:N0} open files";
        using var server = ServedBackend.Start(program, NewFolder($"flood-{openFiles}"), openFiles);
        var connections = new List<Socket>();
        int unreached = 0;
        for (int index = 0; index < count; index++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(ServedBackend.Source(10 + index / 20_000), 0));
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(3));
                await socket.ConnectAsync(IPAddress.Loopback, server.GameUrl.Port, patience.Token);
                connections.Add(socket);
            }
            catch (Exception exception) when (exception is SocketException or OperationCanceledException)
            {
                socket.Dispose();
                unreached++;
            }
        }
        await Task.Delay(FloodSettling);
        int held = connections.Count(connection => !IsClosedByServer(connection));
        connections.ForEach(connection => connection.Dispose());

        var (status, time) = await Timed(ServedBackend.Source(30), server.GameUrl, "game_data", "patch=1&data_info=");
        bool holds = server.IsAlive && status == OK && time <= Patience;
        return new(name,
            $"{count:N0} idle connections, {held:N0} held, {count - held:N0} refused ({unreached:N0} of them never connected); then " +
            $"a normal request answered {(int)status} in {time.TotalMilliseconds:N0} ms; {Life(server)}", holds);
    }

    /// <summary>Sets up the road level, then saves large levels until the store refuses one: it is then full to some 47 KB.</summary>
    public static async Task<string> Fill(ServedBackend server)
    {
        var http = ServedBackend.Client(ServedBackend.Source(20));
        await Expect(http, server, "save_game", EditorSaves.Header("IN", RoadLevel, EditorSaves.RoadMode, moves: 30, subMaps: 3));
        for (int mid = 1; mid <= 3; mid++) await Expect(http, server, "save_map", EditorSaves.SubMap(RoadLevel, mid: 0, version: mid));

        for (int gid = FirstFillLevel; ; gid++)
        {
            // Two writes a level: from one address they would soon be too many.
            if ((gid - FirstFillLevel) % LevelsFromOneAddress == 0)
            {
                http.Dispose();
                http = ServedBackend.Client(ServedBackend.Source(20, 2 + (gid - FirstFillLevel) / LevelsFromOneAddress));
            }
            var header = await Save(http, server, "save_game", EditorSaves.Header("IN", gid, mode: 0, moves: 20, subMaps: 1));
            var subMap = header.Status == OK
                ? await Save(http, server, "save_map", EditorSaves.SubMap(gid, mid: 0, version: 1, EditorSaves.LargestSubMap))
                : header;
            if (subMap.Status == OK) continue;
            http.Dispose();
            if (subMap.Status == TooManyRequests) return $"the fill was refused as too many at level {gid}";

            using var tables = ServedBackend.Client(ServedBackend.Source(21, 3));
            var (_, all, response) = await ServedBackend.Post(tables, server.GameUrl, "game_data", "patch=0&data_info=");
            response.Dispose();
            return $"levels {FirstFillLevel}-{gid - 1} saved, then refused ({(int)subMap.Status}); the tables answer holds " +
                $"{Encoding.UTF8.GetByteCount(all) / (double)(1 << 20):0.0} MB";
        }
    }

    /// <summary>Readers of the whole tables, half of them slow and half of them silent.</summary>
    public async Task<AttackResult> SlowReaders(ServedBackend server, string filled, int count, TimeSpan lasting)
    {
        // The answer is made once, by a reader that takes it all.
        await Timed(ServedBackend.Source(21, 2), server.GameUrl, "game_data", "patch=0&data_info=");
        double before = server.ResidentMegabytes();
        double most = before;
        using var stop = new CancellationTokenSource(lasting);
        var readers = Enumerable.Range(0, count).Select(index => Read(server.GameUrl, slowly: index % 2 == 0, stop.Token)).ToList();
        while (!stop.IsCancellationRequested && server.IsAlive)
        {
            most = Math.Max(most, server.ResidentMegabytes());
            await Task.Delay(200, CancellationToken.None);
        }
        var outcomes = await Task.WhenAll(readers);
        int dropped = outcomes.Count(outcome => outcome.Dropped);
        var dropTimes = outcomes.Where(outcome => outcome.Dropped).Select(outcome => outcome.After.TotalSeconds).DefaultIfEmpty().ToList();
        var (status, time) = await Timed(ServedBackend.Source(30), server.GameUrl, "game_data", "patch=1&data_info=");

        bool holds = server.IsAlive && most - before <= MostGrowthMegabytes && dropped == count && status == OK;
        return new("slow readers",
            $"{filled}; {count} readers of it ({count / 2} at {SlowReaderBytesPerSecond / 1024} KB/s, the rest silent) for " +
            $"{lasting.TotalSeconds:0} s: the server's memory {before:N0} MB before, at most {most:N0} MB during " +
            $"(+{most - before:N0} MB); {dropped} of {count} dropped by the server, after {dropTimes.Min():0}–{dropTimes.Max():0} s, {outcomes.Sum(outcome => outcome.Bytes) / 1024:N0} KB " +
            $"read in all; then a normal request answered {(int)status} in {time.TotalMilliseconds:N0} ms; {Life(server)}", holds);
    }

    /// <summary>
    /// A burst of avatar saves whose names cannot be found, while another client starts levels. The names are of a domain
    /// that never resolves, yet not a local one, which is refused by its form alone.
    /// </summary>
    public async Task<AttackResult> NameBurst(ServedBackend server, int count)
    {
        using var http = ServedBackend.Client(ServedBackend.Source(40), TimeSpan.FromSeconds(120));
        string ticket = await ServedBackend.LogIn(http, server.GameUrl, "name-burst-player-0123456789abcdef");
        using var other = ServedBackend.Client(ServedBackend.Source(41));
        var (_, unburdened) = await Timed(other, server.GameUrl, "game_start", "gid=1");

        var burst = Enumerable.Range(0, count).Select(async index =>
        {
            string address = Uri.EscapeDataString($"http://n{index}.load-test.example/me.png");
            var (status, _, response) = await ServedBackend.Post(http, server.GameUrl, "player/avatar", $"avatar_url={address}", ticket);
            response.Dispose();
            return status;
        }).ToList();
        var slowest = TimeSpan.Zero;
        int starts = 0;
        var all = Task.WhenAll(burst);
        var started = clock.Elapsed;
        while (!all.IsCompleted || starts == 0)
        {
            var (status, time) = await Timed(other, server.GameUrl, "game_start", "gid=1");
            if (status != OK) slowest = TimeSpan.MaxValue;
            else if (time > slowest) slowest = time;
            starts++;
        }
        var statuses = await all;
        var lasted = clock.Elapsed - started;

        bool holds = server.IsAlive && slowest <= Patience;
        string answers = string.Join(", ", statuses.GroupBy(status => (int)status).OrderBy(group => group.Key).Select(group => $"{group.Count()} × {group.Key}"));
        return new("name burst",
            $"{count} avatar saves with names under .example at once, answered {answers} in {lasted.TotalSeconds:0.0} s; meanwhile " +
            $"{starts} /game_start from another address, the slowest in {Milliseconds(slowest)} (alone: {Milliseconds(unburdened)}); {Life(server)}",
            holds);
    }

    /// <summary>Logins with a new token each, as fast as one client can send them.</summary>
    public async Task<AttackResult> AccountFlood(ServedBackend server, int count)
    {
        const int AtOnce = 64;
        using var http = ServedBackend.Client(ServedBackend.Source(50));
        var statuses = new List<(HttpStatusCode Status, bool SaysWhen)>();
        var started = clock.Elapsed;
        for (int first = 0; first < count; first += AtOnce)
        {
            statuses.AddRange(await Task.WhenAll(Enumerable.Range(first, Math.Min(AtOnce, count - first)).Select(async index =>
            {
                var (status, _, response) =
                    await ServedBackend.Post(http, server.GameUrl, "player/login", $"title_id=BREVANT&create_account=1&access_token=flood{index:D32}");
                using (response) return (status, response.Headers.RetryAfter?.Delta > TimeSpan.Zero);
            })));
        }
        var lasted = clock.Elapsed - started;
        int made = statuses.Count(answer => answer.Status == OK);
        int limited = statuses.Count(answer => answer.Status == TooManyRequests);
        using var other = ServedBackend.Client(ServedBackend.Source(51));
        var (otherStatus, time) = await Timed(other, server.GameUrl, "player/login", "title_id=BREVANT&create_account=1&access_token=another-player-0123456789abcdef-0123");

        bool holds = server.IsAlive && limited > 0 && made + limited == count && statuses.All(answer => answer.Status == OK || answer.SaysWhen)
            && otherStatus == OK;
        return new("account flood",
            $"{count:N0} logins with new tokens from one address in {lasted.TotalSeconds:0.0} s: {made} accounts made, {limited:N0} answered " +
            $"429 with Retry-After; a login from another address then answered {(int)otherStatus} in {time.TotalMilliseconds:N0} ms; {Life(server)}",
            holds);
    }

    /// <summary>With the store full, the editor saves the road level again, larger: the store refuses it part way.</summary>
    public static async Task<AttackResult> SaveRefusedHalfWay(ServedBackend server)
    {
        using var http = ServedBackend.Client(ServedBackend.Source(60));
        var before = await Served(http, server);

        var sent = new List<string>();
        var header = await Save(http, server, "save_game", EditorSaves.Header("UP", RoadLevel, EditorSaves.RoadMode, moves: 31, subMaps: 3));
        sent.Add($"header {(int)header.Status}");
        for (int mid = 1; mid <= 3 && sent[^1].EndsWith(" 200", StringComparison.Ordinal); mid++)
        {
            var subMap = await Save(http, server, "save_map", EditorSaves.SubMap(RoadLevel, mid, version: 10 + mid, EditorSaves.LargestSubMap));
            sent.Add($"sub-map {mid} {(int)subMap.Status}");
        }
        var after = await Served(http, server);

        bool refusedPartWay = sent.Count > 1 && !sent[^1].EndsWith(" 200", StringComparison.Ordinal);
        string[] names = ["/game_data", "/load_game", "/load_map"];
        var changed = names.Where((_, index) => before[index] != after[index]).ToList();
        string left = changed is [] ? "all three serve the version before exactly" : $"{string.Join(", ", changed)} changed: " + string.Join("; ",
            names.Select((name, index) => $"{name} {Describe(before[index])} before, {Describe(after[index])} after").Where((_, index) => before[index] != after[index]));
        return new("save refused half way",
            $"the editor's save of level {RoadLevel} (3 sub-maps) sent {string.Join(", ", sent)}; {left}; {Life(server)}",
            server.IsAlive && refusedPartWay && changed is []);
    }

    /// <summary>Kills the server with SIGKILL while clients save, starts it again, and checks that every save it acknowledged is there.</summary>
    public async Task<AttackResult> KillsDuringSaves(int kills, int writers, ulong seed)
    {
        string folder = NewFolder("kills");
        var dice = new RandomStream(seed);
        // For each writer, the last version of its level and of its data that the server acknowledged, and the last sent.
        var (levelKept, dataKept, sent) = (new int[writers], new int[writers], new int[writers]);
        var playerIds = new string[writers];
        var faults = new List<string>();
        int saves = 0;
        for (int kill = 0; kill <= kills; kill++)
        {
            using var server = ServedBackend.Start(program, folder, openFiles: 4096);
            // What was acknowledged before the kill must be found; a save under way at the kill may be found too.
            for (int writer = 0; writer < writers && kill > 0; writer++)
            {
                var (level, data) = await Found(server, writer, playerIds[writer]);
                bool isKept = level >= levelKept[writer] && level <= sent[writer] && data >= dataKept[writer] && data <= sent[writer];
                if (!isKept)
                {
                    faults.Add($"after kill {kill}, writer {writer} had level {levelKept[writer]} and data {dataKept[writer]} acknowledged and " +
                        $"{sent[writer]} sent, but the start found level {level} and data {data}");
                }
                (levelKept[writer], dataKept[writer]) = (level, data);
            }
            if (kill == kills) break;

            using var stop = new CancellationTokenSource();
            var bursts = Enumerable.Range(0, writers).Select(writer => Task.Run(async () =>
            {
                using var http = ServedBackend.Client(ServedBackend.Source(70, 1 + writer), TimeSpan.FromSeconds(10));
                var (ticket, player) = await Account(http, server, writer);
                playerIds[writer] = player;
                if (kill == 0) await Expect(http, server, "save_game", EditorSaves.Header("IN", 600 + writer, mode: 0, moves: 0, subMaps: 1));
                if (kill == 0) await Expect(http, server, "save_map", EditorSaves.SubMap(600 + writer, mid: 0, version: 0));
                while (!stop.IsCancellationRequested)
                {
                    int version = ++sent[writer];
                    try
                    {
                        // As the editor saves a level of one sub-map: its header, then the sub-map.
                        var header = await Save(http, server, "save_game", EditorSaves.Header("UP", 600 + writer, mode: 0, moves: version, subMaps: 1));
                        var subMap = header.Status == OK ? await Save(http, server, "save_map", EditorSaves.SubMap(600 + writer, mid: 1, version)) : header;
                        if (subMap.Status == OK) levelKept[writer] = version;
                        string data = new JsonObject { ["data"] = new JsonObject { ["version"] = $"{version}" } }.ToJsonString();
                        var (dataStatus, _, response) = await ServedBackend.Post(http, server.GameUrl, "player/save_data", data, ticket);
                        response.Dispose();
                        if (dataStatus == OK) dataKept[writer] = version;
                        Interlocked.Increment(ref saves);
                    }
                    catch (HttpRequestException)
                    {
                        return;
                    }
                }
            })).ToList();
            await Task.Delay(TimeSpan.FromMilliseconds(dice.Range(1000, 3000)));
            server.Kill();
            stop.Cancel();
            await Task.WhenAll(bursts);
        }

        return new("kill -9 during saves",
            $"{kills} kills while {writers} clients saved a level and their data as the editor and the game do, {saves:N0} saves in all, each kill followed by a start: " +
            (faults is [] ? "every acknowledged save was found" : string.Join("; ", faults)), faults is []);
    }

    private static async Task<(string Ticket, string PlayerId)> Account(HttpClient http, ServedBackend server, int writer)
    {
        var (status, text, response) = await ServedBackend.Post(
            http, server.GameUrl, "player/login", $"title_id=BREVANT&create_account=1&access_token=kills-writer-{writer:D20}");
        response.Dispose();
        if (status != OK) throw new InvalidOperationException($"The login was answered {(int)status}: {text}");
        var answer = JsonNode.Parse(text)!;
        return ((string)answer["ticket"]!, (string)answer["player_id"]!);
    }

    /// <summary>The move count of a writer's level and the version of its data, as a start finds them.</summary>
    private static async Task<(int Moves, int Data)> Found(ServedBackend server, int writer, string playerId)
    {
        using var http = ServedBackend.Client(ServedBackend.Source(71, 1 + writer));
        var (ticket, _) = await Account(http, server, writer);
        var (_, headers, first) = await ServedBackend.Post(http, EditorSaves.Command(server.LevelUrl, "load_game"), "", $"gid={600 + writer}");
        var (_, data, second) = await ServedBackend.Post(http, server.GameUrl, "player/load_data", $"player_id={playerId}", ticket);
        first.Dispose();
        second.Dispose();
        int moves = (int?)JsonNode.Parse(headers)?["game"]?[0]?["move_count"] ?? -1;
        string? version = (string?)JsonNode.Parse(data)?["data"]?["version"]?["value"];
        return (moves, version is null ? 0 : int.TryParse(version, out int number) ? number : -1);
    }

    /// <summary>What the game and the editor are served of the road level: its records in the tables, its header, its sub-maps.</summary>
    private static async Task<string[]> Served(HttpClient http, ServedBackend server)
    {
        var (_, tables, first) = await ServedBackend.Post(http, server.GameUrl, "game_data", "patch=0&data_info=game,map");
        var (_, headers, second) = await ServedBackend.Post(http, EditorSaves.Command(server.LevelUrl, "load_game"), "", $"gid={RoadLevel}");
        var (_, subMaps, third) = await ServedBackend.Post(http, EditorSaves.Command(server.LevelUrl, "load_map"), "", $"gid={RoadLevel}");
        foreach (var response in (HttpResponseMessage[])[first, second, third]) response.Dispose();

        var all = JsonNode.Parse(tables)!;
        var ofLevel = new JsonObject
        {
            ["game"] = new JsonArray([.. OfRoadLevel(all["m_SPEC_GAME"])]),
            ["map"] = new JsonArray([.. OfRoadLevel(all["m_SPEC_MAP"])]),
        };
        return [ofLevel.ToJsonString(), headers, subMaps];

        static IEnumerable<JsonNode?> OfRoadLevel(JsonNode? records) =>
            records?.AsArray().Where(record => (int?)record?["gid"] == RoadLevel).Select(record => record?.DeepClone()) ?? [];
    }

    /// <summary>A short account of what an answer says of the road level.</summary>
    private static string Describe(string served)
    {
        var json = JsonNode.Parse(served)!;
        var header = json["game"]?.AsArray().FirstOrDefault();
        int subMaps = json["map"]?.AsArray().Count ?? 0;
        return header is null && subMaps == 0 && json["map"] is not null
            ? "no level"
            : $"({(header is null ? "no header" : $"{header["move_count"]} moves, map_count {header["map_count"]}")}{(json["map"] is null ? "" : $", {subMaps} sub-maps")})";
    }

    private static bool IsClosedByServer(Socket connection)
    {
        try
        {
            return connection.Poll(0, SelectMode.SelectRead) && connection.Receive(new byte[1]) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>One reader of the whole tables: slowly, or not at all.</summary>
    private async Task<(bool Dropped, long Bytes, TimeSpan After)> Read(Uri server, bool slowly, CancellationToken stop)
    {
        var started = clock.Elapsed;
        var (dropped, bytes) = await ReadUntilDropped(server, slowly, stop);
        return (dropped, bytes, clock.Elapsed - started);
    }

    private static async Task<(bool Dropped, long Bytes)> ReadUntilDropped(Uri server, bool slowly, CancellationToken stop)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = SmallReceiveBuffer };
        socket.Bind(new IPEndPoint(ServedBackend.Source(21), 0));
        long read = 0;
        try
        {
            await socket.ConnectAsync(IPAddress.Loopback, server.Port, stop);
            const string Form = "patch=0&data_info=";
            await socket.SendAsync(Encoding.ASCII.GetBytes(
                $"POST /game_data HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Type: {ServedBackend.Form}\r\nContent-Length: {Form.Length}\r\n\r\n{Form}"), stop);
            var buffer = new byte[SlowReaderBytesPerSecond];
            while (!stop.IsCancellationRequested)
            {
                if (!slowly)
                {
                    // Silent: the connection is only watched, for the server to close it.
                    if (socket.Poll(0, SelectMode.SelectError) || (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0)) return (true, read);
                    await Task.Delay(250, stop);
                    continue;
                }
                int length = await socket.ReceiveAsync(buffer, stop);
                if (length == 0) return (true, read);
                read += length;
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
            }
        }
        catch (OperationCanceledException)
        {
            return (false, read);
        }
        catch (SocketException)
        {
            return (true, read);
        }
        return (false, read);
    }

    private async Task<(HttpStatusCode Status, TimeSpan Time)> Timed(HttpClient http, Uri server, string command, string form)
    {
        var started = clock.Elapsed;
        try
        {
            var (status, _, response) = await ServedBackend.Post(http, server, command, form);
            response.Dispose();
            return (status, clock.Elapsed - started);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return (0, clock.Elapsed - started);
        }
    }

    /// <summary>One request from a client of its own, at <paramref name="source"/>.</summary>
    private async Task<(HttpStatusCode Status, TimeSpan Time)> Timed(IPAddress source, Uri server, string command, string form)
    {
        using var http = ServedBackend.Client(source);
        return await Timed(http, server, command, form);
    }

    private static async Task<(HttpStatusCode Status, string Text)> Save(HttpClient http, ServedBackend server, string command, string form)
    {
        var (status, text, response) = await ServedBackend.Post(http, EditorSaves.Command(server.LevelUrl, command), "", form);
        response.Dispose();
        return (status, text);
    }

    private static async Task Expect(HttpClient http, ServedBackend server, string command, string form)
    {
        var (status, text) = await Save(http, server, command, form);
        if (status != OK) throw new InvalidOperationException($"{command} was answered {(int)status}: {text}");
    }

    private static string Life(ServedBackend server) =>
        server.IsAlive ? "the server lives" : $"the server died with {server.ExitCode}: {server.Errors}";

    private static string Milliseconds(TimeSpan time) => time == TimeSpan.MaxValue ? "a failure" : $"{time.TotalMilliseconds:N0} ms";
}
