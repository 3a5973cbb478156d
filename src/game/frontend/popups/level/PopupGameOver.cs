/*
 * Sells five more moves to a player who has run out. Start looks the pack up in the shop table,
 * slides the window in and lists the goals, and Update then holds it at its rest height. OK either
 * shows the ways to earn coins or pays, adds the moves and lets the level go on. It depends on the
 * pack that Start has found.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Frontend;

/// <summary>The out-of-moves window: what is still owed, and five more moves for coins. Closing it gives the level up.</summary>
public sealed class PopupGameOver : Popup
{
    private const int MovesSold = 5;
    private const float tweenValueInTime = 2;
    private const float DepthBelowScreen = 150;
    private const float PortraitRestY = 70;

    public required Node ObjectMainView;

    /// <summary>The offer, with its button.</summary>
    public required Node ObjNormalButton;

    public Node? TargetList;
    public required Template PrefabCollect;
    public required Label TextCostValue;

    private PacketDataSpecItemData? buyItem;
    private bool tweeningCompleted;

    private static float RestY => Screen.IsPortrait ? PortraitRestY : 0;

    public override void SoundPlayShow() => SoundSFX.Play(SFXIndex.PopupOpenEffectSlide);

    /// <summary>Buys the moves.</summary>
    public override void OnEventOK()
    {
        if (buyItem is null) return;

        // A balance equal to the price is enough: at a price of 90, 90 coins buy and 89 do not.
        if (PlayerDataManager.Instance.Coin < buyItem.normal_price)
        {
            (m_TempBox.coinCategory, m_TempBox.adAccessedBy) = (CoinCategory.Move, AdAccessedBy.Coin_Store_Automatic_Popup);
            UIManager.ShowHowToEarnCoins();
            return;
        }

        // Goes first, so that the reports carry the move count and the number of continues from
        // before this purchase.
        Pay(buyItem);
        GameMain.main.IncreaseMoveCount(MovesSold);
        GameMain.main.DoGameContinue();
        m_TempBox.gameContinueCount++;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        UIManager.Instance.HideLoading();
        // Cleared before the base call, so that no close handler is left to run for a level that
        // goes on.
        eventClose = null;
        base.OnEventOK();
    }

    protected override void Start()
    {
        // Null when the shop has no such item; the button is then hidden, the price stays
        // unwritten and OK does nothing.
        buyItem = ServerDataTable.Instance.m_dicTableItemShop.GetValueOrDefault(ServerDataTable.FiveMovesItemId);
        ObjNormalButton.SetActive(buyItem is not null);
        base.Start();
        PopupSlide.In(ObjectMainView, DepthBelowScreen, RestY, tweenValueInTime).OnComplete(() => tweeningCompleted = true);
        if (TargetList is not null) ListGoals(TargetList);
        if (buyItem is null) return;

        UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: true);
        TextCostValue.Text = LevelText.Write(buyItem.normal_price);
    }

    protected override void Update()
    {
        // Setting y before the slide has ended would work against the tween. Afterwards the height
        // follows a turn of the screen, between 70 and 0.
        if (tweeningCompleted) ObjectMainView.SetLocalPositionY(RestY);
    }

    private static void Pay(PacketDataSpecItemData pack)
    {
        var (player, events, session, level) = (PlayerDataManager.Instance, AppEventManager.Instance, GameMain.main, MapData.main);
        // The balance has to be read before the deduction: with 100 coins and a price of 90, the
        // reports give 100 and 10.
        var (price, coinsBefore, owed) = (pack.normal_price, player.Coin, session.countOfEachTargetCount);
        player.DecreaseCoin(price);
        m_TempBox.isPurchaseInGameOver = true;
        m_TempBox.listUsedBoosterOrder.Add(Booster.BoosterType.Move5);

        events.SendAppEventMovePackPurchased(
            Booster.BoosterType.Move5, level.gid, price, m_TempBox.gameContinueCount, coinsBefore, player.Coin, owed);
        events.SendAppEventCoinConsumed(price, level.gid, coinsBefore, player.Coin, CoinCategory.Move, "Move+ Pack : 5 Moves", pack.iid);
        events.SendAppEventInGameItemUsed(level.gid, price, 0, Booster.BoosterType.Move5, level.moveCount, session.MoveCount, owed);
    }

    private void ListGoals(Node list)
    {
        var session = GameMain.main;
        bool listsAll = m_PopupType == PopupType.PopupGameOverCollectInfo;
        foreach (var (type, widget) in CPanelGameUI.Instance.Layout.dicCollectObjs)
        {
            // Items still in flight are no longer owed. The road has no counter, and is owed until the level is won.
            int owed = type == CollectBlockType.KestroveConnect ? widget.targetCount : session.countOfEachTargetCountPreValue[(int)type];
            // A goal with nothing owed is left out unless all are listed; one without a picture is
            // left out either way.
            if ((!listsAll && owed <= 0) || widget.ImageTarget.Sprite is not { } icon) continue;

            Node.Create(PrefabCollect, list).Require<CollectBlockByGameOver>().SetData(type, owed, widget.targetCount, icon);
        }
    }
}
