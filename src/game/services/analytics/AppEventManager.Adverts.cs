/*
 * Reports rewarded videos, interstitials and the recommendation of another game. Each method gives
 * Send an event name, in some cases a number, and a parameter list that mixes shared types with
 * pairs of its own. The three advert events start from AdParameters, and the two about rewards
 * also take the pair built by AdReward; the cross promotion event lists its shared types itself.
 */
using static Brevant.Services.ParamType;

namespace Brevant.Services;

// Events about adverts.
public partial class AppEventManager
{
    /// <summary>The protected key, and the parameter, that tells whether the player has ever watched an advert.</summary>
    public const string EverWatchedAdKey = "DID_PLAYER_EVER_WATCH_AD";

    private static ParamType[] AdParameters =>
    [
        DID_PLAYER_EVER_PAY, SESSION_COUNT_PLAY, PLAYER_DAYS_SINCE_INSTALL, .. TimeStamp, PLAYER_LEVEL_HIGHEST_PLAYABLE,
        PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_DAYS_SINCE_LAST_SESSION_END, WHERE, PLATFORM,
    ];

    /// <summary>
    /// The ever-watched flag is sent as storage holds it now and is not set here, so whether it
    /// covers the advert just seen depends on when the caller stores it.
    /// </summary>
    public void SendAppEventAdCompleted(
        int beforeLife, int beforeCoin, AdRewardType adRewardType, int rewardCount, AdAccessedBy adAccessedBy) =>
        Send("REWARD_AD_WATCHING_COMPLETED_M_7", new()
        {
            AdParameters,
            { PLAYER_COIN_BALANCE_BEFORE_EVENT, beforeCoin },
            { "SHOWN_TO_WHOM", ShownToWhom(adRewardType) },
            { "ACCESSED_BY", adAccessedBy },
            { EverWatchedAdKey, Storage.Protected.GetBool(EverWatchedAdKey) },
            AdReward(adRewardType, rewardCount),
        });

    /// <summary>
    /// The number is 1 only for the Completed step and 0 for the others, so its mean over these
    /// events is the share that completed. The step text begins with the enum's numeric value, so
    /// reordering the enum changes what is sent.
    /// </summary>
    public void SendAppEventAdWatchingFunnel(
        AdCompletedStepReached step, int popupOpenDurationTimeSec, int beforeLife, int beforeCoin, AdRewardType adRewardType,
        int rewardCount, AdAccessedBy adAccessedBy) =>
        Send("REWARD_AD_CONVERSION_RATE_M_7", step == AdCompletedStepReached.Completed ? 1 : 0, new()
        {
            AdParameters,
            { "SHOWN_TO_WHOM", ShownToWhom(adRewardType) },
            { PLAYER_COIN_BALANCE_BEFORE_EVENT, beforeCoin },
            { "TIME_ELAPSED_SINCE_POPUP_OPENED", popupOpenDurationTimeSec },
            { EverWatchedAdKey, Storage.Protected.GetBool(EverWatchedAdKey) },
            { "ACCESSED_BY", adAccessedBy },
            AdReward(adRewardType, rewardCount),
            { "AD_COMPLETED_STEP_REACHED", $"{(int)step}. {GetLogTypeString(step.ToString())}" },
        });

    public void SendAppEventShowIntetstitialAD(AdAccessedBy adAccessedBy) => Send("INTERSTITIAL_AD_WATCHING_M", new()
    {
        AdParameters,
        { "ACCESSED_BY", adAccessedBy },
    });

    /// <summary>
    /// A download press sends 1 with the second step, a close sends 0 with the first.
    /// PopupCrossPromotion holds back the close report once the download was pressed, so that visit
    /// is not counted as a refusal too.
    /// </summary>
    public void SendAppEventZorvexCrossPromotionConversionRate(bool isClose, string accessBy) =>
        Send("CROSS_PROMOTION_CONVERSION_RATE_M", isClose ? 0 : 1, new()
        {
            DID_PLAYER_EVER_PAY, SESSION_COUNT_PLAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE,
            PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_DAYS_SINCE_LAST_SESSION_END, PLATFORM, PLAYER_COIN_BALANCE_BEFORE_EVENT,
            { "GAME_NAME", CM_main.instance.TargetProjectCode },
            { "ACCESSED_BY", accessBy },
            { "CROSSPROMOTION_STEP_REACHED", isClose ? "1. Popup Opened" : "2.Clicked Download Button" },
        });

    private static string? ShownToWhom(AdRewardType reward) =>
        reward is AdRewardType.Package or AdRewardType.OneCoin or AdRewardType.Help ? "ETC" : null;

    /// <summary>
    /// The count appears only in the life, key and coin texts: 50 coins give "Coin" and "Coin +50".
    /// The other texts are fixed, and a reward without a case of its own, such as Package, becomes
    /// "Etc" with an empty detail. These strings are sent as data, so rewording one starts a new
    /// value in the reports.
    /// </summary>
    private static EventParameters AdReward(AdRewardType reward, int count)
    {
        var (kind, specific) = reward switch
        {
            AdRewardType.Life or AdRewardType.MessageLife => ("Life", $"Life +{count}"),
            AdRewardType.BonusLevelKey => ("BounsKey", $"BounsKey +{count}"),
            AdRewardType.Coin => ("Coin", $"Coin +{count}"),
            AdRewardType.ViralTime => ("Time", "Time -10:00 "),
            AdRewardType.OneCoin => ("OneCoinRetry", "OneCoinRetry"),
            AdRewardType.Help => ("None", "None"),
            AdRewardType.Star => ("Star, Cookie", "Star +1, Cookie +10"),
            AdRewardType.SpecificTime => ("Time", "Time +5:00:00"),
            _ => ("Etc", ""),
        };
        return new() { { "AD_REWARD_TYPE", kind }, { "AD_REWARD_TYPE_SPECIFIC", specific } };
    }
}
