using static Brevant.Data.LocalDataManager;

namespace Brevant.Data;

/// <summary>
/// The game tables: the coin shop, the item shop, the options and the language strings. It also fills the level store.
/// They come from the game server, from the local files of an earlier run, or from the built-in copies.
/// </summary>
public sealed partial class ServerDataTable : MonoSingleton<ServerDataTable>
{
    /// <summary>The item id of the pack of five more moves.</summary>
    public const int FiveMovesItemId = 6;

    private static readonly Dictionary<Booster.BoosterType, ServerItemIndex> SoldBoosters = new()
    {
        [Booster.BoosterType.Hammer] = ServerItemIndex.BoosterHammer,
        [Booster.BoosterType.CandyPack] = ServerItemIndex.BoosterCandyPack,
        [Booster.BoosterType.HBomb] = ServerItemIndex.BoosterHBomb,
        [Booster.BoosterType.VBomb] = ServerItemIndex.BoosterVBomb,
    };

    /// <summary>The coin shop, by row id.</summary>
    public readonly Dictionary<int, PacketDataSpecCoin> m_dicTableCoin = [];

    /// <summary>The item shop, by item id.</summary>
    public readonly Dictionary<int, PacketDataSpecItemData> m_dicTableItemShop = [];

    /// <summary>The file names of the tables that the server has sent in this run.</summary>
    public readonly List<string> listLoadedTable = [];

    /// <summary>The server's answer, until its tables have been saved.</summary>
    private ResPacketLoadGameTable? serverTable;

    /// <summary>The item that the shop sells for a booster; <see cref="ServerItemIndex.None"/> for one that is not sold.</summary>
    public static ServerItemIndex GetBoosterItemIndex(Booster.BoosterType type) => SoldBoosters.GetValueOrDefault(type);

    public static Booster.BoosterType GetBoosterTypeFromServerItemIndex(ServerItemIndex item) =>
        SoldBoosters.Where(sold => sold.Value == item).Select(sold => sold.Key).FirstOrDefault(Booster.BoosterType.NONE);

    /// <summary>Loads each table that the server has not sent, and saves those that it has.</summary>
    public void LoadTableFromLocalFile()
    {
        LoadOrSave(CoinFile, serverTable?.m_SPEC_COIN, FillCoinShop);
        LoadOrSave(OptionFile, serverTable?.m_SPEC_OPTION, FillOptions);
        LoadOrSave(ItemFile, serverTable?.m_SPEC_ITEM, FillItemShop);
        if (!listLoadedTable.Contains(LevelFile)) LoadGameLevelDataFromLocalFile();
        if (!listLoadedTable.Contains(MapFile)) LoadGameMapDataFromLocalFile();
        serverTable = null;
    }

    /// <summary>Takes the tables of a server answer. The next <see cref="LoadTableFromLocalFile"/> finishes saving them.</summary>
    public void SetTable(ResPacketLoadGameTable response)
    {
        serverTable = response;
        LoadTableSpecCoin(response.m_SPEC_COIN);
        LoadTableSpecItem(response.m_SPEC_ITEM);
        LoadTableSpecOption(response.m_SPEC_OPTION);
        LoadTableSpecGameLevelData(response.m_SPEC_GAME);
        LoadTableSpecGameMapData(response.m_SPEC_MAP);
    }

    public void LoadTableSpecCoin(PacketDataSpecCoin[]? rows) => Receive(CoinFile, rows, FillCoinShop);

    public void LoadTableSpecItem(PacketDataSpecItem? items) => Receive(ItemFile, items, FillItemShop);

    public void LoadTableSpecOption(PacketDataOption[]? rows) => Receive(OptionFile, rows, FillOptions);

    public void LoadTableSpecGameLevelData(PacketGameLevelData[]? headers)
    {
        Receive(LevelFile, headers, MapData.ReceiveServerGameData);
        Save(LevelFile, headers);
    }

    public void LoadTableSpecGameMapData(PacketGameMapData[]? records)
    {
        Receive(MapFile, records, MapData.ReceiveServerMapData);
        Save(MapFile, records);
    }

    /// <summary>Reads the level headers into the level store; false when there are none to read.</summary>
    public bool LoadGameLevelDataFromLocalFile()
    {
        const string Caller = "ServerDataTable.LoadGameLevelDataFromLocalFile";
        var headers = LoadTable(LevelFile, json => IsAnswer(json, "game")
            ? DataJson.TryParse<ResPacketLoadGameData>(json, Caller)?.game
            : DataJson.TryParse<PacketGameLevelData[]>(json, Caller));
        if (headers is not null) MapData.ReceiveServerGameData(headers);
        return headers is not null;
    }

    /// <summary>Reads the sub-maps into the level store; false when there are none to read.</summary>
    public bool LoadGameMapDataFromLocalFile()
    {
        const string Caller = "ServerDataTable.LoadGameMapDataFromLocalFile";
        var records = LoadTable(MapFile, json => IsAnswer(json, "map")
            ? DataJson.TryParse<ResPacketLoadMapData>(json)?.map
            : DataJson.TryParse<PacketGameMapData[]>(json, Caller));
        if (records is not null) MapData.ReceiveServerMapData(records);
        return records is not null;
    }

    // A level file holds a plain array, or a whole answer of the level server with the array under its first key.
    private static bool IsAnswer(string json, string key) => json.StartsWith($"{{\"{key}", StringComparison.Ordinal);

    private static void Save(string fileName, object? table)
    {
        if (table is not null) SaveFile(fileName, DataJson.Write(table));
    }

    /// <summary>Replaces the rows of a table. The first row of a key wins.</summary>
    private static void Fill<TKey, TRow>(Dictionary<TKey, TRow> table, IEnumerable<TRow?>? rows, Func<TRow, TKey?> keyOf)
        where TKey : notnull
    {
        table.Clear();
        foreach (var row in rows ?? [])
        {
            if (row is not null && keyOf(row) is { } key) table.TryAdd(key, row);
        }
    }

    private void Receive<T>(string fileName, T? table, Action<T> fill) where T : class
    {
        if (table is null) return;

        fill(table);
        listLoadedTable.Add(fileName);
    }

    private void LoadOrSave<T>(string fileName, T? received, Action<T> fill) where T : class
    {
        if (listLoadedTable.Contains(fileName))
        {
            Save(fileName, received);
        }
        else if (LoadTable(fileName, json => DataJson.TryParse<T>(json, "ServerDataTable.LoadTableFromLocalFile")) is { } table)
        {
            fill(table);
        }
    }

    private void FillCoinShop(PacketDataSpecCoin[] rows) => Fill(m_dicTableCoin, rows, row => row.lid);

    private void FillItemShop(PacketDataSpecItem items)
    {
        Fill(m_dicTableItemShop, items.shop_ingame, row => row.iid);

        var packsByBooster = PlayerDataManager.Instance.dicBoosterItemList;
        foreach (var item in SoldBoosters.Values)
        {
            packsByBooster[item] = [.. m_dicTableItemShop.Values.Where(row => row.iid_seq == (int)item).Select(row => row.iid)];
        }
    }
}
