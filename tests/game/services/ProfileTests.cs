/*
 * Plays login, high score and leaderboard through the lobby's own buttons against a test backend.
 * A Diver stands for a player with a game of their own, and several can share one backend. Tests
 * act through the Diver, then compare what the screen shows with the requests that the backend
 * recorded, and some make the backend fail through Faults. Two sealed classes run the same tests,
 * one for each way of hosting the backend.
 */
using System.Text;

namespace Brevant.Tests;

public sealed class EmbeddedProfileTests() : ProfileTests(Hosting.Embedded);

public sealed class LoopbackProfileTests() : ProfileTests(Hosting.Loopback);

/// <summary>The login, the high score and the leaderboard, as a player meets them in the lobby.</summary>
public abstract class ProfileTests : IDisposable
{
    private readonly TestBackend backend;
    private readonly Diver diver;

    protected ProfileTests(Hosting hosting)
    {
        // The backend must exist before the Diver, whose constructor already boots a game that
        // connects to it.
        backend = new TestBackend(hosting);
        diver = new Diver(backend.Connect);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // The player goes first and the backend after it, even if disposing the player throws.
        using (backend) diver.Dispose();
    }

    [Fact]
    public void APlayerLogsInWinsALevelAndFindsTheScoreAgainAfterARestart()
    {
        Assert.Equal("0", diver.LogIn("Marina").HighScore);

        string score = $"{WinALevel()}";
        Assert.Equal(score, diver.GoToLobby().HighScore);
        // There is no second login after the relaunch, so this also shows that the login is
        // remembered.
        Assert.Equal(score, diver.Relaunch().GoToLobby().HighScore);
        // The part before the first bar is empty because a podium place has no rank text.
        Assert.Equal([$"|Marina|{score}"], diver.Leaderboard());
        Assert.False(YourScript.instance!.canLoadMore);
        Assert.NotNull(diver.Places()[0].PictureImage.Sprite);

        // Clicks through the game itself, without the half second that Diver.Click adds.
        diver.Game.Click("close");
        Assert.Empty(diver.Places());
    }

    [Fact]
    public void TheNameDialogShowsThePictureThatTheProfileOfThatNameHas()
    {
        // Marina comes twice with Coral in between, so a picture left over from the previous name
        // would be noticed.
        foreach (string name in new[] { "Marina", "Coral", "Marina" })
        {
            diver.Click(ProfilePanel.LoginText).Game.TypeInto("Your name", name);
            var dialog = Assert.IsType<PopupLocalProfile>(PopupManager.Instance.CurrentPopup);
            diver.Rest();
            // Read before "Dive in" is clicked, to be compared with the picture that the lobby
            // shows after the login.
            byte[] shown = dialog.Portrait.Sprite!.Read();

            diver.Click("Dive in").Click("Profile");
            Assert.Equal(shown, LobbyManager.Instance.Profile_Pic_Img!.Sprite!.Read());
            diver.Click(ProfilePanel.LogoutText);
        }
    }

    [Fact]
    public void PlayersSeeEachOtherOnThePodiumAndInRowsWithNamesAsPlainText()
    {
        const string Markup = "<color=#f00>Ö'\"; --";
        using (var other = new Diver(backend.Connect))
        {
            foreach (var (name, score) in new[] { ("Ann", 500), (Markup, 200), ("Cy", 400), ("Di", 100) })
            {
                other.LogIn(name).Post(score).LogOut();
            }
        }

        // The first three carry no rank, the rest count on from 4. Marina's later 50 does not
        // replace her 300.
        string[] expected = ["|Ann|500", "|Cy|400", "|Marina|300", $"4|{Markup}|200", "5|Di|100"];
        Assert.Equal(expected, diver.LogIn("Marina").Post(300).Post(50).Leaderboard());
        // Opening the board a second time must give the same list, not add to the old rows.
        Assert.Equal(expected, diver.Click("close").Leaderboard());
        Assert.All(diver.Places(), place => Assert.True(place is { NameText.RichText: false, PictureImage.Sprite.IsBitmap: true }));
    }

    [Fact]
    public void TheHighScoreOnlyEverRises()
    {
        Assert.Equal("1200", diver.LogIn("Marina").Post(1200).Post(900).HighScore);
        // Post does not rest between scores, so 1300 is sent right behind 1500 and still must not
        // win.
        Assert.Equal("1500", diver.Post(1500, 1300).HighScore);

        // On the title nothing has read the user data yet.
        Assert.Equal("1500", diver.Relaunch().Post(10).GoToLobby().HighScore);

        // The failure provoked below would otherwise fail the test by being logged.
        diver.Relaunch().Game.FailsOnErrors = false;
        backend.Faults = request => request.Path == "/player/load_data" ? Fault.Failing : Fault.None;
        backend.Requests.Clear();
        diver.Post(10);
        // When the old score cannot be read, the player's requests end there.
        Assert.Equal(["/player/statistics", "/player/load_data"], backend.Paths.Where(path => path.StartsWith("/player/")));
    }

    [Fact]
    public void NothingOfAPlayerIsLeftForTheNextButTheSameNameFindsItAgain()
    {
        // The user data is requested and the logout follows at once, so an answer that comes late
        // must not bring the old player back.
        diver.LogIn("Marina").Post(1200).Session._GetUserData();
        YourScript.instance!.Logout_FB();

        Assert.Equal(
            ("", "", null), (diver.Rest().Session.PlayerHighScore, PlayfabFacebook_Controller.Fbuid, diver.Session._UserDataResults));
        Assert.Superset(new HashSet<string> { "Your not signed into Facebook", "Login to FB" }, diver.Game.Texts().ToHashSet());
        Assert.Equal("40", diver.LogIn("Finn").Post(40).HighScore);
        // Written in lower case, the name still finds Marina's score.
        Assert.Equal("1200", diver.LogOut().LogIn("marina").HighScore);
    }

