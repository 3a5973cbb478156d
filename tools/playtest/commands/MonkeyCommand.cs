/*
 * Drives a Monkey through a number of frames in slices, with a line of progress after each, and
 * ends with exit code 1 on an exception or a frozen frame. Run plays on its own thread while the
 * timer from WatchForFreezing looks at the same Monkey once a second. Both ways to fail print a
 * replay command, made of the seed, the editor flag and the frame count that the Monkey gives at
 * that moment.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brevant.Playtest;

/// <summary>Lets a <see cref="Monkey"/> loose on the game or the editor, and fails on the first fault it meets.</summary>
internal sealed class MonkeyCommand : Command
{
    /// <summary>Wall-clock seconds that one frame may take before the run counts as frozen.</summary>
    private const int FrozenAfter = 60;

    private const int ReportEvery = 100_000;

    private readonly Option<int> frames = Flags.Count("--frames", "Frames to play, over every restart", usual: 20_000);
    private readonly Option<ulong> seed = Flags.Seed("The seed of the whole run");
    private readonly Option<bool> editor = new("--editor") { Description = "Use the level editor in place of the game" };

    public MonkeyCommand() : base("monkey", "Click, drag, press, resize and restart at random, and fail on an exception, a hang or a loss.")
    {
        foreach (var option in (Option[])[frames, seed, editor]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        var (frameCount, runSeed, isEditor) = (parsed.GetValue(frames), parsed.GetValue(seed), parsed.GetValue(editor));
        string replay = $"{PlayCommand.Tool} monkey --seed {runSeed}{(isEditor ? " --editor" : "")} --frames";
        var clock = Stopwatch.StartNew();

        using var monkey = new Monkey(runSeed, isEditor);
        // The replay is passed as a function because FramesToRepeatLast changes as the run goes on
        // and must be read when the freeze is found.
        using var freezeWatch = WatchForFreezing(monkey, () => $"{replay} {monkey.FramesToRepeatLast}");
        try
        {
            // A long keeps the sum below from overflowing when the frame count is close to the
            // largest int.
            for (long done = 0; done < frameCount;)
            {
                done = Math.Min(frameCount, done + ReportEvery);
                // Play is given the total to reach, not a number to add: 250,000 frames lead to
                // calls with 100,000, 200,000 and 250,000.
                monkey.Play(done);
                Console.WriteLine($"{monkey.Frames} frames, {monkey.Restarts} restarts, {clock.Elapsed.TotalSeconds:0} s");
            }
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"After {monkey.Frames} frames: {LevelPlay.Describe(exception)}");
            Console.Error.WriteLine($"Last acts: {string.Join("; ", monkey.LastActs)}");
            Console.Error.WriteLine($"Replay: {replay} {monkey.FramesToRepeatLast}");
            return 1;
        }
        Console.WriteLine($"No fault in {monkey.Frames} frames and {monkey.Restarts} restarts.");
        Console.WriteLine($"Frames by scene: {Tally(monkey.FramesIn)}");
        Console.WriteLine($"Frames by popup: {Tally(monkey.FramesUnder)}");
        return 0;
    }

    private static string Tally<T>(Dictionary<T, long> counts) where T : notnull =>
        string.Join(", ", counts.OrderByDescending(count => count.Value).Select(count => $"{count.Key} {count.Value}"));

    /// <summary>A frame that never ends cannot be caught on the thread that plays it, so another thread looks on.</summary>
    private static Timer WatchForFreezing(Monkey monkey, Func<string> replay)
    {
        // Matches no real frame count, so the first check starts the clock anew.
        long lastFrames = -1;
        var since = Stopwatch.StartNew();
        return new Timer(_ =>
        {
            // The time counts from the first check that saw the present frame, so a long run is no
            // freeze as long as the count keeps changing.
            if (monkey.Frames != lastFrames) (lastFrames, since) = (monkey.Frames, Stopwatch.StartNew());
            if (since.Elapsed.TotalSeconds < FrozenAfter) return;

            Console.Error.WriteLine($"Frame {lastFrames} has not ended after {FrozenAfter} s.");
            Console.Error.WriteLine($"Replay: {replay()}");
            Environment.Exit(1);
        }, null, 1000, 1000);
    }
}
