/*
 * Runs a banner's life as a chain of timed routines: Start places it and starts Show, which moves
 * it in, waits and goes on to Hide, which ends in CloseBanner. A subclass that overrides Start
 * must call the base, or nothing slides in.
 */
namespace Brevant.Frontend;

/// <summary>A message that slides in at the top of the screen, stays a moment and slides out.</summary>
public class Banner : Component
{
    private const float fromY = 55;
    private const float tweenValueInTime = 0.4f;
    private const float tweenValueShowingTime = 2;
    private const float tweenValueOutTime = 0.45f;
    private const float SilentShareOfExit = 0.25f;
    private const float LandscapeMargin = 300;

    public required Node ObjectMainView, BGRectTransform;

    /// <summary>Keeps the banner on the screen when its time is over.</summary>
    public bool stopShowDelay;

    public bool isShowing { get; private set; }

    /// <summary>
    /// Lowers the manager's count on each call, so it must run once per banner.
    /// </summary>
    public void CloseBanner()
    {
        BannerManager.Instance.Close();
        Node.Destroy();
    }

    protected override void Start()
    {
        Node.Rect.AnchoredPosition = Vector2.Zero;
        ObjectMainView.LocalPosition = new Vector3(0, fromY, 0);
        StartRoutine(Show());
    }

    protected override void Update() =>
        BGRectTransform.Rect.SizeDelta = BGRectTransform.Rect.SizeDelta with { X = Screen.IsPortrait ? 0 : -2 * LandscapeMargin };

    private IEnumerator<Wait> Show()
    {
        ObjectMainView.TweenLocalMoveY(-fromY, tweenValueInTime).SetEase(Ease.OutCubic);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return Wait.Seconds(tweenValueInTime);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);

        isShowing = false;
        // The flag is read only here, about 2.4 seconds after the start; a banner kept by it stays
        // until CloseBanner is called.
        if (!stopShowDelay) yield return Wait.For(Hide());
    }

    private IEnumerator<Wait> Hide()
    {
        ObjectMainView.TweenLocalMoveY(fromY, tweenValueOutTime).SetEase(Ease.InCubic);
        // The sound comes a quarter of the way through the exit, after 0.1125 of 0.45 seconds; the
        // second wait covers the other 0.3375.
        yield return Wait.Seconds(tweenValueOutTime * SilentShareOfExit);

        SoundSFX.Play(SFXIndex.SlidePopupHide);
        yield return Wait.Seconds(tweenValueOutTime * (1 - SilentShareOfExit));

        CloseBanner();
    }
}
