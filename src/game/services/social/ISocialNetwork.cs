namespace Brevant.Services;

/// <summary>What a login or a graph query gave: values, a picture or an error. A cancelled login gives none of them.</summary>
public sealed record SocialResult(IReadOnlyDictionary<string, string>? Values = null, Sprite? Texture = null, string? Error = null)
{
    public string? this[string key] => Values?.GetValueOrDefault(key);
}

/// <summary>The social network's client. Its callbacks come on the game's thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Also true for a login that an earlier run left open.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The logged-in user's secret, which the game backend takes in place of a password.</summary>
    string AccessToken { get; }

    void Initialize(Action done);

    void ActivateApp();

    /// <summary>Asks the player to log in. After a success the result holds "user_id".</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> done);

    void LogOut();

    /// <summary>Asks for "/USER", which holds "name", or for "/USER/picture". The logged-in user is "me".</summary>
    void Query(string path, Action<SocialResult> done);
}
