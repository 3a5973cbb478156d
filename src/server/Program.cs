/*
 * Starts one backend and serves it at two addresses, one for players and one for the level editor,
 * until the process is told to stop. The command line is parsed first; its action hands the data
 * folder, the two addresses and the flags that were given to Serve, which loads the settings, fits
 * the connection limit to the open files, opens the backend and only then starts the listeners.
 * The exit code is 0 after a requested stop and 1 when an expected failure is caught.
 */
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

    /// <summary>
    /// Tried in this order, so a file named exactly as asked wins over the same name with .json,
    /// and that over .xml.
    /// </summary>
    private static readonly string[] TextExtensions = ["", ".json", ".xml"];

    private static Task<int> Main(string[] args)
    {
        var game = AddressOption("--listen", GamePort, "Where players reach the game server");
        var levels =
            AddressOption("--listen-levels", LevelPort, "Where the editor reaches the level server. Whoever can reach it can save levels");
        var data = new Option<string>("--data") { Description = "The folder of the database", HelpName = "DIR" };
        data.DefaultValueFactory = _ => UsualDataPath();
        var settingFlags = ServerSettings.Names.ToDictionary(name => name, SettingFlag);
        var command = new RootCommand(
            $"Brevant's backend, for a team that shares one. Each setting is read from {ServerSettings.FileName}, then from a " +
            $"{ServerSettings.VariablePrefix} variable, then from its flag.") { game, levels, data };
        foreach (var flag in settingFlags.Values) command.Options.Add(flag);
        command.SetAction((parsed, stop) =>
        {
            // A flag that was not given parses as null and is dropped here, so it cannot hide a
            // value from the settings file or a variable.
            var flags = settingFlags.Select(flag => KeyValuePair.Create(flag.Key, parsed.GetValue(flag.Value))).Where(flag => flag.Value is not null);
            return Serve(parsed.GetRequiredValue(data), flags, parsed.GetRequiredValue(game), parsed.GetRequiredValue(levels), stop);
        });
        // A termination signal cancels the token that Serve waits on. Each listener may then spend
        // two seconds finishing requests, one after the other, which fits within these ten.
        return command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });
    }

    private static Option<string> SettingFlag(string setting) => new(ServerSettings.FlagOf(setting))
    {
        Description = $"Overrides {setting} of {ServerSettings.FileName} and {ServerSettings.VariablePrefix}{setting.ToUpperInvariant()}",
        HelpName = "VALUE",
    };

    /// <summary>The address as other machines can use it: one that listens on every address is named by this machine's name.</summary>
    private static string Reachable(string url)
    {
        var address = new Uri(url);
        bool everywhere = IPAddress.TryParse(address.Host, out var host) && (host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any));
        return everywhere ? new UriBuilder(address) { Host = Dns.GetHostName() }.Uri.ToString() : url;
    }

    private static async Task<int> Serve(
        string dataPath, IEnumerable<KeyValuePair<string, string?>> flags, IPEndPoint gameAddress, IPEndPoint levelAddress, CancellationToken stop)
    {
        try
        {
            var settings = ServerSettings.Load([AppContext.BaseDirectory, Environment.CurrentDirectory], flags);
            // Both listeners share the process's files: a limit of 1024, less the reserve of 256,
            // leaves 384 connections for each.
            int connections = OpenFiles.ConnectionsEach(settings.MaxConnections, addresses: 2);
            if (connections < settings.MaxConnections)
            {
                Console.WriteLine($"The limit of {OpenFiles.Limit()} open files leaves room for {connections} connections at each address.");
                // Must happen before the listeners start, because they take their connection limit
                // from these settings.
                settings.MaxConnections = connections;
            }

            var options = settings.Over(new BackendOptions(dataPath, ReadResource));
            using var backend = new GameBackend(options with { PublicUrl = options.PublicUrl ?? Reachable($"http://{gameAddress}/") });
            backend.Open();
            // Disposal runs in reverse order, so both listeners stop before the backend that
            // answers their requests is disposed.
            await using var game = await Listener.StartAsync(backend, gameAddress, isLevelServer: false, settings);
            await using var levels = await Listener.StartAsync(backend, levelAddress, isLevelServer: true, settings);
            Console.WriteLine($"Serving {options.DataPath}. Start the game or the editor with:");
            Console.WriteLine($"  --game-server-url {Reachable(game.Url)} --level-server-url {Reachable(levels.Url)}");
            // Cancellation ends this wait without an exception, so a normal stop reaches the
            // return below.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException || GameBackend.IsDataFailure(exception))
        {
            Console.Error.WriteLine($"The server cannot start: {exception.Message}");
            return Failure;
        }
    }

    /// <summary>
    /// The default is loopback, so other machines can connect only when an address is given.
    /// </summary>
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

        // A recorded error keeps the command's action from running, so the null never reaches
        // Serve.
        result.AddError($"'{text}' is not an address such as 127.0.0.1:{GamePort}.");
        return null;
    }

    /// <summary>
    /// The query is lazy: it reads only the first file that exists, and gives null when there is
    /// none.
    /// </summary>
    private static string? ReadResource(string path) => TextExtensions
        .Select(extension => Path.Join(AppContext.BaseDirectory, "resources", path + extension))
        .Where(File.Exists).Select(File.ReadAllText).FirstOrDefault();

    /// <summary>
    /// Without DoNotVerify, a missing folder would come back as an empty string and leave a
    /// relative path.
    /// </summary>
    private static string UsualDataPath() => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brevant Server");
}
