namespace Brevant.Services;

/// <summary>
/// The game backend's client. Every call ends in one of its two callbacks, on the game's thread. The calls after a login
/// act for the player who logged in.
/// </summary>
public interface IGameBackendClient
{
    string TitleId { get; set; }

    /// <summary>Gives the player's id.</summary>
    void LogIn(string titleId, string accessToken, bool createAccount, Action<string> done, Action<BackendError> failed);

    void UpdateDisplayName(string name, Action? done, Action<BackendError> failed);

    void UpdateAvatarUrl(string url, Action? done, Action<BackendError> failed);

    void UpdateStatistics(IReadOnlyDictionary<string, int> statistics, Action? done, Action<BackendError> failed);

    void UpdateUserData(IReadOnlyDictionary<string, string> data, Action? done, Action<BackendError> failed);

    void GetUserData(string playerId, Action<UserDataResult> done, Action<BackendError> failed);

    /// <summary>Gives one page, with the players' display names and avatar addresses.</summary>
    void GetLeaderboard(
        string statisticName, int maxResultsCount, int startPosition, Action<LeaderboardPage> done, Action<BackendError> failed);
}
