namespace Brevant.Services;

// What the game backend answers. The field names are the JSON keys.

/// <summary>Why a call failed.</summary>
public sealed class BackendError
{
    public string? error;
    public Dictionary<string, string[]?>? details;

    /// <summary>The message, and a line for each detail.</summary>
    public string Report => $"{error}\r\n"
        + string.Concat(details?.Select(detail => $"{detail.Key} => {string.Join(" | ", detail.Value ?? [])}\r\n") ?? []);
}

/// <summary>Who logged in, and the ticket that proves it in later calls.</summary>
public sealed class LoginResult
{
    public string? player_id;
    public string? ticket;
}

/// <summary>All of a player's user data.</summary>
public sealed class UserDataResult
{
    public Dictionary<string, UserDataRecord?>? data;

    public string? ValueOf(string key) => data?.GetValueOrDefault(key)?.value;
}

/// <summary>One value of a player's user data.</summary>
public sealed class UserDataRecord
{
    public string? value;
}

/// <summary>Some neighbouring places of a leaderboard, best first.</summary>
public sealed class LeaderboardPage
{
    public LeaderboardPlace[]? leaderboard;

    public IReadOnlyList<LeaderboardPlace> Places => leaderboard ?? [];

    public override string ToString() => $"{Places.Count} places";
}

/// <summary>One player on a leaderboard.</summary>
public sealed class LeaderboardPlace
{
    /// <summary>From 0.</summary>
    public int position;

    public int stat_value;
    public string? display_name;
    public string? avatar_url;
}
