namespace Brevant.Frontend;

/// <summary>Asks whether to quit the game, and may recommend another one on the way out.</summary>
public sealed class PopupAppQuit : PopupCombination
{
    public override void OnEventClose()
    {
        Report("X button");
        base.OnEventClose();
    }

    public override void OnEventNegative()
    {
        Report("Keep Playing");
        base.OnEventNegative();
    }

    public override void OnEventOK()
    {
        Report("Quit");
        base.OnEventOK();
        PromoteOrQuit();
    }

    /// <summary>The back key takes the player back to the game: a second press must not quit what the first only asked about.</summary>
    public void OnEventAppQuitByBackButton()
    {
        Report("Back Button");
        base.OnEventClose();
    }

    public override void OnBackKey() => OnEventAppQuitByBackButton();

    protected override void Start()
    {
        AppEventManager.Instance.SendAppEventMISCTryToQuitByBackButton();
        base.Start();
    }

    private static void Report(string response) => AppEventManager.Instance.SendAppEventMISCPlayerRespondToQuitPopup(response);

    private static void PromoteOrQuit()
    {
        if (ServerDataTable.Instance.EnableAndroidAppQuitCrossPromotionPopup && CM_main.instance.HasBanner)
        {
            PopupManager.Instance.Open(PopupType.PopupAppQuitCrossPromotion);
        }
        else
        {
            Application.Quit();
        }
    }
}
