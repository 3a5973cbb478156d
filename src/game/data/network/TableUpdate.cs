using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using static Brevant.Data.LocalDataManager;

namespace Brevant.Data;

/// <summary>
/// Brings the game's tables up to date with the game server's. A table's version is a digest of its text on the server,
/// so a built-in copy that equals the server's is never downloaded.
/// </summary>
public static class TableUpdate
{
    private static readonly Table Headers = new("game", LevelFile, answer => answer.m_SPEC_GAME);
    private static readonly Table SubMaps = new("map", MapFile, answer => answer.m_SPEC_MAP);

    private static readonly Table[] Tables =
    [
        new("coin", CoinFile, answer => answer.m_SPEC_COIN),
        new("item", ItemFile, answer => answer.m_SPEC_ITEM),
        new("option", OptionFile, answer => answer.m_SPEC_OPTION),
        Headers,
        SubMaps,
    ];

    /// <summary>Asks for the versions, then for the tables that changed. After any failure the game keeps what it has.</summary>
    public static void Request() => NetRequestLoadGameTable.RequestCheckTableVersion(RequestChanged);

    private static void RequestChanged(ResPacketCheckTableVersion? answer)
    {
        var versions = new Dictionary<Table, int>();
        foreach (var table in Tables)
        {
            if (answer?.m_DATA_VERSION?.FirstOrDefault(row => row?.table_name == table.Name) is not { } row) return;
            versions[table] = row.table_version;
        }

        var wanted = Tables.Where(table => table.HeldVersion() != versions[table]).ToHashSet();
        if (wanted.Count == 0) return;

        // Sub-maps find their places by the headers, so the two are only ever replaced together.
        if (wanted.Overlaps([Headers, SubMaps])) wanted.UnionWith([Headers, SubMaps]);
        NetRequestLoadGameTable.Request(Take, string.Join(',', wanted.Select(table => table.Name)));

        void Take(ResPacketLoadGameTable? tables)
        {
            if (tables is null || !wanted.SetEquals(Tables.Where(table => table.In(tables) is not null)) || !IsPlayable(tables)) return;

            GameDataLoadManager.Instance.WaitNetworkLoadSpecCommonTable(tables);
            foreach (var table in wanted) table.NoteVersion(versions[table], table.In(tables)!);
        }
    }

    /// <summary>Received tables are saved over the old ones, so nonsense must not get that far.</summary>
    private static bool IsPlayable(ResPacketLoadGameTable tables)
    {
        if (tables.m_SPEC_ITEM is { shop_ingame: null or [] }) return false;

        var option = tables.m_SPEC_OPTION?.FirstOrDefault(row => row?.option_id == "MAX_LEVEL");
        int lastLevel = tables.m_SPEC_OPTION is null ? ServerDataTable.MAX_LEVEL : LevelText.Number(option?.option_value ?? "");
        var headers = tables.m_SPEC_GAME?.Select(header => header?.gid ?? 0) ?? MapData.dicServerGameData.Keys;
        var subMaps = tables.m_SPEC_MAP?.Select(subMap => subMap?.gid ?? 0) ?? MapData.dicArrayServerMapData.Keys;
        return lastLevel >= 1 && headers.Intersect(subMaps).Count(gid => gid >= 1 && gid <= lastLevel) == lastLevel;
    }

    // The same digest as the backend's table versions, or every built-in table would be fetched again.
    private static int DigestOf(string text) => BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A saved table is written anew, so its digest is no longer the server's. The pair is noted; once the file is lost
    /// or damaged, the note no longer fits and counts for nothing.
    /// </summary>
    private sealed record Table(string Name, string File, Func<ResPacketLoadGameTable, object?> In)
    {
        private string DigestKey => $"TableDigest_{Name}";
        private string VersionKey => $"TableVersion_{Name}";

        public int HeldVersion()
        {
            int digest = DigestOf(GetFileContents(File));
            return digest == Storage.Plain.GetInt(DigestKey) ? Storage.Plain.GetInt(VersionKey) : digest;
        }

        public void NoteVersion(int version, object received)
        {
            Storage.Plain.SetInt(DigestKey, DigestOf(DataJson.Write(received)));
            Storage.Plain.SetInt(VersionKey, version);
        }
    }
}
