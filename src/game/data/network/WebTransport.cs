using System.IO.Compression;

namespace Brevant.Data;

/// <summary>
/// Posts commands one at a time, in the order in which they came. A command that fails, is refused or times out is
/// completed with no answer, so its handler gets null.
/// </summary>
public sealed class WebTransport : IWebTransport
{
    private const int LargestReply = 32 << 20;
    private const int LongestLoggedReason = 200;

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
            byte[] bytes = new BinaryReader(packed).ReadBytes(LargestReply);
            return reply with { Bytes = bytes };
        }
        catch (InvalidDataException exception)
        {
            return WebReply.Failure(exception.Message);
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
            if (mayRetry && !reply.IsSuccess && !reply.IsRefusal) Send(command, mayRetry: false);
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

        if (reply.IsSuccess) command.SetResponseStringData(reply.Text);
        else Log.Warning($"{command.URL} failed: {ReasonOf(reply)}");
        command.Complete();
    }
}
