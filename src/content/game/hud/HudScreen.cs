namespace Brevant.Content;

/// <summary>The interface of a level: one set of widgets, and the two layouts in which they can sit.</summary>
internal static class HudScreen
{
    public static Node Build(BoardCurtain curtain)
    {
        var screen = Ui.Screen("Hud", ViewLayer.Interface);
        var parts = new HudParts(screen);
        parts.Level.With(new GivesWayToCoinBar());
        parts.Widgets.TextScore.Node.With(new GivesWayToCoinBar());
        return screen.With(new CPanelGameUI
        {
            Widgets = parts.Widgets,
            BoosterGuide = parts.Guide,
            CollectIcons = GoalIcons.ByName(),
            varPortrait = HudLayouts.Portrait(screen, parts),
            varLandscape = HudLayouts.Landscape(screen, parts),
            Canvas = screen.Require<Canvas>(),
            ImageBGMask = curtain,
        });
    }

    /// <summary>
    /// Hides a part of the panel while the coin bar, raised over a window, lies on it: the bar is not wide enough to
    /// cover what it sits on, and the part would peep out from under it.
    /// </summary>
    private sealed class GivesWayToCoinBar : Component
    {
        private CanvasGroup? look;

        protected override void OnCreate() => look = Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

        protected override void LateUpdate()
        {
            look!.Alpha = UIManager.Instance.CoinBarOverPopups is { } bar && ScreenArea(bar).Overlaps(ScreenArea(Node)) ? 0 : 1;
        }

        private static Rect ScreenArea(Node node) =>
            Camera.For(node.Layer) is { } camera ? node.Rect.Area.Transformed(node.LocalToWorld * camera.View) : default;
    }
}
