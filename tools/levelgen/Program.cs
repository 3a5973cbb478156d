/*
 * Runs one of two commands, named by the first argument, on a shared repository root and bot.
 * generate lays out drafts on the shapes, has Tuning adjust them from bot plays, and only then
 * writes the tables, the option and the recipes; rate hands over to Ratings. Flag searches the
 * arguments by name, so options may follow the command in any order. The exit code is 0 on
 * success, 2 for a missing or unknown command, and 1 for a reported exception or a rating with
 * faulty plays.
 */
using Brevant.LevelGen;

const string Usage = """
    Usage: dotnet run -c Release --project tools/levelgen -- COMMAND
      generate --seed S [--jobs N] [--untuned]
                                     lay out levels 61-500 from the seed, tune them with the bot and write them into the tables
      rate [--plays N] [--jobs N]    play every level of the tables on the rating seeds; write ratings.tsv and ratings.svg
    Both need the bot built: dotnet build -c Release tools/playtest
    """;

string root = Repository.Root();
int jobs = Flag("--jobs", Math.Max(1, Environment.ProcessorCount - 1));
var bot = new Bot(root, jobs);

try
{
    switch (args.FirstOrDefault())
    {
        case "generate":
            Generate(Flag("--seed", -1));
            return 0;
        case "rate":
            return Ratings.Rate(root, bot, Flag("--plays", Ratings.Plays));
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception exception) when (exception is IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

void Generate(int seed)
{
    // Only a missing flag leads here: Flag refuses a typed negative number itself, so -1 can come
    // only from the default.
    if (seed < 0) throw new FormatException("generate needs --seed S, a number from 0.");
    var shapes = Shape.Read(File.ReadAllText(Path.Join(Repository.Tool(root), "shapes.txt")));
    var drafts = new Generator(shapes, seed).Generate();
    Console.WriteLine($"Laid out {drafts.Count} levels on {shapes.Count} shapes.");

    // The process id keeps two runs with the same seed from sharing round folders.
    string work = Path.Join(Path.GetTempPath(), $"levelgen-{seed}-{Environment.ProcessId}");
    // Each seed gets its own block of 100,000 bot seeds above those of the rating, so seed 3
    // starts at 1,300,000. Tuning adds 1,000 a round and plays at most six rounds, which stays
    // inside the block.
    var tuning = new Tuning(bot, work, Ratings.TuningSeeds + (ulong)seed * 100_000);
    if (!args.Contains("--untuned")) tuning.Tune(drafts);
    // Has to come before the header lines are built from these levels below.
    foreach (var draft in drafts) draft.Level.bonusOpenConditionLevel = Generator.IsHard(draft.Gid) ? 1 : 0;

    string folder = Tables.Folder(root);
    var levels = drafts.Select(draft => draft.Level).ToList();
    // Merge drops the old records for which this holds and keeps the others, so the range must
    // match the levels generated.
    static bool Ours(int gid) => gid is >= Generator.First and <= Generator.Last;
    Tables.Merge(Path.Join(folder, Tables.Headers), Tables.HeaderLines(levels), Ours);
    Tables.Merge(Path.Join(folder, Tables.SubMaps), Tables.SubMapLines(levels), Ours);
    Tables.SetOption(Path.Join(folder, Tables.Options), "MAX_LEVEL", $"{Generator.Last}");
    // The last column stays empty with --untuned, because Checked is filled only by Tune.
    File.WriteAllLines(Path.Join(Repository.Tool(root), "recipes.tsv"),
        drafts.Select(draft => string.Join('\t', draft.Gid, draft.Shape.Name, string.Join(", ", draft.Mechanics), draft.Level.moveCount,
            HeaderText(draft.Level), $"{Tuning.Target(draft.Gid):0.00}", tuning.Checked.TryGetValue(draft.Gid, out double won) ? $"{won:0.00}" : ""))
        .Prepend("level\tshape\tmechanics\tmoves\tgoals\taim\twin rate in the tuning's check"));
    // An untuned run never creates this folder, and deleting a missing one would throw.
    if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
    Console.WriteLine($"Wrote levels {Generator.First}-{Generator.Last} into {folder}.");
}

static string HeaderText(MapData level) => new PacketGameLevelData(level).collect_data;

int Flag(string name, int usual)
{
    // The first occurrence counts. A flag that is present but lacks a whole number from 0 up is an
    // error and does not fall back to the default.
    int at = Array.IndexOf(args, name);
    if (at < 0) return usual;
    return at + 1 < args.Length && int.TryParse(args[at + 1], out int value) && value >= 0
        ? value
        : throw new FormatException($"{name} takes a number.");
}

internal static class Repository
{
    public static string Root()
    {
        // Climbs from the current directory to the root of the drive, so the tool also works from
        // a subfolder.
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Join(folder.FullName, "Brevant.slnx"))) return folder.FullName;
        }
        throw new IOException("Run the tool inside the repository.");
    }

    public static string Tool(string root) => Path.Join(root, "tools", "levelgen");
}
