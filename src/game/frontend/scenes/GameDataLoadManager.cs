/*
 * Carries out moves to the title and the lobby, with the daily and session events that go with
 * them, and reacts to new game tables. Both moves pass through MoveTo, which reports first and
 * loads the scene last. A table answer may arrive in any scene: it updates the player's level at
 * once, but leaves the news to a routine that waits for the lobby. Closing that news rebuilds the
 * lobby if it has too few level buttons.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Frontend;

/// <summary>Leads from the start picture to the title and on to the lobby, and takes new tables from the server.</summary>
public sealed class GameDataLoadManager : MonoSingleton<GameDataLoadManager>
{
    private const string LastLoginTimeKey = "LastLoginTime";

    /// <summary>A player this near to the last level is told when levels are added.</summary>
    private const int NearTheEnd = 20;

    private bool waitOpenPopupNewLevel;

    /// <summary>How many level buttons the lobby was built with.</summary>
    public int LobbyLoadedLevelBallCount { get; set; }

    private static SceneControlManager Switcher => SceneControlManager.Instance;

    public void MoveToMenuScene() => MoveTo(SceneType.Title);

    public void MoveToLobbyScene() => MoveTo(SceneType.Lobby);

    /// <summary>Takes the answer to a request for the game tables.</summary>
    public void WaitNetworkLoadSpecCommonTable(ResPacketLoadGameTable response)
    {
        // Read before the new table replaces it, since the growth is measured against it.
        int oldMaxLevel = ServerDataTable.MAX_LEVEL;
        ServerDataTable.Instance.SetTable(response);
        ServerDataTable.Instance.LoadTableFromLocalFile();

        var player = PlayerDataManager.Instance;
        bool canGoOn = player.AllLevelCleared && player.CurrentLevelNo < ServerDataTable.MAX_LEVEL;
        // A player who had cleared everything moves on to the first added level.
        if (canGoOn)
        {
            player.AllLevelCleared = false;
            player.CurrentLevelNo++;
            player.SaveCurrentLevel();
        }
        // If the maximum rises from 100 to 120, players at level 80 or above are told.
        waitOpenPopupNewLevel = canGoOn || (ServerDataTable.MAX_LEVEL > oldMaxLevel && player.CurrentLevelNo >= oldMaxLevel - NearTheEnd);
        StartRoutine(AnnounceNewLevels());
    }

    private static void MoveTo(SceneType scene)
    {
        // The old time must be read before it is overwritten below. Zero or less counts as no
        // earlier login.
        int lastLogin = Storage.Plain.GetInt(LastLoginTimeKey);
        if (lastLogin > 0 && AppEventCommonParameters.IsDifferentDay(Utils.UnixTimeStampToDateTime(lastLogin)))
        {
            AppEventManager.Instance.SendAppEventDailyPlayerStatus();
        }
        Storage.Plain.SetInt(LastLoginTimeKey, Utils.ConvertToTimestamp(Time.Now));
        UIManager.Instance.HideLoading();

        if (scene == SceneType.Lobby && Switcher.CurrentSceneType == SceneType.Title) ReportSessionStart();
        PlayerDataManager.SetSessionStartDateTimeString();
        Switcher.LoadScene(scene);
    }

    private static void ReportSessionStart()
    {
        var events = AppEventManager.Instance;
        if (PlayerDataManager.Instance.IsFirstAppInstall)
        {
            events.SendAppEventPlayerSessionStart(AppEventCommonParameters.Unknown, SessionStartedAs.First_Launch);
        }
        else if (HoursAway() is { } hours)
        {
            events.SendAppEventPlayerSessionStart(hours, SessionStartedAs.Relaunched);
        }
        // Sent even when the last session still counts as going on and no start is reported.
        events.SendAppEventPlayerADSource();
    }

    /// <summary>The hours since the last session, or none while that session still counts as going on.</summary>
    private static int? HoursAway()
    {
        var (end, start) = (PlayerDataManager.GetSessionEndDateTimeString(), PlayerDataManager.GetSessionStartDateTimeString());
        if (end == "" && start == "") return AppEventCommonParameters.BadHours;

        // Without a recorded end, the start of the session stands in for it.
        var away = Time.Now - DateText.Parse(end == "" ? start : end);
        int minutes = (int)away.TotalMinutes;
        if (end != "" && minutes < 0) return AppEventCommonParameters.InTheFuture;
        // Hours are cut to whole ones: with a limit of 30 minutes, 29 minutes away gives none, 45
        // gives 0 and 90 gives 1.
        return minutes < ServerDataTable.Instance.SessionTimeMinute ? null : (int)away.TotalHours;
    }

    private IEnumerator<Wait> AnnounceNewLevels()
    {
        while (Switcher.CurrentSceneType != SceneType.Lobby) yield return Wait.Frame;
        yield return Wait.Frame;
        LobbyManager.Instance.OnEventRecvLevelData();
        if (!waitOpenPopupNewLevel) yield break;

        // Cleared before the window opens, so another waiting routine does not announce the same
        // levels again.
        waitOpenPopupNewLevel = false;
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonInfo, "Enjoy", "New Level Updated.", OnEventCloseNewLevelPopup, OnEventCloseNewLevelPopup,
            enableBackCloseButton: true);
    }

    private void OnEventCloseNewLevelPopup()
    {
        if (LobbyLoadedLevelBallCount >= ServerDataTable.MAX_LEVEL) return;

        PopupManager.Instance.CloseAllPopup(false);
        // LoadScene ignores a request for the scene that is already current, so the lobby has to
        // be removed before it can be loaded anew.
        Switcher.RemoveCurrentScene();
        Switcher.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
    }
}
