using System.CommandLine;

namespace Brevant.Playtest;

/// <summary>Plays damaged copies of the built-in levels, and fails on an exception or a level that cannot be left.</summary>
internal sealed class MangleCommand : Command
{
    private readonly Option<int> records = Flags.Count("--records", "Damaged levels to load and play", usual: 200);
    private readonly Option<int> first = Flags.Count("--first", "The number of the first of them, for a replay", usual: 1);
    private readonly Option<ulong> seed = Flags.Seed("The seed of the damage and of the plays");
    private readonly Option<int> jobs = Flags.Count("--jobs", "Threads to spread the plays over", usual: Environment.ProcessorCount);

    public MangleCommand() : base("mangle", "Load and play damaged level records, and leave each of them.")
    {
        foreach (var option in (Option[])[records, first, seed, jobs]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        var (count, from, runSeed) = (parsed.GetValue(records), parsed.GetValue(first), parsed.GetValue(seed));
        var options = new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(jobs) };
        var results = new MangledResult[count];
        Parallel.For(0, count, options, i => results[i] = MangledPlay.Try(LevelMangler.Make(runSeed, from + i), runSeed + (ulong)(from + i)));

        for (int i = 0; i < count; i++)
        {
            if (!results[i].IsFault) continue;

            Console.Error.WriteLine($"Record {from + i}: {results[i].Problem}");
            Console.Error.WriteLine($"Damage: {results[i].Level.Damage}");
            Console.Error.WriteLine($"Replay: {PlayCommand.Tool} mangle --seed {runSeed} --first {from + i} --records 1");
        }

        var outcomes = results.GroupBy(result => result.Outcome?.ToString() ?? "left while playing").OrderBy(group => group.Key);
        Console.WriteLine($"{count} damaged records, {results.Count(result => result.IsFault)} faults, " +
            $"{results.Count(result => result.Error is not null)} with an error logged, " +
            $"{results.Sum(result => result.Moves)} moves: {string.Join(", ", outcomes.Select(group => $"{group.Key} {group.Count()}"))}.");
        foreach (var error in results.Where(result => result.Error is not null).GroupBy(result => result.Error![..Math.Min(60, result.Error!.Length)]).OrderByDescending(g => g.Count()).Take(8)) Console.WriteLine($"DBG {error.Count()} {error.Key}");
        return results.Any(result => result.IsFault) ? 1 : 0;
    }
}
