using System.IO.Compression;
using System.Text.Json;

namespace Brevant.Data;

/// <summary>
/// Posts commands one at a time, in the order in which they came. A command that fails, is refused or times out is
/// completed with no answer, so its handler gets null.
/// </summary>
public sealed class WebTransport : IWebTransport
{
    private const int LargestReply = 32 << 20;
    private const int LongestLoggedReason = 200;
    private const int LongestRefusalReason = 300;

    private readonly Queue<WebCommandBase> queue = [];
    private int unfinished;

    /// <summary>Gives a run the web, and this transport on top of it.</summary>
    public static void Connect(Runtime runtime, HttpMessageHandler handler, bool isInline = false) =>
        runtime.Provide(new WebConnection(runtime, handler, isInline)).Provide<IWebTransport>(new WebTransport());

    public void Post(WebCommandBase command)
    {
        unfinished++;
        if (!command.IgnoreNetworkOrder) queue.Enqueue(command);
        if (command.IgnoreNetworkOrder || queue.Count == 1) Send(command, command.IsRetry);
    }

    private static WebReply Inflated(WebReply reply)
    {
        try
        {
            using var packed = new GZipStream(new MemoryStream(reply.Bytes), CompressionMode.Decompress);
            return WebReply.ReadAtMost(packed, LargestReply).GetAwaiter().GetResult() is { } bytes
                ? reply with { Bytes = bytes }
                : WebReply.TooLarge(reply.Status, LargestReply);
        }
        catch (InvalidDataException exception)
        {
            return WebReply.Failure(exception.Message);
        }
    }

    /// <summary>The reason in a refusal's body, {"error": "..."}, made fit to be shown.</summary>
    private static string? RefusalReasonOf(WebReply reply)
    {
        if (!reply.IsRefusal) return null;
        try
        {
            using var body = JsonDocument.Parse(reply.Bytes);
            if (body.RootElement.ValueKind != JsonValueKind.Object || !body.RootElement.TryGetProperty("error", out var error)) return null;
            if (error.GetString() is not { Length: > 0 } reason) return null;

            string shown = string.Concat(reason.Select(letter => char.IsControl(letter) ? ' ' : letter));
            return shown.Length <= LongestRefusalReason ? shown : shown[..LongestRefusalReason] + "…";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string ReasonOf(WebReply reply) =>
        reply.Bytes.Length is > 0 and <= LongestLoggedReason ? $"{reply.Error} {reply.Text}" : $"{reply.Error}";

    private void Send(WebCommandBase command, bool mayRetry)
    {
        var request = command.requestBodyJson
            ? WebRequest.Json(command.URL, command.RequestString)
            : WebRequest.Form(command.URL, command.dicFormTable);
        Web.Send(request with { TimeOut = command.TimeOut, LargestReply = LargestReply }, reply =>
        {
            if (mayRetry && !reply.IsSuccess && !reply.IsRefusal && !reply.IsTooLarge) Send(command, mayRetry: false);
            else Finish(command, reply.IsSuccess && command.IsRetComressed ? Inflated(reply) : reply);
        });
    }

    private void Finish(WebCommandBase command, WebReply reply)
    {
        // The queue moves on before the handler runs, so a handler that throws holds nobody up.
        if (!command.IgnoreNetworkOrder)
        {
            queue.Dequeue();
            if (queue.TryPeek(out var next)) Send(next, next.IsRetry);
        }
        if (--unfinished == 0) NetworkManager.Existing?.IsConnecting = false;

        // A reply that does not fit will not fit the next time either: whatever it held is lost until the server changes.
        if (reply.IsSuccess) command.SetResponseStringData(reply.Text);
        else if (reply.IsTooLarge) Log.Error($"{command.URL} failed, and will fail at every try: {ReasonOf(reply)}");
        else Log.Warning($"{command.URL} failed: {ReasonOf(reply)}");
        command.RefusalReason = RefusalReasonOf(reply);
        NetworkManager.Existing?.lastCmd = command;
        command.Complete();
    }
}
