/*
 * Reports a player's daily status, the start of a session, the advert source, the time spent in a
 * scene and attempts to quit. Most methods only collect parameters and send them.
 * SendAppEventTimeSpent also keeps state: each call measures from m_TempBox.dateTimeSpendStart and
 * restarts it, so it has to be called at each change of scene for the times to be right.
 */
using static Brevant.Services.AppEventCommonParameters;
using static Brevant.Services.ParamType;
using static Brevant.Services.ParamTypeIncGID;

namespace Brevant.Services;

// Events about the player's coming, staying and going.
public partial class AppEventManager
{
    /// <summary>
    /// In seconds and inclusive: 599 is still reported, 600 is not.
    /// </summary>
    private const int LongestTimeSpent = 599;
    /// <summary>
    /// Stands for an account at least a day old without adverts, where days / ads would divide by
    /// zero. AdsLoyalty tests for 0 days first, so a new account gets 0 instead. Otherwise 25
    /// adverts in 10 days give 2, 4 adverts in 10 days give -2, and equal numbers give -1, all in
    /// whole numbers.
    /// </summary>
    private const int NeverWatchedAnAd = -1000;

    /// <summary>
    /// Shared by both quit events, so that attempts and answers can be compared. The groups
    /// Purchases and TimeStamp are spread into one flat array.
    /// </summary>
    private static ParamType[] QuitParameters =>
    [
        PLAYER_DAYS_SINCE_INSTALL, PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY, .. Purchases,
        SESSION_TIME_IN_MINUTES, SESSION_COUNT_PLAY, .. TimeStamp,
    ];

    /// <summary>Adverts a day for a player who watches more than one, otherwise days an advert, as a negative number.</summary>
    private static int AdsLoyalty => (Days: GetDurationAfterAccountCreated(), Ads: Player.adsCount) switch
    {
        { Days: 0 } => 0,
        { Ads: 0 } => NeverWatchedAnAd,
        var (days, ads) => ads > days ? ads / days : -(days / ads),
    };

    public void SendAppEventDailyPlayerStatus() => Send("DAILY_PLAYER_STATUS_M_2", Player.Coin, new()
    {
        PLATFORM, PLAYER_COIN_BALANCE_BEFORE_EVENT, Purchases, PLAYER_AVERAGE_PRICE_PER_PURCHASE, PLAYER_DAYS_SINCE_LAST_PURCHASE,
        PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE, PLAYER_DATE_OF_INSTALL, DID_PLAYER_EVER_PAY,
        PLAYER_ITEM_REMAINS_MAGICHAMMER, PLAYER_ITEM_REMAINS_CANDYBOMB, PLAYER_NUMBER_OF_GAME_FRIENDS, PLAYER_DAYS_SINCE_LAST_SESSION_END,
        PLAYER_RESOURCE_REMAINS_WATER, PLAYER_RESOURCE_REMAINS_STARCANDY,
    });

    /// <summary>
    /// The hours since the last session come from the caller, as a pair, instead of being left as a
    /// bare name.
    /// </summary>
    public void SendAppEventPlayerSessionStart(int durationHour, SessionStartedAs sessionStartedAs) => Send("PLAYER_SESSION_START_M", new()
    {
        PLATFORM, OS_VERSION, DEVICE_MODEL, SCREEN_RESOLUTION, Purchases, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE,
        PLAYER_DAYS_SINCE_LAST_LOGIN, PLAYER_LEVEL_HIGHEST_PLAYABLE, IS_FIRST_SESSION, DID_PLAYER_EVER_PAY, TimeStamp,
        { "IS_PUSH_ALLOWED", NotApplicable },
        { PLAYER_HOURS_SINCE_LAST_SESSION_END, durationHour },
        { "SESSION_STARTED_AS", sessionStartedAs },
        { "PLAYER_TOTAL_ADS_COUNT", Player.adsCount },
        { "ADS_LOYALTY", AdsLoyalty },
    });

    public void SendAppEventPlayerADSource() => Send("SEGMENT_UA_SOURCE_M", new()
    {
        IS_ORGANIC_PRESUMABLY, AD_NETWORK, AD_CAMPAIGN_NAME, PLATFORM, PLAYER_DATE_OF_INSTALL, DID_PLAYER_EVER_PAY,
    });

    /// <summary>Reports the time since the last call. A very long one means that the player was away, and is not reported.</summary>
    public void SendAppEventTimeSpent(SceneType sceneTypeWhere, int gid)
    {
        // The cast cuts off fractions, so 599.9 seconds count as 599 and pass the test below.
        int seconds = (int)(Time.Now - m_TempBox.dateTimeSpendStart).TotalSeconds;
        // Must come before the test: a gap too long to report would otherwise be added to the next
        // measurement and suppress that too.
        m_TempBox.dateTimeSpendStart = Time.Now;
        if (seconds is < 0 or > LongestTimeSpent) return;

        // nameof gives the usual key "WHERE", but the value is the scene passed in, the one in
        // which the time was spent.
        Send("TIME_SPENT_M_2", seconds, new(gid)
        {
            { "TIME_SPENT_IN_SECOND", seconds },
            { nameof(WHERE), GetWhereSceneType(sceneTypeWhere) },
            ORIENTATION, LEVEL_NUMBER, LEVEL_PLAY_TYPE, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE,
            PLAYER_DAYS_SINCE_LAST_LOGIN, PLATFORM,
            { "IS_SOUND_ON", Player.IsOnSoundBGM || Player.IsOnSoundEffect },
        });
    }

    public void SendAppEventMISCTryToQuitByBackButton() => Send("MISC_TRY_TO_QUIT_BY_BACK_BUTTON_M", new() { QuitParameters });

    /// <summary>Counts 1 for a player who quits. The back key only closes the window, so it counts as staying.</summary>
    public void SendAppEventMISCPlayerRespondToQuitPopup(string respond) =>
        Send("MISC_PLAYER_RESPOND_TO_QUIT_POPUP_M", respond is "Quit" ? 1 : 0, new()
        {
            QuitParameters,
            { "PLAYER_RESPONSE", respond },
        });
}
