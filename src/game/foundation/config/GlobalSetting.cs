using System.Globalization;

namespace Brevant.Foundation;

/// <summary>The configuration of the app: its frame rates, its store and its version.</summary>
public static class GlobalSetting
{
    /// <summary>The frame rate while something moves.</summary>
    public const int FPS = 50;

    /// <summary>The frame rate at rest.</summary>
    public const int LOW_FPS = 30;

    public const string ProductName = "Brevant";
    public const string BundleId = "game.brevant.reef";
    public const string iOSAppID = "";

    private const string VersionRecord = "config.json.android";
    private const int MajorWeight = 100_000;
    private const int MinorWeight = 100;

    public static ConfigJson ConfigData => Current.Version;

    public static StoreMarket storeMarket
    {
        get => Current.Market;
        set => Current.Market = value;
    }

    private static Values Current => Runtime.Current.State<Values>();

    /// <summary>Reads the built-in version record, if there is one, and derives its numbers from its version text.</summary>
    /// <exception cref="FormatException">The version text is not three numbers.</exception>
    public static void LoadConfigData()
    {
        if (Resources.FindText(VersionRecord) is not { } json || DataJson.Parse<ConfigJson>(json) is not { } record) return;
        if (Array.ConvertAll(record.AppVersion.Split('.'), part => int.Parse(part, CultureInfo.InvariantCulture))
            is not [var major, var minor, var patch])
        {
            throw new FormatException($"The version '{record.AppVersion}' in {VersionRecord} is not three numbers.");
        }

        record.AppContentVersion = $"{major}.{minor}";
        record.AppVersionCode = major * MajorWeight;
        record.AppVersionNumber = record.AppVersionCode + minor * MinorWeight + patch;
        Current.Version = record;
    }

    /// <summary>The English name of the device's language.</summary>
    public static string GetSystemLanguage() => Application.Platform.SystemLanguage;

    private sealed class Values
    {
        public ConfigJson Version = new();
        public StoreMarket Market = StoreMarket.GooglePlay;
    }
}
