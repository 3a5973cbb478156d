/*
 * Runs the scenes in a fixed order and gathers their figures. One DrawnRun serves the board, idle,
 * memory and map figures and collects times in lists that Percentile99 reads, so each percentile
 * must be taken before the lists are cleared for the next scene.
 */
using System.Diagnostics;

namespace Brevant.Playtest;

/// <summary>The figures of the benchmark, each measured by running the real game.</summary>
public sealed record Figures(
    double FirstFrameMs,
    double UpdateP99Ms,
    double FrameP99Ms,
    double MapFrameP99Ms,
    double IdleBytesPerFrame,
    double HeadlessSpeedup,
    double RssMb,
    double HeapGrowthPercent);

internal static class Benchmark
{
    private const ulong Seed = 1;
    private const int IdleFrames = 600;
    private const double Megabyte = 1 << 20;

    public static Figures Measure(Bot bot)
    {
        double firstFrame = FirstFrame.Measure();

        double update, frame, mapFrame, idleBytes, rss;
        using (var run = new DrawnRun(Seed))
        {
            BoardScenes.PlayMixes(run);
            BoardScenes.EnterBonusLevel(run);
            // Measured between entering the bonus level and winning it, while the board rests and
            // timing is off.
            idleBytes = IdleBytesPerFrame(run);
            rss = Process.GetCurrentProcess().WorkingSet64 / Megabyte;
            BoardScenes.PlayBonus(run);
            (update, frame) = (Percentile99(run.Updates), Percentile99(run.Frames));

            // Without this, the board's frames would count in the map's percentile.
            run.Updates.Clear();
            run.Frames.Clear();
            MapScroll.Play(run);
            mapFrame = Percentile99(run.Frames);
        }

        return new Figures(
            firstFrame, update, frame, mapFrame, idleBytes, LevelRuns.HeadlessSpeedup(bot), rss, LevelRuns.HeapGrowthPercent(bot));
    }

    /// <summary>The bytes that a drawn frame of a resting board allocates on the game's thread.</summary>
    private static double IdleBytesPerFrame(DrawnRun run)
    {
        // A first stretch goes unmeasured, so that one-time allocations do not weigh on the
        // average.
        run.Play(IdleFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Play(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    /// <summary>
    /// Takes the nearest rank, with no interpolation: of 150 times, 148.5 rounds up to 149, which
    /// is index 148. A single time is its own percentile.
    /// </summary>
    private static double Percentile99(List<double> times)
    {
        if (times.Count == 0) throw new InvalidOperationException("No frame was timed.");
        var sorted = times.Order().ToList();
        return sorted[(int)Math.Ceiling(0.99 * sorted.Count) - 1];
    }
}
