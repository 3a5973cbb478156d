/*
 * Drives scene changes in a headless game and checks which scenes are built, shown and hidden, and
 * in what order. The constructor registers tiny scenes whose factories and Teller callbacks append
 * lines to one shared list, and the tests compare that list with the expected sequence. Go loads
 * scenes one at a time and waits for each, and a test clears the list once its preparation is
 * over. xUnit creates a new instance for each test, so list, platform and game start afresh, and
 * Dispose ends the game.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class SceneFlowTests : IDisposable
{
    private readonly List<string> story = [];
    private readonly CountingPlatform platform = new();
    private readonly HeadlessGame game;

    public SceneFlowTests()
    {
        game = new HeadlessGame(platform: platform);
        Scenes.Register(SceneNames.Lobby, () => Scene("lobby", isKept: true));
        Scenes.Register(SceneNames.Game, () => Scene("game", isKept: false));
        // Adds its line whenever the pool factory runs, so a second build would show up in the
        // expected lists.
        Scenes.Register(SceneNames.GamePool, () =>
        {
            story.Add("pool built");
            return new Node();
        });
    }

    private static SceneControlManager Switcher => SceneControlManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStartPictureFadesToATitleThatNamesTheLevelAndLeadsToTheLobby()
    {
        // Stored before the first step so that the title has a level to name; without it, as in
        // the next test, the title offers LEVEL 1.
        Storage.Protected.SetInt("LocalGid", 3);
        game.Step(5);
        Assert.Single(game.FindAll("Start picture"));
        Assert.False(EventSystem.Current.Enabled);

        game.WaitForScene(SceneType.Title);
        Assert.Empty(game.FindAll("Start picture"));
        Assert.Equal(GlobalSetting.FPS, Time.TargetFrameRate);

        game.Click("LEVEL 3");
        game.WaitForScene(SceneType.Lobby);
        Assert.Equal(["lobby built", "lobby shown"], story);
        Assert.True(EventSystem.Current.Enabled);
        Assert.Equal(2, platform.Releases);
    }

    [Fact]
    public void ANewPlayerGoesStraightIntoTheFirstLevelAndNeverSeesTheLobby()
    {
        game.Boot().Click("LEVEL 1");
        // The lobby is built on the way although the player must not see it. From here the loop
        // checks frame by frame that the cover is nearly opaque and input is off until the game
        // scene shows.
        game.RunUntil(() => story.Contains("lobby built"));
        while (!story.Contains("game shown"))
        {
            Assert.True(game.Find("Colour fade").Require<CanvasGroup>().Alpha > 0.9f);
            Assert.False(EventSystem.Current.Enabled);
            game.Step();
        }

        game.WaitForScene(SceneType.Game);
        // There is no "lobby shown" between built and hiding, and the pools come before the scene
        // that uses them.
        Assert.Equal(["lobby built", "lobby hiding", "lobby hidden", "pool built", "game built", "game shown"], story);
        Assert.Equal(1, Assert.Single(game.Events, sent => sent.Name == "LEVEL_STARTED_M").Parameters["LEVEL_NUMBER"]);
    }

    [Fact]
    public void AKeptSceneIsWokenAndAnyOtherIsBuiltAgainWhileThePoolsAreBuiltOnce()
    {
        game.Boot();
        // This first round gets the lobby and the pools built, so their absence from the list
        // below proves reuse.
        Go(SceneType.Game, SceneType.Lobby);
        story.Clear();

        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonInfo, "Left", "open");
        Go(SceneType.Game, SceneType.Game, SceneType.Lobby);

        // Two requests for Game give one "game built", because loading the scene that is already
        // current adds no lines. The lobby returns with "shown" alone since it was kept.
        Assert.Equal(["lobby hiding", "lobby hidden", "game built", "game shown", "game hiding", "game hidden", "lobby shown"], story);
        Assert.False(PopupManager.Instance.IsOpenPopupNow());
    }

    [Fact]
    public void ASceneThatWasDroppedCanBeLoadedAgainAndRemembersWhereItCameFrom()
    {
        game.Boot();
        Go(SceneType.Game, SceneType.Lobby, SceneType.Game);
        story.Clear();

        Switcher.RemoveCurrentScene();
        Go(SceneType.Game);

        // The first two lines come from dropping the scene, the last two from building it anew.
        // The previous scene stays Lobby and does not become Game.
        Assert.Equal(["game hiding", "game hidden", "game built", "game shown"], story.Where(line => line.StartsWith("game")));
        Assert.Equal(SceneType.Lobby, Switcher.OldSceneType);
    }

    [Fact]
    public void TheCoverLiftsAndInputReturnsWhenASceneFailsToShow()
    {
        // Replaces the factory from the constructor. OnSceneShow is an iterator, so the exception
        // comes when the switcher first advances it, not when it is called.
        Scenes.Register(SceneNames.Game, () => new Node().With(new Teller(_ => throw new InvalidOperationException("No board."))));
        game.Boot().FailsOnErrors = false;

        Go(SceneType.Game);

        Assert.Contains(game.Logged, entry => entry.Message.Contains("No board."));
        Assert.True(EventSystem.Current.Enabled);
    }

    [Fact]
    public void NewLevelsFromTheServerLetAPlayerWhoHadClearedThemAllGoOn()
    {
        game.Boot();
        var player = PlayerDataManager.Instance;
        // Read before the server's table arrives, so the expected level is the old maximum plus
        // one. A player who had finished everything moves on to that level and loses the
        // all-cleared flag.
        int last = ServerDataTable.MAX_LEVEL;
        (player.CurrentLevelNo, player.AllLevelCleared) = (last, true);

        GameDataLoadManager.Instance.WaitNetworkLoadSpecCommonTable(
            new() { m_SPEC_OPTION = [new() { option_id = "MAX_LEVEL", option_value = $"{last + 1}" }] });
        Assert.Equal((last + 1, false), (Storage.Protected.GetInt("LocalGid"), player.AllLevelCleared));

        Go(SceneType.Lobby);
        Assert.Contains("New Level Updated.", game.Texts());
        // Cleared while the notice is still open, so "lobby shown" can only have been added after
        // OK.
        story.Clear();
        game.Click("OK");
        game.WaitForScene(SceneType.Lobby);
        Assert.Contains("lobby shown", story);
    }

    /// <summary>
    /// The word END keeps the session end that the game itself stored; other text overwrites it.
    /// Five minutes away reports no new session, 200 minutes report 3 whole hours, and text that is
    /// not a date reports none.
    /// </summary>
    [Theory]
    [InlineData(5, "END", null)]
    [InlineData(200, "END", 3)]
    [InlineData(-90, "END", -101)]
    [InlineData(200, "", null)]
    [InlineData(200, "last Tuesday", null)]
    public void ARelaunchStartsANewSessionOnlyAfterTheSessionTime(int minutesAway, string storedEnd, int? reportedHours)
    {
        using var again = game.Boot().Relaunch(TimeSpan.FromMinutes(minutesAway));
        if (storedEnd != "END") Storage.Plain.SetString("SessionEndDateTime", storedEnd);

        again.Boot().Click("Play");

        var start = again.Events.SingleOrDefault(sent => sent.Name == "PLAYER_SESSION_START_M");
        // A missing event makes the left-hand lookup null, so this one line covers both the
        // reported and the unreported rows.
        Assert.Equal(reportedHours, start?.Parameters["PLAYER_HOURS_SINCE_LAST_SESSION_END"]);
        Assert.Equal("SEGMENT_UA_SOURCE_M", again.Events[^1].Name);
    }

    [Fact]
    public void TheFirstLaunchAndTheFirstStartOfEachLaterDayAreReported()
    {
        game.Boot().Click("Play");
        Assert.Equal("First Launch", game.Events[0].Parameters["SESSION_STARTED_AS"]);
        PlayerDataManager.Instance.SetCoin(70);

        // Eleven hours after the first launch is still the same date; two more hours pass
        // midnight. The 70 coins must survive both relaunches to appear in the daily report.
        using var sameDay = game.Relaunch(TimeSpan.FromHours(11)).Boot();
        Assert.Empty(sameDay.Events);

        using var nextDay = sameDay.Relaunch(TimeSpan.FromHours(2)).Boot();
        var status = Assert.Single(nextDay.Events);
        Assert.Equal(("DAILY_PLAYER_STATUS_M_2", 70), (status.Name, status.ValueToSum));
        Assert.Equal(1, status.Parameters["PLAYER_DAYS_SINCE_INSTALL"]);
    }

    /// <summary>
    /// Waits for each scene before asking for the next, so the lines of two changes cannot mix.
    /// </summary>
    private void Go(params SceneType[] scenes)
    {
        foreach (var scene in scenes)
        {
            Switcher.LoadScene(scene);
            game.WaitForScene(scene);
        }
    }

    private Node Scene(string name, bool isKept)
    {
        // Runs inside the factory, so every rebuild adds another line while waking a kept scene
        // adds none.
        story.Add($"{name} built");
        return new Node(name).With(new Teller(what => story.Add($"{name} {what}")) { DontDestroyAtSceneChange = isKept });
    }

    private sealed class Teller(Action<string> tell) : SceneClass
    {
        public override IEnumerator<Wait> OnSceneShow()
        {
            tell("shown");
            yield return Wait.Frame;
        }

        public override void OnSceneHideStart() => tell("hiding");

        public override void OnSceneHideEnd() => tell("hidden");
    }

    private sealed class CountingPlatform : HeadlessPlatform
    {
        public int Releases { get; private set; }

        public override void ReleaseUnusedResources() => Releases++;
    }
}
