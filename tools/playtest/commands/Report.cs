/*
 * Formats finished plays as JSON lines or as a table, and prints the faults of a check with its
 * exit code. Problems go to standard error and results to standard output, so the two can be
 * redirected apart.
 */
using System.Text.Json;
using Spectre.Console;

namespace Brevant.Playtest;

/// <summary>The results of plays, for programs and for people.</summary>
internal static class Report
{
    /// <summary>
    /// The property names of the anonymous type become the JSON keys, so renaming one breaks the
    /// programs that read these lines.
    /// </summary>
    public static string JsonLine(PlayResult result) => JsonSerializer.Serialize(new
    {
        level = result.Level,
        seed = result.Seed,
        outcome = result.Outcome.ToString().ToLowerInvariant(),
        moves_left = result.MovesLeft,
        score = result.Score,
        frames = result.Frames,
        longest_turn = result.LongestTurn,
    });

    /// <summary>Prints the faults, the command that replays them and a summary, and gives the exit code.</summary>
    public static int Faults(List<string> faults, string replay, string summary)
    {
        faults.ForEach(Console.Error.WriteLine);
        if (faults.Count > 0) Console.Error.WriteLine($"Replay: {PlayCommand.Tool} {replay}");
        Console.WriteLine(summary);
        return faults.Count > 0 ? 1 : 0;
    }

    public static void PrintTable(List<PlayResult> results)
    {
        var table = new Table().Border(TableBorder.Simple);
        foreach (string heading in (string[])["level", "plays", "won", "moves left", "score", "stuck", "errors", "longest turn"])
        {
            table.AddColumn(heading, column => column.RightAligned());
        }

        // GroupBy keeps the order in which levels first appear, so the rows follow the order of
        // the plays.
        foreach (var level in results.GroupBy(result => result.Level)) table.AddRow(Row($"{level.Key}", [.. level]));
        table.AddRow(Row("all", results));
        AnsiConsole.Write(table);
    }

    /// <summary>The moves left and the score are the means of the wins.</summary>
    private static string[] Row(string name, List<PlayResult> plays)
    {
        // Needs at least one play, since Max throws on an empty list. The cells must stay in the
        // order of the headings in PrintTable. The casts to int? make Average give null instead of
        // throwing when nothing was won, which leaves those cells blank.
        var wins = plays.FindAll(play => play.Outcome == Outcome.Won);
        return
        [
            name, $"{plays.Count}", $"{100.0 * wins.Count / plays.Count:0}%",
            $"{wins.Average(win => (int?)win.MovesLeft):0.0}", $"{wins.Average(win => (int?)win.Score):0}",
            $"{plays.Count(play => play.Outcome == Outcome.Stuck)}", $"{plays.Count(play => play.Outcome == Outcome.Error)}",
            $"{plays.Max(play => play.LongestTurn):0.0} s",
        ];
    }
}
