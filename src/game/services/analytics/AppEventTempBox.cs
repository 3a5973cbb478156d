using static Brevant.Data.LocalDataString;
using static Brevant.Services.AppEventManager;

namespace Brevant.Services;

/// <summary>Facts that the session and the popups note down as they happen, for the events that are sent later.</summary>
public sealed class AppEventTempBox
{
    public const string FirstLevelFailKey = "FirstLevelFail";
    public const string FirstLifeZeroKey = "FirstLifeZero";
    public const string FailStreakKey = "CountFailStreak";

    // How the player came to where they are.
    public AdAccessedBy adAccessedBy = AdAccessedBy.Etc;
    public CoinCategory coinCategory;
    public StageClearPopupClosedAction stageClearedPopupClosedAction;
    public SessionStartedAs remotePushAs = SessionStartedAs.Relaunched;
    public LifeAccessedBy askLifeAccessedBy = LifeAccessedBy.Etc, sendLifeAccessedBy = LifeAccessedBy.Etc;
    public FacebookLoginFromWhere fbLoginWhere = FacebookLoginFromWhere.ETC;
    public GetPermissionAccessedBy permissionAccessedBy = GetPermissionAccessedBy.ETC;
    public int loggedInType, isExistFacebookAcount, isExistPlayerAccount;
    public bool forceUpdate, AutoDailyRewardPopup;

    // Time marks.
    public DateTime dateTimeGameStart = Time.Now, dateTimeSpendStart = Time.Now, PurchaseFunnelStepElapsedTime = Time.Now;

    // Kept from run to run.
    public bool IsFirstLevelFail, IsFirstLifeZero, TokenCountSwitch;
    public int countFailStreak;
    public int DungeonOpenCount, FirstGetTokenTime, LevelCountForTokenTime, DungeonLevelPlayCount, DungeonLevelFailCount;
    public int MidRewardCountInDungeon, MidRewardCountInEvent, MidRewardFailedCount;

    // Counted since the run began.
    public int sessionGamePlayCount, sessionGameClearCount, sessionGameFailCount, TotalSpentCoin, TotalSpendInGameItemsCount;
    public bool firstSessionFailCheck = true;

    // Earlier plays of the level. No record is kept of them, so these stay 0.
    public int prevGamePlayCount, prevGameClearCount, prevGameFailCount, prevGameStar, prevGameBestScore;

    // The level in play.
    public readonly List<Booster.BoosterType> listUsedBoosterOrder = [];
    public Booster.BoosterType itemTypeUsedRightBefore = Booster.BoosterType.NONE;
    public int totalCollectCount, gameContinueCount, NumOfItemsAlreadyUsedInLevel, GameUnMatchedMoveBlockCount, UsedMoveCount;
    public bool isPurchaseInGameOver;

    /// <summary>The special chips that the player's own swaps have made.</summary>
    public int howManyMakeBlock3x3, howManyMakeBlock4x1, howManyMakeBlock5x1;

    /// <summary>Whether the player made the tutorial's move: 1 yes, -1 no, 0 there was none.</summary>
    public int didAreaTutorialPlay;

    /// <summary>1 won, 0 lost or left, -1 no level was played yet.</summary>
    public int didClearLastPlayedLevel = -1;

    /// <summary>How a lost level ended: -1 left, 1 started again, 0 out of moves.</summary>
    public int didPlayerQuit;

    /// <summary>Starts the record of a level play.</summary>
    public void InitGamePlay()
    {
        dateTimeGameStart = Time.Now;
        listUsedBoosterOrder.Clear();
        totalCollectCount = gameContinueCount = NumOfItemsAlreadyUsedInLevel = GameUnMatchedMoveBlockCount = UsedMoveCount = 0;
        howManyMakeBlock3x3 = howManyMakeBlock4x1 = howManyMakeBlock5x1 = 0;
        itemTypeUsedRightBefore = Booster.BoosterType.NONE;
    }

    public void SetTotalCollectCount(int[] countOfEachTargetCount) => totalCollectCount = countOfEachTargetCount.Sum();

    internal void LoadSavedValues()
    {
        IsFirstLevelFail = Storage.Plain.GetBool(FirstLevelFailKey);
        IsFirstLifeZero = Storage.Plain.GetBool(FirstLifeZeroKey);
        countFailStreak = Storage.Plain.GetInt(FailStreakKey);
        DungeonOpenCount = Saved(StringIndex.OCCDungeonOpenCount);
        FirstGetTokenTime = Saved(StringIndex.OCCFirstGetTokenTime);
        TokenCountSwitch = Saved(StringIndex.OCCTokenCountSwitch) == 1;
        LevelCountForTokenTime = Saved(StringIndex.OCCLevelCountForTokenTime, 1);
        DungeonLevelPlayCount = Saved(StringIndex.OCCDungeonLevelPlayCount);
        DungeonLevelFailCount = Saved(StringIndex.OCCDungeonLevelFailCount);
        MidRewardCountInDungeon = Saved(StringIndex.OCCMidRewardCountInDungeon);
        MidRewardCountInEvent = Saved(StringIndex.OCCMidRewardCountInEvent);
        MidRewardFailedCount = Saved(StringIndex.OCCMidRewardFailedCount);
    }

    private static int Saved(StringIndex index, int defaultValue = 0) => Storage.Plain.GetInt(GetString(index), defaultValue);
}
