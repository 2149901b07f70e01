namespace Quelbrand;

/// <summary>What a soldier does when standing about.</summary>
public sealed class AIIdle
{
    /// <summary>Danced one after another by a body with a clip player.</summary>
    public MotionClip[] danceAnimations = [];

    /// <summary>Idle variants; drawing an empty entry leaves it standing still.</summary>
    public MotionClip?[] idleAnimations = [];

    /// <summary>When set, idle clips play only above this bone.</summary>
    public Transform? idleAnimSpine;

    /// <summary>Empty, or one sound for each idle clip.</summary>
    public Sound?[] idleSounds = [];

    /// <summary>Seconds of standing before one starts.</summary>
    public float idleTimeThreshold = 5;

    internal IdleRules Rules => new(idleAnimations, danceAnimations, idleAnimSpine, idleSounds, idleTimeThreshold);
}
