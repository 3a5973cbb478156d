namespace Brevant.Backend;

/// <summary>
/// Serves a backend inside the calling process, with no port. Requests for its two addresses are answered on the
/// caller's thread; all others go out to the network.
/// </summary>
/// <param name="open">Makes the backend, when the first request for it comes. It is disposed with the handler.</param>
public sealed class EmbeddedHandler(Func<IBackend> open, Uri gameServer, Uri levelServer) : HttpMessageHandler
{
    private readonly Lazy<IBackend> backend = new(open);
    private readonly Lazy<HttpMessageInvoker> network = new(() => new(new SocketsHttpHandler { UseCookies = false }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancellation)
    {
        var address = message.RequestUri ?? throw new ArgumentException("The request has no address.", nameof(message));
        bool isForLevelServer = address.Host == levelServer.Host;
        if (!isForLevelServer && address.Host != gameServer.Host)
        {
            return await network.Value.SendAsync(message, cancellation).ConfigureAwait(false);
        }

        byte[] body = message.Content is { } content ? await content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false) : [];
        var request = new Request(
            message.Method.Method, address.AbsolutePath, address.Query, name => HeaderOf(message, address, name), body, isForLevelServer);
        var answer = await backend.Value.HandleAsync(request, cancellation).ConfigureAwait(false);

        var response = new HttpResponseMessage(answer.Status) { Content = new ByteArrayContent(answer.Body) };
        response.Content.Headers.Add("Content-Type", answer.ContentType);
        return response;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && backend.IsValueCreated) (backend.Value as IDisposable)?.Dispose();
        if (disposing && network.IsValueCreated) network.Value.Dispose();
        base.Dispose(disposing);
    }

    // A message names its host by its address unless it says otherwise.
    private static string? HeaderOf(HttpRequestMessage message, Uri address, string name) =>
        message.Headers.NonValidated.TryGetValues(name, out var values)
        || message.Content?.Headers.NonValidated.TryGetValues(name, out values) == true
            ? values.ToString()
            : name.Equals("Host", StringComparison.OrdinalIgnoreCase) ? address.Authority : null;
}
