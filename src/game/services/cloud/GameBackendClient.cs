using System.Text.Json.Nodes;

namespace Brevant.Services;

/// <summary>
/// Speaks to the game server's player commands. Calls go one at a time, so a later write is never overtaken by an
/// earlier one.
/// </summary>
public sealed class GameBackendClient : IGameBackendClient
{
    private readonly Queue<(WebRequest Request, Action<WebReply> Done)> calls = [];
    private string ticket = "";

    public string TitleId { get; set; } = "";

    public void LogIn(string titleId, string accessToken, bool createAccount, Action<string> done, Action<BackendError> failed)
    {
        ticket = "";
        var body = new JsonObject { ["title_id"] = titleId, ["access_token"] = accessToken, ["create_account"] = createAccount ? 1 : 0 };
        Call<LoginResult>("login", body, result => result is { player_id.Length: > 0, ticket.Length: > 0 }, failed, result =>
        {
            ticket = result.ticket!;
            done(result.player_id!);
        });
    }

    public void UpdateDisplayName(string name, Action? done, Action<BackendError> failed) =>
        Update("display_name", new() { ["display_name"] = name }, done, failed);

    public void UpdateAvatarUrl(string url, Action? done, Action<BackendError> failed) =>
        Update("avatar", new() { ["avatar_url"] = url }, done, failed);

    public void UpdateStatistics(IReadOnlyDictionary<string, int> statistics, Action? done, Action<BackendError> failed) =>
        Update("statistics", new() { ["statistics"] = ObjectOf(statistics, value => value) }, done, failed);

    public void UpdateUserData(IReadOnlyDictionary<string, string> data, Action? done, Action<BackendError> failed) =>
        Update("save_data", new() { ["data"] = ObjectOf(data, value => value) }, done, failed);

    public void GetUserData(string playerId, Action<UserDataResult> done, Action<BackendError> failed) =>
        Call("load_data", new() { ["player_id"] = playerId }, _ => true, failed, done);

    public void GetLeaderboard(
        string statisticName, int maxResultsCount, int startPosition, Action<LeaderboardPage> done, Action<BackendError> failed)
    {
        var body = new JsonObject { ["statistic"] = statisticName, ["count"] = maxResultsCount, ["start"] = startPosition };
        Call("leaderboard", body, IsPageAskedFor, failed, done);

        bool IsPageAskedFor(LeaderboardPage page) =>
            page.leaderboard?.Length <= maxResultsCount
            && page.Places.Index().All(place => place.Item?.position == startPosition + place.Index);
    }

    private static JsonObject ObjectOf<T>(IReadOnlyDictionary<string, T> values, Func<T, JsonNode?> toJson) =>
        new(values.Select(pair => KeyValuePair.Create(pair.Key, toJson(pair.Value))));

    private static BackendError ErrorOf(WebReply reply) =>
        DataJson.TryParse<BackendError>(reply.Text) is { error: not null } stated
            ? stated
            : new BackendError { error = reply.Error ?? "The answer makes no sense." };

    private void Update(string command, JsonObject body, Action? done, Action<BackendError> failed) =>
        Call<ResPacketBase>(command, body, _ => true, failed, _ => done?.Invoke());

    private void Call<T>(string command, JsonObject body, Func<T, bool> makesSense, Action<BackendError> failed, Action<T> done)
        where T : class
    {
        var request = WebRequest.Json($"{GameSettings.Current.GameServer}player/{command}", body.ToJsonString());
        calls.Enqueue((ticket == "" ? request : request.WithHeader("Authorization", $"Bearer {ticket}"), Finish));
        if (calls.Count == 1) SendNext();

        void Finish(WebReply reply)
        {
            calls.Dequeue();
            SendNext();
            if (reply.IsSuccess && DataJson.TryParse<T>(reply.Text) is { } result && makesSense(result)) done(result);
            else failed(ErrorOf(reply));
        }
    }

    private void SendNext()
    {
        if (calls.TryPeek(out var call)) Web.Send(call.Request, call.Done);
    }
}
