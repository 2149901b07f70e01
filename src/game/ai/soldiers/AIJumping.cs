namespace Quelbrand;

/// <summary>How a soldier jumps and falls.</summary>
public sealed class AIJumping
{
    /// <summary>Clip of a jump or fall; without it neither is noticed.</summary>
    public MotionClip? jumpingAnimation;

    /// <summary>Seconds into the clip at which it starts.</summary>
    public float jumpTimeStart;

    /// <summary>Played after a fall.</summary>
    public Sound? landingSound;

    /// <summary>Seconds in the air that count as a fall.</summary>
    public float fallTimeThreshold = 0.2f;

    /// <summary>Falls hurt.</summary>
    public bool fallingDamage = true;

    /// <summary>Metres of fall that start to hurt, and that kill.</summary>
    public float injuredHeight = 5, deadHeight = 10;

    private MotionClip[]? clips;

    internal FallRules Rules => new(
        clips ??= jumpingAnimation.Exists() ? [jumpingAnimation] : [],
        jumpTimeStart, landingSound, fallTimeThreshold, fallingDamage, injuredHeight, deadHeight);
}
