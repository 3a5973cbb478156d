/*
 * Resumes running routines in two passes, one for end-of-frame waits and one for all other waits.
 */
namespace Brevant.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Begin(Runtime.Current.Clock);
    }

    public void RunDue() => Run(atEndOfFrame: false);

    public void RunEndOfFrame()
    {
        Run(atEndOfFrame: true);
        // Ended routines are dropped only after the pass, so its indexes stay valid while steps
        // run.
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Run(bool atEndOfFrame)
    {
        var clock = Runtime.Current.Clock;
        // Fixing the count leaves out routines added during the pass, which Start has already
        // begun.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.WaitsForEndOfFrame == atEndOfFrame) routine.ResumeIfDue(clock);
        }
    }
}
