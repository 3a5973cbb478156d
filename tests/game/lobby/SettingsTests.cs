/*
 * Checks the settings window, the ways out of the game, the quit window with its promotion, and
 * the update banner. Most tests reach the lobby through LobbyVisit and click as a player would,
 * while the banner tests boot a game directly on a platform that reports Android. Outcomes are
 * read from what the headless platform and runtime record: sounds played, pages opened, events
 * logged and whether a quit was requested. Server values are set before the window that uses them
 * is opened.
 */
using Brevant.Content;

namespace Brevant.Tests;

public class SettingsTests
{
    private static PopupManager Popups => PopupManager.Instance;

    [Fact]
    public void TheSoundSwitchesActAtOnceAndAreKept()
    {
        using var game = LobbyVisit.Begin();
        game.Click("settings");
        game.Run(2);
        List<string> heard = [];
        // Attached after the window has opened, so that its own sounds are not counted.
        game.Platform.Speaker.Heard += heard.Add;

        // Sounds go off first, so neither this click nor the one on the music may be heard.
        // Switching sounds on again is heard once, which shows that a switch acts on its own
        // click.
        game.Click("Sounds");
        game.Click("Music");
        Assert.Empty(heard);
        game.Click("Sounds");
        Assert.Single(heard);

        using var again = game.ComeBack();
        again.Click("settings");
        Assert.True(again.Shows("Music off") && again.Shows("Sounds on"));
        Assert.Equal((0, 1), (SoundManager.MusicVolume, SoundManager.EffectsVolume));
    }

    [Fact]
    public void TheSettingsLeadOutOfALevelToTheLobbyOrTheTitleAndOutOfTheLobbyToTheDesktop()
    {
        using var game = LobbyVisit.Begin();
        LobbyVisit.StoreEasyLevel(3);

        // Leave asks for confirmation and goes to the lobby. The second visit takes Home, from
        // where "LEVEL 3" leads back to the lobby.
        OpenSettingsInALevel();
        game.Click("Leave");
        game.Run(2);
        game.Click("Quit");
        game.WaitForScene(SceneType.Lobby);

        OpenSettingsInALevel();
        game.Click("Home");
        game.Click("LEVEL 3");
        game.WaitForScene(SceneType.Lobby).Click("settings");
        // The choices differ by place: the lobby offers Quit without Home or Leave, and the helper
        // below checks that a level does not offer Quit.
        Assert.False(game.Shows("Home") || game.Shows("Leave"));
        game.Click("Quit");
        Assert.True(game.Runtime.IsQuitRequested);

        void OpenSettingsInALevel()
        {
            game.Click("Level 3");
            // The settings are opened once the board accepts input, when the level has really
            // begun.
            game.WaitForScene(SceneType.Game).RunUntil(() => ControlAssistant.IsInputOpen);
            game.Click("settings");
            Assert.False(game.Shows("Quit"));
        }
    }

    [Theory]
    [InlineData("", false, 0)]
    [InlineData("https://help.example/", true, 1)]
    [InlineData("file:///etc/passwd", true, 0)]
    public void TheSupportButtonShowsOnlyWithAnAddressAndOpensOnlyWebPages(string address, bool isShown, int opened)
    {
        using var game = LobbyVisit.Begin();
        // The button depends on the address being non-empty, and opening depends on its scheme.
        // The file address therefore shows the button, yet clicking it opens nothing.
        ServerDataTable.Instance.faqCsUrl = address;
        game.Click("settings");

        Assert.Equal(isShown, game.Shows("Contact us"));
        if (isShown) game.Click("Contact us");
        Assert.Equal(opened, game.Platform.OpenedUrls.Count);
    }

