/*
 * Adds a store button to the banner, with StorePage deciding both whether the button shows and
 * what a press opens.
 */
namespace Brevant.Frontend;

/// <summary>Tells of a new version. Its button leads to the store, on a device that has one.</summary>
public sealed class BannerUpdateNotification : Banner
{
    public required Node ObjStoreButton;

    public string strAndroidURL = GameSettings.Current.AndroidStoreUrl;
    public string strIOSUrl = GameSettings.Current.IosStoreUrl;

    /// <summary>
    /// iOS is tested first; Android counts only when the market is Google Play, and any other case
    /// gives no page.
    /// </summary>
    private string StorePage =>
        RunsOn("iOS") ? strIOSUrl
        : RunsOn("Android") && GlobalSetting.storeMarket == StoreMarket.GooglePlay ? strAndroidURL
        : "";

    public void PressGoToMarketButton()
    {
        if (!string.IsNullOrEmpty(StorePage)) Application.OpenUrl(StorePage);
    }

    protected override void Start()
    {
        ObjStoreButton.SetActive(!string.IsNullOrEmpty(StorePage));
        base.Start();
    }

    private static bool RunsOn(string system) => Application.Platform.OperatingSystem.StartsWith(system, StringComparison.Ordinal);
}
