namespace Brevant.Content;

/// <summary>The pictures of the daily rewards.</summary>
internal static class RewardArt
{
    private const string Coin = "icons/coin";
    private const string FewCoins = "icons/coin-few";
    private const string ManyCoins = "icons/coin-pile";
    private const string Chest = "icons/chest";

    /// <summary>In the order of <see cref="PopupDailySpinReward.itemData"/>.</summary>
    public static Sprite[] WheelPrizes() => Load(
        FewCoins, "boosters/rocket-horizontal", ManyCoins, "boosters/hammer", FewCoins, Coin, "boosters/rocket-vertical", "boosters/bomb");

    /// <summary>In the order of <see cref="DailyReward.itemDataMyNew"/>, for the reward window.</summary>
    public static Sprite[] CalendarGifts() => Load(
        Coin, FewCoins, ManyCoins, Chest, "rewards/rocket-vertical-4", "rewards/rocket-horizontal-5", "rewards/hammer-6", "rewards/bomb-7");

    /// <summary>What the calendar itself shows on its seven days.</summary>
    public static (int Amount, Sprite Picture)[] CalendarDays() =>
    [
        .. DailyReward.itemDataMyNew.Skip(1).Select(gift => gift.rewardCount).Zip(Load(
            FewCoins, ManyCoins, Chest, "boosters/rocket-vertical", "boosters/rocket-horizontal", "boosters/hammer", "boosters/bomb")),
    ];

    private static Sprite[] Load(params string[] art) => Array.ConvertAll(art, Resources.Sprite);
}
