/*
 * Tests how requests are numbered, addressed and filled in, and how replies reach their handlers.
 * The class is its own transport: Post only collects the commands, so nothing is sent and a test
 * can inspect them or hand them a reply.
 */
namespace Brevant.Tests;

public sealed class RequestTests : IWebTransport, IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<WebCommandBase> posted = [];

    /// <summary>
    /// The transport and server addresses must be in place before the first request. Addresses end
    /// in a slash, as the command name is added directly to them.
    /// </summary>
    public RequestTests() =>
        host.Runtime.Provide<IWebTransport>(this)
            .Provide(new GameSettings { GameServerUrl = "http://game/", LevelServerUrl = "http://levels/" });

    void IWebTransport.Post(WebCommandBase command) => posted.Add(command);

    public void Dispose() => host.Dispose();

    [Fact]
    public void CommandsAreNumberedAddressedAndPackedAsForms()
    {
        NetRequestLevelClearRateLog.RequestLevelStart(12);
        // Changed between requests to show that the device is read for each one: the first says
        // android, the last ios.
        GlobalSetting.storeMarket = StoreMarket.AppStore;
        NetRequestLoadMapData.Request(_ => { });
        NetRequestSaveGameData.Request(new(new LevelBuilder("R").Collect("N1", 20).Build()) { type = "IN" }, _ => { });

        Assert.Equal(
            [
                (1, "http://game/game_start", false),
                (2, "http://levels/load_map?is_mobile=m", true),
                (3, "http://levels/save_game?is_mobile=m", false),
            ],
            posted.Select(command => (command.CommandKey, command.URL, command.IsRetry)));
        Assert.Equal(["12", "android", "headless", "100000"], Fields(posted[0], "gid", "device", "device_id", "userversion"));
        Assert.Equal(["ios", "a", "IN", "N1:20", "3000"], Fields(posted[2], "device", "ab_test", "type", "collect_data", "star_point_2"));

        static IEnumerable<string> Fields(WebCommandBase command, params string[] names) =>
            names.Select(name => command.dicFormTable[name]);
    }

    /// <summary>
    /// A reported failure keeps the handler from being called, unless crypt_fail is also present. A
    /// reply that is not JSON does call it, with null.
    /// </summary>
    [Theory]
    [InlineData("""{"m_SPEC_LANG":{"result":"success"}}""", "answer")]
    [InlineData("""{"m_SPEC_LANG":{"result":"fail"}}""", "not called")]
    [InlineData("""{"m_SPEC_LANG":{"result":"fail"},"crypt_fail":1}""", "answer")]
    [InlineData("<html>", "no answer")]
    public void AReplyReachesItsHandlerUnlessItReportsAnError(string reply, string expected)
    {
        // The bad replies must not fail the test through the host's own error check.
        host.FailsOnErrors = false;
        string outcome = "not called";
        NetRequestLanguage.Request("FR", answer => outcome = answer is null ? "no answer" : "answer");

        // The reply text has to be set first, because Complete is what passes it to the handler.
        posted[0].SetResponseStringData(reply);
        posted[0].Complete();

        Assert.Equal(expected, outcome);
    }
}
