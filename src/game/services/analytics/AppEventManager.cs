using static Brevant.Services.ParamType;
using static Brevant.Services.ParamTypeIncGID;

namespace Brevant.Services;

/// <summary>Builds the analytics events, one operation an event, and hands them to the run's <see cref="IAnalyticsSink"/>.</summary>
public sealed partial class AppEventManager : MonoSingleton<AppEventManager>
{
    private const string CoinsAfter = "PLAYER_COIN_BALANCE_AFTER_EVENT";

    private static readonly ParamType[] TimeStamp = [TIME_STAMP_DAY, TIME_STAMP_TIME_IN_A_DAY];
    private static readonly ParamType[] Purchases = [PLAYER_TOTAL_SPENT_IN_DOLLAR, PLAYER_TOTAL_PURCHASE_COUNT];
    private static readonly ParamTypeIncGID[] LevelModeAndType = [LEVEL_NUMBER, LEVEL_GAME_MODE, LEVEL_PLAY_TYPE];
    private static readonly ParamTypeIncGID[] LevelTypeAndMode = [LEVEL_NUMBER, LEVEL_PLAY_TYPE, LEVEL_GAME_MODE];

    /// <summary>When the play session began, in Unix seconds.</summary>
    public int startTimeAfterLogin = Utils.ConvertToTimestamp(Time.UtcNow);

    public static AppEventTempBox m_TempBox => Runtime.Current.State<AppEventTempBox>();

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The text of an enum value's name, in which "_x_", "_y_" and "_z_" stand for signs that a name cannot hold.</summary>
    public static string GetLogTypeString(string enumString)
    {
        if (enumString == nameof(LevelPlayType.NULL)) return AppEventCommonParameters.NotApplicable;

        string text = enumString.Replace('_', ' ').Replace(" x ", ":").Replace(" y ", "-").Replace(" z ", "+");
        return enumString == nameof(FacebookLoginFromWhere.Auto_Popup__x__Cleared_Level_) ? text + (Player.CurrentLevelNo - 1) : text;
    }

    public static string GetLevelPlayType(int gid) =>
        GetLogTypeString(gid <= 0 ? nameof(LevelPlayType.NULL) : nameof(LevelPlayType.Normal));

    /// <summary>For callers outside a level. The play type follows from the number alone, so no level has to be built.</summary>
    public static string GetLevelPlayTypeWithoutMapDataMain(int gid) => GetLevelPlayType(gid);

    public void SendAppEvent(string appEventName, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Runtime.Current.FindService<IAnalyticsSink>()?.Send(new AnalyticsEvent(appEventName, valueToSum, parameters));

    /// <summary>The hook for an install-attribution service. The game has none.</summary>
    public void AppsFlyerAppEvent(string eventName, Dictionary<string, string> eventValue) { }

    /// <summary>The hook for the maker's own event log. The game has none.</summary>
    public void SendAppEventToZorvexGamesLogger(string eventName, Dictionary<string, object> dicParam, float? valueToSum) { }

    /// <summary>The same hook, for an event that is already in its sending form.</summary>
    public void SendAppEventToZorvexGamesLogger(Dictionary<string, string> formatForSending) { }

    protected override void Start()
    {
        const string InstallTimeKey = AppEventCommonParameters.InstallTimeKey;
        startTimeAfterLogin = Utils.ConvertToTimestamp(Time.UtcNow);
        if (!Storage.Protected.HasKey(InstallTimeKey)) Storage.Protected.SetInt(InstallTimeKey, startTimeAfterLogin);
        m_TempBox.LoadSavedValues();
    }

    /// <summary>Sends an event that has no value to sum.</summary>
    private void Send(string name, EventParameters parameters) => SendAppEvent(name, null, parameters);

    private void Send(string name, float valueToSum, EventParameters parameters) => SendAppEvent(name, valueToSum, parameters);
}
