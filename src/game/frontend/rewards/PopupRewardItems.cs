namespace Brevant.Frontend;

/// <summary>Shows up to three things that the player has been given.</summary>
public sealed class PopupRewardItems : PopupReward
{
    public const int SlotCount = 3;

    /// <summary>From one slot to the next.</summary>
    public const float SlotPitch = 200;

    public required Node[] items;
    public required Image[] ImageRewardItem;
    public required Label[] TextRewardValue;
    public required Node gridRoot;

    private readonly ServerItemIndex[] rewardItemIndex = new ServerItemIndex[SlotCount];
    private readonly int[] RewardCount = new int[SlotCount];
    private RewardItemData? recvedRewardItemData;

    private static UIManager Pictures => UIManager.Instance;

    /// <summary>Opens the window over any other, for the caller to fill.</summary>
    public static PopupRewardItems? Show() =>
        PopupManager.Instance.Open(PopupType.PopupRewardItems, enableOverlapPopup: true) as PopupRewardItems;

    public void SetGrid(int count)
    {
        for (int slot = 0; slot < SlotCount; slot++) items[slot].SetActive(slot < count);
        if (count is >= 1 and <= SlotCount) gridRoot.LocalPosition = gridRoot.LocalPosition with { X = (1 - count) * SlotPitch / 2 };
    }

    public void SetItem(int slot, ServerItemIndex reward, int count) => Fill(slot, Pictures.My_Rewards_Sprites[slot], reward, count);

    /// <summary>Makes room for the reward of a spin.</summary>
    public void SetData(ServerItemIndex reward, int count)
    {
        SetGrid(1);
        if (PopupDailySpinReward.Instance is { IsSpinComplete: false }) SetItem(0, reward, count);
    }

    /// <summary>Shows a slot of the wheel. The prize is paid already, and its coins do not fly.</summary>
    public void SetItemMy(int wheelSlot, ServerItemIndex reward, int count)
    {
        Show(0, Pictures.My_Rewards_Sprites[wheelSlot], reward, count);
        RewardCount[0] = count;
    }

    /// <summary>Shows a day of the calendar. The picture of a day's boosters has their number on it.</summary>
    public void SetDataMyNewtemp(int index, int count)
    {
        var reward = DailyReward.itemDataMyNew[index].rewardIndex;
        SetGrid(1);
        Show(0, Pictures.My_Daily_Rewards_Sprites[index], reward, count, showsCount: reward == ServerItemIndex.Coin);
        RewardCount[0] = count;

        // The slot is marked with the day's number, which is the mark of coins only for the first day: its coins alone fly.
        rewardItemIndex[0] = (ServerItemIndex)index;
    }

    /// <summary>Shows any item by its own picture. Only coins, hammers and bombs are counted.</summary>
    public void SetData(ServerItemIndex reward, int count, int seconds)
    {
        SetGrid(1);
        bool showsCount = reward is ServerItemIndex.Coin or ServerItemIndex.BoosterHammer or ServerItemIndex.BoosterCandyPack;
        Fill(0, Pictures.GetServerRewardItemTypeSprite((int)reward), reward, count, showsCount);
    }

    public void SetData(RewardItemData[] data)
    {
        recvedRewardItemData = data.FirstOrDefault();
        int count = Math.Min(data.Length, SlotCount);
        SetGrid(count);
        for (int slot = 0; slot < count; slot++) SetItem(slot, data[slot].item_index, data[slot].value);
    }

    public void OnPressClaim()
    {
        PopupDailySpinReward.Instance?.IsSpinComplete = false;
        OnEventClose();
    }

    /// <summary>Gives the reward a second time for a video that was watched to its end.</summary>
    public void CompleteMethod(bool completed, string advertiser)
    {
        if (!completed || recvedRewardItemData is not { } reward) return;

        PlayerDataManager.Instance.RewardServerItem(
            reward.item_index, reward.value, AppEventManager.ItemEarnedBy.Daily_Bonus_Double_Watch_AD, gid: -1, holdOnUpdateCoin: true);
        OnEventClose();
        (PopupManager.Instance.Open(PopupType.PopupRewardItems, enableBackCloseButton: false) as PopupRewardItems)?.SetData([reward]);
    }

    protected override void Start()
    {
        base.Start();
        if (rewardItemIndex[0] == ServerItemIndex.Coin) FlyCoins(RewardCount[0]);
    }

    private void Fill(int slot, Sprite? picture, ServerItemIndex reward, int count, bool showsCount = true)
    {
        (rewardItemIndex[slot], RewardCount[slot]) = (reward, count);
        Show(slot, picture, reward, count, showsCount);
    }

    private void Show(int slot, Sprite? picture, ServerItemIndex reward, int count, bool showsCount = true)
    {
        ImageRewardItem[slot].Sprite = picture;
        TextRewardValue[slot].Text = PlayerDataManager.GetRewardCountValue(reward, count);
        TextRewardValue[slot].Node.Parent?.SetActive(showsCount);
    }
}
