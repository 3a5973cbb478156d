namespace Brevant.Content;

/// <summary>The two covers that hide everything else.</summary>
public static class Covers
{
    public static UISceneLoading SceneChange(Node screen)
    {
        var cover = screen.Group("Scene cover").Fill().Hidden();
        cover.Add(new EmptyStage(cover.Backdrop("scenery/background-level")));
        var panel = cover.Group("Colour fade").Fill().Hidden().Add(new CanvasGroup());
        return cover.Add(new UISceneLoading { ImageColorFade = panel.Node.Veil(Color.White), PanelsGroupChangeEffect = [panel] });
    }

    public static UIModalLoading Loading(Node screen)
    {
        var cover = screen.Group("Loading cover").Fill().Hidden();
        cover.Veil(Palette.Dim);
        cover.Group("Spinner").At(0, 30).Add(new LivingSprite(Resources.Sprite("icons/spinner")) { Idle = Motion.Revolve, Period = 1.1f });
        cover.Label("Loading...", 34, TextLook.Sea).At(0, -66);
        return cover.Add(new UIModalLoading { PanelObject = cover.Add(new CanvasGroup()) });
    }

    /// <summary>Shows a picture under the cover while there is no scene, as when a level is dropped to be played again.</summary>
    private sealed class EmptyStage(Image picture) : Component
    {
        protected override void LateUpdate() => picture.Enabled = SceneControlManager.Instance.CurrentScene is not { Node.IsActive: true };
    }
}
