namespace Brevant.Frontend;

/// <summary>The cover that holds the player up while something loads.</summary>
public sealed class UIModalLoading() : FadingCover(slack: 0)
{
    private const float FadeInTimes = 0.4f;
    private const float FadeOutTimes = 0.4f;

    public required CanvasGroup PanelObject { get; init; }

    public void FadeIn(Action? callback = null) => Begin(FadeState.FadeIn, PanelObject, FadeInTimes, callback);

    public void FadeOut(Action? callback = null) => Begin(FadeState.FadeOut, PanelObject, FadeOutTimes, callback);
}
