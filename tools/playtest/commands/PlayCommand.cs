/*
 * Turns the chosen levels and seeds into a list of orders, has the bot play them, and reports each
 * play as a JSON line or all of them in a table. OrdersOf settles the whole list before the first
 * play starts. Run then plays the orders in this process, or hands them to WorkerPool if more than
 * one process is of use. Faults go to standard error with a replay command, which keeps standard
 * output clear for the JSON.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brevant.Playtest;

/// <summary>Has the bot play levels, and reports how each play ended.</summary>
internal sealed class PlayCommand : Command
{
    public const string Tool = "dotnet run -c Release --project tools/playtest --";

    private readonly Option<(int First, int Last)[]> levels = new("--levels")
    {
        Description = "Such as 7, 1-500 or 1-5,9 [default: all]",
        HelpName = "LIST",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseLevels,
    };

    private readonly Option<int> plays = Flags.Count("--plays", "Plays of each level", usual: 1);
    private readonly Option<ulong> seed = Flags.Seed("The seed of each level's first play; the next plays count up from it");
    private readonly Option<int> jobs = Flags.Count("--jobs", "Processes to spread the plays over", usual: Environment.ProcessorCount);
    private readonly Option<bool> json = new("--json") { Description = "Print one line of JSON for each play" };
    private readonly BotOptions botOptions;

    public PlayCommand() : base("play", "Play levels and report how each play ended.")
    {
        foreach (var option in (Option[])[levels, plays, seed, jobs, json]) Options.Add(option);
        botOptions = new BotOptions(this);
        SetAction(Run);
    }

    private static (int, int)[] ParseLevels(ArgumentResult result)
    {
        var ranges = new List<(int, int)>();
        foreach (string range in result.Tokens[0].Value.Split(','))
        {
            string[] ends = range.Split('-', 2);
            // Without a dash both ends are the same text, so "9" gives (9, 9). "1-2-3" splits into
            // "1" and "2-3", and the latter is no number.
            var (first, last) = (Number(ends[0]), Number(ends[^1]));
            if (first >= 1 && first <= last) ranges.Add((first, last));
            else result.AddError($"--levels takes numbers and ranges such as 1-5,9, not '{range}'.");
        }
        return [.. ranges];

        // Zero marks text that is no number; the check for at least 1 then rejects the range, as
        // it does for "5-" or "-5".
        static int Number(string text) => int.TryParse(text, out int number) ? number : 0;
    }

    /// <summary>
    /// Quotes a word for a POSIX shell. A quote inside has to close the string, add an escaped
    /// quote and open it again: it's becomes 'it'\''s'.
    /// </summary>
    private static string Quoted(string word) =>
        word.All(letter => char.IsLetterOrDigit(letter) || "-_./".Contains(letter)) ? word : $"'{word.Replace("'", "'\\''")}'";

    private int Run(ParseResult parsed)
    {
        var bot = botOptions.BotOf(parsed);
        var botFlags = botOptions.GivenIn(parsed);
        var orders = OrdersOf(parsed, bot.Tables);
        // More processes than orders would have nothing to do. A single order leads to a play in
        // this process.
        int processes = Math.Min(parsed.GetValue(jobs), orders.Count);
        var results = new List<PlayResult>();
        var played = processes > 1
            ? WorkerPool.Play(orders, processes, botFlags)
            : orders.Select(order => bot.Play(order.Level, order.Seed));

        // Both sources are lazy, so the plays advance as this loop asks for them, and each result
        // is printed without waiting for the rest.
        foreach (var result in played)
        {
            results.Add(result);
            if (parsed.GetValue(json)) Console.WriteLine(Report.JsonLine(result));
            if (!result.IsFault) continue;

            string[] replay = [Tool, Name, $"--levels {result.Level} --seed {result.Seed}", .. botFlags.Select(Quoted)];
            Console.Error.WriteLine($"Level {result.Level}, seed {result.Seed}: {result.Outcome}. {result.Problem}");
            Console.Error.WriteLine($"Replay: {string.Join(' ', replay)}");
        }

        if (!parsed.GetValue(json)) Report.PrintTable(results);
        return results.Exists(result => result.IsFault) ? 1 : 0;
    }

    private List<PlayOrder> OrdersOf(ParseResult parsed, LevelTables tables)
    {
        // The pattern fails on null as well as on an empty array, so leaving out --levels selects
        // every level of the tables.
        var chosen = parsed.GetValue(levels) is [_, ..] ranges
            ? ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            : tables.Levels;

        var orders = new List<PlayOrder>();
        foreach (int level in chosen)
        {
            tables.Require(level);
            // Seeds start over for each level: levels 1-2 with 2 plays and seed 10 give (1, 10),
            // (1, 11), (2, 10), (2, 11). The counter is a uint because C# does not add an int
            // variable to a ulong.
            for (uint play = 0; play < parsed.GetValue(plays); play++) orders.Add(new PlayOrder(level, parsed.GetValue(seed) + play));
        }
        return orders.Count > 0 ? orders : throw new StartException("There are no levels to play.");
    }
}
