namespace Vantrel.Platform;

/// <summary>A delayed or repeating call; an infinite interval means once.</summary>
internal sealed class TimedCall(Component host, Action call, double due, float interval)
{
    public Action Call => call;

    public bool IsOver { get; private set; }

    public void Cancel()
    {
        IsOver = true;
        host.Forget(this);
    }

    public void RunIfDue(double now)
    {
        if (IsOver || now + GameTime.Tolerance < due)
            return;

        // Beats that a long frame skipped are dropped, but the rhythm is kept.
        if (float.IsFinite(interval) && interval > 0f)
            due += interval * (Math.Floor((now + GameTime.Tolerance - due) / interval) + 1);
        else
            Cancel();
        host.Guard(static (_, action) => action(), call);
    }
}
