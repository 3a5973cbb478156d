namespace Brevant.Frontend;

/// <summary>Asks whether to leave the level. OK leaves it, and a second button starts it again.</summary>
public sealed class PopupGameQuit : Popup
{
    /// <summary>The local y at which the main view comes to rest.</summary>
    public const float RestY = 285;

    private const float tweenValueInTime = 2;
    private const float DepthBelowScreen = 150;
    private const float DimAlpha = 0.7f;
    private const float DimTime = 0.5f;

    public required Node ObjectMainView;
    public required Label TextTitle;
    public required Image ImageBackBlocking;

    public void OnPressButtonRetry()
    {
        BoardManager.main.RemoveTutorialOutlineEffect();
        SoundSFX.Play(SFXIndex.ButtonClick);
        GameMain.main.OnEventGameRetry();
    }

    protected override void Start()
    {
        ImageBackBlocking.Color = Color.Clear;
        ImageBackBlocking.TweenFade(DimAlpha, DimTime).SetDelay(tweenValueInTime / 2);
        base.Start();
        TextTitle.Text = "Do you really want to quit?";
        PopupSlide.In(ObjectMainView, DepthBelowScreen, RestY, tweenValueInTime);
    }
}
