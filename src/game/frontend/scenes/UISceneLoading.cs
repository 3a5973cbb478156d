namespace Brevant.Frontend;

/// <summary>The cover behind which scenes change.</summary>
public sealed class UISceneLoading() : FadingCover(slack: 0.05f)
{
    private const float FadeInDefaultTimes = 0.4f;
    private const float FadeOutDefaultTimes = 1;

    private CanvasGroup? currentPanel;

    /// <summary>One panel for each <see cref="SceneChangeEffect"/>. They start inactive, as the cover itself does.</summary>
    public required CanvasGroup[] PanelsGroupChangeEffect { get; init; }

    public required Image ImageColorFade { get; init; }

    public void FadeIn(SceneType sceneType, SceneChangeEffect effect, Action? callback, Color color)
    {
        if (!this.IsAlive()) return;

        // When one change follows straight on another, the scene between them must not flash up.
        float covered = Node.ActiveSelf ? currentPanel?.Alpha ?? 0 : 0;
        currentPanel = PanelsGroupChangeEffect[(int)effect];
        foreach (var panel in PanelsGroupChangeEffect) panel.Node.SetActive(panel == currentPanel);
        ImageColorFade.Color = color;
        Begin(FadeState.FadeIn, currentPanel, FadeInDefaultTimes, callback, covered);
    }

    public void FadeOut(Action? callback) => Begin(FadeState.FadeOut, currentPanel, FadeOutDefaultTimes, callback);
}
