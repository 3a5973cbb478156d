/*
 * Follows the program from its start to its end. OnCreate copies the advertising id into state
 * held by the current Runtime, and Start sets IsInit and leaves the notifications and the version
 * check to run a second later. Pause and quit events are ignored until IsInit is set. Pause stamps
 * the time, and Resume measures from that stamp to decide whether a session start is reported.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Frontend;

// The start, the pauses and the end of the program, as the analytics and the game server hear of them.
public sealed partial class UIManager
{
    private const float ServicesDelay = 1;

    private DateTime appPauseLastTime = Time.UtcNow;

    public static string AdvertisingID => Shared.AdvertisingId;

    public bool IsInit { get; private set; }

    public bool IsAppPause { get; private set; }

    public MarketVersionChecker? VersionChecker { get; private set; }

    private static SharedValues Shared => Runtime.Current.State<SharedValues>();

    public void UpdateStoreVersionCheck()
    {
        VersionChecker = Node.Create(nameof(MarketVersionChecker)).Add(new MarketVersionChecker());
        VersionChecker.Initialize();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared.AdvertisingId = Application.Platform.AdvertisingId;
    }

    protected override void Start()
    {
        IsInit = true;
        Invoke(ServicesDelay, StartServices);
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (!IsInit) return;

        // A resume counts only after a recorded pause, as appPauseLastTime would otherwise still
        // hold an older time.
        if (isPaused) Pause();
        else if (IsAppPause) Resume();
    }

    protected override void OnApplicationQuit()
    {
        if (!IsInit) return;

        // When the program quits while paused, Pause has already deleted the notifications.
        if (!IsAppPause) LocalPush.DeleteAllNotification();
        PlayerDataManager.SetSessionEndDateTimeString();
        Storage.Plain.Flush();
    }

    private void StartServices()
    {
        LocalPush.Init_Notification();
        LocalPush.DeleteAllNotification();
        UpdateStoreVersionCheck();
    }

    private void Pause()
    {
        m_TempBox.remotePushAs = SessionStartedAs.Resumed;
        appPauseLastTime = Time.UtcNow;
        IsAppPause = true;
        LocalPush.DeleteAllNotification();
    }

    private void Resume()
    {
        PlayerDataManager.SetSessionStartDateTimeString();
        var pause = Time.UtcNow - appPauseLastTime;
        // With a limit of 30, a pause of 90 minutes is reported as 1 hour, since the cast drops
        // the fraction, and one of 29 minutes reports nothing.
        if (pause.TotalMinutes >= ServerDataTable.Instance.SessionTimeMinute)
        {
            PlayerDataManager.Instance.IsFirstSession = false;
            AppEventManager.Instance.SendAppEventPlayerSessionStart((int)pause.TotalHours, SessionStartedAs.Resumed);
            AppEventManager.Instance.SendAppEventPlayerADSource();
            PlayerDataManager.SetSessionEndDateTimeString();
        }

        IsAppPause = false;
        NetRequestResume.Request();
        LocalPush.DeleteAllNotification();
    }

    private sealed class SharedValues
    {
        public string AdvertisingId = "";
        public bool HoldsCoinLabel;
    }
}
