namespace Vantrel.Platform;

/// <summary>A running method that waits across frames.</summary>
public sealed class Routine
{
    internal static readonly Routine Ended = new(null!, null, null);

    private readonly Component host;
    private IEnumerator<Wait>? steps;
    private Wait wait;
    private int waitingSince;
    private double due;
    private Routine? waiter;

    internal Routine(Component host, IEnumerator<Wait>? steps, string? name)
    {
        this.host = host;
        this.steps = steps;
        Name = name;
    }

    public bool IsRunning => steps is not null;

    internal string? Name { get; }

    /// <summary>
    /// Ends the routine, and the one it waits for if that runs on the same component. One that stops itself runs on to its next wait.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        steps = null;
        host.Forget(this);
        if (wait.Awaited is { } child && child.host == host)
            child.Stop();
    }

    /// <summary>Whether the wait is over at a point of the frame: <see cref="WaitKind.Frame"/> stands for all waits on time.</summary>
    internal bool IsDue(WaitKind point, GameTime time) => wait.Kind switch
    {
        WaitKind.PhysicsStep => point == wait.Kind,
        _ when point != WaitKind.Frame => false,
        WaitKind.Routine => !wait.Awaited!.IsRunning,
        WaitKind.GameTime => time.Frame > waitingSince && !(time.Game + GameTime.Tolerance < due),
        WaitKind.RealTime => time.Frame > waitingSince && !(time.Unscaled + GameTime.Tolerance < due),
        _ => time.Frame > waitingSince,
    };

    internal void Resume()
    {
        var running = steps!;
        wait = default;
        try
        {
            while (running.MoveNext())
            {
                if (!IsRunning || BeginWait(running.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            Log.Failure(exception, host);
        }

        Stop();
        if (waiter is { IsRunning: true } && waiter.wait.Awaited == this)
            waiter.Resume();
    }

    private bool BeginWait(Wait next)
    {
        if (next.Kind == WaitKind.Routine)
        {
            if (next.Awaited is not { IsRunning: true } child)
                return false;
            child.waiter ??= this;
        }
        var time = host.World.Time;
        wait = next;
        waitingSince = time.Frame;
        due = (next.Kind == WaitKind.RealTime ? time.Unscaled : time.Game) + next.Duration;
        return true;
    }
}
