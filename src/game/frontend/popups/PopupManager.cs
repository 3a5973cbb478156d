namespace Brevant.Frontend;

/// <summary>Keeps the stack of open popups and the blocker behind them, and covers everything while the network is away.</summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    private readonly List<Popup> listOpenedPopupObject = [];
    private bool isBlockerTouchOn;

    public Template? PrefabPopupList { get; init; }

    /// <summary>The background that every <see cref="PopupCombination"/> puts behind itself.</summary>
    public Template? PrefabCombinationBG { get; init; }

    /// <summary>The parent of the popups and the blocker.</summary>
    public Node ParentPopupGroup { get; init; } = new();

    public Camera PopupCamera { get; init; } = new();
    public Node ObjBackBlocking { get; init; } = new();
    public EventTrigger? EventTriggerBackBlocking { get; init; }
    public Node? No_InterntPopup { get; init; }

    public PopupList? m_PopupList { get; private set; }

    public Popup? CurrentPopup => listOpenedPopupObject is [.., var top] && top.IsAlive() ? top : null;

    public PopupType CurrentPopupType => CurrentPopup?.m_PopupType ?? PopupType.PopupNone;

    public bool IsActive => CurrentPopup is not null;

    /// <summary>
    /// Opens a popup on top of the others; none if the type has no window. When that type is on top already, it is
    /// returned as it is. With <paramref name="enableBackCloseButton"/> a click beside the window closes it.
    /// </summary>
    public Popup? Open(
        PopupType type, bool enableBackCloseButton = true, Action? actionCloseEvent = null, Action? actionEvent = null,
        Action? actionNegativeEvent = null, bool holdEventOK = false, bool holdEventNegative = false, bool isReserve = false,
        bool enableOverlapPopup = false, bool disableBackKey = false, bool enableBlocking = true)
    {
        if (CurrentPopup is { } current && current.m_PopupType == type) return current;
        if (m_PopupList?.GetPopup(type)?.Invoke() is not { } window || window.Get<Popup>() is not { } popup) return null;

        (popup.EnableOverlapPopup, popup.DisableBackKey) = (enableOverlapPopup, disableBackKey);
        popup.enableBackBlockingClose = enableBackCloseButton;
        window.SetActive(true);
        ParentPopupGroup.Add(window).LocalPosition = default;
        popup.Open(type, actionEvent, actionNegativeEvent, actionCloseEvent, holdEventOK, holdEventNegative);
        if (enableOverlapPopup) ObjBackBlocking.SiblingIndex = window.SiblingIndex - 1;

        CurrentPopup?.SetCovered(true);
        listOpenedPopupObject.Add(popup);
        popup.SoundPlayShow();
        isBlockerTouchOn = popup.enableBackBlockingClose;
        if (enableBlocking) OnOffBackBlocker(true);
        window.Get<UITweenList>()?.PlayTweenListOpen();
        return popup;
    }

    /// <summary>Opens a title and a message, always with the blocker.</summary>
    public PopupCommon? OpenCommonPopup(
        PopupType type, string? title, string? message, Action? actionCloseEvent = null, Action? actionEvent = null,
        Action? actionNegativeEvent = null, bool enableBackCloseButton = true, bool disableBackKey = false, bool enableBlocking = true)
    {
        var popup = Open(type, enableBackCloseButton, actionCloseEvent, actionEvent, actionNegativeEvent, disableBackKey: disableBackKey)
            as PopupCommon;
        popup?.SetText(title, message);
        return popup;
    }

    /// <summary>Closes the popup on top, without running any of its actions.</summary>
    public void Close()
    {
        var closing = CurrentPopup;
        if (listOpenedPopupObject.Count > 0) listOpenedPopupObject.RemoveAt(listOpenedPopupObject.Count - 1);
        listOpenedPopupObject.RemoveAll(static popup => !popup.IsAlive());
        if (closing is not null) Dismiss(closing);

        if (CurrentPopup is not { } uncovered)
        {
            OnOffBackBlocker(false);
            return;
        }
        uncovered.Node.SetActive(true);
        uncovered.SetCovered(false);
        isBlockerTouchOn = uncovered.enableBackBlockingClose;
    }

    /// <summary>Closes every popup. No close action runs.</summary>
    public void CloseAllPopup(bool UseCloseEvent = false)
    {
        for (int left = listOpenedPopupObject.Count; left > 0; left--) Close();
        listOpenedPopupObject.Clear();
        OnOffBackBlocker(false);
    }

    public bool IsOpenPopupNow() => listOpenedPopupObject.Count > 0;

    public bool IsOpendPopupObject(PopupType type) => listOpenedPopupObject.Exists(popup => popup.m_PopupType == type);

    public void OnPressBlocker()
    {
        if (CurrentPopup is { UseClosingByBlocker: true } popup) popup.OnEventClose();
    }

    public void EnableBackCloseEvent() => isBlockerTouchOn = true;

    public void DisableBackCloseEvent() => isBlockerTouchOn = false;

    public void OnOffBackBlocker(bool on) => ObjBackBlocking.SetActive(on);

    public Node GetBackBlockingTransform() => ObjBackBlocking;

    /// <summary>Starts the program again from its first scene.</summary>
    public void OnInterRetrybuttonclick()
    {
        OnOffBackBlocker(false);
        No_InterntPopup?.SetActive(false);
        Scenes.Restart();
    }

    protected override void OnCreate()
    {
        if (PrefabPopupList is not null) m_PopupList = Node.Create(PrefabPopupList, Node).Get<PopupList>();
        EventTriggerBackBlocking?.Clicked += pointer =>
        {
            if (isBlockerTouchOn && pointer.Button == PointerButton.Left) OnPressBlocker();
        };
        base.OnCreate();
    }

    protected override void Start()
    {
        if (!IsOpenPopupNow()) OnOffBackBlocker(false);
    }

    protected override void Update()
    {
        if (Network.IsReachable || No_InterntPopup is not { ActiveSelf: false }) return;
        OnOffBackBlocker(true);
        No_InterntPopup.SetActive(true);
    }

    private void Dismiss(Popup popup)
    {
        if (popup.EnableOverlapPopup) ObjBackBlocking.SiblingIndex = 0;
        Log.Guard(popup.SoundPlayHide);
        popup.Node.SetActive(false);
        if (!popup.DontDestroy) popup.Node.Destroy();
    }
}
