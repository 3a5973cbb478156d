namespace Brevant.Data;

/// <summary>Keys of the plain preference store that the session and the analytics share.</summary>
public static class LocalDataString
{
    private const string OneCoinChallenge = "OCC";

    public enum StringIndex
    {
        OCCTokenCount,
        OCCEnterDungeon,
        OCCLastDungeonOpenTime,
        OCCID,
        OCCDidAnyBoosterUse,
        OCCDidUseRetryChance,
        OCCIsClearOneCoinChallenge,
        OCCIsOpeningDungeon,
        OCCCurrentLevel,
        OCCDungeonOpenCount,
        OCCFirstGetTokenTime,
        OCCTokenCountSwitch,
        OCCLevelCountForTokenTime,
        OCCDungeonLevelFailCount,
        OCCDungeonLevelPlayCount,
        OCCClearCountPerDungeonLevel,
        OCCFailCountPerDungeonLevel,
        OCCMidRewardCountInDungeon,
        OCCMidRewardCountInEvent,
        OCCMidRewardFailedCount,
        AbnormalTermination,
        IsDecreasingLife,
        IsResetOneCoinChallenge,
        LastPlayedGid,
        LastQuestResetTime,
        HowManyTimesInAWeekResetQuest,
        LastResetQuestCountTime,
    }

    /// <summary>The key of an entry: its name, with an underscore after a leading "OCC".</summary>
    public static string GetString(StringIndex index) => index.ToString().Replace(OneCoinChallenge, OneCoinChallenge + "_");
}
