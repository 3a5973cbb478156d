/*
 * Runs one spin at a time, from the press of a button to the reward window. OnPressSpin takes the
 * payment, draws the slot and records it in owed before anything moves, so the turning only acts
 * out a result that is already fixed. The Spin routine then waits for the wheel and calls Grant.
 * If the window is disabled or the game quits first, those handlers call Grant instead, and
 * clearing owed keeps the reward from being given twice.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Frontend;

/// <summary>The wheel, which turns once a day for nothing, and again for coins.</summary>
public sealed partial class PopupDailySpinReward : Popup
{
    public const int MaxItem = 8;
    public const int RetryCoinCount = 5;

    private const float RewardDelay = 0.5f;
    private const float PortraitOverhang = 100;

    /// <summary>By slot of the wheel.</summary>
    public static readonly IReadOnlyList<dailySpinItemData> itemData =
    [
        new(ServerItemIndex.Coin, 5, 1),
        new(ServerItemIndex.BoosterHBomb, 1, 30),
        new(ServerItemIndex.Coin, 10, 120),
        new(ServerItemIndex.BoosterHammer, 1, 80),
        new(ServerItemIndex.Coin, 4, 220),
        new(ServerItemIndex.Coin, 2, 517),
        new(ServerItemIndex.BoosterVBomb, 1, 30),
        new(ServerItemIndex.BoosterCandyPack, 1, 2),
    ];

    public required Image[] ImageRewardItems;
    public required Label[] TextRewardItemValues;
    public required Label TextRetryCoinCount;

    /// <summary>The free spin's button, then the paid one's.</summary>
    public required Node[] ObjsSpinButton;

    public required Node objCloseButton, BGRectTransform;

    public bool IsSpinComplete;

    /// <summary>The spin under way, until its reward is granted.</summary>
    private (int Slot, bool IsFree)? owed;

    public static PopupDailySpinReward? Instance => PerRun<PopupDailySpinReward>.Value is var window && window.IsAlive() ? window : null;

    public static bool HasFreeSpin => AppEventCommonParameters.IsDifferentDay(Player.lastRecvDailyBonusDateTime);

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The first slot at which the running sum of the weights exceeds a draw.</summary>
    public static int SlotFor(int draw)
    {
        // Each weight is taken off the draw until it falls below zero. A draw of 200 leaves 199,
        // 169, 49 and then -31, so it lands on slot 3. The draw must be from 0 to one less than
        // the sum of the weights, here 1000, or the loop runs past the table.
        int slot = 0;
        while ((draw -= itemData[slot].prob) >= 0) slot++;
        return slot;
    }

    public void OnPressSpin()
    {
        // A spin still owed blocks another press, so no second payment is taken.
        if (owed is not null) return;

        // Kept for the whole spin, because Grant marks the daily bonus as received only when this
        // spin was the free one.
        bool isFree = HasFreeSpin;
        if (!isFree && !TryPay()) return;

        PopupManager.Instance.DisableBackCloseEvent();
        DisableBackKey = true;
        objCloseButton.SetActive(false);
        foreach (var button in ObjsSpinButton) button.Get<Button>()?.Interactable = false;

        int slot = SlotFor(Rng.Range(0, itemData.Sum(static item => item.prob)));
        owed = (slot, isFree);
        StartRoutine(Spin(slot));
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        PeriodEventData.CheckAndOpenPopup();
    }

    protected override void OnCreate() => PerRun<PopupDailySpinReward>.Value = this;

    protected override void Start()
    {
        ShowButtons(HasFreeSpin);
        for (int slot = 0; slot < MaxItem; slot++)
        {
            // Pictures go by slot, so their order must match that of itemData.
            ImageRewardItems[slot].Sprite = UIManager.Instance.My_Rewards_Sprites[slot];
            TextRewardItemValues[slot].Text = $"x{itemData[slot].rewardCount}";
        }

        TextRetryCoinCount.Text = $"x{RetryCoinCount}";
        base.Start();
    }

    protected override void Update() =>
        BGRectTransform.Rect.SizeDelta = BGRectTransform.Rect.SizeDelta with { X = Screen.IsPortrait ? 2 * PortraitOverhang : 0 };

    // A spin that is cut short has been paid for all the same.
    protected override void OnApplicationQuit() => Grant();

    protected override void OnDisable()
    {
        // After a finished spin nothing is owed, and the hold on the coin label is left for the
        // reward window to release. After a cut one no such window comes, so the hold that Grant
        // sets is released here.
        if (owed is null) return;

        loopSound?.Stop();
        Grant();
        UIManager.holdOnUpdateCoin = false;
    }

    private static bool TryPay()
    {
        // Having exactly the price is enough. With less, nothing is taken, the ways to earn coins
        // are shown and the spin does not start.
        if (Player.Coin >= RetryCoinCount)
        {
            Player.DecreaseCoin(RetryCoinCount);
            return true;
        }

        (m_TempBox.coinCategory, m_TempBox.adAccessedBy) = (CoinCategory.DailySpin, AdAccessedBy.Coin_Store_Automatic_Popup);
        UIManager.ShowHowToEarnCoins();
        return false;
    }

    private IEnumerator<Wait> Spin(int slot)
    {
        yield return StartWheel();
        yield return StopWheelAt(slot);
        yield return Wait.Seconds(RewardDelay);

        Grant();
        if (PopupRewardItems.Show() is { } window)
        {
            var (reward, count, _) = itemData[slot];
            // This must be set before SetData, which then only makes room for one item. Otherwise
            // it would first fill in the picture of slot 0; SetItemMy supplies that of the winning
            // slot.
            IsSpinComplete = true;
            window.SetData(reward, count);
            window.SetItemMy(slot, reward, count);
        }

        ShowButtons(HasFreeSpin);
        DisableBackKey = false;
    }

    private void Grant()
    {
        if (owed is not var (slot, isFree)) return;

        // Cleared before the reward is given, so a later call finds nothing to grant.
        owed = null;
        var item = itemData[slot];
        AppEventManager.Instance.SendAppEventDailySpinBonusCollected(
            m_TempBox.AutoDailyRewardPopup, slot + 1, item.rewardIndex, item.rewardCount);
        item.Grant();
        if (isFree) Player.SetDailyBonusReceived();
    }

    private void ShowButtons(bool isFree)
    {
        ObjsSpinButton[0].SetActive(isFree);
        ObjsSpinButton[1].SetActive(!isFree);
        // While a free spin is waiting, the window offers no close button.
        objCloseButton.SetActive(!isFree);
        foreach (var button in ObjsSpinButton) button.Get<Button>()?.Interactable = true;
    }
}
