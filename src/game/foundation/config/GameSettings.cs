namespace Brevant.Foundation;

/// <summary>What can be set without building the game again. A host binds it from its configuration and provides it to the run.</summary>
public sealed class GameSettings
{
    // The addresses of the backend that runs inside the game. No name under ".invalid" exists on any network.
    public const string EmbeddedGameServer = "http://game.embedded.invalid/";
    public const string EmbeddedLevelServer = "http://levels.embedded.invalid/";

    /// <summary>The settings of the current run; the defaults when it was given none.</summary>
    public static GameSettings Current => Runtime.Current.FindService<GameSettings>() ?? Runtime.Current.State<GameSettings>();

    /// <summary>The cipher key of the local table files: 16, 24 or 32 bytes of UTF-8. It deters casual edits, no more.</summary>
    public string TableKey { get; set; } = "sunlit-reef-tide";

    /// <summary>The base address of the game server; empty for the embedded one.</summary>
    public string GameServerUrl { get; set; } = "";

    /// <summary>The base address of the level server; empty for the embedded one.</summary>
    public string LevelServerUrl { get; set; } = "";

    /// <summary>The page that the contact button of the settings opens.</summary>
    public string SupportUrl { get; set; } = "";

    /// <summary>The store pages that the update banner opens.</summary>
    public string AndroidStoreUrl { get; set; } = "";

    public string IosStoreUrl { get; set; } = "";

    /// <summary>The title under which the backend keeps the players' accounts.</summary>
    public string TitleId { get; set; } = "BREVANT";

    /// <summary>The base address that serves profile pictures; empty for the game server.</summary>
    public string GraphUrl { get; set; } = "";

    /// <summary>The base address of the store; empty for the game server.</summary>
    public string StoreHostUrl { get; set; } = "";

    /// <summary>The host that takes crash reports over HTTPS; empty for the game server.</summary>
    public string CrashReportHost { get; set; } = "";

    public string CrashReportAppId { get; set; } = "brevantReefCrashReportsApplication000001";

    public string CrashReportApiKey { get; set; } = "q7Kd2LmV9xTf4RbN8sWc3HyP6gZa1JuE5oXi0DnM";

    // The base addresses in force, each ending in "/".
    public string GameServer => BaseAddress(GameServerUrl, EmbeddedGameServer);
    public string LevelServer => BaseAddress(LevelServerUrl, EmbeddedLevelServer);
    public string GraphServer => BaseAddress(GraphUrl, GameServer);
    public string StoreServer => BaseAddress(StoreHostUrl, GameServer);
    public string CrashReportServer => string.IsNullOrEmpty(CrashReportHost) ? GameServer : $"https://{CrashReportHost}/";

    private static string BaseAddress(string? setting, string usual) => string.IsNullOrEmpty(setting) ? usual : setting.TrimEnd('/') + "/";
}
