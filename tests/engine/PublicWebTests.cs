/*
 * Checks that the handler made by PublicWeb applies its address test to each connection a request
 * opens, so a redirect cannot lead to an address that the test refuses.
 */
using System.Net;

namespace Brevant.Tests;

public sealed class PublicWebTests
{
    [Fact]
    public async Task EveryConnectionIsCheckedAlsoTheOneThatARedirectLeadsTo()
    {
        using var inside = new LoopbackSite("127.0.0.2");
        using var outside = new LoopbackSite { RedirectTo = $"http://127.0.0.2:{inside.Port}/small" };
        using var picture = new LoopbackSite();

        // Here 127.0.0.1 stands for the public addresses, and 127.0.0.2 for all others.
        using var http = new HttpClient(PublicWeb.Handler(address => address.Equals(IPAddress.Loopback)));

        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync($"http://127.0.0.1:{picture.Port}/small")).StatusCode);
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync($"http://127.0.0.1:{outside.Port}/small"));
        // The zero matters most: outside did answer with its redirect, yet no connection to inside
        // was opened.
        Assert.Equal((1, 1, 0), (picture.Connections, outside.Connections, inside.Connections));
    }
}
