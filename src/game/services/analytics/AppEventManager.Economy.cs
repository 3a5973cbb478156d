/*
 * Reports what players earn, buy and use: coins, boosters, move packs, spin rewards and random
 * boxes. Each public method gathers an EventParameters and makes one Send call with an event name
 * and, for some events, a number as the event's value. In the braces a bare name such as TimeStamp
 * brings no value from here, while a pair brings its own. Balance, Standing and PreBooster build
 * groups of parameters that several events share. Two methods also change running totals in
 * m_TempBox, so they must be called once for each real spend or use, and in the order of play.
 */
using static Brevant.Services.AppEventCommonParameters;
using static Brevant.Services.ParamType;
using static Brevant.Services.ParamTypeIncGID;
using BoosterType = Brevant.Session.Booster.BoosterType;

namespace Brevant.Services;

// Events about coins, boosters and extra moves.
public partial class AppEventManager
{
    /// <summary>
    /// The value under this key is the stock before the event: callers pass prevNumOfItem, which
    /// does not yet count the item used or earned.
    /// </summary>
    private const string Stock = "NUMBER_OF_THIS_ITEM_IN_STOCK";
    /// <summary>
    /// Used both by Standing and by the free move pack event, so a change of this text renames the
    /// parameter in both.
    /// </summary>
    private const string MovesGiven = "NUMBER_OF_MOVES_GIVEN";

    /// <summary>
    /// PreBooster looks names up by position, so the order must match the index that callers pass:
    /// 0 gives "+3 MOVE". Reordering would label boosters wrongly without any error.
    /// </summary>
    private static readonly string[] PreBoosterNames = ["+3 MOVE", "2*2 block +2", "3*3 block +2"];

    /// <summary>
    /// The amount goes out twice, as the event's value and as HOW_MANY_COINS. Both balances come
    /// from the caller; nothing here checks that before plus earned equals after.
    /// </summary>
    public void SendAppEventCoinEarned(int gid, int userCoinBefore, int getCoin, int userCoinAfter, ItemEarnedBy rewardEarnedBy) =>
        Send("COIN_EARNED_M", getCoin, new(gid)
        {
            Balance(userCoinBefore, userCoinAfter), Purchases, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_LOGIN,
            IS_THIS_LEVEL_EVER_CLEARED, PLAYER_LEVEL_HIGHEST_PLAYABLE,
            { "HOW_MANY_COINS", getCoin },
            { "EARNED_BY", rewardEarnedBy },
        });

    public void SendAppEventCoinConsumed(
        int usedCoin, int gid, int userCoinBefore, int userCoinAfter, CoinCategory byWhere, string specific_type, int iid)
    {
        // Adds to the running total on each call, so a repeated call for one purchase would count
        // its coins twice.
        m_TempBox.TotalSpentCoin += usedCoin;
        Send("COIN_CONSUMED_M", usedCoin, new(gid)
        {
            TimeStamp, Purchases, LEVEL_NUMBER, Balance(userCoinBefore, userCoinAfter), IS_THIS_LEVEL_EVER_CLEARED,
            { "CATEGORY", GetCoinCategroyString(byWhere) },
            { "SPECIFIC_TYPE", $"{specific_type} ({iid})" },
            { "HOW_MANY_COINS", usedCoin },
            WHERE, SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY, SESSION_COUNT_CLEAR, SESSION_COUNT_FAIL, LEVEL_PLAY_TYPE,
        });
    }

