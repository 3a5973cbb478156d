using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brevant.Backend;

/// <summary>
/// The levels. A built-in level is copied into the database when it is first saved, and not before, so newer built-in
/// tables replace every level that nobody has edited.
/// </summary>
internal sealed class LevelStore(Database database, BuiltInTables builtIn)
{
    private const double BytesPerMegabyte = 1 << 20;

    private long saves;

    /// <summary>The levels that have been saved.</summary>
    public List<Level> Edited() => database.Read(sql => sql.Query($"SELECT header, sub_maps FROM levels", ReadLevel));

    /// <summary>The built-in levels with <paramref name="edited"/> laid over them, by number.</summary>
    public List<Level> OverBuiltIn(IEnumerable<Level> edited) =>
        [.. edited.UnionBy(builtIn.Levels.Values, level => level.Gid).OrderBy(level => level.Gid)];

    public Level? Find(int gid) => database.Read(sql => Find(sql, gid));

    /// <summary>Changes whenever the levels may have: with every save here, and with every write of another process to the file.</summary>
    public Change Generation() =>
        new(Interlocked.Read(ref saves), database.Read(sql => sql.FindNumber($"PRAGMA data_version") ?? 0));

    /// <summary>
    /// Stores what <paramref name="change"/> makes of a level, or of null when there is none. A change that makes the
    /// levels larger than games are sent is refused; one that makes them smaller never is.
    /// </summary>
    public Level Update(int gid, Func<Level?, Level> change)
    {
        var level = database.Write(sql => Store(sql, gid, change));
        Interlocked.Increment(ref saves);
        return level;
    }

    private Level Store(Transaction sql, int gid, Func<Level?, Level> change)
    {
        var before = Find(sql, gid);
        var level = change(before);
        sql.Execute($"REPLACE INTO levels VALUES ({gid}, {level.Header.GetRawText()}, {Level.ToJson(level.SubMaps)})");

        long total = TotalLength(sql);
        if (total > LevelBounds.LargestTotal && level.Length > (before?.Length ?? 0))
        {
            throw new Refusal(
                RequestEntityTooLarge,
                $"Level {gid} cannot be saved: all levels would then take {total:N0} bytes, and games are sent no more than " +
                $"{LevelBounds.LargestTotal:N0} ({LevelBounds.LargestTotal / BytesPerMegabyte:0} MB). Make the level smaller.");
        }
        return level;
    }

    private static Level ReadLevel(SqliteDataReader row) =>
        new(JsonElement.Parse(row.GetString(0)), [.. JsonElement.Parse(row.GetString(1)).EnumerateArray()]);

    private Level? Find(Transaction sql, int gid) =>
        sql.Query($"SELECT header, sub_maps FROM levels WHERE gid = {gid}", ReadLevel).FirstOrDefault()
        ?? builtIn.Levels.GetValueOrDefault(gid);

    /// <summary>The length of every level's records, as the table answer holds them.</summary>
    private long TotalLength(Transaction sql)
    {
        var stored = sql.Query(
            $"SELECT gid, octet_length(header) + octet_length(sub_maps) FROM levels",
            row => (Gid: row.GetInt32(0), Length: row.GetInt64(1)));
        var builtInLengths = BuiltInLengths;
        long replaced = stored.Sum(level => builtInLengths.GetValueOrDefault(level.Gid));
        return builtInLengths.Values.Sum() + stored.Sum(level => level.Length) - replaced;
    }

    private Dictionary<int, long> BuiltInLengths => field ??= builtIn.Levels.ToDictionary(level => level.Key, level => (long)level.Value.Length);

    public sealed record Change(long Saves, long OtherWrites);
}
