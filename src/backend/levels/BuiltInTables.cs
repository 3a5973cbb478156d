/*
 * Supplies the built-in tables as raw JSON text and, through Levels, as parsed levels keyed by
 * gid. Text caches by path and Levels keeps its joined result, so one instance doesn't notice a
 * resource that changes after it was read.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Brevant.Backend;

/// <summary>The tables that ship with the game. Each is read once, when it is first needed.</summary>
internal sealed class BuiltInTables(Func<string, string?> readResource)
{
    private readonly ConcurrentDictionary<string, string> texts = new();

    public string Coins => Table("SpecCoin");
    public string Items => Table("SpecItem");
    public string Options => Table("Option");
    public string Headers => Table("LevelData");
    public string SubMaps => Table("MapData");
    public string Strings => Text("Table/StrIndex");
    public string VersionRecord => Text("config.json.android");

    public IReadOnlyDictionary<int, Level> Levels => field ??= ReadLevels();

    private string Table(string name) => Text($"vessik_data_decrypt/{name}");

    /// <summary>
    /// A missing resource throws and caches nothing, so the next call tries again; GameBackend
    /// turns this IOException into a ServiceUnavailable answer.
    /// </summary>
    private string Text(string path) =>
        texts.GetOrAdd(path, _ => readResource(path) ?? throw new FileNotFoundException($"There is no built-in table '{path}'."));

    private Dictionary<int, Level> ReadLevels()
    {
        // Sorted before grouping because a lookup keeps source order: mids 2, 1 become 1, 2.
        var subMaps =
            JsonElement.Parse(SubMaps).EnumerateArray().OrderBy(record => record.GetProperty("mid").GetInt32()).ToLookup(Level.GidOf);
        // The first header of a repeated gid wins, since ToDictionary throws on duplicates.
        return JsonElement.Parse(Headers).EnumerateArray()
            .DistinctBy(Level.GidOf)
            .ToDictionary(Level.GidOf, header => new Level(header, [.. subMaps[Level.GidOf(header)]]));
    }
}
