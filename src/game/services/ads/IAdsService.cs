namespace Brevant.Services;

/// <summary>Shows adverts over the game. One is shown at a time; a request made meanwhile is turned down.</summary>
public interface IAdsService
{
    /// <summary>Whether the player has ever answered the consent prompt.</summary>
    bool UserConsentWasSet { get; }

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Nothing is shown before this. Calling it again does no harm.</summary>
    void Initialize();

    /// <summary>Asks for the player's consent, and calls back when the prompt has closed, answered or not.</summary>
    void ShowBuiltInConsentPopup(Action? closed);

    void ShowInterstitial();

    /// <summary>Plays a video, then tells whether it was watched to its end, and the name of the advertiser.</summary>
    void ShowRewardedVideo(Action<bool, string> completed);

    /// <summary>Closes whatever the service is showing, and says whether there was anything.</summary>
    bool Dismiss();
}
