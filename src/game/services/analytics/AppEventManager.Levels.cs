/*
 * Reports a level from its start to its clear, failure or reset, with the rating and the odd moves
 * made on the way. Callers pass the gid and the figures of the play, while m_TempBox supplies what
 * was gathered earlier: the start time, the boosters used, the previous records and how the player
 * left. Those fields must therefore be filled before the matching method runs, and not yet be
 * reset for the next play. Result, ItemsUsed and FirstTime build shared groups of parameters. Two
 * methods send nothing when there is nothing to tell.
 */
using static Brevant.Services.AppEventCommonParameters;
using static Brevant.Services.ParamType;
using static Brevant.Services.ParamTypeIncGID;

namespace Brevant.Services;

// Events about one play of a level.
public partial class AppEventManager
{
    /// <summary>
    /// Also the key for the goals left in the booster and move pack events, so that those can be
    /// compared with failures.
    /// </summary>
    private const string GoalsLeft = "LEVEL_OBJECTIVE_LEFT";
    private const string MovesLeft = "NUMBER_OF_MOVES_LEFT";
    private const string PlayedBefore = "PREVIOUSLY_PLAYED_COUNT";
    private const string StarsBefore = "PREVIOUS_RECORD_NUMBER_OF_STARS";
    /// <summary>
    /// Sets how many ITEM_TYPE_USED_ parameters ItemsUsed writes; raising it adds new parameter
    /// names to both clear events.
    /// </summary>
    private const int ReportedItemCount = 5;
    /// <summary>
    /// Sent as the value of a failure when the level has no goal total. A share of the goal cannot
    /// be above 1 while the goals left are not negative, so this number stands apart from real
    /// shares.
    /// </summary>
    private const float ValueWithoutGoals = 100;

