/*
 * Supplies event parameters from the player's data, the session counters, the clock and the
 * device, read afresh at each call. SetCommonParamList walks two lists and passes each entry to
 * SetParam or SetParamIncGID, which ask the matching ValueOf switch for the value. The second kind
 * also depends on a level number, gid. A null from ValueOf means that there is no value, and the
 * entry is then not written.
 */
using System.Globalization;
using static Brevant.Services.ParamType;
using static Brevant.Services.ParamTypeIncGID;

namespace Brevant.Services;

/// <summary>Works out the parameters that many events share.</summary>
public static partial class AppEventCommonParameters
{
    public const string NotApplicable = "N/A";

    private const int SessionTimeStep = 10;
    private const int TimeOfDayStep = 30;

    /// <summary>The advertising network that brought the player. None tells us, so every install counts as organic.</summary>
    public static string adNetworkName => "";

    /// <summary>
    /// Empty means that no campaign is known; the switch below sends "N/A" in its place.
    /// </summary>
    public static string adCampaignName => "";

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static AppEventTempBox Box => AppEventManager.m_TempBox;

    /// <summary>
    /// With a MAX_LEVEL of 100, level 99 stays 99 but 100 gives 101. That extra step makes the last
    /// level pass the "gid &lt; HighestPlayableLevel" test, which no level number could otherwise
    /// do for it.
    /// </summary>
    private static int HighestPlayableLevel => Player.CurrentLevelNo + (Player.CurrentLevelNo == ServerDataTable.MAX_LEVEL ? 1 : 0);

    /// <summary>
    /// Rounds the time since login up to the next 10 seconds: 41 gives 50, and 50 stays 50. The
    /// minutes parameter divides this rounded figure, so 51 seconds already count as 1 minute.
    /// </summary>
    private static int SessionSeconds =>
        (int)MathF.Ceiling((Utils.ConvertToTimestamp(Time.UtcNow) - AppEventManager.Instance.startTimeAfterLogin) / (float)SessionTimeStep)
        * SessionTimeStep;

    /// <summary>Writes a shared parameter. One that this game has no value for leaves the map as it is.</summary>
    public static void SetParam(IDictionary<string, object> dicParam, ParamType paramType)
    {
        // The enum member's own name becomes the key, so renaming a member renames the parameter
        // in the events. A value already under that key is replaced.
        if (ValueOf(paramType) is { } value) dicParam[paramType.ToString()] = value;
    }

    public static void SetParamIncGID(IDictionary<string, object> dicParam, ParamTypeIncGID paramType, int gid)
    {
        if (ValueOf(paramType, gid) is { } value) dicParam[paramType.ToString()] = value;
    }

    /// <summary>
    /// Either list may be null, which counts as empty. The gid matters only to the second list.
    /// </summary>
    public static void SetCommonParamList(
        IDictionary<string, object> dicParam, ParamType[]? paramList, ParamTypeIncGID[]? paramGidList, int gid)
    {
        foreach (var paramType in paramList ?? []) SetParam(dicParam, paramType);
        foreach (var paramType in paramGidList ?? []) SetParamIncGID(dicParam, paramType, gid);
    }

