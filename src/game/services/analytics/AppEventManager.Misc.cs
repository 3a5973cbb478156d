/*
 * Reports opened notifications, update prompts, taps on the world map and unusual happenings.
 * Local and remote notifications meet in Notification, which adds the way the session started from
 * m_TempBox.remotePushAs, so that field must be set before either is reported. Most of the events
 * also carry Profile, the short description of the player that the social events use.
 */
namespace Brevant.Services;

// Events about notifications, updates and odd happenings.
public partial class AppEventManager
{
    /// <summary>
    /// The position is the index of the shortcut, so the order must match the menu.
    /// </summary>
    private static readonly string[] ShortcutNames = ["Play Now", "Message Center", "Star Ranking"];

    /// <summary>The campaign that a local notification's number belongs to; empty for none.</summary>
    public static string GetLocalNotiPushID(int index) => index switch
    {
        >= 1 and <= 4 => $"RETENTION_D{index - 1:D2}",
        6 => "LIFE_RESTORED_1",
        7 => "LIFE_LEFT_INBOX",
        8 => "LIFE_RESTORED_FULL",
        >= 104 and <= 128 => $"RETENTION_D{index - 100:D2}",
        >= 200 and <= 299 => "ENGAGEMENT_LUNCH_TIME",
        >= 300 and <= 399 => "ENGAGEMENT_DINNER_TIME",
        >= 400 and <= 499 => "ENGAGEMENT_BED_TIME",
        _ => "",
    };

    public void SendAppEventPushRemoteNoti(string pushId, string title, string message, IReadOnlyDictionary<string, string> dict)
    {
        var parameters = new EventParameters();
        // Copies the push's own data under its own keys, so whoever composes the push decides
        // these parameter names. A null dict would throw here.
        foreach (var (key, value) in dict) parameters.Add(key, value);
        Send("PUSH_NOTI_GLOBAL_OPENED_M", new() { parameters, { "PUSH_TITLE", title }, Notification(pushId, message) });
    }

    /// <summary>
    /// The index alone decides the campaign: 3 gives RETENTION_D02, since that range counts from 1,
    /// and 104 gives RETENTION_D04. An index outside the ranges, such as 5, sends an empty PUSH_ID.
    /// </summary>
    public void SendAppEventPushNoti(int index, string message) =>
        Send("PUSH_NOTI_LOCAL_OPENED_M", Notification(GetLocalNotiPushID(index), message));

    public void SendAppEventMISCWorldMapObjectClicked(int episodeNo, string clickedObjectName) =>
        Send("MISC_WORLD_MAP_OBJECT_CLICKED_M", new()
        {
            { "EPISODE_NUMBER", episodeNo },
            { "OBJECT_NAME", clickedObjectName },
            Profile,
        });

    /// <summary>
    /// An unknown index is reported as NotApplicable rather than throwing.
    /// </summary>
    public void SendAppEventMISCUseIOSShortcutItemMenu(int shortCutIndex) => Send("MISC_IOS_SHORTCUT_MENU_START_M", new()
    {
        { "SHORT_CUT_MENU_NAME", ShortcutNames.ElementAtOrDefault(shortCutIndex) ?? AppEventCommonParameters.NotApplicable },
        Profile,
    });

    public void SendAppEventMISCExceptionGretelsTreeTutorial() => Send("MISC_TREE_TUTORIAL_PROBLEM_M", new() { Profile });

    /// <summary>
    /// The value is 1 for a push of the button and 0 otherwise, so the mean over the events is the
    /// share of players who chose to update.
    /// </summary>
    public void SendAppEventMISCUpdatePopup(bool DidPushUpdateButton) => Send("MISC_UPDATE_POPUP_M", DidPushUpdateButton ? 1 : 0, new()
    {
        { "DID_PUSH_UPDATE_BUTTON", DidPushUpdateButton },
        { "IS_FORCED_UPDATE", m_TempBox.forceUpdate },
        Profile,
    });

    public void SendAppEventMISCUpdateSlideConversionRate(bool DidUpdate, string storeVersion) =>
        Send("MISC_UPDATE_SLIDE_CONVERSION_RATE_M", DidUpdate ? 1 : 0, new()
        {
            { "DID_UPDATE", DidUpdate },
            { "STORE_VERSION", storeVersion },
            Profile,
        });

    public void SendAppEventMISCUnexpectedRewardItem(ServerItemIndex rewardItemIndex, ItemEarnedBy earnedBy) =>
        Send("MISC_UNEXPECTED_REWARD_M", new()
        {
            { "REWARD_TYPE", rewardItemIndex },
            { "EARNED_BY", earnedBy },
            Profile,
        });

    public void SendAppEventMISCOfflinePlayOccured(int playOfflineCount) => Send("MISC_OFFLINE_PLAY_OCCURED_M", playOfflineCount, new()
    {
        { "HOW_MANY_TIMES", playOfflineCount },
        Profile,
    });

    /// <summary>
    /// Shared by both kinds of notification, so their id, text and start of session stay under the
    /// same keys.
    /// </summary>
    private static EventParameters Notification(string pushId, string message) => new()
    {
        { "PUSH_ID", pushId },
        { "PUSH_MESSAGE", message },
        { "SESSION_STARTED_AS", m_TempBox.remotePushAs },
        Profile,
    };
}