    public void SendAppEventMovePackPurchased(
        BoosterType type, int gid, int movePackPriceCoin, int continueCount, int userCoinBefore, int userCoinAfter,
        int[] countOfEachTargetRemainCount)
    {
        // Depends on the popup that is current at this moment, so a call made after the popup has
        // changed gives other texts below.
        bool isOneGoalLeft = PopupManager.Instance.CurrentPopupType == PopupType.PopupGameOver;
        string gameOverScreen = isOneGoalLeft ? "Game Over Screen - Only 1 left" : "Game Over Screen - Normal";
        // Move packs are themselves entries in this list, so they are left out: after Move5, a
        // hammer and Move1 the count is 1.
        int boostersUsed = m_TempBox.listUsedBoosterOrder.Count(used => used is not (BoosterType.Move5 or BoosterType.Move1));
        // continueCount holds the packs bought before this one, hence the + 1: the first purchase
        // passes 0 and reports 1. The game over text is sent only if isPurchaseInGameOver is set;
        // otherwise the place is "Ingame Icon".
        Send("MOVE_PACK_PURCHASED_M", movePackPriceCoin, new(gid)
        {
            { "SPECIFIC_TYPE", $"{(type == BoosterType.Move1 ? 1 : 5)} Moves for {movePackPriceCoin} Coins" },
            { "PRICE_IN_COINS", movePackPriceCoin },
            { "PURCHASE_COUNT_INCLUDING_THIS", continueCount + 1 },
            TimeStamp, Balance(userCoinBefore, userCoinAfter), PLAYER_DAYS_SINCE_INSTALL, Purchases, PLAYER_LEVEL_HIGHEST_PLAYABLE,
            LevelModeAndType,
            { GoalsLeft, countOfEachTargetRemainCount.Sum() },
            { "COUNT_ALREADY_SPENT_INGAME_ITEM", boostersUsed },
            { "THROUGH_WHERE", m_TempBox.isPurchaseInGameOver ? gameOverScreen : "Ingame Icon" },
            { "MOVE_PACK_PURCHASED_POPUP_TYPE", isOneGoalLeft ? "Just One" : "More than one" },
        });
    }

    public void SendAppEventFreeMovePackPurchased(int gid, int moveCount, int userCoinBefore, FreeMovePackPurchasedBy purchasedBy) =>
        Send("FREE_MOVE_PACK_PURCHASED_M", new(gid)
        {
            { MovesGiven, moveCount },
            { "PURCHASED_BY", purchasedBy },
            { PLAYER_COIN_BALANCE_BEFORE_EVENT, userCoinBefore },
            TimeStamp, PLAYER_LIFE_REMAINS, PLAYER_DAYS_SINCE_INSTALL, Purchases, PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY,
            LevelModeAndType,
        });

    /// <summary>
    /// Reads the history of boosters in m_TempBox and then moves it on, so that the next event can
    /// tell what came before it.
    /// </summary>
    public void SendAppEventInGameItemUsed(
        int gid, int price, int prevNumOfItem, BoosterType itemType, int givenMoveCount, int remainMoveCount,
        int[] countOfEachTargetRemainCount)
    {
        m_TempBox.TotalSpendInGameItemsCount++;
        // The postfix ++ sends the old count and then raises it: the first booster in a level
        // reports 0 already used, the second reports 1.
        Send("ITEM_INGAME_USED_M", price, new(gid)
        {
            { "ITEM_TYPE", GetBoosterName(itemType) },
            { "ITEM_PRICE_IN_COIN", price },
            LEVEL_NUMBER, DYNAMIC_BALANCING, LEVEL_PLAY_TYPE, LEVEL_GAME_MODE,
            { Stock, prevNumOfItem },
            { "NUMBER_OF_ITEMS_ALREADY_USED", m_TempBox.NumOfItemsAlreadyUsedInLevel++ },
            { "ITEM_TYPE_USED_RIGHT_BEFORE", m_TempBox.itemTypeUsedRightBefore.ToString() },
            Standing(countOfEachTargetRemainCount, givenMoveCount, remainMoveCount), TimeStamp,
        });
        // Must stay after Send. Set earlier, the event would name this booster as its own
        // predecessor.
        m_TempBox.itemTypeUsedRightBefore = itemType;
    }

    /// <summary>
    /// Leaves the counters in m_TempBox alone, so a free booster neither raises the number already
    /// used nor becomes the one used right before.
    /// </summary>
    public void SendAppEventFreeInGameItemUsed(
        int gid, int prevNumOfItem, BoosterType itemType, int givenMoveCount, int remainMoveCount, int[] countOfEachTargetRemainCount) =>
        Send("FREE_INGAME_ITEM_USED_M", new(gid)
        {
            { "ITEM_TYPE", GetBoosterName(itemType) },
            LevelTypeAndMode,
            { Stock, prevNumOfItem },
            Standing(countOfEachTargetRemainCount, givenMoveCount, remainMoveCount),
        });

