/*
 * Records the step that the player has reached with an advert and reports it as an app event. Each
 * sender stores its step, then hands it to Report with the kind and size of the reward and the
 * place of the offer. The guest bonus keeps a step of its own, so its progress does not overwrite
 * that of the other adverts.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Frontend;

// How far the player got with each advert that the window can offer.
public sealed partial class PopupGameStart
{
    private const int BundleSize = 3;

    public AdCompletedStepReached adCompletedStepReached { get; private set; }
    public AdCompletedStepReached adCompletedStepReachedForGuestAds { get; private set; }

    /// <summary>
    /// Stores the step without reporting it, unlike the senders below.
    /// </summary>
    public void SetAdCompletedStepReached(AdCompletedStepReached step) => adCompletedStepReached = step;

    public void SetAdCompletedStepReachedForGuestBonus(AdCompletedStepReached step) => adCompletedStepReachedForGuestAds = step;

    public void SendAppEventAdWatchingFunnel(AdCompletedStepReached step, int before) =>
        Report(adCompletedStepReached = step, before, AdRewardType.PlayWithItem, 1, AdAccessedBy.Levelball_from_Lobby);

    public void SendAppEventAdWatchingFunnelForPreBooster(AdCompletedStepReached step, int before) =>
        Report(adCompletedStepReached = step, before, AdRewardType.PreBooster, BundleSize, AdAccessedBy.Levelball_from_Lobby);

    public void SendAppEventAdWatchingFunnelForStar(AdCompletedStepReached step, int before) =>
        Report(adCompletedStepReached = step, before, AdRewardType.Star, BundleSize, AdAccessedBy.Level_Result_Popup);

    public void SendAppEventAdWatchingFunnelForGuestBonus(AdCompletedStepReached step, int before) =>
        Report(
            adCompletedStepReachedForGuestAds = step, before, AdRewardType.GuestBonus, BundleSize,
            AdAccessedBy.Guest_GameStartPopup_RankingUI);

    private static void Report(AdCompletedStepReached step, int before, AdRewardType reward, int count, AdAccessedBy accessPoint)
    {
        // Counted from a point in time held in m_TempBox, which has to be set before the report.
        // The cast drops the fraction, so 7.9 seconds are sent as 7.
        int seconds = (int)(Time.Now - m_TempBox.PurchaseFunnelStepElapsedTime).TotalSeconds;
        AppEventManager.Instance.SendAppEventAdWatchingFunnel(
            step, seconds, before, PlayerDataManager.Instance.Coin, reward, count, accessPoint);
    }
}
