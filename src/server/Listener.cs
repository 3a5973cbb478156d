using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Brevant.Server;

/// <summary>Serves a backend on one address, as the game server or as the level server.</summary>
public sealed class Listener : IAsyncDisposable
{
    private static readonly TimeSpan TimeToFinishRequests = TimeSpan.FromSeconds(2);

    private readonly IBackend backend;
    private readonly bool isLevelServer;
    private readonly WebApplication app;

    private Listener(IBackend backend, IPEndPoint endPoint, bool isLevelServer)
    {
        (this.backend, this.isLevelServer) = (backend, isLevelServer);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(endPoint);

            // The backend has a far lower limit of its own, and gives a reason.
            kestrel.Limits.MaxRequestBodySize = null;
        });
        app = builder.Build();
        app.Run(Serve);
    }

    /// <summary>The base address for the game's settings, with the port that was really taken.</summary>
    public string Url => app.Urls.Single() + "/";

    public static async Task<Listener> StartAsync(IBackend backend, IPEndPoint endPoint, bool isLevelServer)
    {
        var listener = new Listener(backend, endPoint, isLevelServer);
        await listener.app.StartAsync();
        return listener;
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeToFinishRequests);
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }

    /// <summary>Reads no more than it takes to tell that a body is too large.</summary>
    private static async Task<byte[]> ReadBody(HttpRequest http)
    {
        byte[] body = new byte[Math.Min(http.ContentLength ?? long.MaxValue, Request.LargestBody + 1)];
        int length = await http.Body.ReadAtLeastAsync(body, body.Length, throwOnEndOfStream: false, http.HttpContext.RequestAborted);
        return body[..length];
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
        await context.Response.Body.WriteAsync(answer.Body, context.RequestAborted);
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
