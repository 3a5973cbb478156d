using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brevant.Backend;

/// <summary>
/// The levels. A built-in level is copied into the database when it is first saved, and not before, so newer built-in
/// tables replace every level that nobody has edited. A save comes in several requests, its header first; until they
/// have brought the whole of the new version, it is kept as a draft beside the level, which stays as it was.
/// </summary>
internal sealed class LevelStore(Database database, BuiltInTables builtIn)
{
    private const double BytesPerMegabyte = 1 << 20;

    private long saves;

    /// <summary>The levels that have been saved, each as its last whole version.</summary>
    public List<Level> Edited() => database.Read(sql => sql.Query($"SELECT header, sub_maps FROM levels", ReadLevel));

    /// <summary>The built-in levels with <paramref name="edited"/> laid over them, by number.</summary>
    public List<Level> OverBuiltIn(IEnumerable<Level> edited) =>
        [.. edited.UnionBy(builtIn.Levels.Values, level => level.Gid).OrderBy(level => level.Gid)];

    /// <summary>The last whole version of a level.</summary>
    public Level? Find(int gid) => database.Read(sql => Find(sql, gid));

    /// <summary>
    /// Changes whenever a level's version may have: with every save here that made one whole, and with every write of
    /// another process to the file.
    /// </summary>
    public Change Generation() =>
        new(Interlocked.Read(ref saves), database.Read(sql => sql.FindNumber($"PRAGMA data_version") ?? 0));

    /// <summary>
    /// Starts a new version of a level, in place of any draft that another save left. <paramref name="check"/> is shown
    /// the level as it is, or null when there is none, and may refuse.
    /// </summary>
    public void Begin(Level draft, Action<Level?> check) => database.Write(sql =>
    {
        check(Find(sql, draft.Gid));
        return Keep(sql, draft);
    });

    /// <summary>
    /// Stores what <paramref name="change"/> makes of the draft of a level. A draft that this makes whole takes the
    /// level's place in the same transaction. A draft that would make the levels larger than games are sent is refused;
    /// one that makes them smaller never is.
    /// </summary>
    /// <returns>The draft as changed.</returns>
    public Level ChangeDraft(int gid, Func<Level, Level> change)
    {
        var (draft, isWhole) = database.Write(sql =>
        {
            var draft = change(FindDraft(sql, gid) ?? throw NoDraft(sql, gid));
            return (draft, Keep(sql, draft));
        });
        if (isWhole) Interlocked.Increment(ref saves);
        return draft;
    }

    /// <summary>Stores a draft, or, once it is whole, the level. Tells which.</summary>
    private bool Keep(Transaction sql, Level draft)
    {
        int gid = draft.Gid;
        int before = Find(sql, gid)?.Length ?? 0;
        long total = TotalLength(sql) - before + draft.Length;
        if (total > LevelBounds.LargestTotal && draft.Length > before)
        {
            throw new Refusal(
                RequestEntityTooLarge,
                $"Level {gid} cannot be saved: all levels would then take {total:N0} bytes, and games are sent no more than " +
                $"{LevelBounds.LargestTotal:N0} ({LevelBounds.LargestTotal / BytesPerMegabyte:0} MB). Make the level smaller.");
        }

        string header = draft.Header.GetRawText(), subMaps = Level.ToJson(draft.SubMaps);
        if (draft.IsWhole)
        {
            sql.Execute($"REPLACE INTO levels VALUES ({gid}, {header}, {subMaps})");
            sql.Execute($"DELETE FROM level_drafts WHERE gid = {gid}");
            return true;
        }

        sql.Execute($"""
            REPLACE INTO level_drafts VALUES ({gid}, {header}, {subMaps}, (SELECT coalesce(max(touched), 0) + 1 FROM level_drafts))
            """);
        DropAbandonedDrafts(sql);
        return false;
    }

    /// <summary>
    /// A save that nobody finishes leaves its draft. Once the drafts together outgrow what the levels may take, those
    /// that were sent to least recently are dropped.
    /// </summary>
    private static void DropAbandonedDrafts(Transaction sql)
    {
        var drafts = sql.Query(
            $"SELECT gid, octet_length(header) + octet_length(sub_maps) FROM level_drafts ORDER BY touched DESC",
            row => (Gid: row.GetInt32(0), Length: row.GetInt64(1)));
        long kept = drafts[0].Length;
        foreach (var draft in drafts.Skip(1))
        {
            if ((kept += draft.Length) > LevelBounds.LargestTotal) sql.Execute($"DELETE FROM level_drafts WHERE gid = {draft.Gid}");
        }
    }

    private Refusal NoDraft(Transaction sql, int gid) => Find(sql, gid) is null
        ? new Refusal(NotFound, $"Level {gid} has no header yet.")
        : new Refusal(Conflict, $"Level {gid} is not being saved: a save sends the level's header first.");

    private static Level ReadLevel(SqliteDataReader row) =>
        new(JsonElement.Parse(row.GetString(0)), [.. JsonElement.Parse(row.GetString(1)).EnumerateArray()]);

    private Level? Find(Transaction sql, int gid) =>
        sql.Query($"SELECT header, sub_maps FROM levels WHERE gid = {gid}", ReadLevel).FirstOrDefault()
        ?? builtIn.Levels.GetValueOrDefault(gid);

    private static Level? FindDraft(Transaction sql, int gid) =>
        sql.Query($"SELECT header, sub_maps FROM level_drafts WHERE gid = {gid}", ReadLevel).FirstOrDefault();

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
