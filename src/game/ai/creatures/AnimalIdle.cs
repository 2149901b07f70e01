namespace Quelbrand;

/// <summary>What a creature does when standing about.</summary>
public sealed class AnimalIdle
{
    /// <summary>Danced one after another; an animator has its own.</summary>
    public MotionClip[] danceAnim = [];

    /// <summary>Idle variants; an empty entry is a chance of just standing.</summary>
    public MotionClip?[] idleAnim = [];

    /// <summary>When set, idle clips play only above this bone.</summary>
    public Transform? idleAnimSpine;

    /// <summary>Empty, or one sound for each idle clip.</summary>
    public Sound?[] idleSounds = [];

    /// <summary>Seconds of standing before one starts.</summary>
    public float idleTimeThreshold = 5;

    internal IdleRules Rules => new(idleAnim, danceAnim, idleAnimSpine, idleSounds, idleTimeThreshold);
}
