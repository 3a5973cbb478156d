/*
 * Makes damaged level records from a seed, plays them on several threads and prints each fault
 * with the command that repeats it. Run gives every index its own slot in the results array, so
 * the threads need no lock there. They also share a dictionary of running clocks, which a timer
 * thread reads through WatchForFreezing while the plays go on. Faults are printed only after the
 * last play, in record order, whichever thread finished first.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Brevant.Playtest;

/// <summary>Plays damaged copies of the built-in levels, and fails on an exception or a level that cannot be left.</summary>
internal sealed class MangleCommand : Command
{
    /// <summary>Wall-clock seconds that one record may take before its play counts as frozen.</summary>
    private const int FrozenAfter = 60;

    private readonly Option<int> records = Flags.Count("--records", "Damaged levels to load and play", usual: 200);
    private readonly Option<int> first = Flags.Count("--first", "The number of the first of them, for a replay", usual: 1);
    private readonly Option<ulong> seed = Flags.Seed("The seed of the damage and of the plays");
    private readonly Option<int> jobs = Flags.Count("--jobs", "Threads to spread the plays over", usual: Environment.ProcessorCount);

    public MangleCommand() : base("mangle", "Load and play damaged level records, and leave each of them.")
    {
        foreach (var option in (Option[])[records, first, seed, jobs]) Options.Add(option);
        SetAction(Run);
    }

    /// <summary>A record whose play never leaves a frame cannot be caught on its own thread, so another thread looks on.</summary>
    private static void WatchForFreezing(ConcurrentDictionary<int, Stopwatch> playing, ulong seed)
    {
        foreach (var (record, clock) in playing)
        {
            if (clock.Elapsed.TotalSeconds < FrozenAfter) continue;

            Console.Error.WriteLine($"Record {record} has not ended after {FrozenAfter} s.");
            // The dictionary holds only clocks, so the level is made again from the seed and the
            // record number to name its damage.
            Console.Error.WriteLine($"Damage: {LevelMangler.Make(seed, record).Damage}");
            Console.Error.WriteLine($"Replay: {PlayCommand.Tool} mangle --seed {seed} --first {record} --records 1");
            // The stuck thread would keep Parallel.For from returning, so the whole process ends
            // here, without the results of the other records.
            Environment.Exit(1);
        }
    }

    private int Run(ParseResult parsed)
    {
        var (count, from, runSeed) = (parsed.GetValue(records), parsed.GetValue(first), parsed.GetValue(seed));
        var options = new ParallelOptions { MaxDegreeOfParallelism = parsed.GetValue(jobs) };
        var results = new MangledResult[count];
        var playing = new ConcurrentDictionary<int, Stopwatch>();
        using var freezeWatch = new Timer(_ => WatchForFreezing(playing, runSeed), null, 1000, 1000);
        Parallel.For(0, count, options, i =>
        {
            playing[from + i] = Stopwatch.StartNew();
            // Damage and play depend on the run's seed and the record number, not on the index, so
            // a replay with --first passes the same values: with seed 5 and --first 10, index 2 is
            // record 12, played with seed 17.
            results[i] = MangledPlay.Try(LevelMangler.Make(runSeed, from + i), runSeed + (ulong)(from + i));
            // A clock left in the dictionary would run on after its play and be reported as
            // frozen.
            playing.TryRemove(from + i, out _);
        });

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
        return results.Any(result => result.IsFault) ? 1 : 0;
    }
}
