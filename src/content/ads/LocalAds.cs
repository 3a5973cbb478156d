/*
 * Serves adverts by building a screen from AdvertScreens and listening for its end. Requests go
 * through Show, which lets one panel up at a time and reports a refusal through the same callback
 * as a closed panel. Initialize must come first, or requests are refused.
 */
namespace Brevant.Content;

/// <summary>An ads service that needs no network: its adverts are short films of the game's own creatures.</summary>
public sealed class LocalAds : IAdsService
{
    public const float InterstitialLength = 5;
    public const float VideoLength = 8;

    private const string Advertiser = "Brevant";
    private const string ConsentKey = "AdConsent";

    private bool isInitialized;
    /// <summary>
    /// Shared by both kinds of film, so they take turns through one list. It grows inside the
    /// template, so a refused request skips no film.
    /// </summary>
    private int filmsShown;
    /// <summary>
    /// Kept after it closes. Whether it still shows is read from its node, which is switched off
    /// before the callback runs, so a callback can already ask for the next advert.
    /// </summary>
    private AdvertPanel? panel;

    /// <summary>
    /// Looks for the key and not its value, so a refusal counts as an answer too.
    /// </summary>
    public bool UserConsentWasSet => Storage.Plain.HasKey(ConsentKey);

    public bool IsRewardedVideoAvailable => isInitialized && !IsShowing;

    private bool IsShowing => panel is { Node.IsActive: true };

    /// <summary>Gives a run its adverts.</summary>
    public static void Connect(Runtime runtime) => runtime.Provide<IAdsService>(new LocalAds());

    public void Initialize() => isInitialized = true;

    /// <summary>
    /// The callback also runs when the popup is refused or dismissed, so it is no proof of an
    /// answer.
    /// </summary>
    public void ShowBuiltInConsentPopup(Action? closed) =>
        Show(() => AdvertScreens.Consent(agrees => Storage.Plain.SetBool(ConsentKey, agrees)), _ => closed?.Invoke());

    public void ShowInterstitial() => Show(() => AdvertScreens.Film("Advert", filmsShown++, InterstitialLength), _ => { });

    /// <summary>
    /// The callback gets true only when the film ran its full length. The close button, Dismiss and
    /// a refused request give false.
    /// </summary>
    public void ShowRewardedVideo(Action<bool, string> completed) =>
        Show(() => AdvertScreens.Film("Watch to the end for your reward", filmsShown++, VideoLength), ran => completed(ran, Advertiser));

    /// <summary>
    /// Runs the panel's callback with false before it returns. The result tells whether there was a
    /// panel to close.
    /// </summary>
    public bool Dismiss()
    {
        if (!IsShowing) return false;

        panel?.Close();
        return true;
    }

    private void Show(Template screen, Action<bool> closed)
    {
        // A refusal calls back at once, before Show returns, so a caller that waits for its
        // callback is not left hanging.
        if (!isInitialized || IsShowing)
        {
            closed(false);
            return;
        }

        panel = Node.Create(screen).Require<AdvertPanel>();
        panel.Closed = closed;
    }
}
