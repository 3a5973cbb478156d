using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Brevant.Playtest;

/// <summary>
/// The real server program on two free loopback ports, under a limit of open files, on a data folder that outlives it.
/// Its clients may each come from an address of their own on the loopback network, so that what one is refused does not
/// fall on another.
/// </summary>
internal sealed class ServedBackend : IDisposable
{
    public const string Form = "application/x-www-form-urlencoded";

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    private readonly Process process;

    private ServedBackend(Process process, Uri game, Uri levels) => (this.process, GameUrl, LevelUrl) = (process, game, levels);

    public Uri GameUrl { get; }

    public Uri LevelUrl { get; }

    public int Id => process.Id;

    public bool IsAlive => !process.HasExited;

    /// <summary>What the server wrote to its error stream, once it has ended.</summary>
    public string Errors => process.HasExited ? process.StandardError.ReadToEnd().Trim() : "";

    /// <summary>Its exit code, once it has ended.</summary>
    public int? ExitCode => process.HasExited ? process.ExitCode : null;

    /// <summary>The program that src/server builds, beside this one's build.</summary>
    public static string UsualProgram()
    {
        var release = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        return Path.Join(release.Parent!.Parent!.FullName, "Brevant.Server", release.Name, "Brevant.Server");
    }

    public static ServedBackend Start(string program, string dataPath, int openFiles)
    {
        if (!File.Exists(program)) throw new StartException($"There is no server at {program}: build src/server first.");

        var process = Process.Start(new ProcessStartInfo("/bin/sh")
        {
            ArgumentList =
            {
                "-c", $"ulimit -n {openFiles} && exec \"$0\" \"$@\"", program,
                "--data", dataPath, "--listen", "127.0.0.1:0", "--listen-levels", "127.0.0.1:0",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var started = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is ["--game-server-url", var game, "--level-server-url", var levels])
                {
                    return (new Uri(game), new Uri(levels));
                }
            }
            return default((Uri, Uri)?);
        });
        if (!started.Wait(LongestStart) || started.Result is not var (gameUrl, levelUrl))
        {
            process.Kill();
            throw new StartException($"The server did not start: {process.StandardError.ReadToEnd()}");
        }

        // Its output is read on, so that it never waits for a full pipe.
        _ = process.StandardOutput.ReadToEndAsync();
        return new ServedBackend(process, gameUrl, levelUrl);
    }

    /// <summary>The server's resident memory, in megabytes, as the system counts it.</summary>
    public double ResidentMegabytes()
    {
        string? line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }

    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    /// <summary>A client whose connections come from <paramref name="source"/>, one of the loopback addresses.</summary>
    public static HttpClient Client(IPAddress source, TimeSpan? timeOut = null) =>
        new(new SocketsHttpHandler
        {
            UseCookies = false,
            MaxConnectionsPerServer = int.MaxValue,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(source, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        })
        { Timeout = timeOut ?? TimeSpan.FromSeconds(60) };

    /// <summary>The n-th address of the loopback network: 127.0.n.m.</summary>
    public static IPAddress Source(int group, int member = 1) => new([127, 0, (byte)group, (byte)member]);

    public static async Task<(HttpStatusCode Status, string Text, HttpResponseMessage Response)> Post(
        HttpClient http, Uri server, string command, string form, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, command))
        {
            Content = new StringContent(form, Encoding.UTF8, form.StartsWith('{') ? "application/json" : Form),
        };
        if (ticket is not null) request.Headers.Authorization = new("Bearer", ticket);
        var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(), response);
    }

    /// <summary>Logs in with a new token and gives the ticket.</summary>
    public static async Task<string> LogIn(HttpClient http, Uri server, string token)
    {
        var (status, text, response) = await Post(http, server, "player/login", $"title_id=BREVANT&create_account=1&access_token={token}");
        response.Dispose();
        if (status != HttpStatusCode.OK) throw new InvalidOperationException($"The login was answered {(int)status}: {text}");
        return (string)JsonNode.Parse(text)!["ticket"]!;
    }
}
