namespace Brevant.Frontend;

/// <summary>Base of every modal window. It holds the window's actions, and closes it through the <see cref="PopupManager"/>.</summary>
public partial class Popup : Component
{
    private CanvasGroup? pointerGate;

    public PopupType m_PopupType { get; set; } = PopupType.PopupNone;

    public Action? eventOK { get; set; }
    public Action? eventNegative { get; set; }
    public Action? eventClose { get; set; }

    /// <summary>The OK button runs its action and leaves the window open.</summary>
    public bool holdEventOK { get; set; }

    public bool holdEventNegative { get; set; }

    /// <summary>A closed window is deactivated and not destroyed.</summary>
    public bool DontDestroy { get; set; }

    /// <summary>Whether a click on the blocker may ever close this window.</summary>
    public bool UseClosingByBlocker { get; set; } = true;

    /// <summary>Whether the one who opened the window lets the blocker close it.</summary>
    public bool enableBackBlockingClose { get; set; }

    /// <summary>The blocker lies right under this window, and so over the windows below.</summary>
    public bool EnableOverlapPopup { get; set; }

    public bool DisableBackKey { get; set; }

    public virtual void Open(
        PopupType type, Action? actionEvent, Action? actionNegativeEvent, Action? actionCloseEvent,
        bool holdEventOK, bool holdEventNegative)
    {
        (m_PopupType, eventOK, eventNegative, eventClose) = (type, actionEvent, actionNegativeEvent, actionCloseEvent);
        (this.holdEventOK, this.holdEventNegative) = (holdEventOK, holdEventNegative);
    }

    public virtual void SoundPlayShow()
    {
        if (m_PopupType != PopupType.PopupRewardItems) SoundSFX.Play(SFXIndex.ZoomPopupShow);
    }

    public virtual void SoundPlayHide() { }

    public virtual void OnEventOK()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (!holdEventOK) PopupManager.Instance.Close();
        eventOK?.Invoke();
    }

    public virtual void OnEventNegative()
    {
        if (!holdEventNegative) PopupManager.Instance.Close();
        eventNegative?.Invoke();
    }

    public virtual void OnEventClose()
    {
        SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        PopupManager.Instance.Close();
        eventClose?.Invoke();
    }

    /// <summary>What the back key does over this window: by default what its close button does.</summary>
    public virtual void OnBackKey() => OnEventClose();

    /// <summary>Closing always takes the window on top, so the buttons of one below must be out of reach.</summary>
    internal void SetCovered(bool isCovered) => (pointerGate ??= Node.Add(new CanvasGroup())).BlocksRaycasts = !isCovered;

    protected override void Start()
    {
        if (!DontDestroy) StartOpeningAnimation();
    }

    protected override void OnEnable()
    {
        if (DontDestroy) StartOpeningAnimation();
    }
}
