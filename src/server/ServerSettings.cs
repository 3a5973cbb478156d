using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Brevant.Server;

/// <summary>
/// What a team may change about its server. Each is read from settings.json beside the program, then in the current folder,
/// then from a BREVANT_ variable (BREVANT_MAXCONNECTIONS), then from a flag (--max-connections); the last one holds.
/// </summary>
public sealed class ServerSettings
{
    public const string FileName = "settings.json";
    public const string VariablePrefix = "BREVANT_";

    /// <summary>The title id that a login must name.</summary>
    public string? TitleId { get; set; }

    /// <summary>The application id that a crash report must carry.</summary>
    public string? CrashReportAppId { get; set; }

    /// <summary>The API key that a crash report must carry.</summary>
    public string? CrashReportApiKey { get; set; }

    /// <summary>The base address at which players reach the game server; with none, the address that it listens at.</summary>
    public string? PublicUrl { get; set; }

    /// <summary>Open connections at each of the two addresses. Beyond it, a new one is closed as soon as it comes.</summary>
    public int MaxConnections { get; set; } = 1000;

    /// <summary>How long a connection may wait for its next request, or for its first.</summary>
    public int KeepAliveSeconds { get; set; } = 30;

    /// <summary>How long a request's headers may take to arrive.</summary>
    public int RequestHeadersSeconds { get; set; } = 10;

    /// <summary>The bytes of the request line, and of all the headers together, that a request may hold.</summary>
    public int MaxHeaderBytes { get; set; } = 16 << 10;

    /// <summary>A body that comes slower than this, after its first 5 seconds, ends its connection.</summary>
    public int MinRequestBytesPerSecond { get; set; } = 1 << 10;

    /// <summary>
    /// A reader that takes its answer slower than this, on average and after 10 seconds of grace, is dropped. What the
    /// system buffers for a connection counts as taken, so one that stops reading is dropped within about a minute.
    /// </summary>
    public int MinResponseBytesPerSecond { get; set; } = 64 << 10;

    /// <summary>Logins from one client address in a minute, at each address. Each may make an account.</summary>
    public int LoginsPerMinute { get; set; } = 20;

    /// <summary>Saves, statistics, names, pictures, levels and crash reports from one client address in a minute, at each address.</summary>
    public int WritesPerMinute { get; set; } = 600;

    public static IEnumerable<string> Names => typeof(ServerSettings).GetProperties().Where(property => property.CanWrite).Select(property => property.Name);

    public static string FlagOf(string setting) => "--" + JsonNamingPolicy.KebabCaseLower.ConvertName(setting);

    /// <exception cref="ArgumentException">A source cannot be read or holds an unusable value; the message names it.</exception>
    public static ServerSettings Load(IEnumerable<string> folders, IEnumerable<KeyValuePair<string, string?>> flags)
    {
        var settings = new ServerSettings();
        foreach (string file in folders.Select(folder => Path.Join(folder, FileName)).Distinct().Where(File.Exists))
        {
            Apply(settings, file, sources => sources.AddJsonStream(new MemoryStream(File.ReadAllBytes(file))));
        }
        Apply(settings, $"the {VariablePrefix} variables", sources => sources.AddEnvironmentVariables(VariablePrefix));
        Apply(settings, "the flags", sources => sources.AddInMemoryCollection(flags));
        return settings;
    }

    /// <summary>The options of a backend with the title and the crash report keys that were set.</summary>
    public BackendOptions Over(BackendOptions usual) => usual with
    {
        TitleId = TitleId ?? usual.TitleId,
        CrashReportAppId = CrashReportAppId ?? usual.CrashReportAppId,
        CrashReportApiKey = CrashReportApiKey ?? usual.CrashReportApiKey,
        PublicUrl = PublicUrl,
    };

    private static void Apply(ServerSettings settings, string source, Func<IConfigurationBuilder, IConfigurationBuilder> add)
    {
        try
        {
            var values = add(new ConfigurationBuilder()).Build();
            if (!values.GetChildren().Any()) return;

            values.Bind(settings);
            var unusable = typeof(ServerSettings).GetProperties()
                .Where(property => property.PropertyType == typeof(int) && (int)property.GetValue(settings)! < 1)
                .Select(property => property.Name).FirstOrDefault();
            if (unusable is not null) throw new FormatException($"{unusable} must be 1 or more.");
        }
        catch (Exception exception) when (exception is not ArgumentException)
        {
            throw new ArgumentException($"The settings in {source} cannot be used: {exception.Message}");
        }
    }
}
