namespace Quelbrand;

/// <summary>How a creature jumps and falls.</summary>
public sealed class AnimalJumping
{
    /// <summary>Clips of a jump or fall.</summary>
    public MotionClip[] jumpAnim = [];

    /// <summary>Seconds into a clip at which it starts.</summary>
    public float jumpTimeStart;

    /// <summary>Played after a fall.</summary>
    public Sound? landingSound;

    /// <summary>Seconds in the air that count as a fall.</summary>
    public float fallTimeThreshold = 0.4f;

    /// <summary>Falls hurt.</summary>
    public bool fallingDamage = true;

    /// <summary>Metres of fall that start to hurt, and that kill.</summary>
    public float injuredHeight = 5, deadHeight = 10;

    internal FallRules Rules => new(jumpAnim, jumpTimeStart, landingSound, fallTimeThreshold, fallingDamage, injuredHeight, deadHeight);
}
