namespace Brevant.Services;

/// <summary>Starts the ads service, and has it ask for the player's consent at every start until it has an answer.</summary>
public sealed class AdManager : Component
{
    protected override void Start()
    {
        Ads.Service.Initialize();
        if (!Ads.Service.UserConsentWasSet) Ads.Service.ShowBuiltInConsentPopup(closed: null);
    }
}
