/*
 * Builds the update banner and the episode download notice from nodes, and ties each to the
 * component that runs it. Components need the nodes of their buttons, and the buttons need the
 * components' methods, so in both cases the button is made first, then the component, and the
 * click handler is joined on last.
 */
namespace Brevant.Content;

/// <summary>Notices that are no popups. Each goes on a screen, such as that of the popups.</summary>
public static class Notices
{
    private const float BannerHeight = 110;

    /// <summary>
    /// The builder itself is handed over, not a finished banner, so nothing is built until it is
    /// called.
    /// </summary>
    public static Node BannerList() => new Node("Banner list").With(new BannerList { UpdateNotification = UpdateBanner });

    public static Node EpisodeDownload()
    {
        var frame = new PopupFrame("", height: 560, isBlue: true);
        // The faint chest is a backing; the component gets the full-coloured one that is its
        // child.
        var icon = frame.Body.Picture("icons/chest").Pin(Anchor.Top, 0, -140).Tinted(Color.White.WithAlpha(0.3f));
        // There is no handler yet, because the notice that supplies it needs this button's node.
        var retry = frame.Button("Retry", null);
        var notice = new UIDownloadEpisode
        {
            TextEpisodeNo = frame.Title,
            TextProgress = frame.Body.Label("", 34).Pin(Anchor.Top, 0, -236),
            TextMessage = frame.Body.Paragraph("", 450, 130).Pin(Anchor.Top, 0, -340),
            ImageEpisodeIcon = icon.Node.Picture("icons/chest"),
            ObjCloseButton = frame.CloseButton.Node,
            ObjRetryButton = retry.Node,
        };
        frame.CloseButton.Clicked += notice.OnPressCancel;
        retry.Clicked += notice.OnPressRetry;
        return frame.Root.With(notice);
    }

    private static Node UpdateBanner()
    {
        // The root has no height of its own, and the view hangs from it.
        var root = new Node("Update banner").Strip(Anchor.Top, 0);
        var view = root.Group("View").Strip(Anchor.Top, BannerHeight);
        // With its pivot in the centre, the view scales and turns about its middle.
        view.Rect.Pivot = Anchor.Center;
        var plate = view.Picture("ui/card").Fill().Node;
        var row = plate.Row("Message", spacing: 16);
        row.Picture("icons/gift").Sized(72);
        row.Label("A new version is here!", 28).Sized(340, 50);
        var store = row.Button("Update", width: 160, height: 68);
        var banner = new BannerUpdateNotification { ObjectMainView = view, BGRectTransform = plate, ObjStoreButton = store.Node };
        store.Clicked += banner.PressGoToMarketButton;
        return root.With(banner);
    }
}
