/*
 * Plays levels by running the built playtest program as a child process and reading its results
 * from standard output, one JSON object a line. Play passes the level numbers in the short form
 * that Ranges gives and turns each object into a PlayResult. Faulty plays are reported on the
 * error stream but stay in the list, so callers must look at IsFault.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Brevant.LevelGen;

/// <summary>One play of the bot, as it reports it.</summary>
internal sealed record PlayResult(int Level, ulong Seed, string Outcome, int MovesLeft, int Score)
{
    public bool Won => Outcome == "won";

    public bool IsFault => Outcome is "stuck" or "error";
}

/// <summary>Runs the bot of the playtest tool over a folder of tables.</summary>
internal sealed class Bot(string root, int jobs)
{
    private string Program => Path.Join(root, "artifacts", "bin", "Brevant.Playtest", "release", "Brevant.Playtest");

    public List<PlayResult> Play(string tables, IEnumerable<int> levels, int plays, ulong seed)
    {
        if (!File.Exists(Program)) throw new FileNotFoundException($"Build the bot first: dotnet build -c Release tools/playtest ({Program})");
        var start = new ProcessStartInfo(Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in (string[])["play", "--tables", tables, "--levels", Ranges(levels), "--plays", $"{plays}",
            "--seed", $"{seed}", "--jobs", $"{jobs}", "--json"]) start.ArgumentList.Add(argument);

        using var process = System.Diagnostics.Process.Start(start)!;
        // Errors are read alongside the output. Otherwise a child that filled the error pipe would
        // stop, while this side waited for its next line.
        var errors = process.StandardError.ReadToEndAsync();
        var results = new List<PlayResult>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Any line that does not open an object is passed over, as parsing it would throw.
            if (!line.StartsWith('{')) continue;
            using var json = JsonDocument.Parse(line);
            var play = json.RootElement;
            results.Add(new PlayResult(play.GetProperty("level").GetInt32(), play.GetProperty("seed").GetUInt64(),
                play.GetProperty("outcome").GetString()!, play.GetProperty("moves_left").GetInt32(), play.GetProperty("score").GetInt32()));
        }
        process.WaitForExit();
        if (results.Count == 0) throw new InvalidOperationException($"The bot played nothing: {errors.Result}");
        foreach (var fault in results.Where(result => result.IsFault)) Console.Error.WriteLine($"Level {fault.Level}, seed {fault.Seed}: {fault.Outcome}");
        return results;
    }

    /// <summary>Level numbers written as ranges, such as 61-70,72.</summary>
    public static string Ranges(IEnumerable<int> levels)
    {
        var sorted = levels.Distinct().Order().ToList();
        var parts = new List<string>();
        // Each pass takes the longest run that starts at i: 61, 62, 63, 72 gives "61-63" with j =
        // 2, then "72" from i = 3. This relies on the list being sorted and free of duplicates.
        for (int i = 0; i < sorted.Count;)
        {
            int j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1) j++;
            parts.Add(i == j ? $"{sorted[i]}" : $"{sorted[i]}-{sorted[j]}");
            i = j + 1;
        }
        return string.Join(',', parts);
    }
}