    /// <summary>
    /// Counts from dateTimeGameStart to now. Halves round up, so 2.5 seconds become 3, and a start
    /// that lies in the future, as after a clock change, gives 0 rather than a negative time.
    /// </summary>
    private static int PlayTimeInSeconds =>
        (int)Math.Max(0, Math.Round((Time.Now - m_TempBox.dateTimeGameStart).TotalSeconds, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Three states: 0 means that the question does not apply, 1 is sent as a yes, and any other
    /// number as a no.
    /// </summary>
    private static string AreaTutorial =>
        m_TempBox.didAreaTutorialPlay == 0 ? NotApplicable : GetYesOrNo(m_TempBox.didAreaTutorialPlay == 1);

    /// <summary>
    /// The records come from the caller as they stood before this play. The clear events take
    /// theirs from m_TempBox instead.
    /// </summary>
    public void SendAppEventLevelStart(
        int gid, int prevPlayCount, int prevClearCount, int prevFailCount, int prevStar, int prevHighScore) =>
        Send("LEVEL_STARTED_M", new(gid)
        {
            LevelModeAndType, PLATFORM,
            { PlayedBefore, prevPlayCount },
            { PREVIOUSLY_CLEARED_COUNT, prevClearCount },
            { PREVIOUSLY_FAIL_COUNT, prevFailCount },
            { StarsBefore, prevStar },
            { "PREVIOUS_RECORD_HIGH_SCORE", prevHighScore },
            PLAYER_LIFE_REMAINS, PLAYER_DAYS_SINCE_INSTALL, TimeStamp, PLAYER_COIN_BALANCE_BEFORE_EVENT,
        });

    /// <summary>
    /// The stars are the event's value here, while the event below sends the score as its value for
    /// the same win.
    /// </summary>
    public void SendAppEventLevelClear(int gid, int getStarCount, int getScore, int remainMoveCount) =>
        Send("LEVEL_CLEARED_M", getStarCount, new(gid)
        {
            LEVEL_NUMBER, LEVEL_GAME_MODE, IS_FIRST_CLEAR, LEVEL_PLAY_TYPE, Result(getStarCount, getScore),
            { "PLAYTIME_IN_SECONDS", PlayTimeInSeconds },
            { MovesLeft, remainMoveCount },
            ItemsUsed(), PLAYER_LIFE_REMAINS, TimeStamp,
            { "AREA_TUTORIAL", AreaTutorial },
        });

    /// <summary>
    /// A best score of 0 means there is nothing to beat, so the answer is NotApplicable. An equal
    /// score is no record: 5000 after a best of 5000 counts as a no.
    /// </summary>
    public void SendAppEventLevelClearScore(int gid, int getStarCount, int getScore, int remainMoveCount) =>
        Send("LEVEL_CLEAR_SCORE_M", getScore, new(gid)
        {
            LevelTypeAndMode, IS_FIRST_CLEAR, Result(getStarCount, getScore),
            { "IS_HIGH_SCORE", m_TempBox.prevGameBestScore == 0 ? NotApplicable : GetYesOrNo(m_TempBox.prevGameBestScore < getScore) },
            { MovesLeft, remainMoveCount },
            ItemsUsed(), PLAYER_LIFE_REMAINS, TimeStamp,
        });

    /// <summary>The standard event by which analytics services mark a player's progress.</summary>
    public void SendAppEventLevelUp(int gid) => Send("level_up", new() { { "level", gid }, { "level_completed", $"Level {gid}" } });

    public void SendAppEventPopupLevelCleared()
    {
        // Without a recorded action no event goes out. Close is sent as "X"; the others go under
        // their enum names, such as "Next".
        var action = m_TempBox.stageClearedPopupClosedAction;
        if (action == StageClearPopupClosedAction.None) return;

        Send("POPUP_LEVEL_CLEARED", 0, new()
        {
            { "PLAYER_ACTION", action == StageClearPopupClosedAction.Close ? "X" : action.ToString() },
            { PlayedBefore, m_TempBox.prevGamePlayCount },
        });
    }

    /// <summary>Its value is the share of the goal that was reached.</summary>
    public void SendAppEventLevelFail(int gid, int getStarCount, int getScore, int remainMoveCount, int[] countOfEachTargetRemainCount)
    {
        // With 20 to collect and 5 left, the value is 1 - 5/20 = 0.75. The cast to float matters,
        // since 5 / 20 in integers would be 0 and report a full success. A total of 0 or less
        // skips the division and sends ValueWithoutGoals.
        var (left, total) = (countOfEachTargetRemainCount.Sum(), m_TempBox.totalCollectCount);
        Send("LEVEL_FAILED_M", total <= 0 ? ValueWithoutGoals : 1 - (float)left / total, new(gid)
        {
            LevelModeAndType,
            { GoalsLeft, left },
            NUMBER_OF_ITEMS_USED,
            { "GAME_RESULT_SCORE", getScore },
            { "PLAYTIME_IN_SECONDS", PlayTimeInSeconds },
            { MovesLeft, remainMoveCount },
            { "DID_PLAYER_QUIT", m_TempBox.didPlayerQuit switch { -1 => "YES", 0 => "NO", _ => "YES-retry" } },
            { "AREA_TUTORIAL", AreaTutorial },
            PLAYER_LIFE_REMAINS, TimeStamp,
        });
    }

    public void SendAppEventFirstTimeLevelFailed(int gid)
    {
        // Sets the flag in memory and in storage with one assignment, so the two agree. This
        // method does not test the flag, so the caller must decide whether the failure is the
        // first.
        Storage.Plain.SetBool(AppEventTempBox.FirstLevelFailKey, m_TempBox.IsFirstLevelFail = true);
        Send("FIRST_TIME_LEVEL_FAILED_M", gid, FirstTime(gid));
    }

    public void SendAppEventLevelResetWithoutUsingMove(int gid) => Send("LEVEL_RESET_WITHOUT_USING_MOVE_M", new(gid)
    {
        PLATFORM, PLAYER_LIFE_REMAINS, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_SESSION_END, LEVEL_NUMBER,
        LEVEL_GAME_MODE, PLAYER_COIN_BALANCE_BEFORE_EVENT,
    });

    public void SendAppEventCreateSpecialBlock(int gid, bool isClearStage) => Send("MISC_CREATE_SPECIAL_BLOCK_M", new(gid)
    {
        TimeStamp, LevelTypeAndMode, IS_THIS_LEVEL_EVER_CLEARED,
        { "DID_CLEAR", isClearStage },
        NUMBER_OF_ITEMS_USED,
    });

    /// <summary>
    /// The shuffle count is both the event's value and HOW_MANY_TIMES, and a count of 0 is not
    /// filtered out here.
    /// </summary>
    public void SendAppEventShuffleOccurred(int gid, bool isClearStage, int shuffleCount) =>
        Send("MISC_SHUFFLE_OCCURRED_M", shuffleCount, new(gid)
        {
            TimeStamp, LevelTypeAndMode, IS_THIS_LEVEL_EVER_CLEARED,
            { "HOW_MANY_TIMES", shuffleCount },
            { "DID_CLEAR", isClearStage },
            NUMBER_OF_ITEMS_USED,
        });

    public void SendAppEventMISCUnMatchedMove(GameFailResultReason resultReason, int gid)
    {
        // Most plays need no such event, so a count of 0 ends the method before anything is built.
        int count = m_TempBox.GameUnMatchedMoveBlockCount;
        if (count == 0) return;

        // Only a win and the quit button have names of their own; every other reason, including
        // one added to the enum later, is sent as "Failed".
        string ending = resultReason switch
        {
            GameFailResultReason.Clear => "Cleared",
            GameFailResultReason.UserManualQuitButton => "Dropped",
            _ => "Failed",
        };
        Send("MISC_PERFORM_UNMATCHED_MOVE_M", count, new(gid)
        {
            { "HOW_MANY_TIMES", count },
            { "FINISHED_LEVEL_AS", ending },
            LEVEL_NUMBER, PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE,
            { "USED_HOW_MANY_MOVES", m_TempBox.UsedMoveCount },
            PLAYER_DAYS_SINCE_LAST_LOGIN, Purchases,
        });
    }

    public void SendAppEventLevelRatingAnswer(int gid, bool isGood, int getStar) => Send("LEVEL_RATING_ANSWER_M", new(gid)
    {
        LevelModeAndType,
        { "WHAT_BUTTON_CLICKED", isGood ? "GOOD" : "BAD" },
        { "GAME_RESULT_NUMBER_OF_STARS", getStar },
    });

    /// <summary>
    /// Meant to be sent whether or not the player responds: with values of 1 and 0, their mean is
    /// the response rate, so 3 answers in 4 give 0.75.
    /// </summary>
    public void SendAppEventLevelRatingConversionRate(int gid, bool isRespond, int getStar) =>
        Send("LEVEL_RATING_CONVERSION_RATE_M", isRespond ? 1 : 0, new(gid)
        {
            LevelModeAndType,
            { "DID_RESPOND", isRespond },
            { "GAME_RESULT_NUMBER_OF_STARS", getStar },
        });

    /// <summary>
    /// Shared with the event for running out of lives for the first time, so a change here alters
    /// both.
    /// </summary>
    private static EventParameters FirstTime(int gid) => new(gid)
    {
        PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_LOGIN, PLAYER_LEVEL_HIGHEST_PLAYABLE, LEVEL_NUMBER, DID_PLAYER_EVER_PAY,
        IS_FIRST_SESSION, SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY,
    };

    /// <summary>The result of a win, beside the earlier plays of the level.</summary>
    private static EventParameters Result(int stars, int score) => new()
    {
        { "GAME_RESULT_NUMBER_OF_STARS", stars },
        { "GAME_RESULT_SCORE", score },
        { PlayedBefore, m_TempBox.prevGamePlayCount },
        PREVIOUSLY_FAIL_COUNT,
        { StarsBefore, m_TempBox.prevGameStar },
    };

    /// <summary>How many boosters were used in the level, and which the first few were.</summary>
    private static EventParameters ItemsUsed()
    {
        // The list is in order of use, so the lowest numbers name the earliest boosters.
        var used = m_TempBox.listUsedBoosterOrder;
        var parameters = new EventParameters { NUMBER_OF_ITEMS_USED };
        // Runs a fixed number of times, so the event has the same parameters however many boosters
        // were used.
        for (int i = 0; i < ReportedItemCount; i++)
        {
            // Names count from 1 while the list counts from 0. With two boosters used,
            // ITEM_TYPE_USED_1 and _2 name them and 3 to 5 get the name for NONE; a sixth booster
            // is not named.
            parameters.Add($"ITEM_TYPE_USED_{i + 1}", GetBoosterName(i < used.Count ? used[i] : Booster.BoosterType.NONE));
        }
        return parameters;
    }
}
