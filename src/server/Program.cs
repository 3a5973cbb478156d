using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Net.Sockets;

namespace Brevant.Server;

internal static class Program
{
    private const int Failure = 1;
    private const int GamePort = 5870;
    private const int LevelPort = 5871;

    private static readonly string[] TextExtensions = ["", ".json", ".xml"];

    private static Task<int> Main(string[] args)
    {
        var game = AddressOption("--listen", GamePort, "Where players reach the game server");
        var levels =
            AddressOption("--listen-levels", LevelPort, "Where the editor reaches the level server. Whoever can reach it can save levels");
        var data = new Option<string>("--data") { Description = "The folder of the database", HelpName = "DIR" };
        data.DefaultValueFactory = _ => UsualDataPath();
        var command = new RootCommand(
            "Brevant's backend, for a team that shares one. BREVANT_TITLEID, BREVANT_CRASHREPORTAPPID and BREVANT_CRASHREPORTAPIKEY " +
            "set what games must show.") { game, levels, data };
        command.SetAction((parsed, stop) =>
            Serve(OptionsFor(parsed.GetRequiredValue(data)), parsed.GetRequiredValue(game), parsed.GetRequiredValue(levels), stop));
        return command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });
    }

    /// <summary>The address as other machines can use it: one that listens on every address is named by this machine's name.</summary>
    private static string Reachable(string url)
    {
        var address = new Uri(url);
        bool everywhere = IPAddress.TryParse(address.Host, out var host) && (host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any));
        return everywhere ? new UriBuilder(address) { Host = Dns.GetHostName() }.Uri.ToString() : url;
    }

    private static async Task<int> Serve(BackendOptions options, IPEndPoint gameAddress, IPEndPoint levelAddress, CancellationToken stop)
    {
        try
        {
            using var backend = new GameBackend(options with { PublicUrl = options.PublicUrl ?? Reachable($"http://{gameAddress}/") });
            backend.Open();
            await using var game = await Listener.StartAsync(backend, gameAddress, isLevelServer: false);
            await using var levels = await Listener.StartAsync(backend, levelAddress, isLevelServer: true);
            Console.WriteLine($"Serving {options.DataPath}. Start the game or the editor with:");
            Console.WriteLine($"  --game-server-url {Reachable(game.Url)} --level-server-url {Reachable(levels.Url)}");
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException || GameBackend.IsDataFailure(exception))
        {
            Console.Error.WriteLine($"The server cannot start: {exception.Message}");
            return Failure;
        }
    }

    private static Option<IPEndPoint> AddressOption(string name, int port, string description) => new(name)
    {
        Description = description,
        HelpName = "IP:PORT",
        DefaultValueFactory = _ => new IPEndPoint(IPAddress.Loopback, port),
        CustomParser = ParseAddress,
    };

    private static IPEndPoint? ParseAddress(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (text.Contains(':') && IPEndPoint.TryParse(text, out var address)) return address;

        result.AddError($"'{text}' is not an address such as 127.0.0.1:{GamePort}.");
        return null;
    }

    private static BackendOptions OptionsFor(string dataPath)
    {
        var usual = new BackendOptions(dataPath, ReadResource);
        return usual with
        {
            TitleId = Variable(nameof(usual.TitleId)) ?? usual.TitleId,
            PublicUrl = Variable(nameof(usual.PublicUrl)),
            CrashReportAppId = Variable(nameof(usual.CrashReportAppId)) ?? usual.CrashReportAppId,
            CrashReportApiKey = Variable(nameof(usual.CrashReportApiKey)) ?? usual.CrashReportApiKey,
        };

        static string? Variable(string setting) => Environment.GetEnvironmentVariable($"BREVANT_{setting.ToUpperInvariant()}");
    }

    private static string? ReadResource(string path) => TextExtensions
        .Select(extension => Path.Join(AppContext.BaseDirectory, "resources", path + extension))
        .Where(File.Exists).Select(File.ReadAllText).FirstOrDefault();

    private static string UsualDataPath() => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brevant Server");
}
