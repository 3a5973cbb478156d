/*
 * Reports the social login, permission requests, and the lives that players earn, lose, buy,
 * request and send. Much of the context is not passed in: the login state, the fail streak, the
 * last result and the place from which a popup was opened are read from m_TempBox, so they must be
 * set before the call. LastPlay and Friends build the groups shared by related life events, and
 * Profile also serves the events on notifications and random boxes.
 */
using static Brevant.Services.AppEventCommonParameters;
using static Brevant.Services.ParamType;
using static Brevant.Services.ParamTypeIncGID;

namespace Brevant.Services;

// Events about the social login, and about lives, which friends can send each other.
public partial class AppEventManager
{
    /// <summary>
    /// Indexed by m_TempBox.loggedInType, so the order is fixed: 1 means "Never Played Before". A
    /// number outside the array is sent as NotApplicable.
    /// </summary>
    private static readonly string[] LoginKinds = ["Played as Guest", "Never Played Before", "Synced with Other FB ID", "Existing Account"];

    /// <summary>Who the player is, in brief.</summary>
    private static ParamType[] Profile =>
        [PLATFORM, PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY, .. TimeStamp];

    /// <summary>
    /// The two IS_..._NEW parameters turn the flags round: 1 means that the account exists, and any
    /// other number is reported as new.
    /// </summary>
    public void SendAppEventLoginWithFacebook() => Send("LOGGED_IN_WITH_FACEBOOK_ACCOUNT_M", new()
    {
        { "LOGGED_IN_TYPE", LoginKinds.ElementAtOrDefault(m_TempBox.loggedInType) ?? NotApplicable },
        { "IS_FACEBOOK_ACCOUNT_NEW", m_TempBox.isExistFacebookAcount != 1 },
        { "IS_PLAYER_ACCOUNT_NEW", m_TempBox.isExistPlayerAccount != 1 },
        { "FROM_WHERE", m_TempBox.fbLoginWhere },
        PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY,
    });

    public void SendAppEventGetPermissionFriendList(GetPermissionActionType actionType) => Send("FB_API_POPUP_FRIEND_LIST_M", new()
    {
        { "ACTION_TYPE", actionType },
        { "ACCESSED_BY", m_TempBox.permissionAccessedBy },
        Profile,
    });

    /// <summary>
    /// An impression counts 1 and either answer -1, so the sum is the number of popups left
    /// unanswered: 10 shown and 7 answered give 3.
    /// </summary>
    public void SendAppEventGetPermissionPublish(GetPermissionActionType actionType) =>
        Send("FB_API_POPUP_POSTING_M", actionType == GetPermissionActionType.Impression ? 1 : -1, new()
        {
            { "ACTION_TYPE", actionType },
            Profile,
        });

    public void SendAppEventFirstTimeNoMoreLives(int gid)
    {
        // Memory and storage get the same flag from one assignment. As with the first failure, the
        // caller decides whether this is the first time.
        Storage.Plain.SetBool(AppEventTempBox.FirstLifeZeroKey, m_TempBox.IsFirstLifeZero = true);
        Send("FIRST_TIME_NO_MORE_LIVES_M", new()
        {
            { "COUNT_FAIL_STREAK", m_TempBox.countFailStreak },
            FirstTime(gid),
        });
    }

    public void SendAppEventLifeEarned(int getLife, ItemEarnedBy earnedBy) => Send("LIFE_EARNED_M", getLife, new()
    {
        { "HOW_MANY_LIVES", getLife },
        { "EARNED_BY", earnedBy },
        Profile,
    });

    public void SendAppEventLifeConsumed(PlayerAction playerAction, int gid) => Send("LIFE_CONSUMED_M", new(gid)
    {
        { "PLAYER_ACTION", playerAction },
        LevelModeAndType, Profile,
    });

    /// <summary>
    /// Takes no balance after the purchase but works it out: 500 coins less a price of 100 gives
    /// 400. So userCoinBefore must be the balance before the price was taken off.
    /// </summary>
    public void SendAppEventLifePurchased(int getLife, int userCoinBefore, int price, int lastPlayedLevel) =>
        Send("LIFE_PURCHASED_M", price, new()
        {
            { "HOW_MANY_LIVES", getLife },
            { "PRICE_IN_COINS", price },
            Balance(userCoinBefore, userCoinBefore - price), LastPlay(lastPlayedLevel),
        });

    public void SendAppEventLifeNoMoreLives(int lastPlayedLevel) => Send("LIFE_NO_MORE_LIVES_M", LastPlay(lastPlayedLevel));

    /// <summary>
    /// Takes the place of access from askLifeAccessedBy, while sending lives uses
    /// sendLifeAccessedBy, so the two flows do not overwrite each other's origin.
    /// </summary>
    public void SendAppEventLifeRequestToFriends(int requestCount, int requestAvailableCount, bool isAll, bool isManualSelect) =>
        Send("LIFE_REQUEST_SENT_M", requestCount, new()
        {
            Friends(requestCount, requestAvailableCount, isAll, m_TempBox.askLifeAccessedBy),
            { "IS_MANUAL_SELECT", isManualSelect },
        });

    public void SendAppEventLifeSendSent(int sentCount, int sentAvailableCount, bool isCheckAll) =>
        Send("LIFE_SEND_SENT_M", sentCount, Friends(sentCount, sentAvailableCount, isCheckAll, m_TempBox.sendLifeAccessedBy));

    /// <summary>
    /// The gid is that of the last level played, not of a current one. A result other than 1 or 0
    /// is sent as NotApplicable.
    /// </summary>
    private static EventParameters LastPlay(int gid) => new(gid)
    {
        LEVEL_NUMBER_LAST_PLAYED,
        { "DID_CLEAR_LAST_PLAYED_LEVEL", m_TempBox.didClearLastPlayedLevel switch { 1 => "YES", 0 => "NO", _ => NotApplicable } },
        { "COUNT_FAIL_STREAK", m_TempBox.countFailStreak },
        Profile,
    };

    /// <summary>
    /// Keeps the requests for lives and the gifts of lives under the same keys; only the event name
    /// tells them apart.
    /// </summary>
    private static EventParameters Friends(int chosen, int available, bool isAll, LifeAccessedBy accessedBy) => new()
    {
        { "HOW_MANY_FRIENDS", chosen },
        { "HOW_MANY_FRIENDS_AVAILABLE", available },
        { "DID_SELECT_ALL", isAll },
        { "ACCESSED_BY", accessedBy },
        Profile,
    };
}
