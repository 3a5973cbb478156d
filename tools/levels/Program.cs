/*
 * Reads every numbered level file, merges the records into three JSON tables and writes only the
 * tables whose text differs. All files are parsed and all tables built in memory before the first
 * write, so a faulty level leaves the tables as they were. The exit code is 0 for success, 1 for a
 * fault or a failed check, and 2 for wrong arguments.
 */
using Brevant.Levels;

// Compiles the hand-made levels into the built-in tables. With --check it changes nothing and fails when they differ.
const int FirstLevel = 1, LastLevel = 60;

// Matches exactly one argument. Anything else that is not empty leads to the usage text.
var check = args is ["--check"];
if (args.Length > 0 && !check)
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/levels [-- --check]");
    Console.Error.WriteLine($"Writes levels {FirstLevel}-{LastLevel} from tools/levels/hand into the built-in tables.");
    return 2;
}

var root = FindRoot();
var hand = Path.Join(root, "tools", "levels", "hand");
var tables = Path.Join(root, "resources", LocalDataManager.C_FOLDER_DATA_DECRYPT);

List<LevelFile> levels = [];
try
{
    // The file system promises no order, so sorting keeps runs and their messages repeatable.
    foreach (var path in Directory.EnumerateFiles(hand, "*.txt").Order(StringComparer.Ordinal))
    {
        var name = Path.GetFileName(path);
        if (!int.TryParse(Path.GetFileNameWithoutExtension(path), out var gid) || gid is < FirstLevel or > LastLevel)
        {
            throw new FormatException($"{name}: a hand-made level is named by its number, {FirstLevel:000} to {LastLevel:000}");
        }
        levels.Add(LevelFile.Read(gid, File.ReadAllText(path), name));
    }

    // From tutorial number to level number. A failed TryAdd means that two levels claim the same
    // tutorial.
    var tutorials = new Dictionary<int, int>();
    foreach (var level in levels.Where(level => level.Tutorial is not null))
    {
        if (!tutorials.TryAdd(level.Tutorial!.Value, level.Level.gid))
        {
            throw new FormatException($"tutorial {level.Tutorial} opens on both level {tutorials[level.Tutorial.Value]} and level {level.Level.gid}");
        }
    }

    // Merge drops all old records of these levels, so a level cut from three maps to two does not
    // keep its third.
    int[] numbers = [.. levels.Select(level => level.Level.gid)];
    var headers = levels.Select(level => DataJson.Write(new PacketGameLevelData(level.Level)));
    // Sub-maps are numbered from 1 within their level.
    var subMaps = levels.SelectMany(level => level.Level.listBoardData.Select((map, index) =>
        DataJson.Write(new PacketGameMapData(level.Level.gid, index + 1, level.Level.target, map))));

    // Merged first, because the last-level option depends on the highest level in the new table,
    // including levels not made by hand.
    var levelTable = Tables.Merge(Read(Tables.LevelFileName), numbers, headers);
    var changed = new Dictionary<string, string>
    {
        [Tables.LevelFileName] = levelTable,
        [Tables.SubMapFileName] = Tables.Merge(Read(Tables.SubMapFileName), numbers, subMaps),
        [Tables.OptionFileName] = Tables.SetOptions(Read(Tables.OptionFileName), tutorials, Tables.HighestLevel(levelTable)),
    };

    // Compares the whole text, layout included. ToList fixes the answer before the write; a lazy
    // query would read the new files again and report that nothing changed.
    var stale = changed.Where(table => table.Value != Read(table.Key)).Select(table => table.Key).ToList();
    if (check)
    {
        foreach (var table in stale) Console.Error.WriteLine($"{table} does not hold the hand-made levels as they stand.");
        return stale.Count == 0 ? 0 : 1;
    }

    foreach (var table in stale) File.WriteAllText(Path.Join(tables, table), changed[table]);
    Console.WriteLine($"{levels.Count} levels, {tutorials.Count} tutorials; {(stale.Count == 0 ? "nothing changed" : "wrote " + string.Join(", ", stale))}.");
    return 0;
}
catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

string Read(string table) => File.ReadAllText(Path.Join(tables, table));

// Climbs from the current folder first and then from the program's own, so the tool also works
// when started from a subfolder.
static string FindRoot()
{
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "Brevant.slnx"))) return folder.FullName;
        }
    }
    throw new DirectoryNotFoundException("The tool runs inside the repository, which holds Brevant.slnx.");
}
