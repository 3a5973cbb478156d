using BoosterType = Brevant.Session.Booster.BoosterType;
using ItemEarnedBy = Brevant.Services.AppEventManager.ItemEarnedBy;

namespace Brevant.Data;

// Coins and boosters.
public sealed partial class PlayerDataManager
{
    private const string CoinKey = "ZQK";
    private const int StartingBoosterCount = 1;

    /// <summary>How many the player has of each booster, by <see cref="BoosterType"/>.</summary>
    public readonly ProtectedInt[] BoosterCount = new ProtectedInt[(int)BoosterType.Max];

    /// <summary>The boosters in the order of the booster bar.</summary>
    public readonly BoosterType[] enableBoosterIndexes =
        [BoosterType.Shuffle, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb, BoosterType.Hammer];

    /// <summary>The item ids of the packs that the item shop sells of each booster.</summary>
    public readonly Dictionary<ServerItemIndex, List<int>> dicBoosterItemList = [];

    private ProtectedInt coin;

    public int Coin => coin;

    /// <summary>The count of a reward as the reward popups show it.</summary>
    public static string GetRewardCountValue(ServerItemIndex item, int count) => $"x {LevelText.Write(count)}";

    public void IncreaseCoin(int amount) => SetCoin(Coin + amount);

    public void DecreaseCoin(int amount) => SetCoin(Coin - amount);

    public void SetCoin(int amount)
    {
        coin = amount;
        Storage.Protected.SetInt(CoinKey, amount);
        Storage.Protected.Flush();
    }

    /// <summary>Sets and saves the count of a booster, which never goes below 0.</summary>
    public void UpdateBoosterData(BoosterType type, int count)
    {
        if (!HasCount(type)) return;

        BoosterCount[(int)type] = Math.Max(count, 0);
        SaveBoosterData();
        CPanelGameUI.Existing?.UpdateTextBoosterCount();
    }

    public void IncreaseBoosterData(BoosterType type, int amount, ItemEarnedBy earnedBy)
    {
        if (!HasCount(type)) return;

        int before = BoosterCount[(int)type];
        AppEventManager.Instance.SendAppEventInGameItemEarned(type, earnedBy, amount, price: 0, before);
        UpdateBoosterData(type, before + amount);
    }

    public void IncreaseBoosterData(ServerItemIndex item, int amount, ItemEarnedBy earnedBy) =>
        IncreaseBoosterData(ServerDataTable.GetBoosterTypeFromServerItemIndex(item), amount, earnedBy);

    public void SaveBoosterData()
    {
        for (var index = 0; index < BoosterCount.Length; index++) Storage.Protected.SetInt(BoosterKey(index), BoosterCount[index]);
        Storage.Protected.Flush();
    }

    /// <summary>The place of a booster in the bar. One that is not in it gives -1, or 0 with <paramref name="needException"/>.</summary>
    public int GetBoosterUiIndexesFromBoosterType(BoosterType type, bool needException = false)
    {
        var index = Array.LastIndexOf(enableBoosterIndexes, type);
        return index < 0 && needException ? 0 : index;
    }

    /// <summary>Gives the player coins, or one of the boosters that the shop sells. Any other item gives nothing.</summary>
    public void RewardServerItem(ServerItemIndex item, int count, ItemEarnedBy earnedBy, int gid = -1, bool holdOnUpdateCoin = false)
    {
        if (item != ServerItemIndex.Coin)
        {
            IncreaseBoosterData(item, count, earnedBy);
            return;
        }

        int before = Coin;
        IncreaseCoin(count);
        UIManager.holdOnUpdateCoin = holdOnUpdateCoin;
        AppEventManager.Instance.SendAppEventCoinEarned(gid, before, count, Coin, earnedBy);
    }

    /// <summary>Adds one to every booster without saving.</summary>
    public void CheatGetMoreBooster()
    {
        for (var index = 0; index < BoosterCount.Length; index++) BoosterCount[index] += 1;
        CPanelGameUI.Existing?.UpdateTextBoosterCount();
    }

    private static bool HasCount(BoosterType type) => type is >= 0 and < BoosterType.Max;

    private static string BoosterKey(int index) => $"Booster_{index}";

    private void LoadBelongings()
    {
        coin = Storage.Protected.GetInt(CoinKey);
        for (var index = 0; index < BoosterCount.Length; index++)
        {
            BoosterCount[index] = Storage.Protected.GetInt(BoosterKey(index), StartingBoosterCount);
        }
    }
}
