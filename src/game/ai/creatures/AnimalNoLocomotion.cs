namespace Quelbrand;

/// <summary>How a creature's gaits are played and where its feet are.</summary>
public sealed class AnimalNoLocomotion
{
    /// <summary>Its gaits, moving on the spot.</summary>
    public MotionClip? standingAnim, walkAnim, runAnim;

    /// <summary>Pairs of steps in the walk and run clips.</summary>
    public int walkCycles = 1, runCycles = 1;

    /// <summary>Factor on the speed of those clips.</summary>
    public float speedMultiplier = 1;

    /// <summary>The foot bones.</summary>
    public Transform? leftFoot, rightFoot;

    internal GaitClips Gait => new(standingAnim, walkAnim, runAnim, walkCycles, runCycles, speedMultiplier, leftFoot, rightFoot);
}
