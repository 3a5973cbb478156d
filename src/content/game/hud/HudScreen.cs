namespace Brevant.Content;

/// <summary>The interface of a level: one set of widgets, and the two layouts in which they can sit.</summary>
internal static class HudScreen
{
    public static Node Build(BoardCurtain curtain)
    {
        var screen = Ui.Screen("Hud", ViewLayer.Interface);
        var parts = new HudParts(screen);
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
}
