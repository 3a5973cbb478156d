using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brevant.Backend;

/// <summary>
/// The levels. A built-in level is copied into the database when it is first saved, and not before, so newer built-in
/// tables replace every level that nobody has edited.
/// </summary>
internal sealed class LevelStore(Database database, BuiltInTables builtIn)
{
    /// <summary>The levels that have been saved.</summary>
    public List<Level> Edited() => database.Read(sql => sql.Query($"SELECT header, sub_maps FROM levels", ReadLevel));

    /// <summary>The built-in levels with <paramref name="edited"/> laid over them, by number.</summary>
    public List<Level> OverBuiltIn(IEnumerable<Level> edited) =>
        [.. edited.UnionBy(builtIn.Levels.Values, level => level.Gid).OrderBy(level => level.Gid)];

    public Level? Find(int gid) => database.Read(sql => Find(sql, gid));

    /// <summary>Stores what <paramref name="change"/> makes of a level, or of null when there is none.</summary>
    public Level Update(int gid, Func<Level?, Level> change) => database.Write(sql =>
    {
        var level = change(Find(sql, gid));
        sql.Execute($"REPLACE INTO levels VALUES ({gid}, {level.Header.GetRawText()}, {Level.ToJson(level.SubMaps)})");
        return level;
    });

    private static Level ReadLevel(SqliteDataReader row) =>
        new(JsonElement.Parse(row.GetString(0)), [.. JsonElement.Parse(row.GetString(1)).EnumerateArray()]);

    private Level? Find(Transaction sql, int gid) =>
        sql.Query($"SELECT header, sub_maps FROM levels WHERE gid = {gid}", ReadLevel).FirstOrDefault()
        ?? builtIn.Levels.GetValueOrDefault(gid);
}