    [Fact]
    public void ACancelledOrNamelessLoginChangesNothingAndScoresStayAtHome()
    {
        // A name of blanks is confirmed with Enter and must not count as a login.
        diver.Click("Login to FB").Game.Type("  ");
        diver.Game.Press(Key.Enter);
        diver.Click("close").Post(100);

        // Before any login the id is "0", whereas a logout leaves it empty.
        Assert.Equal(("0", false), (PlayfabFacebook_Controller.Fbuid, diver.Session._IsLoginToFacebook));
        Assert.DoesNotContain(backend.Paths, path => path.StartsWith("/player/"));
        Assert.Equal("Cannot save score because you are NOT logged on to Facebook", diver.Game.Logged[^1].Message);
    }

    [Fact]
    public void ANameThatComesAfterTheBackendLoginIsSentThenAndCutToLength()
    {
        var social = new SlowSocialNetwork();
        using var late = new Diver(runtime => backend.Connect(runtime.Provide<ISocialNetwork>(social)));
        Assert.True(late.Session._IsLoginToPlayfab);
        Assert.DoesNotContain("/player/display_name", backend.Paths);

        // The name has 30 characters, and the board shows the first 25: 24 times "a" and one "b".
        social.TellName(new string('a', 24) + "bcdefg");

        Assert.Equal([$"|{new string('a', 24)}b|7"], late.Post(7).Leaderboard());
    }

    [Theory]
    [InlineData(Fault.Failing)]
    [InlineData(Fault.Silent)]
    [InlineData(Fault.Nonsense)]
    [InlineData(Fault.EmptyObject)]
    public void ABrokenBackendCostsOnlyThePanels(Fault fault)
    {
        // The login and the first score still succeed; the fault begins with the next line.
        diver.LogIn("Marina").Post(5).Game.FailsOnErrors = false;
        backend.Faults = _ => fault;

        Assert.Empty(diver.Leaderboard());
        // Gives a backend that stays silent enough time to be given up on.
        diver.Game.Run(11);
        Assert.Single(diver.Game.FindAll("Out of reach"));

        diver.Click("close").LogOut().LogIn("Finn");
        WinALevel();
        diver.Game.Run(30);

        // The win still takes the player from level 2 to 3, although the new login did not reach
        // the backend.
        Assert.Equal((3, false), (PlayerDataManager.Instance.CurrentLevelNo, diver.Session._IsLoginToPlayfab));
        Assert.Contains(diver.Game.Logged, entry => entry.Message.StartsWith("PlayFabErrorCallback "));
        Assert.DoesNotContain(diver.Game.Logged, entry => entry.Type == LogType.Exception);
    }

    [Fact]
    public void TheTokenIsNeitherLoggedNorKeptInTheClear()
    {
        diver.LogIn("Marina").Post(5);
        // A second instance yields the token of the logged-in player, and the length check makes
        // sure that a real token is searched for.
        string token = new LocalSocialNetwork().AccessToken;

        Assert.Equal(64, token.Length);
        Assert.DoesNotContain(diver.Game.Logged, entry => entry.Message.Contains(token));
        Assert.All(["preferences.json", "progress.dat"], file => Assert.DoesNotContain(token, diver.Game.Folder.ReadText(file)));
        // Single demands that exactly one request carries the token, and that it is the login.
        Assert.Equal("/player/login", backend.Requests.Single(request => Encoding.UTF8.GetString(request.Body).Contains(token)).Path);
    }

    private int WinALevel()
    {
        var game = diver.Game;
        // Swapping the two pieces in the third column turns "R R B R" into four in a row, which
        // wins the level in one move.
        var level = new LevelBuilder("G B R Y\nR R B R").Moves(3).Collect("N1", 3).Configure(level => level.gid = Play.LevelNumber).Build();
        // The drag has to wait until the board accepts input and no popup is open.
        game.EnterLevel(level).RunUntil(() => ControlAssistant.IsInputOpen && !PopupManager.Instance.IsActive);
        game.Drag(game.ScreenPointOf(BoardManager.main.GetSlot(2, 1)!.Node), game.ScreenPointOf(BoardManager.main.GetSlot(2, 0)!.Node));
        game.RunUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupGameStart);
        return GameMain.main.Score;
    }

    /// <summary>A network whose user is logged in from the start, and which tells the name only when the test says so.</summary>
    private sealed class SlowSocialNetwork : ISocialNetwork
    {
        /// <summary>
        /// Holds the callback of the "/me" query until TellName is called; without such a query
        /// before it, TellName would throw.
        /// </summary>
        private Action<SocialResult>? nameWanted;

        public bool IsInitialized => true;
        public bool IsLoggedIn => true;
        public string AccessToken => new('t', 40);

        public void TellName(string name) => nameWanted!(new SocialResult(new Dictionary<string, string> { ["name"] = name }));

        /// <summary>
        /// Queries for other paths get no answer and leave the kept callback as it is.
        /// </summary>
        public void Query(string path, Action<SocialResult> done) => nameWanted = path == "/me" ? done : nameWanted;

        public void Initialize(Action done) { }
        public void ActivateApp() { }
        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> done) { }
        public void LogOut() { }
    }
}
