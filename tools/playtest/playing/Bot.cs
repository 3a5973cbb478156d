namespace Brevant.Playtest;

/// <summary>
/// A player and the way it plays: <c>new Bot().Play(level: 3, seed: 1)</c>. Each play is a fresh run of the whole game
/// and follows from its seed alone, so one bot can play on many threads at once.
/// </summary>
public sealed record Bot
{
    public const float UsualFrameTime = 1 / 50f;

    /// <summary>As a <see cref="FrameTime"/>: each frame has another length, and now and then one stalls.</summary>
    public const float Jitter = 0;

    public LevelTables Tables { get => field ?? LevelTables.BuiltIn; init; }
    public Policy Policy { get; init; } = Policies.Goal;

    /// <summary>In seconds, up to 0.1. Longer frames make a play cheaper.</summary>
    public float FrameTime { get; init; } = UsualFrameTime;

    /// <summary>Starts with a few of each booster, and now and then uses one in place of a move.</summary>
    public bool UsesBoosters { get; init; }

    /// <summary>Ends a play as soon as it is won, for those who do not need the score of the end bonus.</summary>
    public bool SkipsEndBonus { get; init; }

    /// <summary>The least grave log line that fails a play. Damaged levels log errors that the game lives with.</summary>
    public LogType FailsFrom { get; init; } = LogType.Error;

    /// <summary>Plays a level to its end. Whatever goes wrong in the game is told by the result, not thrown.</summary>
    public PlayResult Play(int level, ulong seed)
    {
        Tables.Require(level);
        try
        {
            using var play = new LevelPlay(this, level, seed);
            return play.Finish();
        }
        catch (Exception exception)
        {
            return new PlayResult(level, seed, Outcome.Error) { Problem = LevelPlay.Describe(exception) };
        }
    }
}
