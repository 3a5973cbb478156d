namespace Brevant.Data;

// The records of every level, kept as text until a level is asked for. Each run has a store of its own.
public sealed partial class MapData
{
    /// <summary>The most sub-maps that a header is believed to have.</summary>
    public const int MaxSubMapCount = 255;

    /// <summary>
    /// The most moves that a stored level is played with. The end bonus spends every move left, and the player cannot leave
    /// while it plays, so a damaged header with millions of moves would hold the player for ever.
    /// </summary>
    public const int MaxMoveCount = 999;

    /// <summary>
    /// The most items that a stored goal asks for, either way, so that the counts of all the goals add up without
    /// overflowing. A count below 0 is kept as it was stored, since the editor shows and saves a level as it found it.
    /// </summary>
    public const int MaxGoalCount = 99_999;

    // Levels from this number on belong to no episode.
    private const int FirstExtraLevel = 10_000;

    /// <summary>The level in play or in the editor; a blank one until a level is chosen.</summary>
    public static MapData main
    {
        get => Store.Main ??= new MapData();
        set => Store.Main = value;
    }

    /// <summary>The header records, by level number.</summary>
    public static Dictionary<int, PacketGameLevelData> dicServerGameData => Store.Headers;

    /// <summary>The sub-map records of each level, in order. A sub-map that never arrived leaves a gap.</summary>
    public static Dictionary<int, PacketGameMapData?[]> dicArrayServerMapData => Store.SubMaps;

    public static int LevelCount => dicServerGameData.Count;

    /// <summary>The number of episodes in the stored levels.</summary>
    public static int MaxEpisode => Store.MaxEpisode;

    private static LevelStore Store => Runtime.Current.State<LevelStore>();

    public static GoalTarget GetGoalTarget(int level) => (GoalTarget?)FindHeader(level)?.game_mode ?? GoalTarget.Score;

    public static bool IsHardLevel(int level) => FindHeader(level)?.res_level is 1 or 3;

    /// <summary>Whether the level is a score level that asks for special chips to be made.</summary>
    public static bool IsCollectMakeSpecial(int level) =>
        FindHeader(level) is { game_mode: (int)GoalTarget.Score } header
        && LevelText.Split(header.collect_data, ',').Any(entry => entry.Split(':') is ["N0B" or "N0H" or "N0L" or "N0W", _]);

    /// <summary>Replaces the stored headers. The first record of a level number wins.</summary>
    public static void ReceiveServerGameData(IEnumerable<PacketGameLevelData?> records)
    {
        var store = Store;
        store.Headers.Clear();
        foreach (var record in records)
        {
            if (record is not null) store.Headers.TryAdd(record.gid, record);
        }

        var lastLevel = store.Headers.Keys.Where(gid => gid < FirstExtraLevel).Append(1).Max();
        store.MaxEpisode = GetEpsidoeNoByLevel(lastLevel);
    }

    /// <summary>Replaces the stored sub-maps. A record that its level's header has no place for is skipped.</summary>
    public static void ReceiveServerMapData(IEnumerable<PacketGameMapData?> records)
    {
        var store = Store;
        store.SubMaps.Clear();
        if (store.Headers.Count == 0) ServerDataTable.Instance.LoadGameLevelDataFromLocalFile();

        foreach (var record in records)
        {
            if (record is null || !store.Headers.TryGetValue(record.gid, out var header)) continue;
            if (!store.SubMaps.TryGetValue(record.gid, out var subMaps))
            {
                store.SubMaps[record.gid] = subMaps = new PacketGameMapData?[SubMapCountOf(header)];
            }
            Place(record, subMaps);
        }
    }

    /// <summary>Takes one level's header from the level server's answer.</summary>
    public static void UpdateServerGameData(int gid, ResPacketLoadGameData response)
    {
        if (response.game is not [{ } header, ..]) return;

        dicServerGameData[gid] = header;
    }

    /// <summary>Takes one level's sub-maps from the level server's answer.</summary>
    public static void UpdateServerMapData(int gid, ResPacketLoadMapData response)
    {
        if (FindHeader(gid) is not { } header || response.map is not { } records) return;

        var subMaps = new PacketGameMapData?[Math.Min(SubMapCountOf(header), records.Length)];
        foreach (var record in records.Take(subMaps.Length)) Place(record, subMaps);
        dicArrayServerMapData[gid] = subMaps;
    }

    /// <summary>Stores a level's header and its first sub-map under a number.</summary>
    public static void AddNewServerData(int newGid, MapData level)
    {
        var firstSubMap = level.listBoardData.FirstOrDefault() ?? level.CurrentMapBoardData;
        dicServerGameData[newGid] = new PacketGameLevelData(level) { gid = newGid };
        dicArrayServerMapData[newGid] = [new PacketGameMapData(newGid, mid: 1, level.target, firstSubMap)];
    }

    private static PacketGameLevelData? FindHeader(int gid) => dicServerGameData.GetValueOrDefault(gid);

    private static IEnumerable<PacketGameMapData> StoredSubMaps(int gid) =>
        dicArrayServerMapData.GetValueOrDefault(gid, []).OfType<PacketGameMapData>();

    private static int SubMapCountOf(PacketGameLevelData header) => Math.Clamp(header.map_count, 0, MaxSubMapCount);

    private static void Place(PacketGameMapData? record, PacketGameMapData?[] subMaps)
    {
        if (record is { mid: >= 1 } && record.mid <= subMaps.Length) subMaps[record.mid - 1] = record;
    }

    private sealed class LevelStore
    {
        public readonly Dictionary<int, PacketGameLevelData> Headers = [];
        public readonly Dictionary<int, PacketGameMapData?[]> SubMaps = [];
        public int MaxEpisode = 1;
        public MapData? Main;
    }
}
