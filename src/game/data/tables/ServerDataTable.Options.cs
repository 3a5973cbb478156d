namespace Brevant.Data;

// The option table. A key that is missing leaves its value as it is; a number that does not parse is 0.
public sealed partial class ServerDataTable
{
    public const int TutorialCount = 8;

    public readonly Dictionary<string, string> m_dicTableOption = [];
    public readonly LiteDailyBonusTable dailyBonusTable = new();

    /// <summary>The level that opens with each short tutorial.</summary>
    public readonly int[] TutorialOpenLevel = new int[TutorialCount];

    /// <summary>How long a pause must last for a new play session to be counted.</summary>
    public int SessionTimeMinute = 10;

    public bool EnableZorvexCrossPromotion;
    public bool EnableAndroidAppQuitCrossPromotionPopup;

    /// <summary>What the contact button of the settings opens.</summary>
    public string faqCsUrl = GameSettings.Current.SupportUrl;

    private int[]? listEnabledLocalPushIndex;

    /// <summary>The last playable level.</summary>
    public static int MAX_LEVEL
    {
        get => Shared.MaxLevel;
        set => Shared.MaxLevel = value;
    }

    /// <summary>The number of wins from one interstitial advert to the next.</summary>
    public static int InterstitalGameClearCount
    {
        get => Shared.WinsPerAdvert;
        set => Shared.WinsPerAdvert = value;
    }

    /// <summary>The wins since the last interstitial advert.</summary>
    public static int countAds
    {
        get => Shared.WinsSinceAdvert;
        set => Shared.WinsSinceAdvert = value;
    }

    private static SharedValues Shared => Runtime.Current.State<SharedValues>();

    public bool IsLockedLevel(int gid) => gid > MAX_LEVEL;

    public int GetLimitLevel() => MAX_LEVEL;

    /// <summary>Which short tutorial a level opens with, or -1.</summary>
    public int GetTutorialIndex(int level) => Array.IndexOf(TutorialOpenLevel, level);

    public bool IsEnableLocalPush(int index)
    {
        listEnabledLocalPushIndex ??= m_dicTableOption.TryGetValue("LOCAL_PUSH_ENABLE_INDEX", out var indexes)
            ? [.. indexes.Split(',').Select(part => LevelText.Number(part))]
            : [];
        return listEnabledLocalPushIndex.Contains(index);
    }

    internal void ReadOption(string key, ref int target)
    {
        if (m_dicTableOption.TryGetValue(key, out var text)) target = LevelText.Number(text);
    }

    private void FillOptions(PacketDataOption?[] rows)
    {
        m_dicTableOption.Clear();
        listEnabledLocalPushIndex = null;
        foreach (var row in rows)
        {
            if (row?.option_id is { } key) m_dicTableOption.TryAdd(key, row.option_value ?? "");
        }

        ReadOption("MAX_LEVEL", ref Shared.MaxLevel);
        ReadOption("SESSION_TIME_MINUTE", ref SessionTimeMinute);
        ReadOption("Interstitial_GameClear_Count", ref Shared.WinsPerAdvert);
        for (var index = 0; index < TutorialCount; index++) ReadOption($"TUTORIAL_LV_{index + 1}", ref TutorialOpenLevel[index]);
        if (m_dicTableOption.TryGetValue("CP_ENABLE", out var promotion)) EnableZorvexCrossPromotion = promotion == "1";
        dailyBonusTable.Load(this);
    }

    private sealed class SharedValues
    {
        public int MaxLevel = 1;
        public int WinsPerAdvert = 5;
        public int WinsSinceAdvert;
    }
}
