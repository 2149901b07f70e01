namespace Quelbrand;

/// <summary>What the player does when left standing.</summary>
public sealed class TPSIdle
{
    /// <summary>The idle variants, in the animator's order.</summary>
    public MotionClip?[] idleAnimations = [];

    /// <summary>Empty, or one sound for each variant.</summary>
    public Sound?[] idleSounds = [];

    /// <summary>Seconds of standing before one starts.</summary>
    public float idleTimeThreshold = 5;

    // Run-time state.

    public bool doWaiting;

    /// <summary>Game time at which standing began.</summary>
    public float idleTimer;

    /// <summary>Game time at which the variant ends.</summary>
    public float idleLengthTimer;

    /// <summary>Index of the variant playing.</summary>
    public int randomNumber;
}
