using System.Text.Json;

namespace Brevant.Levels;

/// <summary>
/// The built-in level tables: JSON arrays with one record a line. The hand-made levels replace their own records and
/// every other line is kept as it stands, so another tool may write the levels that follow.
/// </summary>
public static class Tables
{
    public const string LevelFileName = "LevelData.json";
    public const string SubMapFileName = "MapData.json";
    public const string OptionFileName = "Option.json";

    private const string LastLevelOption = "MAX_LEVEL";
    private const string TutorialOption = "TUTORIAL_LV_";

    /// <summary>The table with the records of these levels in place of their old ones, in order of level and sub-map.</summary>
    public static string Merge(string table, IReadOnlyCollection<int> levels, IEnumerable<string> records)
    {
        var kept = Records(table).Where(record => !levels.Contains(Key(record).Gid));
        return Write([.. kept.Concat(records).OrderBy(record => Key(record))]);
    }

    /// <summary>The option table with these tutorial levels, and a last level no lower than the highest one stored.</summary>
    public static string SetOptions(string table, IReadOnlyDictionary<int, int> tutorialLevels, int highestLevel)
    {
        var lines = Records(table).ToList();
        for (var index = 0; index < lines.Count; index++)
        {
            var (name, value) = Option(lines[index]);
            if (name == LastLevelOption && int.TryParse(value, out var last) && last < highestLevel)
            {
                lines[index] = OptionRecord(name, highestLevel);
            }
            else if (name.StartsWith(TutorialOption, StringComparison.Ordinal)
                && int.TryParse(name[TutorialOption.Length..], out var tutorial) && tutorialLevels.TryGetValue(tutorial, out var level))
            {
                lines[index] = OptionRecord(name, level);
            }
        }

        // A tutorial that has no option yet goes after the last one that has, in order.
        foreach (var (tutorial, level) in tutorialLevels.OrderBy(pair => pair.Key))
        {
            var name = TutorialOption + tutorial;
            if (lines.Any(line => Option(line).Name == name)) continue;

            var before = lines.FindLastIndex(line => Option(line).Name is var other
                && other.StartsWith(TutorialOption, StringComparison.Ordinal)
                && int.TryParse(other[TutorialOption.Length..], out var number) && number < tutorial);
            lines.Insert(before + 1, OptionRecord(name, level));
        }
        if (!lines.Any(line => Option(line).Name == LastLevelOption)) lines.Insert(0, OptionRecord(LastLevelOption, highestLevel));
        return Write(lines);
    }

    /// <summary>The highest level number that a header table holds.</summary>
    public static int HighestLevel(string table) => Records(table).Select(record => Key(record).Gid).DefaultIfEmpty(0).Max();

    private static IEnumerable<string> Records(string table) =>
        table.Split('\n').Select(line => line.Trim().TrimEnd(',')).Where(line => line is not ("" or "[" or "]"));

    private static string Write(IReadOnlyList<string> records) => $"[\n{string.Join(",\n", records)}\n]\n";

    private static (int Gid, int Mid) Key(string record)
    {
        using var json = JsonDocument.Parse(record);
        var root = json.RootElement;
        return (root.GetProperty("gid").GetInt32(), root.TryGetProperty("mid", out var mid) ? mid.GetInt32() : 0);
    }

    private static (string Name, string Value) Option(string record)
    {
        using var json = JsonDocument.Parse(record);
        var root = json.RootElement;
        return (root.GetProperty("option_id").GetString() ?? "", root.GetProperty("option_value").GetString() ?? "");
    }

    private static string OptionRecord(string name, int value) => $"{{\"option_id\":\"{name}\",\"option_value\":\"{value}\"}}";
}
