/*
 * Runs a small HTTP responder on a raw socket, so that a test can see whether something fetched a
 * picture or followed a redirect. The constructor binds the listener and starts a background loop,
 * which takes one connection at a time, reads its request head, writes the fixed answer and closes
 * it. Dispose cancels the shared token and stops the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brevant.Tests;

/// <summary>
/// A web site on a loopback address that answers every request with a small picture, or with a redirect to
/// <see cref="RedirectTo"/> when that is set. It counts who connected.
/// </summary>
internal sealed class LoopbackSite : IDisposable
{
    private static readonly byte[] Picture = [0x89, .. "PNG"u8];

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private int connections;

    public LoopbackSite(string address = "127.0.0.1")
    {
        // Port 0 lets the system pick a free port, so sites do not collide; Port can read the
        // choice only once Start has bound the socket.
        listener = new TcpListener(IPAddress.Parse(address), 0);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public int Connections => Volatile.Read(ref connections);

    public string? RedirectTo { get; init; }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested) await Answer();
        }
        catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
        {
            // Stopped, or the client went away.
        }
    }

    private async Task Answer()
    {
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            // Counted before the request is read, so a client that connects and sends nothing
            // still counts.
            Interlocked.Increment(ref connections);
            var stream = client.GetStream();
            await ReadHead(stream);

            string head = RedirectTo is null
                ? $"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {Picture.Length}\r\nConnection: close\r\n\r\n"
                : $"HTTP/1.1 302 Found\r\nLocation: {RedirectTo}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            if (RedirectTo is null) await stream.WriteAsync(Picture, stop.Token);
        }
    }

    private async Task ReadHead(NetworkStream stream)
    {
        var seen = new List<byte>();
        // One byte at a time, so that reading stops right at the blank line; a read of 0 bytes,
        // when the client closes, ends it too.
        byte[] one = new byte[1];
        while (!seen.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()) && await stream.ReadAsync(one, stop.Token) == 1) seen.Add(one[0]);
    }
}
