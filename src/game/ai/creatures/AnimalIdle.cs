namespace Quelbrand;

/// <summary>What a creature does when standing about.</summary>
public sealed class AnimalIdle
{
    /// <summary>Dances and idle variants.</summary>
    public MotionClip[] danceAnim = [], idleAnim = [];

    /// <summary>When set, idle clips play only above this bone.</summary>
    public Transform? idleAnimSpine;

    /// <summary>Empty, or one sound for each idle clip.</summary>
    public Sound?[] idleSounds = [];

    /// <summary>Seconds of standing before one starts.</summary>
    public float idleTimeThreshold = 5;

    // Run-time state.

    public bool doWaiting;

    /// <summary>Game time at which standing began.</summary>
    public float idleTimer;

    /// <summary>Game time at which the clip ends.</summary>
    public float idleLengthTimer;

    /// <summary>Index of the clip playing.</summary>
    public int randomNumber;

    public MotionClip? waitingAnimation;
}
