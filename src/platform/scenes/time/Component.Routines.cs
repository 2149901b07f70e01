namespace Vantrel.Platform;

public abstract partial class Component
{
    private List<Routine>? routines;
    private List<TimedCall>? timedCalls;

    /// <summary>
    /// Starts a routine on this component and runs it to its first wait. It ends when the object is deactivated or destroyed,
    /// and does not start on an inactive one. <c>yield return Run(...)</c> waits for its end.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => RunNamed(steps, null);

    /// <summary>Starts the routine, or calls the method, of this name.</summary>
    public Routine Run<T>(string method, T argument)
    {
        var handlers = MessageHandlers<T>.For(method, argument);
        if (handlers.On(Kind) is null)
            Log.Error($"There is no method \"{method}\" to run.", this);
        return (Owner.ActiveInScene && !IsDestroyed ? Messenger.Deliver(this, handlers, argument) : null) ?? Routine.Ended;
    }

    /// <summary>Ends all this component's routines, or those that were started under a name.</summary>
    public void StopRoutines(string? method = null)
    {
        if (routines is null)
            return;

        // Stopping one may take its awaited children out of the list too.
        for (var i = routines.Count - 1; i >= 0; i = Math.Min(i, routines.Count) - 1)
        {
            if (method is null || routines[i].Name == method)
                routines[i].Stop();
        }
    }

    /// <summary>Calls a method once after a delay in game seconds, even while disabled or inactive.</summary>
    public void CallAfter(Action call, float delay) => CallEvery(call, delay, float.PositiveInfinity);

    /// <summary>Calls a method after a first delay and then at an interval (game seconds), at most once a frame.</summary>
    public void CallEvery(Action call, float firstDelay, float interval)
    {
        if (IsDestroyed)
            return;
        var timed = new TimedCall(this, call, World.Time.Game + firstDelay, interval);
        (timedCalls ??= []).Add(timed);
        World.Scheduler.Add(timed);
    }

    /// <summary>Cancels all this component's timed calls, or those of one method.</summary>
    public void CancelCalls(Action? call = null)
    {
        for (var i = (timedCalls?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (call is null || timedCalls![i].Call == call)
                timedCalls![i].Cancel();
        }
    }

    /// <summary>Whether a timed call of the method is waiting.</summary>
    public bool IsCalling(Action call) => timedCalls?.Exists(timed => timed.Call == call) ?? false;

    internal Routine RunNamed(IEnumerator<Wait> steps, string? name)
    {
        if (IsDestroyed || !Owner.ActiveInScene)
            return Routine.Ended;
        var routine = new Routine(this, steps, name);
        (routines ??= []).Add(routine);
        routine.Resume();
        if (routine.IsRunning)
            World.Scheduler.Add(routine);
        return routine;
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Forget(TimedCall call) => timedCalls?.Remove(call);
}
