namespace Brevant.Data;

// What the level editor does to a whole level.
public sealed partial class MapData
{
    private const int BlankLevelGoalCount = 555;

    public void AddNewSubMap() => listBoardData.Add(new MapBoardData { isNewMap = true });

    /// <summary>Removes a sub-map, unless it is the only one, and goes back to the first.</summary>
    public void RemoveSubMap(int index)
    {
        if (SubMapCount <= 1 || index < 0 || index >= SubMapCount) return;

        listBoardData.RemoveAt(index);
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    /// <summary>Drops every sub-map but the current one.</summary>
    public void SetCurrentOneMap()
    {
        var current = CurrentMapBoardData;
        listBoardData.RemoveAll(subMap => subMap != current);
        currentBoardDataIndex = 0;
    }

    /// <summary>Gives a blank level what it needs to be played: a goal and a top row of generators.</summary>
    public void MapToolReset()
    {
        collectBlocks[0].blockType = GetBlockJsonFormat(IBlockType.Crunky_HP1);
        collectBlocks[0].count = BlankLevelGoalCount;
        for (var x = 0; x < MaxWidth; x++) CurrentMapBoardData.AddGeneratorDropList(new BoardPosition(x, MaxHeight - 1));
    }

    /// <summary>The level as its records would give it back. It shares nothing with this one.</summary>
    public MapData Copy()
    {
        var copy = new MapData { gid = gid };
        new PacketGameLevelData(this).ReadInto(copy);
        copy.listBoardData.Clear();
        copy.listBoardData.AddRange(listBoardData.Select(subMap => new MapBoardData(new PacketGameMapData(gid, mid: 0, target, subMap))));
        return copy;
    }

    /// <summary>Shows one level in the editor under the number of another. The store is left as it was.</summary>
    /// <param name="toGid">The level being edited.</param>
    /// <param name="fromGid">The level to copy.</param>
    /// <param name="changeLevel">Has the editor set <see cref="main"/> to the stored level of a number and show it.</param>
    public static void CopyAndPasteGameData(int toGid, int fromGid, Action<int> changeLevel)
    {
        var oldHeader = FindHeader(toGid);
        var oldSubMaps = dicArrayServerMapData.GetValueOrDefault(toGid);
        try
        {
            StoreCopy(toGid, fromGid);
            changeLevel(toGid);
        }
        finally
        {
            PutBack(dicServerGameData, toGid, oldHeader);
            PutBack(dicArrayServerMapData, toGid, oldSubMaps);
        }

        main.isNewLevel = oldHeader is null;
        main.receivedServerMapCount = oldHeader is null ? 0 : SubMapCountOf(oldHeader);
        foreach (var subMap in main.listBoardData.Skip(main.receivedServerMapCount)) subMap.isNewMap = true;
    }

    private static void StoreCopy(int toGid, int fromGid)
    {
        PacketGameMapData[] copies = [.. StoredSubMaps(fromGid).Select(record => record.Clone())];
        foreach (var copy in copies) copy.gid = toGid;

        dicServerGameData[toGid] = new PacketGameLevelData(new MapData(fromGid)) { gid = toGid };
        dicArrayServerMapData[toGid] = copies;
    }

    private static void PutBack<T>(Dictionary<int, T> store, int gid, T? old) where T : class
    {
        if (old is null) store.Remove(gid);
        else store[gid] = old;
    }
}
