using System.CommandLine;
using System.Text.Json;

namespace Brevant.Desktop;

/// <summary>How the game was asked to start.</summary>
public sealed record Launch(GameSettings Settings, string DataPath, Vector2? WindowSize, bool OpensEditor)
{
    /// <summary>The editor keeps its own, so that a test play changes no progress and the game can run beside it.</summary>
    public string PreferencesPath => OpensEditor ? Path.Join(DataPath, "editor") : DataPath;
}

/// <summary>The game's command line. Each property of <see cref="GameSettings"/> is a flag too: TableKey is "--table-key".</summary>
public sealed class GameCommand : RootCommand
{
    private readonly Option<bool> editor = new("--editor") { Description = "Open the level editor" };
    private readonly Option<string> data = new("--data") { Description = "The folder for saved games and levels", HelpName = "DIR" };
    private readonly SizeOption size = new("The window's size at the start");
    private readonly Dictionary<string, Option<string>> settingFlags = SettingsLoader.Names.ToDictionary(name => name, FlagFor);

    public GameCommand(Action<Launch> play) : base("Brevant, a match-3 game on a sunlit reef.")
    {
        foreach (var option in (Option[])[editor, data, size, .. settingFlags.Values]) Options.Add(option);
        SetAction(parsed => play(LaunchOf(parsed)));
    }

    private static string UsualDataPath => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Brevant");

    private static Option<string> FlagFor(string setting) => new("--" + JsonNamingPolicy.KebabCaseLower.ConvertName(setting))
    {
        Description = $"Overrides {setting} of {SettingsLoader.FileName} and {SettingsLoader.VariablePrefix}{setting.ToUpperInvariant()}",
        HelpName = "VALUE",
    };

    private Launch LaunchOf(ParseResult parsed)
    {
        var flags = settingFlags.ToDictionary(flag => flag.Key, flag => parsed.GetValue(flag.Value)).Where(flag => flag.Value is not null);
        var settings = SettingsLoader.Load([AppContext.BaseDirectory, Environment.CurrentDirectory], flags);
        return new Launch(settings, parsed.GetValue(data) ?? UsualDataPath, parsed.GetValue(size), parsed.GetValue(editor));
    }
}