    [Fact]
    public void EscapeStepsBackOutOfTheMapAndQuitsOnlyFromTheQuitWindow()
    {
        using var game = LobbyVisit.Begin();
        game.Click("Stage card");
        game.Run(1);

        // The first press closes the map and must not also open the quit window. The second opens
        // that window, and the third closes it again.
        game.Press(Key.Escape);
        Assert.False(game.Shows("Map"));
        Assert.False(Popups.IsOpenPopupNow());

        game.Press(Key.Escape);
        game.Run(1);
        Assert.Equal(PopupType.PopupAppQuit, Popups.CurrentPopupType);
        game.Press(Key.Escape);
        game.Run(1);
        Assert.False(Popups.IsOpenPopupNow());
        // Closing by the key is logged as the player's answer, with a value of 0. The cast gives
        // the tuple the nullable type of the event's value.
        Assert.Equal(("Back Button", (float?)0), (game.Events[^1].Parameters["PLAYER_RESPONSE"], game.Events[^1].ValueToSum));

        Assert.False(game.Runtime.IsQuitRequested);
        game.Press(Key.Escape);
        game.Click("Quit game");
        Assert.True(game.Runtime.IsQuitRequested);
    }

    [Theory]
    [InlineData("""[{ "destination_app": 12, "store_url": "https://store.example/12" }]""", true)]
    [InlineData("[]", false)]
    public void TheQuitWindowRecommendsAnotherGameOnlyWhenThereIsOne(string reply, bool recommends)
    {
        using var game = LobbyVisit.Begin();
        // The switch, the success flag and the banner are the same in both cases, so the reply
        // alone decides whether there is a game to recommend.
        ServerDataTable.Instance.EnableAndroidAppQuitCrossPromotionPopup = true;
        (CM_main.instance.isCrossPromotionSuceess, CM_main.instance.CM_LageBanner) = (true, Resources.Sprite("ui/logo"));
        CM_main.instance.jsonParsingForCrossPromotion(reply);

        Popups.Open(PopupType.PopupAppQuit);
        game.Click("Quit game");

        Assert.Equal("Quit", game.Events[^1].Parameters["PLAYER_RESPONSE"]);
        // With a recommendation the first "Quit game" leads to the promotion instead of ending the
        // game. Without one it quits at once.
        Assert.Equal(!recommends, game.Runtime.IsQuitRequested);
        if (!recommends) return;

        game.Click("Download");
        // The number 12 from the reply is reported as text.
        Assert.Equal("12", game.Events[^1].Parameters["GAME_NAME"]);
        Assert.Equal([new Uri("https://store.example/12")], game.Platform.OpenedUrls);
    }

    [Fact]
    public void APromotionWithNothingToShowLeavesNoBlockerBehind()
    {
        using var game = LobbyVisit.Begin();

        // No reply has been parsed here, so the window has no game to show. It must close by
        // itself and take the blocker behind it along.
        Popups.Open(PopupType.PopupAppQuitCrossPromotion);
        game.Step(2);

        Assert.False(Popups.IsOpenPopupNow() || Popups.ObjBackBlocking.IsActive);
    }

    [Fact]
    public void TheUpdateBannerSlidesInOpensTheStoreAndGoes()
    {
        var settings = new GameSettings { AndroidStoreUrl = "https://store.example/brevant" };
        using var game = new HeadlessGame(platform: new Phone(), provide: runtime => runtime.Provide(settings)).Boot();
        var banners = BannerManager.Instance;
        var banner = Node.Create(banners.m_BannerList!.UpdateNotification, Popups.ParentPopupGroup);
        // The banner is created by hand, so the count of open banners is raised by hand too. The
        // banner lowers it when it goes, which is why 0 is expected at the end.
        banners.OpenedBannerCount++;

        game.Click("Update");
        game.Run(3);

        Assert.Equal([new Uri(settings.AndroidStoreUrl)], game.Platform.OpenedUrls);
        Assert.Equal((true, 0), (banner.IsDestroyed, banners.OpenedBannerCount));
    }

    [Fact]
    public void TheUpdateBannerOffersNoStoreWithoutAnAddress()
    {
        // No settings are provided, so there is no store address: the message still appears, but
        // without its button.
        using var game = new HeadlessGame(platform: new Phone()).Boot();
        Node.Create(BannerManager.Instance.m_BannerList!.UpdateNotification, Popups.ParentPopupGroup);
        game.Step();

        Assert.True(game.Shows("A new version is here!"));
        Assert.False(game.Shows("Update"));
    }

    /// <summary>
    /// Reports Android as its system, so that the Android store address is the one that applies.
    /// </summary>
    private sealed class Phone : HeadlessPlatform
    {
        public override string OperatingSystem => "Android 15";
    }
}
