/*
 * Feeds the leaderboard panel with made-up pages and checks the medals and which pictures its rows
 * show. Show builds a panel, hands it one place per address, waits for the web requests and
 * returns the rows. Requests pass through PictureHost, which answers for one invented host and
 * records the paths, while other requests go to the real network.
 */
using Brevant.Content;

namespace Brevant.Tests;

/// <summary>The plain panel, fed with pages as a careless or hostile server might send them.</summary>
public sealed class LeaderboardRowTests : IDisposable
{
    private readonly HeadlessGame game;
    private readonly PictureHost pictures = new();

    public LeaderboardRowTests() => game = new HeadlessGame(provide: runtime => runtime
        .Provide(new GameSettings { GraphUrl = PictureServer })
        .Provide(new WebConnection(runtime, pictures, isInline: true))).Boot();

    /// <summary>The game's own pictures come from here; all others only from a public address.</summary>
    private static string PictureServer => "https://host/";

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPlaceIsARowAndTheFirstThreeWearTheirMedals()
    {
        var rows = Show("", "", "", "");

        // The expected colours are read from the first row, so this checks which place gets which
        // colour, not the shades.
        Assert.Equal([rows[0].Gold, rows[0].Silver, rows[0].Bronze, Color.White], rows.Select(row => row.Rankimage.Color));
        // The index of the visible badge equals the place, 0 to 2; -1 means that the fourth row
        // shows none.
        Assert.Equal([0, 1, 2, -1], rows.Select(row => row.userPositionBox.ToList().FindIndex(badge => badge.Node.ActiveSelf)));
    }

    [Fact]
    public void OnlySmallPicturesFromWebAddressesAreShown()
    {
        var rows = Show("https://host/small", "https://host/large", "https://host/page", "file:///small", "ftp://host/small", "/small");

        Assert.Equal([true, false, false, false, false, false], rows.Select(row => row.PictureImage.Sprite is not null));
        // The large file and the page were requested and then refused, whereas the ftp address was
        // not requested at all.
        Assert.Equal(["/small", "/large", "/page"], pictures.Paths);
    }

    [Fact]
    public void APictureThatAnotherPlayerChoseComesOnlyFromAPublicAddressWhateverItsName()
    {
        using var site = new LoopbackSite();
        string[] inside =
        [
            $"http://127.0.0.1:{site.Port}/small", $"http://localhost:{site.Port}/small", $"http://[::ffff:127.0.0.1]:{site.Port}/small",
            $"http://2130706433:{site.Port}/small",
        ];

        Assert.All(Show(inside), row => Assert.Null(row.PictureImage.Sprite));
        Assert.Equal(0, site.Connections);

        // With the site as the game's own picture server the same address works, which proves that
        // the refusals above were not due to a dead site.
        GameSettings.Current.GraphUrl = $"http://127.0.0.1:{site.Port}/";
        Assert.NotNull(Show(inside[0])[0].PictureImage.Sprite);
        Assert.Equal(1, site.Connections);
    }

    private static Node Row()
    {
        // The badges start hidden, so a visible one was switched on by the panel.
        var row = new Node("Row");
        return row.With(new LeaderboardEntry2
        {
            PictureImage = row.Picture(),
            NameText = row.Label(""),
            ScoreText = row.Label(""),
            Rankimage = row.Picture(),
            userPositionBox = [row.Picture().Hidden(), row.Picture().Hidden(), row.Picture().Hidden()],
        });
    }

    private List<LeaderboardEntry2> Show(params string[] avatars)
    {
        // Leaves in Paths just the requests of this call.
        pictures.Paths.Clear();
        var node = Node.Create("Panel");
        var panel = node.Add(new YourScript2
        {
            profilePicture = node.Picture(),
            userName = node.Label(""),
            playerHighScore = node.Label(""),
            ButtonText = node.Label(""),
            leaderboardPanel = node,
            leaderboardEntryParent = node.Group("Rows"),
            _LeadEntry = Row,
        });
        panel.GetLeaderboardCallback(
            new() { leaderboard = [.. avatars.Select((url, index) => new LeaderboardPlace { position = index, avatar_url = url })] });
        game.Step();
        var web = game.Runtime.Service<WebConnection>();
        // Real connections take real time, which game steps do not wait for; after 20 seconds the
        // test fails instead of hanging.
        Assert.True(SpinWait.SpinUntil(() => web.WaitingCount == 0, TimeSpan.FromSeconds(20)));
        game.Step(2);
        return node.GetAllInChildren<LeaderboardEntry2>();
    }

    /// <summary>Answers for "host" itself, and lets every other request out.</summary>
    private sealed class PictureHost() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        public List<string> Paths { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.Host != "host") return base.SendAsync(request, cancellationToken);

            Paths.Add(request.RequestUri!.AbsolutePath);
            // Four opening bytes of a PNG are enough to count as a picture here. The large body
            // exceeds LargestFile by those four bytes.
            byte[] body = request.RequestUri.AbsolutePath switch
            {
                "/small" => [0x89, .. "PNG"u8],
                "/large" => [0x89, .. "PNG"u8, .. new byte[WebPictures.LargestFile]],
                _ => [.. "<svg/>"u8],
            };
            return Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(body) });
        }
    }
}
