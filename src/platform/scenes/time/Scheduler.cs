/*
 * Runs timed calls and routines by index against the shared clock. The count is taken before each
 * pass, so whatever a callback adds waits for a later pass, and removal follows the loop so that
 * the indexes stay valid.
 */
namespace Vantrel.Platform;

/// <summary>Runs timed calls and resumes routines, each in the order of their starting.</summary>
internal sealed class Scheduler(GameTime time)
{
    private readonly List<TimedCall> calls = [];
    private readonly List<Routine> routines = [];

    public void Add(TimedCall call) => calls.Add(call);

    public void Add(Routine routine) => routines.Add(routine);

    public void RunTimedCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].RunIfDue(time.Game);
        calls.RemoveAll(static call => call.IsOver);
    }

    public void ResumeRoutines(WaitKind point)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.IsDue(point, time))
                routine.Resume();
        }
        // At other points ended routines stay listed, and the IsRunning test skips them.
        if (point == WaitKind.Frame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
