/*
 * Runs this same program again as a child process that saves, kills it, and compares what the next
 * start finds with what the child had told on its standard output. Run spreads the kills over
 * several data folders in parallel; within a folder they go one after another, since each kill is
 * judged by the state the last start found. KillOnce follows the child's lines to learn the last
 * finished save and the one under way, and Start runs the child with --check to read the folder
 * back. SaverCommand is the child's side, and both sides must agree on the line prefixes in
 * KeptState.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Brevant.Playtest;

/// <summary>
/// Kills a saving game at random moments, and starts it again after each kill: the start must succeed and find what was
/// saved before the kill, or what was being saved as it came.
/// </summary>
internal sealed class KillsCommand : Command
{
    /// <summary>
    /// The share of kills that do not wait for the ready line, so that some fall while the game is
    /// still starting.
    /// </summary>
    private const double KillBeforeReadyChance = 0.1;
    private const int LongestWaitMs = 400;
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    private readonly Option<int> kills = Flags.Count("--kills", "Kills, each followed by a start", usual: 20);
    private readonly Option<ulong> seed = Flags.Seed("The seed of the saves and of the moments of the kills");
    private readonly Option<int> jobs = Flags.Count("--jobs", "Data folders to kill games on side by side", usual: 4);

    public KillsCommand() : base("kills", "Kill the game while it saves, start it again, and check what it finds.")
    {
        foreach (var option in (Option[])[kills, seed, jobs]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        var (count, runSeed, folders) = (parsed.GetValue(kills), parsed.GetValue(seed), parsed.GetValue(jobs));
        string root = Directory.CreateTempSubdirectory("brevant-kills-").FullName;
        var faults = new List<string>();
        int done = 0, killedSaving = 0;
        try
        {
            Parallel.For(0, folders, new ParallelOptions { MaxDegreeOfParallelism = folders }, job =>
            {
                string folder = Path.Join(root, $"data{job}");
                // Each job has its own stream, so the order in which threads run does not change
                // the draws. Seed 1 gives job 2 the stream 7921.
                var dice = new RandomStream(runSeed * 7919 + (ulong)job);
                // The first start on the new folder gives the state that the first kill is
                // compared with.
                var known = Start(folder, runSeed, check: true).Found;
                // Jobs take turns at the kill numbers: with 20 kills and 4 folders, job 1 does 1,
                // 5, 9, 13 and 17. With more folders than kills, the last jobs do none.
                for (int kill = job; kill < count; kill += folders)
                {
                    var (killed, fault) = KillOnce(folder, runSeed + (ulong)kill, dice, ref known);
                    // The lock on the list guards the two counters as well.
                    lock (faults)
                    {
                        done++;
                        if (killed) killedSaving++;
                        if (fault is not null) faults.Add($"Kill {kill} on {folder}: {fault}");
                    }
                }
            });
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        return Report.Faults(
            faults, $"kills --kills {count} --seed {runSeed} --jobs {folders}",
            $"{done} kills, {killedSaving} of them between a save's start and its end, {faults.Count} faults.");
    }

    /// <summary>Kills a saver at a random moment and starts the game again. True when the kill fell inside a save.</summary>
    private static (bool KilledSaving, string? Fault) KillOnce(string folder, ulong seed, RandomStream dice, ref KeptState? known)
    {
        // Until the saver tells of a save, the only state the next start may find is the one
        // already known.
        var (saved, pending) = (known, (KeptState?)null);
        using (var saver = Launch(folder, seed, check: false))
        {
            // Both draws are made before the branch, so each kill uses the stream alike whichever
            // way it goes.
            bool killsBeforeReady = dice.Value < KillBeforeReadyChance;
            var wait = TimeSpan.FromMilliseconds(dice.Range(0, LongestWaitMs));
            // This blocks until the game has started, so the wait below counts from readiness. For
            // an early kill it counts from the launch.
            string? line = killsBeforeReady ? null : saver.StandardOutput.ReadLine();
            if (!killsBeforeReady && line != KeptState.Ready)
            {
                saver.Kill();
                return (false, $"The saver did not start: {line} {saver.StandardError.ReadToEnd()}");
            }

            Thread.Sleep(wait);
            // Lines already written stay in the pipe after the kill, so the loop below reads them
            // to the end. If the last are Saving A, Saved A and Saving B, then saved is A, pending
            // is B, and the start may find either.
            saver.Kill();
            // A line that the kill cut short tells nothing: a save begins only once its line is told in full, and a save
            // whose line of success was cut is still pending, which the start may find.
            while (saver.StandardOutput.ReadLine() is { } told)
            {
                if (told.StartsWith(KeptState.Saving, StringComparison.Ordinal))
                {
                    if (KeptState.TryParse(told[KeptState.Saving.Length..]) is { } expected) pending = expected;
                }
                else if (told.StartsWith(KeptState.Saved, StringComparison.Ordinal)
                    && KeptState.TryParse(told[KeptState.Saved.Length..]) is { } done)
                {
                    (saved, pending) = (done, null);
                }
            }
            // The killed process must be gone before the next start opens the same folder.
            saver.WaitForExit();
        }

        var (found, problem) = Start(folder, seed, check: true);
        if (problem is not null) return (pending is not null, problem);
        // The state found becomes the new base even when it is a wrong one, so a single loss is
        // not reported again at each later kill. When the start itself fails, the old base stays.
        known = found;
        return found == saved || found == pending
            ? (pending is not null, null)
            : (pending is not null, $"The start found {found?.ToLine()}, but what was saved is {saved?.ToLine()} or {pending?.ToLine()}.");
    }

    private static (KeptState? Found, string? Problem) Start(string folder, ulong seed, bool check)
    {
        using var start = Launch(folder, seed, check);
        // Both streams are drained while the process runs; otherwise a full pipe would block it
        // and the wait would time out.
        var output = start.StandardOutput.ReadToEndAsync();
        var errors = start.StandardError.ReadToEndAsync();
        if (!start.WaitForExit(LongestStart))
        {
            start.Kill();
            return (null, $"The start did not end in {LongestStart}.");
        }
        string found = output.Result.Split('\n').FirstOrDefault(line => line.StartsWith(KeptState.Found, StringComparison.Ordinal)) ?? "";
        // A start counts as good only with exit code 0, nothing on standard error and a line that
        // tells what was found. A mere warning on standard error is thus a fault.
        return start.ExitCode == 0 && errors.Result == "" && found != ""
            ? (KeptState.Parse(found[KeptState.Found.Length..]), null)
            : (null, $"The start failed with {start.ExitCode}: {errors.Result.Trim()}");
    }

    private static Process Launch(string folder, ulong seed, bool check)
    {
        string program = Environment.ProcessPath!;
        // Under the dotnet host the process path is dotnet itself, which needs the assembly as its
        // first argument. A program with its own executable needs none.
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(KillsCommand).Assembly.Location] : [];
        string[] verb = [SaverCommand.Verb, "--data", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
        return Process.Start(new ProcessStartInfo(program, [.. assembly, .. verb, .. (check ? ["--check"] : Array.Empty<string>())])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }
}

/// <summary>What <see cref="KillsCommand"/> runs and kills: a game that saves until it is killed, or one that only starts.</summary>
internal sealed class SaverCommand : Command
{
    public const string Verb = "saver";

    /// <summary>
    /// The verb is hidden from help because KillsCommand launches it. With --check it prints one
    /// found line and ends, which Start parses; without it, it prints the ready line and goes on to
    /// save.
    /// </summary>
    public SaverCommand() : base(Verb)
    {
        Hidden = true;
        var data = new Option<string>("--data") { Required = true };
        var seed = Flags.Seed("The seed of the changes");
        var check = new Option<bool>("--check") { Description = "Start, tell what was found, and stop" };
        foreach (var option in (Option[])[data, seed, check]) Options.Add(option);
        SetAction(parsed =>
        {
            using var saver = new Saver(parsed.GetValue(data)!, parsed.GetValue(seed));
            var found = saver.Start();
            if (parsed.GetValue(check))
            {
                Console.WriteLine(KeptState.Found + found.ToLine());
                return;
            }
            // KillOnce takes the first line for this one, so nothing may be printed before it.
            Console.WriteLine(KeptState.Ready);
            // Console output is flushed at each write, so what the saver told before a kill is
            // already in the pipe.
            saver.SaveForEver(Console.WriteLine);
        });
    }
}
