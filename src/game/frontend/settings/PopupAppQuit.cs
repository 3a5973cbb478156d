namespace Brevant.Frontend;

/// <summary>Asks whether to quit the game, and may recommend another one on the way out.</summary>
public sealed class PopupAppQuit : PopupCombination
{
    /// <summary>The close button and the back key take the player back to the game: a second press must not quit what the first only asked about.</summary>
    public override void OnEventClose()
    {
        Report(Input.WasPressed(Key.Escape) ? "Back Button" : "X button");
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
