namespace Brevant.Frontend;

/// <summary>A banner that slides in from below, stays a moment and slides out again. It closes only once it is gone.</summary>
public class PopupGameMessage : Popup
{
    private const float tweenValueInTime = 2;
    private const float tweenValueShowingTime = 2;
    private const float tweenValueOutTime = 1.4f;

    /// <summary>The share of the way out after which its sound plays.</summary>
    private const float HideSoundShare = 0.25f;

    private const float DepthBelowScreen = 300;
    private const float LandscapeInset = 128;
    private const float PortraitInset = -100;

    public required Node ObjectMainView;
    public required RectTransform BGRectTransform;
    public required Label TextMessage;

    private bool isShowing;
    private bool tweenIsOver;

    /// <summary>How long the banner waits before it slides in.</summary>
    protected virtual float ShowDelay => 0;

    public override void SoundPlayShow() { }

    /// <summary>Sends a resting banner away early.</summary>
    public override void OnEventClose()
    {
        if (isShowing)
        {
            StopAllRoutines();
            StartRoutine(Hide());
            return;
        }

        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        if (tweenIsOver) base.OnEventClose();
    }

    protected override void Start()
    {
        base.Start();
        Time.TargetFrameRate = GlobalSetting.FPS;
        StartRoutine(Show());
    }

    protected override void LateUpdate()
    {
        float inset = Screen.Height < Screen.Width ? LandscapeInset : PortraitInset;
        BGRectTransform.SizeDelta = BGRectTransform.SizeDelta with { X = -2 * inset };
    }

    private IEnumerator<Wait> Show()
    {
        ObjectMainView.SetActive(false);
        if (ShowDelay > 0) yield return Wait.Seconds(ShowDelay);

        // Another window's opening may have slowed the game down in the meantime, this one's own included.
        Time.TargetFrameRate = GlobalSetting.FPS;
        ObjectMainView.SetActive(true);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return PopupSlide.In(ObjectMainView, DepthBelowScreen, 0, tweenValueInTime);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);
        yield return Wait.For(Hide());
    }

    private IEnumerator<Wait> Hide()
    {
        isShowing = false;
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: tweenValueOutTime * HideSoundShare);
        yield return ObjectMainView.TweenLocalMoveY(PopupSlide.Below(ObjectMainView, DepthBelowScreen), tweenValueOutTime)
            .SetEase(Ease.InCubic);

        tweenIsOver = true;
        if (SceneControlManager.Instance.CurrentSceneType != SceneType.Game) eventClose = null;

        // Closing takes the top window off the stack, which has to be this one.
        while (PopupManager.Instance.CurrentPopup != this) yield return Wait.Frame;
        OnEventClose();
    }
}
