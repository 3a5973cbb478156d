using System.Buffers;
using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Brevant.Server;

/// <summary>Serves a backend on one address, as the game server or as the level server.</summary>
public sealed class Listener : IAsyncDisposable
{
    private static readonly TimeSpan TimeToFinishRequests = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan BodyGrace = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan AnswerGrace = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>The commands that write, which one client may send only so often.</summary>
    private static readonly HashSet<string> Writes =
    [
        "/player/save_data", "/player/statistics", "/player/display_name", "/player/avatar", "/save_game", "/save_map",
        "/1/classes/CrashReport",
    ];

    private const string Login = "/player/login";
    private const int WritePiece = 64 << 10;

    private readonly IBackend backend;
    private readonly bool isLevelServer;
    private readonly WebApplication app;

    private Listener(IBackend backend, IPEndPoint endPoint, bool isLevelServer, ServerSettings settings)
    {
        (this.backend, this.isLevelServer) = (backend, isLevelServer);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // The game speaks HTTP/1.1, so each request has a connection of its own, and the connection limit bounds them.
            kestrel.Listen(endPoint, listen => listen.Protocols = HttpProtocols.Http1);
            Limit(kestrel.Limits, settings);
        });
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => PartitionOf(context, settings));
            limiter.OnRejected = TellToWait;
        });
        app = builder.Build();
        app.UseRateLimiter();
        app.Run(Serve);
    }

    /// <summary>The base address for the game's settings, with the port that was really taken.</summary>
    public string Url => app.Urls.Single() + "/";

    /// <param name="settings">The limits of connections and requests; the usual ones when none are given.</param>
    public static async Task<Listener> StartAsync(IBackend backend, IPEndPoint endPoint, bool isLevelServer, ServerSettings? settings = null)
    {
        var listener = new Listener(backend, endPoint, isLevelServer, settings ?? new ServerSettings());
        await listener.app.StartAsync();
        return listener;
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeToFinishRequests);
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }

    private static void Limit(KestrelServerLimits limits, ServerSettings settings)
    {
        limits.MaxConcurrentConnections = settings.MaxConnections;
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.KeepAliveTimeout = TimeSpan.FromSeconds(settings.KeepAliveSeconds);
        limits.RequestHeadersTimeout = TimeSpan.FromSeconds(settings.RequestHeadersSeconds);
        limits.MaxRequestLineSize = settings.MaxHeaderBytes;
        limits.MaxRequestHeadersTotalSize = settings.MaxHeaderBytes;
        limits.MinRequestBodyDataRate = new MinDataRate(settings.MinRequestBytesPerSecond, BodyGrace);
        limits.MinResponseDataRate = new MinDataRate(settings.MinResponseBytesPerSecond, AnswerGrace);

        // The backend has a far lower limit of its own, and gives a reason.
        limits.MaxRequestBodySize = null;
    }

    /// <summary>Logins and writes are counted for each client address; everything else is not limited.</summary>
    private static RateLimitPartition<string> PartitionOf(HttpContext context, ServerSettings settings)
    {
        string path = context.Request.Path.Value ?? "";
        int perMinute = path == Login ? settings.LoginsPerMinute : Writes.Contains(path) ? settings.WritesPerMinute : 0;
        if (perMinute == 0) return RateLimitPartition.GetNoLimiter("");

        string kind = path == Login ? "logins" : "writes";
        return RateLimitPartition.GetTokenBucketLimiter($"{kind} {context.Connection.RemoteIpAddress}", _ => new()
        {
            // A client may use a whole minute's worth at once, and earns it back bit by bit.
            TokenLimit = perMinute,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = Minute / perMinute,
            QueueLimit = 0,
        });
    }

    private static async ValueTask TellToWait(OnRejectedContext rejected, CancellationToken cancellation)
    {
        int seconds = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)) : 1;
        var answer = Answer.Failure(HttpStatusCode.TooManyRequests, $"Too many requests from this address: try again in {seconds} s.");
        var response = rejected.HttpContext.Response;
        response.StatusCode = (int)answer.Status;
        response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        response.ContentType = answer.ContentType;
        response.ContentLength = answer.Body.Length;
        await response.Body.WriteAsync(answer.Body, cancellation);
    }

    /// <summary>Reads no more than it takes to tell that a body is too large, and holds no more than has come.</summary>
    private static async Task<byte[]> ReadBody(HttpRequest http)
    {
        var reader = http.BodyReader;
        var read = await reader.ReadAtLeastAsync(Request.LargestBody + 1, http.HttpContext.RequestAborted);
        byte[] body = read.Buffer.Slice(0, Math.Min(read.Buffer.Length, Request.LargestBody + 1)).ToArray();
        reader.AdvanceTo(read.Buffer.End);
        return body;
    }

    private async Task Serve(HttpContext context)
    {
        var http = context.Request;
        var request = new Request(
            http.Method, http.Path.Value ?? "", http.QueryString.Value ?? "", name => http.Headers[name], await ReadBody(http),
            isLevelServer);
        var answer = await AnswerTo(request, context.RequestAborted);

        context.Response.StatusCode = (int)answer.Status;
        context.Response.ContentType = answer.ContentType;
        context.Response.ContentLength = answer.Body.Length;

        // Kestrel copies what it is given to write; piece by piece, it holds no more of an answer than the reader is ready
        // for, and a slow reader costs a piece, not a copy of the whole answer.
        for (int start = 0; start < answer.Body.Length; start += WritePiece)
        {
            var piece = answer.Body.AsMemory(start, Math.Min(WritePiece, answer.Body.Length - start));
            await context.Response.Body.WriteAsync(piece, context.RequestAborted);
        }
    }

    private async Task<Answer> AnswerTo(Request request, CancellationToken cancellation)
    {
        try
        {
            return await backend.HandleAsync(request, cancellation);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Console.Error.WriteLine(exception);
            return Answer.Failure(HttpStatusCode.InternalServerError, "The server failed.");
        }
    }
}
