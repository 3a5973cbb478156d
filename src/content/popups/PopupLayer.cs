/*
 * Builds the popup screen, its dimming blocker and a separate screen for a lost network, then
 * gives them all to a PopupManager on the common root. The overload with a parameter allows
 * another list of popups than the catalogue.
 */
namespace Brevant.Content;

/// <summary>The layer above the scenes in which popups open, with its manager.</summary>
public static class PopupLayer
{
    private const float DimTime = 0.2f;

    /// <summary>The size of the panel that a <see cref="PopupCombination"/> gets behind it. Its middle is 40 below the window's.</summary>
    public static readonly Vector2 CombinationSize = new(540, 560);

    public static Node Build() => Build(PopupCatalogue.Build);

    public static Node Build(Template popupList)
    {
        var screen = Ui.Screen("Popups", ViewLayer.Popup);
        var blocker = screen.Veil(Palette.Dim).Named("Blocker").Hidden();
        // The tint is set again before each fade, so that a fade from clear ends at the full dim
        // colour even if an earlier one was cut short.
        blocker.Node.Add(new TweenAnimation(_ => blocker.Tinted(Palette.Dim).TweenFade(0, DimTime).From().SetUnscaled()));
        var noInternet = NoInternetPanel();

        return new Node("Popup layer").With(screen, noInternet).With(new PopupManager
        {
            PrefabPopupList = popupList,
            PrefabCombinationBG = () => new PopupFrame("", CombinationSize.X, CombinationSize.Y).Root,
            ParentPopupGroup = screen,
            PopupCamera = screen.Require<Camera>(),
            ObjBackBlocking = blocker.Node,
            EventTriggerBackBlocking = blocker.Node.Add(new EventTrigger()),
            No_InterntPopup = noInternet,
        });
    }

    private static Node NoInternetPanel()
    {
        var screen = Ui.Screen("No internet", ViewLayer.NoInternet).Hidden();
        screen.Veil(Palette.Dim);
        // There is no close button, so Retry is the only control this panel offers.
        var frame = new PopupFrame("No Internet", height: CommonPopups.IllustratedHeight, hasCloseButton: false, isBlue: true);
        frame.Illustrate("icons/no-network", "The reef is out of reach. Check your connection and try again.");
        // The lambda looks up the manager at the press, as this panel is built before the manager
        // is.
        frame.Button("Retry", () => PopupManager.Instance.OnInterRetrybuttonclick(), width: 260).WithIcon("icons/retry");
        return screen.With(frame.Root);
    }
}
