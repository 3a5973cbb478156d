namespace Brevant.Engine;

/// <summary>
/// Steps that run over several frames, started by <see cref="Component.StartRoutine"/>. However a routine ends, its
/// <c>finally</c> blocks run, which makes them the place to give back whatever it holds.
/// </summary>
public sealed class Routine
{
    /// <summary>Frame times do not add up exactly; a wait that is this close to over is over.</summary>
    private const double Tolerance = 1e-6;

    internal static readonly Routine Ended = new();

    private readonly Component? owner;
    private readonly Stack<IEnumerator<Wait>> calls = new(2);
    private Wait wait;
    private long waitingSince;
    private double wakeTime;
    private bool isInStep;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        calls.Push(steps);
        IsRunning = true;
    }

    private Routine() { }

    public bool IsRunning { get; private set; }

    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine. If it is in the middle of a step, that step still runs to its end.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        owner?.Forget(this);
        if (!isInStep) Unwind();
    }

    internal void ResumeIfDue(Clock clock)
    {
        isInStep = true;
        try
        {
            if (IsDue(clock)) RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
        isInStep = false;
        if (!IsRunning) Unwind();
    }

    internal void Begin(Clock clock)
    {
        waitingSince = -1;
        ResumeIfDue(clock);
    }

    private bool IsDue(Clock clock) => wait.Kind switch
    {
        WaitKind.EndOfFrame => true,
        WaitKind.Routine or WaitKind.Tween => IsSubjectOver,
        _ when clock.Frame == waitingSince => false,
        WaitKind.Seconds => clock.Elapsed >= wakeTime,
        WaitKind.UnscaledSeconds => clock.UnscaledElapsed >= wakeTime,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private bool IsSubjectOver => wait.Subject is Routine { IsRunning: false } or Tween { IsActive: false };

    private void RunToNextWait(Clock clock)
    {
        while (IsRunning)
        {
            if (!calls.Peek().MoveNext())
            {
                calls.Pop();
                if (calls.Count == 0) Stop();
                continue;
            }

            wait = calls.Peek().Current;
            if (wait.Kind == WaitKind.Call)
            {
                calls.Push((IEnumerator<Wait>)wait.Subject!);
            }
            else if (!IsSubjectOver)
            {
                waitingSince = clock.Frame;
                wakeTime = (wait.Kind == WaitKind.Seconds ? clock.Elapsed : clock.UnscaledElapsed) + wait.Duration - Tolerance;
                return;
            }
        }
    }

    private void Unwind()
    {
        wait = default;
        while (calls.TryPop(out var steps)) Log.Guard(steps.Dispose);
    }
}