    /// <summary>
    /// The time of day is rounded down to the half hour, so 14:47 becomes "14:30". The guarded
    /// average price catches a PayCount of 0 before the division; otherwise 9 dollars over 4
    /// purchases is 2.25 and is sent as 2.3, because halves round away from zero. A player who
    /// never paid gets Unknown for the days since the last purchase, which keeps them apart from
    /// one who paid today, with 0.
    /// </summary>
    private static object? ValueOf(ParamType paramType) => paramType switch
    {
        TIME_STAMP_DAY => Time.Now.ToString("ddd", CultureInfo.InvariantCulture).ToUpperInvariant(),
        TIME_STAMP_TIME_IN_A_DAY => $"{Time.Now.Hour:00}:{Time.Now.Minute / TimeOfDayStep * TimeOfDayStep:00}",
        PLATFORM => GetPlatformName(),
        PLAYER_LIFE_REMAINS or PLAYER_NUMBER_OF_GAME_FRIENDS or PLAYER_WATER_REMAINS_BEFORE_EVENT or PLAYER_STARCANDY_REMAINS_BEFORE_EVNET
            or PLAYER_RESOURCE_REMAINS_WATER or PLAYER_RESOURCE_REMAINS_STARCANDY => 0,
        PLAYER_ITEM_REMAINS_MAGICHAMMER => StockOf(Booster.BoosterType.Hammer),
        PLAYER_ITEM_REMAINS_CANDYBOMB => StockOf(Booster.BoosterType.CandyPack),
        PLAYER_TOTAL_SPENT_IN_DOLLAR => Player.PayTotalDollar,
        PLAYER_TOTAL_PURCHASE_COUNT => Player.PayCount,
        PLAYER_AVERAGE_PRICE_PER_PURCHASE when Player.PayCount <= 0 => 0,
        PLAYER_AVERAGE_PRICE_PER_PURCHASE => MathF.Round(Player.PayTotalDollar / Player.PayCount, 1, MidpointRounding.AwayFromZero),
        PLAYER_DAYS_SINCE_INSTALL => GetDurationAfterAccountCreated(),
        PLAYER_DAYS_SINCE_LAST_PURCHASE => Player.PayCount == 0 ? Unknown : GetDurationDays(Player.LastPayUnixTimeStamp),
        PLAYER_DAYS_SINCE_LAST_LOGIN => DaysSinceLastLogin(),
        PLAYER_DATE_OF_INSTALL => Utils.UnixTimeStampToDateTime(InstallTime).ToString("yyyyMMdd", CultureInfo.InvariantCulture),
        PLAYER_LEVEL_HIGHEST_PLAYABLE => HighestPlayableLevel,
        DID_PLAYER_EVER_PAY => GetYesOrNo(Player.PayCount > 0),
        IS_FIRST_SESSION => GetYesOrNo(Player.IsFirstSession),
        SESSION_TIME_IN_SECONDS => SessionSeconds,
        SESSION_TIME_IN_MINUTES => SessionSeconds / 60,
        SESSION_COUNT_PLAY => Box.sessionGamePlayCount,
        SESSION_COUNT_CLEAR => Box.sessionGameClearCount,
        SESSION_COUNT_FAIL => Box.sessionGameFailCount,
        SESSION_SPENT_COIN => Box.TotalSpentCoin,
        SESSION_SPENT_INGAME_ITEMS => Box.TotalSpendInGameItemsCount,
        ORIENTATION => Screen.Height < Screen.Width ? "Landscape" : "Portrait",
        NEEDED_COINS_FOR_WHAT => GetCoinCategroyString(Box.coinCategory),
        WHERE => GetWhereSceneType(SceneControlManager.Instance.CurrentSceneType),
        OS_VERSION => Application.Platform.OperatingSystem,
        DEVICE_MODEL => Application.Platform.DeviceModel,
        SCREEN_RESOLUTION => $"{(int)Screen.Width}x{(int)Screen.Height}",
        PLAYER_HOURS_SINCE_LAST_SESSION_END => HoursSinceSessionEnd(),
        PLAYER_DAYS_SINCE_LAST_SESSION_END => DaysSinceSessionEnd(),
        PREVIOUSLY_CLEARED_COUNT => Box.prevGameClearCount,
        PREVIOUSLY_FAIL_COUNT => Box.prevGameFailCount,
        IS_ORGANIC_PRESUMABLY => GetYesOrNo(adNetworkName == ""),
        AD_NETWORK => adNetworkName == "" ? NotApplicable : adNetworkName,
        AD_CAMPAIGN_NAME => adCampaignName == "" ? NotApplicable : adCampaignName,
        PLAYER_COIN_BALANCE_BEFORE_EVENT => Player.Coin,
        DYNAMIC_BALANCING => "NORMAL",
        NUMBER_OF_ITEMS_USED => Box.listUsedBoosterOrder.Count,
        _ => null,
    };

    /// <summary>
    /// If the highest playable level is 12, gid 12 counts as a first clear and as never cleared,
    /// and gid 11 the reverse. Both answers shift once CurrentLevelNo moves on, so it matters when
    /// the event is built. A gid of -1 is caught first, as it would otherwise pass for a cleared
    /// level.
    /// </summary>
    private static object? ValueOf(ParamTypeIncGID paramType, int gid) => paramType switch
    {
        LEVEL_NUMBER or LEVEL_NUMBER_LAST_PLAYED => gid,
        LEVEL_GAME_MODE => MapData.GetGoalTarget(gid).ToString(),
        LEVEL_PLAY_TYPE => AppEventManager.GetLevelPlayType(gid),
        IS_FIRST_CLEAR => GetYesOrNo(gid == HighestPlayableLevel),
        IS_THIS_LEVEL_EVER_CLEARED => gid == -1 ? NotApplicable : GetYesOrNo(gid < HighestPlayableLevel),
        _ => null,
    };

    /// <summary>
    /// The enum value is the index into BoosterCount, so the order of BoosterType and of that array
    /// must agree.
    /// </summary>
    private static int StockOf(Booster.BoosterType type) => Player.BoosterCount[(int)type];
}
