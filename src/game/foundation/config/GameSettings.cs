namespace Brevant.Foundation;

/// <summary>What can be set without building the game again. A host binds it from its configuration and provides it to the run.</summary>
public sealed class GameSettings
{
    /// <summary>The settings of the current run; the defaults when it was given none.</summary>
    public static GameSettings Current => Runtime.Current.FindService<GameSettings>() ?? Runtime.Current.State<GameSettings>();

    /// <summary>The cipher key of the local table files: 16, 24 or 32 bytes of UTF-8. It deters casual edits, no more.</summary>
    public string TableKey { get; set; } = "sunlit-reef-tide";

    /// <summary>The base address of the game server, ending in "/".</summary>
    public string GameServerUrl { get; set; } = "";

    /// <summary>The base address of the level server, ending in "/".</summary>
    public string LevelServerUrl { get; set; } = "";

    /// <summary>The page that the contact button of the settings opens.</summary>
    public string SupportUrl { get; set; } = "";
}
