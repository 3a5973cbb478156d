/*
 * Fills a store row from a pack and sells that pack for coins. SetItem has to come first: it
 * settles the price and count that the purchase later uses, and until then a press does nothing. A
 * purchase reports the spending, takes the coins, passes the count to the game panel's effect and
 * closes the store.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Session;

/// <summary>One row of the booster store: a pack, its price and the button that buys it.</summary>
public sealed class ItemsInGameStore : Component
{
    /// <summary>The lowest mark of a pack that has a badge.</summary>
    private const int FirstMark = 2;

    public required Button ButtonBuy;
    public required Label TextCost, TextCount;

    /// <summary>By <see cref="Booster.BoosterType"/>.</summary>
    public required Node[] ObjsBoosterIcon;

    public required Node[] ObjsMark;

    private PacketDataSpecItemData? itemData;
    private Booster.BoosterType boosterType;
    private int buyingItemListIndex;
    private int itemPrice, itemCount;

    /// <summary>
    /// Types without a case of their own, Shuffle among them, get the hammer's effect.
    /// </summary>
    private SpawnStringEffectType FlyIn => boosterType switch
    {
        Booster.BoosterType.CandyPack => SpawnStringEffectType.SuccessBuyCandyPack,
        Booster.BoosterType.HBomb => SpawnStringEffectType.SuccessBuyBoosterHBomb,
        Booster.BoosterType.VBomb => SpawnStringEffectType.SuccessBuyBoosterVBomb,
        _ => SpawnStringEffectType.SuccessBuyMagicHammer,
    };

    public void SetItem(PacketDataSpecItemData pack, Booster.BoosterType type, int index)
    {
        (itemData, boosterType, buyingItemListIndex) = (pack, type, index);
        ShowOnly(ObjsBoosterIcon, (int)type);
        // Mark 2 shows the first badge; 0 or 1 gives a negative index, which hides them all.
        ShowOnly(ObjsMark, pack.mark - FirstMark);

        bool isOnSale = pack.onsale == 1;
        (itemPrice, itemCount) = isOnSale ? (pack.sale_price, pack.sale_cnt) : (pack.normal_price, pack.normal_cnt);
        TextCount.Text = (isOnSale ? "" : "x") + LevelText.Write(itemCount);
        TextCost.Text = LevelText.Write(itemPrice);
    }

    public void OnPressBuyItem()
    {
        if (itemData is null) return;

        var player = PlayerDataManager.Instance;
        // A balance equal to the price is enough and leaves zero.
        if (player.Coin < itemPrice)
        {
            UIManager.ShowHowToEarnCoins();
            return;
        }

        // The index counts from zero, so index 0 with 5 items reads "Pack 1 : 5 Items".
        string pack = $"{AppEventCommonParameters.GetBoosterName(boosterType)} Pack {buyingItemListIndex + 1} : {itemCount} Items";
        // Sent before the coins are taken, as it works out both balances from the current one: 10
        // coins and a price of 3 report 10 and 7.
        AppEventManager.Instance.SendAppEventCoinConsumed(
            itemPrice, MapData.main.gid, player.Coin, player.Coin - itemPrice, CoinCategory.InGameItem, pack, itemData.iid);
        player.DecreaseCoin(itemPrice);
        CPanelGameUI.Instance.ThrowPurchasedBoosterItemEffect(FlyIn, boosterType, itemCount, ItemEarnedBy.Purchased_with_Coins);

        // The row can also be pressed while the store is not the current popup; then only the coin
        // layer is hidden.
        if (PopupManager.Instance.CurrentPopup is PopupInGameItemStore store) store.OnEventClose();
        else UIManager.Instance.HideCoinCurrentMenuLayer();
    }

    protected override void OnCreate() => ButtonBuy.Clicked += OnPressBuyItem;

    private static void ShowOnly(Node[] choices, int index)
    {
        for (int i = 0; i < choices.Length; i++) choices[i].SetActive(i == index);
    }
}
