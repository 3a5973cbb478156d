/*
 * Checks the services that sit above the scenes: Escape handling, the loading cover, coin flights,
 * session restarts and the effect overlay. The constructor registers a bare lobby scene and boots
 * to the title, where each test begins. The tests then open popups or start effects through the
 * shared managers, let time run, and read which popup is on top, whether input is open and which
 * texts are drawn.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class UIManagerTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public UIManagerTests()
    {
        Scenes.Register(SceneNames.Lobby, () => new Node().With(new SceneClass()));
        game.Boot();
    }

    private static UIManager Services => UIManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeClosesPopupsThenAsksBeforeQuittingTheLobbyUnlessSomethingHoldsItBack()
    {
        game.Press(Key.Escape);
        PlayerDataManager.Instance.CurrentLevelNo = 2;
        SceneControlManager.Instance.LoadScene(SceneType.Lobby);
        // Stops as soon as the scene type changes, so the next Escape arrives before the wait for
        // the lobby has finished.
        game.RunUntil(() => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby);
        game.Press(Key.Escape);
        game.WaitForScene(SceneType.Lobby);

        var stubborn = Popups.OpenCommonPopup(PopupType.PopupCommonYesNo, "Stay", "here", disableBackKey: true);
        bool wasClosed = false;
        Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "Go", "away", () => wasClosed = true);
        // With the cover up, Escape must not reach even the popup that would accept it.
        Services.ShowLoading();
        game.Press(Key.Escape);
        Assert.False(wasClosed);

        Services.HideLoading();
        // The first Escape closes the upper popup; the second meets the one that ignores the back
        // key and changes nothing.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.True(wasClosed);
        Assert.Same(stubborn, Popups.CurrentPopup);
        Assert.False(game.Runtime.IsQuitRequested);

        Popups.Close();
        // With no popup left, Escape only asks the question; quitting is not requested yet.
        game.Press(Key.Escape);
        Assert.Equal(PopupType.PopupAppQuit, Popups.CurrentPopupType);
        Assert.False(game.Runtime.IsQuitRequested);
    }

    [Fact]
    public void TheLoadingCoverStopsThePointerUntilItHasFadedOut()
    {
        Services.ShowLoading();
        game.Run(0.5f);
        // Clicks the spot where the button lies, so the cover above it can take the click.
        game.Click(game.Find("Play").Middle());
        Assert.False(SceneControlManager.Instance.IsLoadingScene);

        Services.HideLoading();
        game.Run(0.5f);
        game.Click(game.Find("Play").Middle());
        Assert.True(SceneControlManager.Instance.IsLoadingScene);
    }

    /// <summary>
    /// One flight for each full ten, but at least one for any gain and at most ten: 9 gives 1, 25
    /// gives 2, 150 gives 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    [InlineData(25, 2)]
    [InlineData(150, 10)]
    public void OneCoinFliesForEveryTenUpToTen(int earned, int flights)
    {
        int heard = 0;
        // Played once to learn the clip's name, before the counter is attached, so this sound is
        // not counted.
        string landing = SoundSFX.Play(SFXIndex.GetCoinEnd)!.Clip.Name;
        game.Platform.Speaker.Heard += clip => heard += clip == landing ? 1 : 0;
        bool isDone = false;

        Services.ShowGetCoinEffect(game.Find("Play"), 0, 0, () => isDone = true, earned);
        // With nothing earned the callback runs within the call itself; otherwise it must wait for
        // the coins.
        Assert.Equal(earned == 0, isDone);
        game.RunUntil(() => isDone);

        Assert.Equal(flights, heard);
    }

    [Fact]
    public void ACoinFlightOutlivesItsWindowAndThenShowsTheBalanceAndGivesInputBack()
    {
        Services.SetCoinCurrencyMenuLayer(false);
        var window = Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "Reward", "for you")!;
        game.Step();
        bool isDone = false;
        // Holding the update keeps the old balance on screen although the coins are already owned,
        // so "1,200" may appear only after the flight.
        PlayerDataManager.Instance.RewardServerItem(ServerItemIndex.Coin, 1200, default, holdOnUpdateCoin: true);

        Services.ShowGetCoinEffect(window.Node, 0, 0, () => isDone = true, 1200);
        // Closes the window that the coins start from; the flight must carry on without it.
        game.Press(Key.Escape);
        game.Run(1);
        Assert.False(window.IsAlive());
        Assert.False(EventSystem.Current.Enabled);
        Assert.DoesNotContain("1,200", game.Texts());
        Assert.True(Services.CoinCurrencyCamera!.Depth > ViewLayer.Popup);

        game.RunUntil(() => isDone);
        Assert.True(Services.CoinCurrencyCamera.Depth < ViewLayer.Popup);
        // Clicking the balance opens a popup, which proves that input is back.
        game.Click("1,200");
        Assert.Equal(PopupType.PopupCommonInfo, Popups.CurrentPopupType);
    }

    /// <summary>
    /// Ten minutes is the limit: 9 reports nothing, 10 reports 0 whole hours, 130 reports 2.
    /// </summary>
    [Theory]
    [InlineData(9, null)]
    [InlineData(10, 0)]
    [InlineData(130, 2)]
    public void ALongPauseStartsANewSession(int minutes, int? reportedHours)
    {
        game.Runtime.SetPaused(true);
        game.Platform.Date += TimeSpan.FromMinutes(minutes);
        game.Runtime.SetPaused(false);

        Assert.Equal(reportedHours, game.Events.FirstOrDefault()?.Parameters["PLAYER_HOURS_SINCE_LAST_SESSION_END"]);
        Assert.Equal(reportedHours is null, PlayerDataManager.Instance.IsFirstSession);
        // The start time equals the present in all three rows, the nine-minute pause included.
        Assert.Equal(DateText.Write(Time.Now), PlayerDataManager.GetSessionStartDateTimeString());
    }

    [Fact]
    public void TheOverlayStaysUpUntilItsLastEffectIsOver()
    {
        var overlay = UIOverlayEffectManager.Instance;
        overlay.ShowEffectRibbonFireworks();
        game.Run(2);
        // Starts the second effect at 2 s. The overlay must still be up at 4 s and be gone and
        // emptied by 5.5 s.
        overlay.ShowEffectRibbonFireworks();
        game.Run(2);
        Assert.True(overlay.Node.IsActive);

        game.Run(1.5f);
        Assert.False(overlay.Node.IsActive);
        Assert.Empty(overlay.posParent!.Children);
    }
}
