namespace Brevant.Data;

/// <summary>
/// One level: its goal, moves, star scores and sub-maps. The static part holds the code tables of the level text
/// and the store of every level's records.
/// </summary>
public sealed partial class MapData
{
    public const int LEVEL_NORMAL_COUNT_PER_EPISODE = 45;
    public const int MaxBlockColor = 6;
    public const int MaxCollect = 4;
    public const int MaxWidth = 9;
    public const int MaxHeight = 9;
    public const int MaxDropList = 7;
    public const int MaxDropProbList = 27;
    public const int MaxKindOfBringDown = 3;
    public const int MaxBossThrowBlockCount = 6;

    private const int DefaultMoveCount = 30;

    internal static readonly int[] DefaultBringDownWeights = [33, 33, 34];

    /// <summary>The level number.</summary>
    public int gid = 1;

    public GoalTarget target;
    public int moveCount;

    /// <summary>The moves as stored.</summary>
    public int orgMoveCount;

    public int reducingMoveCount;

    /// <summary>The scores of the three stars.</summary>
    public int[] scorePoint = [];

    public readonly MapDataCollectBlock[] collectBlocks = [new(), new(), new(), new()];

    /// <summary>The hard-level marker: 1 and 3 are hard.</summary>
    public int bonusOpenConditionLevel;

    public int bonusOpenConditionStarCount;

    /// <summary>How many bring-down objects are kept on the board at once.</summary>
    public int keepShowBringDownObjectCount = 3;

    /// <summary>The weights of the kinds of bring-down object.</summary>
    public int[] dropBringDownProb = [];

    /// <summary>Each kind of bring-down object as often as its weight; filled when a board is built.</summary>
    public int[] dropRandomBringDown = [];

    /// <summary>The obstacles that the boss throws, each with the weight at its place in <see cref="bossThrowObsProbs"/>.</summary>
    public readonly IBlockType[] bossThrowObsLists =
    [
        IBlockType.ChocolateJail, IBlockType.Crunky_HP1, IBlockType.Crunky_HP2, IBlockType.Crunky_HP3,
        IBlockType.Crow, IBlockType.MagicalCrow,
    ];

    public readonly int[] bossThrowObsProbs = new int[MaxBossThrowBlockCount];

    public readonly List<MapBoardData> listBoardData = [];

    /// <summary>Which sub-map is in play, or being edited.</summary>
    public int currentBoardDataIndex;

    /// <summary>Whether the level is not on the level server yet.</summary>
    public bool isNewLevel;

    /// <summary>How many sub-maps the stored header counts.</summary>
    public int receivedServerMapCount;

    /// <summary>A blank level with one sub-map.</summary>
    public MapData() => Reset();

    /// <summary>
    /// Builds a stored level; changing it does not change the store. A number that is not stored gives a blank
    /// level of that number, marked as new.
    /// </summary>
    public MapData(int gid) : this()
    {
        this.gid = gid;
        if (!dicServerGameData.TryGetValue(gid, out var header))
        {
            isNewLevel = true;
            CurrentMapBoardData.isNewMap = true;
            return;
        }

        header.ReadInto(this);
        receivedServerMapCount = SubMapCountOf(header);
        listBoardData.Clear();
        listBoardData.AddRange(StoredSubMaps(gid).Select(record => new MapBoardData(record)));
    }

    /// <summary>The sub-map in play. A level that has none gets a blank one.</summary>
    public MapBoardData CurrentMapBoardData
    {
        get
        {
            if (listBoardData.Count == 0) AddNewSubMap();
            return listBoardData[currentBoardDataIndex >= 0 && currentBoardDataIndex < SubMapCount ? currentBoardDataIndex : 0];
        }
    }

    public int SubMapCount => listBoardData.Count;

    /// <summary>The episode, from 1, that a level number belongs to.</summary>
    public static int GetEpsidoeNoByLevel(int level) => (level - 1) / LEVEL_NORMAL_COUNT_PER_EPISODE + 1;

    /// <summary>Makes the level blank again. It keeps its number.</summary>
    public void Reset()
    {
        target = GoalTarget.Score;
        moveCount = orgMoveCount = DefaultMoveCount;
        reducingMoveCount = 0;
        scorePoint = [1000, 3000, 5000];
        dropBringDownProb = [.. DefaultBringDownWeights];
        foreach (var goal in collectBlocks) (goal.blockType, goal.count) = ("", 0);

        listBoardData.Clear();
        listBoardData.Add(new MapBoardData());
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    public int GetRescueGingerManCount() => GetCollectCount(CollectBlockType.RescueGingerMan);

    public int GetBringDownCount() => GetCollectCount(CollectBlockType.BringDown);

    public int GetRescueBlockCount() => 0;

    public string GetDefaultBoardData() => "R/N1/N12/N12:42/P";

    private int GetCollectCount(CollectBlockType kind) =>
        Array.Find(collectBlocks, goal => goal.GetCollectBlockType() == kind)?.count ?? 0;
}
