namespace Brevant.Backend;

/// <summary>What a host tells the backend.</summary>
/// <param name="DataPath">The folder of the database; null keeps it in memory.</param>
/// <param name="ReadResource">Gives the text of a built-in resource by its path, or null.</param>
public sealed record BackendOptions(string? DataPath, Func<string, string?> ReadResource)
{
    /// <summary>The title id that a login must name.</summary>
    public string TitleId { get; init; } = "BREVANT";

    /// <summary>The application id that a crash report must carry.</summary>
    public string CrashReportAppId { get; init; } = "brevantReefCrashReportsApplication000001";

    /// <summary>
    /// The base address at which players reach the game server, as their games name it: the backend's own pictures are
    /// those under it. It is at first the address by which a game reaches the backend that runs inside it; with none,
    /// an avatar is taken only on a public address.
    /// </summary>
    public string? PublicUrl { get; init; } = "http://game.embedded.invalid/";

    /// <summary>The API key that a crash report must carry.</summary>
    public string CrashReportApiKey { get; init; } = "q7Kd2LmV9xTf4RbN8sWc3HyP6gZa1JuE5oXi0DnM";
}
