namespace Quelbrand;

/// <summary>A soldier's clips for one weapon.</summary>
public sealed class AIAnims
{
    /// <summary>Clips of the upper body.</summary>
    public MotionClip? aimingAnim, shootAnim, reloadAnim;

    /// <summary>Clips of the whole body, moving on the spot.</summary>
    public MotionClip? noLocomotionStand, noLocomotionWalk, noLocomotionRun;

    /// <summary>Pairs of steps in the walk and run clips.</summary>
    public int walkCycles = 1, runCycles = 1;
}
