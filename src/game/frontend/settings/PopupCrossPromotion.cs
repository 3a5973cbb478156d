namespace Brevant.Frontend;

/// <summary>Shows the banner of another game, with a button that leads to its store page.</summary>
public sealed class PopupCrossPromotion : PopupCombination
{
    public required Image ImageBanner;

    private bool isPressDownloadButton;

    public override void OnEventOK()
    {
        isPressDownloadButton = true;
        Report(isClose: false);
        base.OnEventOK();
        Application.OpenUrl(CM_main.instance.TargetAppUrl);
    }

    public override void OnEventClose()
    {
        if (!isPressDownloadButton) Report(isClose: true);
        base.OnEventClose();
    }

    protected override void Start()
    {
        if (CM_main.instance.HasBanner)
        {
            ImageBanner.Sprite = CM_main.instance.CM_LageBanner;
            base.Start();
        }
        else if (PopupManager.Instance.CurrentPopup == this)
        {
            // Through the manager, or the blocker would stay with no window to close.
            PopupManager.Instance.Close();
        }
        else
        {
            Node.Destroy();
        }
    }

    private static void Report(bool isClose) =>
        AppEventManager.Instance.SendAppEventZorvexCrossPromotionConversionRate(isClose, "Corsspromotion Icon");
}
