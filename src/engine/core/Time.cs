namespace Brevant.Engine;

/// <summary>The run's clock. Game time follows <see cref="Scale"/>; unscaled time runs on while the game is paused.</summary>
public static class Time
{
    /// <summary>No frame counts for longer than this, however long it took.</summary>
    public const float MaxDeltaTime = 0.1f;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Seconds of game time since the run began.</summary>
    public static double Elapsed => Clock.Elapsed;

    public static double UnscaledElapsed => Clock.UnscaledElapsed;
    public static long Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0, value);
    }

    /// <summary>The frames a second that the game asks of its host.</summary>
    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = Math.Max(1, value);
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Runtime.Current.Platform.Now;

    public static DateTime UtcNow => Runtime.Current.Platform.UtcNow;

    private static Clock Clock => Runtime.Current.Clock;
}

internal sealed class Clock
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }
    public long Frame { get; private set; }
    public float TimeScale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 60;

    public void Advance(float frameTime)
    {
        UnscaledDeltaTime = Math.Clamp(frameTime, 0, Time.MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledElapsed += UnscaledDeltaTime;
        Elapsed += DeltaTime;
        Frame++;
    }
}
