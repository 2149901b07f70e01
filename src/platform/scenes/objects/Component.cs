namespace Vantrel.Platform;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Level data sets its public fields and its <see cref="DataAttribute"/> properties.
/// </summary>
public abstract partial class Component : SceneMember
{
    internal static readonly Comparer<Component> RunOrder = Comparer<Component>.Create(
        (a, b) => a.Kind.Order != b.Kind.Order ? a.Kind.Order.CompareTo(b.Kind.Order) : a.Sequence.CompareTo(b.Sequence));

    private bool enabled = true;
    private bool created;
    private bool started;

    protected Component() => Kind = ComponentKind.Of(GetType());

    /// <summary>The component's own switch. Off, it takes no recurring steps but keeps its routines, timed calls and messages.</summary>
    [Data]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            FollowSwitches();
        }
    }

    /// <summary>Whether the component is enabled on an object that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    internal ComponentKind Kind { get; }

    internal World World => Owner.World;

    /// <summary>The component's place in the launch's stable order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Live, and past its start step.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>Destroys this component, not its object, at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void DestroyComponent(float delay = 0f) => World.LifeCycle.DestroyLater(this, delay);

    /// <summary>Once, when the object first is active; the component may be disabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the component becomes live.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first recurring step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Each frame, after animation.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Each frame, in the GUI pass.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>Each time the component stops being live; <see cref="Scenes.Teardown"/> tells why.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, at the end of a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window gained or lost the focus.</summary>
    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The system sent the program to the background, or brought it back.</summary>
    protected internal virtual void OnSuspend(bool suspended) { }

    /// <summary>The program is about to end; everything still exists.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Failure(exception, this);
        }
    }

    /// <inheritdoc cref="Guard(Action{Component})"/>
    internal void Guard<T>(Action<Component, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception exception)
        {
            Log.Failure(exception, this);
        }
    }

    internal void EnsureCreated()
    {
        if (created || IsDestroyed || !Owner.ActiveInScene)
            return;
        created = true;
        World.LifeCycle.CreatedKinds.Add(Kind);
        Guard(static component => component.OnCreate());
    }

    /// <summary>Runs the enable or disable step if the switches have changed since the last one.</summary>
    internal void FollowSwitches()
    {
        var live = created && enabled && Owner.ActiveInScene && !IsDestroyed;
        if (live == IsLive)
            return;
        IsLive = live;
        IsRunning = false;
        if (!live)
        {
            Guard(static component => component.OnDisable());
            return;
        }
        if (started)
            JoinSteps();
        else
            World.LifeCycle.StartLater(this);
        Guard(static component => component.OnEnable());
    }

    internal void EnsureStarted()
    {
        if (started || !IsLive)
            return;
        started = true;
        JoinSteps();
        Guard(static component => component.OnStart());
    }

    /// <summary>The disable step of a component that is being destroyed.</summary>
    internal void ShutDown()
    {
        if (!IsLive)
            return;
        IsLive = IsRunning = false;
        Guard(static component => component.OnDisable());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        ShutDown();
        if (created)
            Guard(static component => component.OnDestroy());
        IsDestroyed = true;
        FollowSwitches();
        StopRoutines();
        CancelCalls();
    }

    private void JoinSteps()
    {
        IsRunning = true;
        foreach (var phase in Kind.Phases)
            World.LifeCycle[phase].Add(this);
    }
}
