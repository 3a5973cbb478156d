using System.Diagnostics;

namespace Brevant.Playtest;

/// <summary>The bot at play with no drawing: how fast the game runs headless, and whether a long run keeps its memory.</summary>
internal static class LevelRuns
{
    private const int SpeedPlaysPerLevel = 2;
    private const int EarlyLevels = 20;
    private const int LateLevels = 200;

    /// <summary>Game time over wall time, on this thread alone, after a first play that readies the code.</summary>
    public static double HeadlessSpeedup(Bot bot)
    {
        var levels = bot.Tables.Levels.ToList();
        Require(bot.Play(levels[0], seed: 1));

        double gameSeconds = 0;
        long start = Stopwatch.GetTimestamp();
        foreach (int level in levels)
        {
            for (uint seed = 1; seed <= SpeedPlaysPerLevel; seed++) gameSeconds += Require(bot.Play(level, seed)).Frames * bot.FrameTime;
        }
        return gameSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The growth of the live heap from the 20th level to the 200th, in one run, in percent.</summary>
    public static double HeapGrowthPercent(Bot bot)
    {
        var levels = bot.Tables.Levels.ToList();
        using var game = new HeadlessGame();
        long early = 0;
        for (int played = 1; played <= LateLevels; played++)
        {
            using (var play = new LevelPlay(bot, levels[(played - 1) % levels.Count], (ulong)played, game)) Require(play.Finish());

            // What the run has logged and reported is kept by the host for tests, not by the game.
            game.Logged.Clear();
            game.Events.Clear();
            if (played == EarlyLevels) early = LiveHeap();
        }
        return 100.0 * (LiveHeap() - early) / early;
    }

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static PlayResult Require(PlayResult result) => result.IsFault
        ? throw new InvalidOperationException($"Level {result.Level}, seed {result.Seed}: {result.Outcome}. {result.Problem}")
        : result;
}
