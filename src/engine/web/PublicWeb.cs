using System.Net;
using System.Net.Sockets;

namespace Brevant.Engine;

/// <summary>
/// Connects to public addresses only. The check is made on the address that each connection really goes to, after the
/// name has been resolved and after every redirect, so neither a name nor a redirect can lead back inside.
/// </summary>
public static class PublicWeb
{
    private const int MostRedirects = 3;

    /// <param name="mayConnect">Whether an address may be connected to; public addresses only, unless a test says otherwise.</param>
    public static SocketsHttpHandler Handler(Func<IPAddress, bool>? mayConnect = null)
    {
        var isAllowed = mayConnect ?? PublicAddress.IsPublic;
        return new SocketsHttpHandler
        {
            // A proxy would connect in our place, to wherever it is asked.
            UseProxy = false,
            UseCookies = false,
            MaxAutomaticRedirections = MostRedirects,
            ConnectCallback = (context, cancellation) => ConnectAsync(context.DnsEndPoint, isAllowed, cancellation),
        };
    }

    private static async ValueTask<Stream> ConnectAsync(DnsEndPoint target, Func<IPAddress, bool> mayConnect, CancellationToken cancellation)
    {
        IPAddress[] addresses = IPAddress.TryParse(target.Host, out var literal)
            ? [literal]
            : await Dns.GetHostAddressesAsync(target.Host, cancellation).ConfigureAwait(false);
        if (addresses is [] || !addresses.All(mayConnect)) throw new HttpRequestException($"'{target.Host}' is not a public address.");

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(addresses, target.Port, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
