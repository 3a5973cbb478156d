namespace Brevant.Engine;

/// <summary>Carries a run's web requests. Time-outs follow the run's unscaled clock, so a headless run need not sit them out.</summary>
public sealed class WebConnection : IDisposable
{
    private readonly Runtime runtime;
    private readonly HttpMessageInvoker http;
    private readonly bool isInline;
    private readonly List<Call> calls = [];

    /// <summary>Carries the requests to addresses that somebody else chose.</summary>
    private readonly Lazy<HttpMessageInvoker> publicOnlyHttp = new(() => new(PublicWeb.Handler()));

    /// <param name="isInline">
    /// Calls the handler on the run's own thread, in place of a worker. With a handler that answers at once, every
    /// reply then comes in the next frame, and a seed repeats its play.
    /// </param>
    public WebConnection(Runtime runtime, HttpMessageHandler handler, bool isInline = false)
    {
        (this.runtime, this.isInline) = (runtime, isInline);
        http = new HttpMessageInvoker(handler);
        runtime.FrameEnded += EndOverdueCalls;
    }

    /// <summary>How many requests are still waiting for their server.</summary>
    public int WaitingCount => calls.Count(static call => !call.IsEnded);

    public void Dispose()
    {
        foreach (var call in calls) call.Cancellation.Cancel();
        calls.Clear();
        http.Dispose();
        if (publicOnlyHttp.IsValueCreated) publicOnlyHttp.Value.Dispose();
    }

    internal void Send(WebRequest request, Action<WebReply> done)
    {
        var call = new Call(runtime, done, runtime.Clock.UnscaledElapsed + request.TimeOut);
        calls.Add(call);
        _ = isInline ? Carry(request, call) : Task.Run(() => Carry(request, call));
    }

    private static HttpRequestMessage MessageOf(WebRequest request)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            throw new UriFormatException("The address is not an http or https address.");
        }

        var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, uri);
        if (request.Body is not null) message.Content = new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            if (name == "Content-Type") message.Content?.Headers.Add(name, value);
            else message.Headers.Add(name, value);
        }
        return message;
    }

    private async Task Carry(WebRequest request, Call call)
    {
        try
        {
            var cancellation = call.Cancellation.Token;
            using var message = MessageOf(request);
            using var response = await (request.IsPublicOnly ? publicOnlyHttp.Value : http).SendAsync(message, cancellation).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            await using var content = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            if (await WebReply.ReadAtMost(content, request.LargestReply, cancellation).ConfigureAwait(false) is not { } bytes)
            {
                call.End(WebReply.TooLarge(status, request.LargestReply));
                return;
            }

            call.End(new WebReply(status, bytes, response.IsSuccessStatusCode ? null : $"The server answered with status {status}."));
        }
        catch (Exception exception)
        {
            call.End(WebReply.Failure(exception.Message));
        }
    }

    private void EndOverdueCalls()
    {
        calls.RemoveAll(static call => call.IsEnded);
        foreach (var call in calls)
        {
            if (runtime.Clock.UnscaledElapsed < call.Deadline) continue;

            call.End(WebReply.Failure("The server did not answer in time."));
            call.Cancellation.Cancel();
        }
    }

    private sealed class Call(Runtime runtime, Action<WebReply> done, double deadline)
    {
        private bool isEnded;

        public CancellationTokenSource Cancellation { get; } = new();
        public double Deadline => deadline;
        public bool IsEnded => Volatile.Read(ref isEnded);

        /// <summary>The reply and the time-out race on two threads; the first one counts.</summary>
        public void End(WebReply reply)
        {
            if (!Interlocked.Exchange(ref isEnded, true)) runtime.Post(() => done(reply));
        }
    }
}
