namespace Brevant.Data;

// How far the player has come.
public sealed partial class PlayerDataManager
{
    /// <summary>The protected key of <see cref="lastLevelStreakFailCount"/>.</summary>
    public const string StreakFailKey = "lastLevelStreakFailCount";

    private const int MilestoneLevel = 10;
    private const string CurrentLevelKey = "LocalGid";
    private const string AllClearedKey = "AllClearedLevel";
    private const string ScoresKey = "LvS";
    private const string StarsKey = "LvP";

    /// <summary>The best score and the best stars of each cleared level, by level number.</summary>
    public readonly Dictionary<int, int> dicPlayedLevelScore = [], dicPlayedLevelStarPoint = [];

    /// <summary>The first level that is not cleared yet; the last level once all are.</summary>
    public int CurrentLevelNo = 1;

    public bool AllLevelCleared;

    /// <summary>How often in a row the current level was lost.</summary>
    public int lastLevelStreakFailCount;

    /// <summary>The level that was last started in this run, or -1.</summary>
    public int lastPlayedLevel = -1;

    /// <summary>Records a win, and opens the next level when the current one was won.</summary>
    public void UpdateLevelScore(int gid, int score, int stars)
    {
        if (gid <= CurrentLevelNo)
        {
            KeepBest(dicPlayedLevelScore, gid, score);
            KeepBest(dicPlayedLevelStarPoint, gid, stars);
        }

        if (gid == CurrentLevelNo)
        {
            if (gid == MilestoneLevel) AppEventManager.Instance.SendAppEventLevelUp(gid);
            AllLevelCleared = CurrentLevelNo >= ServerDataTable.MAX_LEVEL;
            if (!AllLevelCleared) CurrentLevelNo++;
        }
        SaveLocalScoreAndStarPoint();
    }

    /// <summary>Saves the scores and stars of every cleared level, and the current level.</summary>
    public void SaveLocalScoreAndStarPoint()
    {
        if (CurrentLevelNo <= 0) return;

        var clearedCount = AllLevelCleared ? CurrentLevelNo : CurrentLevelNo - 1;
        SaveByLevel(ScoresKey, dicPlayedLevelScore, clearedCount);
        SaveByLevel(StarsKey, dicPlayedLevelStarPoint, clearedCount);
        SaveCurrentLevel();
        Storage.Protected.Flush();
    }

    public void SaveCurrentLevel()
    {
        Storage.Protected.SetInt(CurrentLevelKey, CurrentLevelNo);
        Storage.Protected.SetBool(AllClearedKey, AllLevelCleared);
    }

    private static void KeepBest(Dictionary<int, int> best, int gid, int value) => best[gid] = Math.Max(value, best.GetValueOrDefault(gid));

    private static void SaveByLevel(string key, Dictionary<int, int> byLevel, int count)
    {
        int[] values = [.. Enumerable.Range(1, count).Select(gid => byLevel.GetValueOrDefault(gid))];
        Storage.Protected.SetString(key, DataJson.Write(values));
    }

    private static void LoadByLevel(string key, Dictionary<int, int> byLevel)
    {
        byLevel.Clear();
        var values = DataJson.TryParse<int[]>(Storage.Protected.GetString(key, "[0]")) ?? [];
        for (var index = 0; index < values.Length; index++) byLevel[index + 1] = values[index];
    }

    private void LoadProgress()
    {
        CurrentLevelNo = Storage.Protected.GetInt(CurrentLevelKey, 1);
        AllLevelCleared = Storage.Protected.GetBool(AllClearedKey);
        LoadByLevel(ScoresKey, dicPlayedLevelScore);
        LoadByLevel(StarsKey, dicPlayedLevelStarPoint);
        lastLevelStreakFailCount = Storage.Protected.GetInt(StreakFailKey);
    }
}
