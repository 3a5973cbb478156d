/*
 * Reports a win or a loss to the analytics and keeps the tallies that go with it. Both paths
 * update the shared m_TempBox before they send their level events. The fail streak is changed only
 * by a win or a final loss, while ReportFailure holds the part of a failure that leaves the streak
 * alone.
 */
namespace Brevant.Session;

// What the end of a play tells the analytics.
public sealed partial class GameMain
{
    private static void SaveFailStreak(int streak)
    {
        // Memory and storage are written together, so the two hold the same streak.
        AppEventManager.m_TempBox.countFailStreak = streak;
        Storage.Plain.SetInt(AppEventTempBox.FailStreakKey, streak);
    }

    private void ReportWin()
    {
        var (events, tally) = (AppEventManager.Instance, AppEventManager.m_TempBox);
        tally.didClearLastPlayedLevel = 1;
        tally.sessionGameClearCount++;

        // The bonus counts MoveCount down, so a win sends remainMoveCount, which was copied before
        // the first bonus move was spent.
        events.SendAppEventLevelClear(LevelNumber, StarsWon, Score, remainMoveCount);
        events.SendAppEventLevelClearScore(LevelNumber, StarsWon, Score, remainMoveCount);
        events.SendAppEventCreateSpecialBlock(LevelNumber, isClearStage: true);
        events.SendAppEventMISCUnMatchedMove(GameFailResultReason.Clear, LevelNumber);
        events.SendAppEventShuffleOccurred(LevelNumber, isClearStage: true, shuffleOccurredCount);
        SaveFailStreak(0);
    }

    /// <summary>Reports a final loss. A quit is no loss and leaves the streak alone.</summary>
    private void AppEventGameFail()
    {
        var (events, tally) = (AppEventManager.Instance, AppEventManager.m_TempBox);
        if (PlayerDataManager.Instance.IsFirstSession && tally.firstSessionFailCheck)
        {
            // Lowered once used, so a second loss in the first session does not send this event
            // again.
            tally.firstSessionFailCheck = false;
            events.AppsFlyerAppEvent("1st_session_level_failed", []);
        }

        // A streak of 2 becomes 3 here; a win sets it back to 0.
        SaveFailStreak(tally.countFailStreak + 1);
        tally.didPlayerQuit = 0;
        ReportFailure(GameFailResultReason.Other);
        if (!tally.IsFirstLevelFail) events.SendAppEventFirstTimeLevelFailed(LevelNumber);
    }

    private void ReportFailure(GameFailResultReason reason)
    {
        var (events, tally) = (AppEventManager.Instance, AppEventManager.m_TempBox);
        tally.didClearLastPlayedLevel = 0;
        tally.sessionGameFailCount++;

        events.SendAppEventLevelFail(LevelNumber, StarPoint, Score, MoveCount, countOfEachTargetCount);
        events.SendAppEventMISCUnMatchedMove(reason, LevelNumber);
        events.SendAppEventCreateSpecialBlock(LevelNumber, isClearStage: false);
        events.SendAppEventShuffleOccurred(LevelNumber, isClearStage: false, shuffleOccurredCount);
    }
}