    /// <summary>
    /// Takes no level, so the parameters are built without a gid. The event's value is the number
    /// of items, not the price.
    /// </summary>
    public void SendAppEventInGameItemEarned(
        BoosterType itemType, ItemEarnedBy earnedBy, int NumOfEarnedItem, int price, int prevNumOfItem) =>
        Send("INGAME_ITEM_EARNED_M", NumOfEarnedItem, new()
        {
            { "ITEM_TYPE", GetBoosterName(itemType) },
            { "HOW_MANY_ITEMS", NumOfEarnedItem },
            { "EARNED_BY", earnedBy },
            { Stock, prevNumOfItem },
            PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE, TimeStamp,
        });

    public void SendAppEventDailySpinBonusCollected(bool isAutoPopup, int spinIndex, ServerItemIndex iid, int rewardValue)
    {
        var sinceLastBonus = Time.Now - Player.lastRecvDailyBonusDateTime;
        // The value keeps the fraction of a day while the parameter holds whole days: after 36
        // hours they are 1.5 and 1.
        Send("DAILY_SPIN_COLLECTED", (float)sinceLastBonus.TotalDays, new()
        {
            { "DAYS_SINCE_LAST_BONUS_COLLECTED", sinceLastBonus.Days },
            { "REWARD_INDEX", spinIndex },
            { "REWARD_TYPE", GetServerItemRewardType(iid, forStepSpin: true) },
            PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY,
            { "ACCESSED_BY", isAutoPopup ? "Automatic Popup" : "Icon in Lobby" },
            PLAYER_DAYS_SINCE_INSTALL, TimeStamp, PLAYER_COIN_BALANCE_BEFORE_EVENT, SESSION_TIME_IN_SECONDS,
        });
    }

    /// <summary>
    /// Takes the position in PreBoosterNames, as the purchase event below does, not a BoosterType.
    /// </summary>
    public void SendAppEventPreBoosterUsed(int gid, int boosterTypeIndex) => Send("PREBOOSTER_USED", PreBooster(gid, boosterTypeIndex));

    public void SendAppEventPreBoosterPurchased(int gid, int boosterType) => Send("PREBOOSTER_PURCHASED", PreBooster(gid, boosterType));

    public void SendAppEventPreBoosterBuyAndStock() => Send("PREBOOSTER_BUY_AND_STOCK", 1, []);

    /// <summary>
    /// Only exactly two opened boxes count as a conversion, so the value is 1 for 2 and 0 for any
    /// other number. The real number is sent beside it.
    /// </summary>
    public void SendAppEventRandomBoxResult(int howManyBoxesOpened) => Send("RANDOMBOX_CONVERSION_M", howManyBoxesOpened == 2 ? 1 : 0, new()
    {
        { "HOW_MANY_BOXES_OPENED", howManyBoxesOpened },
        Profile,
    });

    public void SendAppEventRandomBoxClosedByX() => Send("RANDOMBOX_CLOSED_BY_X", new() { Profile });

    /// <summary>
    /// Brings the remaining lives along with the two coin balances, so events that include this
    /// group need not list PLAYER_LIFE_REMAINS again.
    /// </summary>
    private static EventParameters Balance(int before, int after) => new()
    {
        { PLAYER_COIN_BALANCE_BEFORE_EVENT, before },
        { CoinsAfter, after },
        PLAYER_LIFE_REMAINS,
    };

    /// <summary>How a level stands at the moment when a booster is used.</summary>
    private static EventParameters Standing(int[] goalsLeft, int movesGiven, int movesLeft) => new()
    {
        { GoalsLeft, goalsLeft.Sum() },
        { MovesGiven, movesGiven },
        { MovesLeft, movesLeft },
        PLAYER_LIFE_REMAINS,
    };

    /// <summary>
    /// An index outside the array, such as 3 or -1, gives an empty name instead of an exception, so
    /// the event is still sent.
    /// </summary>
    private static EventParameters PreBooster(int gid, int index) => new(gid)
    {
        { "BOOSTER_TYPE", PreBoosterNames.ElementAtOrDefault(index) ?? "" },
        LevelModeAndType,
    };
}
