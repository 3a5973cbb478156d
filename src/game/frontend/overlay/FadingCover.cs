namespace Brevant.Frontend;

public enum FadeState { None, FadeIn, FadeOut }

/// <summary>A panel over the whole screen that fades in and out in game time, and is inactive while it is not seen.</summary>
/// <param name="slack">How near to its end a fade counts as over.</param>
public abstract class FadingCover(float slack) : Component
{
    private CanvasGroup? panel;
    private Action? completed;
    private float fadeDeltaTime;
    private float fadeTime;

    public FadeState CurFadeState { get; private set; }

    /// <summary>Starts a fade, of which the share <paramref name="done"/> is taken to be over already.</summary>
    protected void Begin(FadeState state, CanvasGroup? fading, float seconds, Action? callback, float done = 0)
    {
        (panel, fadeTime, fadeDeltaTime, completed) = (fading, seconds, seconds * done, callback);
        CurFadeState = panel is null ? FadeState.None : state;
        if (state == FadeState.FadeIn) Node.SetActive(true);
        Show(done);
    }

    protected override void Update()
    {
        if (CurFadeState == FadeState.None) return;

        fadeDeltaTime = Math.Min(fadeDeltaTime + Time.DeltaTime, fadeTime);
        float progress = fadeDeltaTime / fadeTime;
        Show(progress);
        if (progress < 1 - slack) return;

        if (CurFadeState == FadeState.FadeOut) Node.SetActive(false);
        CurFadeState = FadeState.None;
        completed?.Invoke();
    }

    private void Show(float progress) => panel?.Alpha = CurFadeState == FadeState.FadeIn ? progress : 1 - progress;
}
