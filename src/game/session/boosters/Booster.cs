namespace Brevant.Session;

/// <summary>An aid that the player spends during a level without spending a move. Each sits on its button in the booster bar.</summary>
public abstract partial class Booster(Booster.BoosterType type, ServerItemIndex rewardItem) : Component
{
    private const float SelectFailTime = 0.5f;
    private const float LockedFrameAlpha = 0.76f;

    private UIManager? cancelSource;
    private bool mIsTutorial;

    public BoosterType boosterType => type;

    /// <summary>The button's place in the bar.</summary>
    public int uiIndex { get; private set; }

    /// <summary>The booster is armed, and waits for the player to choose a cell.</summary>
    public bool onSelect { get; protected set; }

    /// <summary>How many the player has.</summary>
    public int Count => PlayerDataManager.Instance.BoosterCount[(int)type];

    /// <summary>The parts of the button.</summary>
    public ButtonBooster Face => field ??= Node.Require<ButtonBooster>();

    protected static InGameUIBoosterUsingGuide guide => CPanelGameUI.Instance.BoosterGuide;

    /// <summary>Whether play is running and the turn has settled. Within a turn the board can be idle for a moment.</summary>
    protected static bool IsPlayOpen =>
        GameMain.main is { isPlaying: true, isTurnResultEnd: true, isGameResult: false, isConnectedKestrove: false } session
        && session.CanIAct();

    /// <summary>Readies the button.</summary>
    public virtual void ForceStart()
    {
        Face.itemImage.Sprite = UIManager.Instance.GetServerRewardItemTypeSprite((int)rewardItem);
        guide.RegistBoosterButton(this);
        cancelSource = UIManager.Instance;
        cancelSource.eventCancelBooster += CancelBooster;
    }

    public void SetUiIndex(int index) => uiIndex = index;

    public bool IsLocked() => false;

    public void SetLockImage()
    {
        Face.itemImage.Sprite = UIManager.Instance.GetLockSprite();
        Face.itemImage.SetNativeSize();
        Face.bgImage.Color = Color.White.WithAlpha(LockedFrameAlpha);
    }

    public void OrientationChange()
    {
        if (onSelect) CancelBooster();
    }

    /// <summary>A press of the button, or a tutorial's call.</summary>
    public virtual void UseBooster(bool isTutorial)
    {
        mIsTutorial = isTutorial;
        Time.TargetFrameRate = GlobalSetting.FPS;
        if (isTutorial) onSelect = false;
    }

    /// <summary>Stands the booster down. Nothing is spent, and one that is already acting goes on to its end.</summary>
    public virtual void CancelBooster()
    {
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        ControlAssistant.main.ReleasePressedChip();
        onSelect = false;
        HideGuide();
    }

    public virtual void UpdateTextBoosterCount()
    {
        Face.TextBoosterCount.Text = LevelText.Write(Count);
        Face.buttonNumberObj.SetActive(Count > 0 && !guide.Node.ActiveSelf);
        ShowOffer(Count == 0 && !guide.Node.ActiveSelf);
    }

    /// <summary>Whether the booster may be used now. With none in stock, the store opens.</summary>
    public bool CheckEnableBooster(bool isTutorial) => PassesGate(isTutorial, OpenStore);

    public bool CheckEnableBoosterForPreBooster(bool isTutorial) => PassesGate(isTutorial, offer: null);

    /// <summary>Spends one booster, once it has acted.</summary>
    public void CompleteUseBooster()
    {
        GameMain.main.IsGettingItem = true;
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        AppEventManager.m_TempBox.listUsedBoosterOrder.Add(type);
        PlayerDataManager.Instance.UpdateBoosterData(type, Count - 1);
        GameMain.main.EventCounter();
        CompleteUseItem();
    }

    /// <summary>Marks a cell that the booster cannot act on.</summary>
    public void EffectSelectFail(Node target)
    {
        var mark = Node.Create(Face.selectFail);
        mark.Position = target.Position with { Z = 0 };
        mark.Destroy(SelectFailTime);
    }

    /// <summary>Shows or hides the sign that more can be bought.</summary>
    protected virtual void ShowOffer(bool isShown) => Face.buttonBuy.SetActive(isShown);

    /// <param name="offer">What the player is offered when none is in stock and the shop can be reached.</param>
    protected bool PassesGate(bool isTutorial, Action? offer)
    {
        if (!isTutorial && !IsPlayOpen) return false;
        if (Count > 0) return true;

        if (IRVManager.Instance.CurrentNetStatus == IRVManager.NetStatus.Offline) PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        else offer?.Invoke();
        return false;
    }

    protected void ShowGuide()
    {
        Face.selectEffect.SetActive(true);
        guide.Node.SetActive(true);
        guide.TurnOnOnlyOneBoosterUI(uiIndex);
    }

    protected void HideGuide()
    {
        Face.selectEffect.SetActive(false);
        guide.Hide();
    }

    /// <summary>The back key stands an armed booster down; it still asks about quitting as well.</summary>
    protected override void ReadInput()
    {
        if (onSelect && Input.WasPressed(Key.Escape)) CancelBooster();
    }

    protected override void OnDestroy() => cancelSource?.eventCancelBooster -= CancelBooster;

    private void OpenStore() =>
        (PopupManager.Instance.Open(PopupType.PopupInGameItemStore) as PopupInGameItemStore)?.SetPopup(type, isTutorial: false);

    private void CompleteUseItem()
    {
        var packs = PlayerDataManager.Instance.dicBoosterItemList.GetValueOrDefault(ServerDataTable.GetBoosterItemIndex(type));
        if (packs is not [var first, ..] || !ServerDataTable.Instance.m_dicTableItemShop.TryGetValue(first, out var pack)) return;

        var (events, session, level) = (AppEventManager.Instance, GameMain.main, MapData.main);
        events.SendAppEventInGameItemUsed(
            level.gid, pack.normal_price, Count, type, level.moveCount, session.MoveCount, session.countOfEachTargetCount);
        if (mIsTutorial)
        {
            events.SendAppEventFreeInGameItemUsed(
                level.gid, Count, type, level.moveCount, session.MoveCount, session.countOfEachTargetCount);
        }
    }
}
