namespace Vantrel.Platform;

/// <summary>What a routine waits for. A wait for time, however short, lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, Routine? awaited = null)
    {
        Kind = kind;
        Duration = duration;
        Awaited = awaited;
    }

    /// <summary>Until the next frame, at time scale 0 too.</summary>
    public static Wait Frame => default;

    /// <summary>Until the next physics step has been simulated.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Routine? Awaited { get; }

    /// <summary>Until a routine has ended; not at all if it has already.</summary>
    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, awaited: routine);

    public static Wait Seconds(float gameSeconds) => new(WaitKind.GameTime, gameSeconds);

    /// <summary>Seconds that the time scale does not stretch.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);
}

internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    PhysicsStep,
    Routine,
}
