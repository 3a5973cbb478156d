using Microsoft.Data.Sqlite;

namespace Brevant.Backend;

/// <summary>
/// The game server, the level server and the online services: requests in, answers out. It knows no network, any
/// thread may call it, and it opens its database only when a request needs it.
/// </summary>
public sealed class GameBackend : IBackend, IDisposable
{
    private readonly Database database;
    private readonly Dictionary<string, Route> routes;

    public GameBackend(BackendOptions options)
    {
        database = new Database(options.DataPath);
        var builtIn = new BuiltInTables(options.ReadResource);
        var levels = new LevelStore(database, builtIn);
        var shared = new SharedAnswers(levels);
        var levelServer = new LevelCommands(levels, shared);
        var tables = new GameTables(builtIn, levels, shared);
        var accounts = new Accounts(database, options.TitleId, PictureServerOf(options));
        var playerData = new PlayerData(database, accounts);
        var plays = new PlayCounts(database);

        routes = new()
        {
            ["/game_start"] = new(plays.CountStart),
            ["/game_end"] = new(plays.CountClear),
            ["/resume"] = new(_ => Answer.Done),
            ["/game_data"] = new(tables.Load),
            ["/m_json_lang.php"] = new(new LanguageTables(builtIn).Load),
            ["/load_game"] = new(levelServer.LoadHeaders),
            ["/load_map"] = new(levelServer.LoadSubMaps),
            ["/save_game"] = new(levelServer.SaveHeader, IsLevelServerOnly: true),
            ["/save_map"] = new(levelServer.SaveSubMap, IsLevelServerOnly: true),
            ["/player/login"] = new(accounts.LogIn),
            ["/player/display_name"] = new(accounts.SetDisplayName),
            ["/player/avatar"] = new(accounts.SetAvatarUrl),
            ["/player/load_data"] = new(playerData.LoadUserData),
            ["/player/save_data"] = new(playerData.SaveUserData),
            ["/player/statistics"] = new(playerData.SaveStatistics),
            ["/player/leaderboard"] = new(playerData.LoadLeaderboard),
            ["/1/classes/CrashReport"] = new(new CrashReports(database, options).Store),
            ["/store/apps/details"] = new(new StorePage(builtIn).Show, "GET"),
        };
    }

    /// <summary>Whether an exception is one of the ways in which the database or a built-in table can fail.</summary>
    public static bool IsDataFailure(Exception exception) => exception is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Opens the database now, for a host that would rather fail at its start than at its first request.</summary>
    public void Open() => database.Read(_ => true);

    public Task<Answer> HandleAsync(Request request, CancellationToken cancellation) => Task.FromResult(Handle(request));

    public Answer Handle(Request request)
    {
        try
        {
            var answer = RouteOf(request).Handle(request);
            return request.Fields.Find("zip") == "1" ? answer.Compressed() : answer;
        }
        catch (Refusal refusal)
        {
            return Answer.Failure(refusal.Status, refusal.Message);
        }
        catch (Exception exception) when (IsDataFailure(exception))
        {
            return Answer.Failure(ServiceUnavailable, $"The backend's data cannot be used: {exception.Message}");
        }
    }

    public void Dispose() => database.Dispose();

    private static Uri? PictureServerOf(BackendOptions options) =>
        options.PublicUrl is not { } url ? null
        : Uri.TryCreate(url.TrimEnd('/') + "/", UriKind.Absolute, out var server) && server.Scheme is "http" or "https" ? server
        : throw new ArgumentException($"'{url}' is not an http or https address.", nameof(options));

    private Route RouteOf(Request request)
    {
        var route = Avatars.IsPicturePath(request.Path) ? new Route(Avatars.Show, "GET") : routes.GetValueOrDefault(request.Path);
        if (route is null) throw new Refusal(NotFound, "There is no such command.");
        if (route.Method != request.Method) throw new Refusal(MethodNotAllowed, $"This command takes {route.Method}.");
        if (route.IsLevelServerOnly && !request.IsForLevelServer) throw new Refusal(Forbidden, "Only the level server saves levels.");

        // Read now, so that a malformed body is refused before anything is changed.
        _ = request.Fields;
        return route;
    }

    private sealed record Route(Func<Request, Answer> Handle, string Method = "POST", bool IsLevelServerOnly = false);
}
