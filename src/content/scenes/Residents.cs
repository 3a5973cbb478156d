/*
 * Builds the node that holds the managers and the layers they drive. The coin bar and the covers
 * are made first, because managers take references into them while they are being constructed. The
 * finished layers are then attached beside the managers, under the same node.
 */
namespace Brevant.Content;

/// <summary>What lives for the whole run: the managers, and the layers above the scenes. Every first scene begins with it.</summary>
public static class Residents
{
    /// <summary>
    /// Items left out of this table have no picture: their places in the array stay null.
    /// </summary>
    private static readonly (ServerItemIndex Item, string Art)[] RewardPictures =
    [
        (ServerItemIndex.Coin, "icons/coin"),
        (ServerItemIndex.BoosterHammer, "boosters/hammer"),
        (ServerItemIndex.BoosterCandyPack, "boosters/bomb"),
        (ServerItemIndex.BoosterShuffle, "boosters/shuffle"),
        (ServerItemIndex.BoosterHBomb, "boosters/rocket-horizontal"),
        (ServerItemIndex.BoosterVBomb, "boosters/rocket-vertical"),
    ];

    public static Node Build()
    {
        // Both covers share this one screen. The scene cover is added to it first and the loading
        // cover second, following the order of the initialisers below.
        var covers = Ui.Screen("Covers", ViewLayer.Cover);
        // Built ahead of the managers because the UI manager needs the camera inside it. The coin
        // effects, by contrast, are handed over as methods, so a new node is made whenever one is
        // called for.
        var coinBar = CoinBar.Build();

        // They start in this order, so each finds the ones above it ready.
        return new Node("Residents")
            .With(
                new SceneControlManager { sceneChangeLoading = Covers.SceneChange(covers) },
                new ServerDataTable(),
                new PlayerDataManager(),
                new XMLStringManager(),
                new NetworkManager(),
                new AppEventManager(),
                new AnalyticsLocalDataManager(),
                new GameDataLoadManager(),
                new BannerManager { PrefabBannerList = Notices.BannerList },
                new UIManager
                {
                    modalLoading = Covers.Loading(covers),
                    CoinCurrencyCamera = coinBar.GetInChildren<Camera>(),
                    PrefabGetCoinEffect1 = CoinBar.SourceBurst,
                    PrefabGetCoinEffect2 = CoinBar.FlyingCoin,
                    PrefabGetCoinEffect3 = CoinBar.ArrivalBurst,
                    SpriteRewardItemType = RewardSprites(),
                    My_Rewards_Sprites = RewardArt.WheelPrizes(),
                    My_Daily_Rewards_Sprites = RewardArt.CalendarGifts(),
                    sprLock = Resources.Sprite("icons/lock"),
                })
            .With(coinBar, PopupLayer.Build(), OverlayEffects.Build(), covers);
    }

    private static Sprite?[] RewardSprites()
    {
        // Places are counted from 0 but items from 1: the item with value 1 goes to place 0, and
        // the last one before Max to the last place. An item with value 0 would fall outside the
        // array.
        var sprites = new Sprite?[(int)ServerItemIndex.Max - 1];
        foreach (var (item, art) in RewardPictures) sprites[(int)item - 1] = Resources.Sprite(art);
        return sprites;
    }
}
