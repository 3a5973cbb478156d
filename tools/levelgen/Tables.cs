using System.Text.Json;

namespace Brevant.LevelGen;

/// <summary>
/// The built-in level tables, a record a line. The tool rewrites only the records of its own levels and leaves
/// every other line as it stands.
/// </summary>
internal static class Tables
{
    public const string Headers = "LevelData.json", SubMaps = "MapData.json", Options = "Option.json";

    public static string Folder(string root) => Path.Join(root, "resources", LocalDataManager.C_FOLDER_DATA_DECRYPT);

    public static IEnumerable<string> HeaderLines(IEnumerable<MapData> levels) => levels.Select(level => DataJson.Write(new PacketGameLevelData(level)));

    public static IEnumerable<string> SubMapLines(IEnumerable<MapData> levels) => levels.SelectMany(level =>
        level.listBoardData.Select((map, i) => DataJson.Write(new PacketGameMapData(level.gid, i + 1, level.target, map))));

    /// <summary>Puts the given records in place of those of their levels, in level order.</summary>
    public static void Merge(string path, IEnumerable<string> records, Func<int, bool> isOurs)
    {
        string text = File.Exists(path) ? File.ReadAllText(path) : "[\n]\n";
        var kept = Records(text).Where(line => !isOurs(GidOf(line)));
        var all = kept.Concat(records).Select((line, index) => (line, index)).OrderBy(record => GidOf(record.line)).ThenBy(record => record.index);
        string ending = text.EndsWith('\n') ? "\n" : "";
        File.WriteAllText(path, "[\n" + string.Join(",\n", all.Select(record => record.line)) + "\n]" + ending);
    }

    /// <summary>Writes plain tables of these levels alone into a folder, for the bot.</summary>
    public static void WriteFolder(string folder, IReadOnlyList<MapData> levels)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, Headers), "[\n" + string.Join(",\n", HeaderLines(levels)) + "\n]\n");
        File.WriteAllText(Path.Join(folder, SubMaps), "[\n" + string.Join(",\n", SubMapLines(levels)) + "\n]\n");
    }

    /// <summary>Sets one option's value, keeping every other line.</summary>
    public static void SetOption(string path, string key, string value)
    {
        var lines = File.ReadAllText(path).Split('\n');
        string prefix = $"{{\"option_id\":\"{key}\",";
        int at = Array.FindIndex(lines, line => line.StartsWith(prefix));
        if (at < 0) throw new InvalidDataException($"'{path}' has no option {key}.");
        string tail = lines[at].EndsWith(',') ? "," : "";
        lines[at] = $"{prefix}\"option_value\":\"{value}\"}}{tail}";
        File.WriteAllText(path, string.Join('\n', lines));
    }

    public static IEnumerable<string> Records(string text) =>
        text.Split('\n').Select(line => line.Trim().TrimEnd(',')).Where(line => line.StartsWith('{'));

    private static int GidOf(string line)
    {
        using var record = JsonDocument.Parse(line);
        return record.RootElement.GetProperty("gid").GetInt32();
    }
}
