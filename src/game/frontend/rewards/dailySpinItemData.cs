namespace Brevant.Frontend;

/// <summary>An entry of a reward table. <paramref name="prob"/> is its weight in a draw.</summary>
public sealed record dailySpinItemData(ServerItemIndex rewardIndex, int rewardCount, int prob = 0)
{
    /// <summary>Gives the reward to the player. The coin label waits for the reward window.</summary>
    public void Grant() => PlayerDataManager.Instance.RewardServerItem(
        rewardIndex, rewardCount, AppEventManager.ItemEarnedBy.Daily_Spin_Bonus, gid: -1, holdOnUpdateCoin: true);
}
