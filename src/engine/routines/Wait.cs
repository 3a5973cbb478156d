namespace Brevant.Engine;

/// <summary>What a routine yields to say when it wants to go on. A started routine or a tween can be yielded as it is.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, seconds, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until the late updates have run: this frame's, if they have not yet.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>For seconds of game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Until a condition holds. It is tested once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Runs other steps as part of this routine, like a call: they begin at once and stop when it is stopped.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Call, subject: steps);

    /// <summary>Until the routine has ended, for whatever reason.</summary>
    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Until the tween has completed or been killed.</summary>
    public static implicit operator Wait(Tween tween) => new(WaitKind.Tween, subject: tween);
}

internal enum WaitKind { Frame, EndOfFrame, Seconds, UnscaledSeconds, Until, Call, Routine, Tween }
