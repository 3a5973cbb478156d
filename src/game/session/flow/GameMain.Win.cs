/*
 * Carries a won level from the result loop to the next scene. ResultGameWin runs once the last
 * goal items have landed, shuts the board to further results and starts the bonus routine.
 * PopupOpenWin then stores the score and stars before it opens the clear popup, whose callbacks
 * lead to the lobby or on to the player's current level. MapData.main still names the finished
 * level until StartCurrentLevel replaces it, so reports on that level must come earlier.
 */
namespace Brevant.Session;

// From the declared win, through the end bonus and the saving, to the result popup and what its buttons do.
public sealed partial class GameMain
{
    private const int WinsPerInterstitial = 3;

    private static bool IsPlayersCurrentLevel => LevelNumber == PlayerDataManager.Instance.CurrentLevelNo;

    /// <summary>A win is worth at least one star.</summary>
    private int StarsWon => Math.Max(1, StarPoint);

    /// <summary>The preference that holds the stars of a level's last win.</summary>
    public static string StarsKey(int gid) => $"{gid}_stars_";

    public void ResultGameWin()
    {
        // A test play goes back to the editor here, before the clear is reported or the loss
        // streak is touched.
        if (ReturnsToEditor() || isGameResult) return;

        NetRequestLevelClearRateLog.RequestLevelClear(LevelNumber);
        DeclareResult();
        SoundManager.StopMusic();
        CPanelGameUI.Instance.HideUITween();
        if (IsPlayersCurrentLevel) SaveLossesOnCurrentLevel(0);

        SoundSFX.Play(SFXIndex.SweetFestivalFireworks);
        StartRoutine(ProcessSweetFestival());
    }

    public void OnEventWinPopupNext()
    {
        endSound?.Stop();
        SoundManager.StopMusic();
        ClearAway();
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, LevelNumber);

        // The last level has no successor, so Next leads to the lobby from there.
        if (IsTestPlay) BackToMapTool();
        else if (LevelNumber == ServerDataTable.MAX_LEVEL) FadeTo(SceneType.Lobby);
        else StartCurrentLevel();

        AppEventManager.Instance.SendAppEventShowIntetstitialAD(AppEventManager.AdAccessedBy.Level_Clear_Click_Next_Button);
    }

    public void OnEventWinPopupClose() => LeaveBoard(isWin: true);

    public void OnEventBonusLevelClearPopupOK() => GotoGameToLobby(isWin: true);

    /// <summary>
    /// With isGameResult set, a second win or loss returns early, and with isPlaying false the
    /// result loop idles. Continue undoes both flags after a loss.
    /// </summary>
    private void DeclareResult()
    {
        UIManager.Instance.CancelBooster();
        isPlaying = false;
        isGameResult = true;
    }

    /// <summary>
    /// Keeps the value in memory and in storage in step. The opening pass grants a rainbow bomb
    /// only when the count equals LossesForGift: 10 earns it, 9 or 11 does not.
    /// </summary>
    private static void SaveLossesOnCurrentLevel(int losses)
    {
        PlayerDataManager.Instance.lastLevelStreakFailCount = losses;
        Storage.Protected.SetInt(PlayerDataManager.StreakFailKey, losses);
    }

    private void PopupOpenWin()
    {
        ReportWin();
        Storage.Plain.SetInt(LocalDataString.GetString(LocalDataString.StringIndex.IsDecreasingLife), 0);
        PlayerDataManager.Instance.UpdateLevelScore(LevelNumber, Score, StarsWon);
        PlayfabFacebook_Controller.SharedInstance?.OnSaveScoreClickMy(Score);
        Storage.Plain.SetInt(StarsKey(LevelNumber), StarPoint);

        outOfGame = true;
        CountWinTowardInterstitial();
        OpenClearPopup();
    }

    /// <summary>
    /// Shows an advert on every third win: countAds goes to 1, then 2, and at 3 it drops back to 0
    /// and the advert opens.
    /// </summary>
    private static void CountWinTowardInterstitial()
    {
        ServerDataTable.InterstitalGameClearCount = WinsPerInterstitial;
        if (++ServerDataTable.countAds < WinsPerInterstitial) return;

        ServerDataTable.countAds = 0;
        Ads.Service.ShowInterstitial();
    }

    private void OpenClearPopup()
    {
        MapController.topPassedLevel = PlayerDataManager.Instance.CurrentLevelNo - 1;
        AppEventManager.m_TempBox.adAccessedBy = PopupGameStart.accessedBy = AppEventManager.AdAccessedBy.GameStart_Automatic_Popup;
        var popup = PopupManager.Instance.Open(
            PopupType.PopupGameStart, enableBackCloseButton: false, OnEventWinPopupClose, OnEventWinPopupNext);
        (popup as PopupGameStart)?.SetPopupLevelSuccess(
            Score, LevelNumber, MapData.GetGoalTarget(LevelNumber), StarsWon, isLogined: true, PoupGameStartType.GameResult);
    }

    /// <summary>
    /// Starts the player's current level, not the one after the level just won: replaying level 5
    /// while at level 20 leads to 20.
    /// </summary>
    private static void StartCurrentLevel()
    {
        var player = PlayerDataManager.Instance;
        SceneControlManager.Instance.RemoveCurrentScene();
        player.lastPlayedLevel = player.CurrentLevelNo;
        // Must precede CompleteGameStart, which takes the level number it reports from
        // MapData.main.
        MapData.main = new MapData(player.CurrentLevelNo);
        CompleteGameStart();
        FadeTo(SceneType.Game);
    }
}
