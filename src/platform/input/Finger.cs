namespace Vantrel.Platform;

/// <summary>What a finger did in this frame.</summary>
public enum FingerState
{
    Landed,
    Moved,
    Resting,
    Lifted,
    Cancelled,
}

/// <summary>One finger on the screen in this frame.</summary>
/// <param name="Id">The same from landing to lifting: the lowest number from 0 that no other finger had.</param>
/// <param name="Position">Pixels from the bottom left.</param>
/// <param name="Delta">Pixels moved since the last frame.</param>
/// <param name="State">What it did in this frame.</param>
/// <param name="TapCount">1, or more when it landed soon after and close to earlier taps.</param>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Delta, FingerState State, int TapCount)
{
    /// <summary>This is the last frame in which the finger is listed.</summary>
    public bool IsLeaving => State is FingerState.Lifted or FingerState.Cancelled;
}
