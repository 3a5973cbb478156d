namespace Brevant.Services;

/// <summary>The run's ads service. A run that was given no <see cref="IAdsService"/> has no adverts, and is asked no consent.</summary>
public static class Ads
{
    private static readonly IAdsService None = new NoAds();

    public static IAdsService Service => Runtime.Current.FindService<IAdsService>() ?? None;

    /// <summary>Plays a rewarded video if one is ready, and calls back only when it was watched to its end.</summary>
    public static void OfferVideo(Action watched)
    {
        if (!Service.IsRewardedVideoAvailable) return;

        Service.ShowRewardedVideo((completed, _) =>
        {
            if (completed) watched();
        });
    }

    private sealed class NoAds : IAdsService
    {
        public bool UserConsentWasSet => true;

        public bool IsRewardedVideoAvailable => false;

        public void Initialize() { }

        public void ShowBuiltInConsentPopup(Action? closed) => closed?.Invoke();

        public void ShowInterstitial() { }

        public void ShowRewardedVideo(Action<bool, string> completed) => completed(false, "");

        public bool Dismiss() => false;
    }
}
