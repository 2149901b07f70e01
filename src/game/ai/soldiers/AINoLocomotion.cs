namespace Quelbrand;

/// <summary>How a soldier's walk is played and where its feet are.</summary>
public sealed class AINoLocomotion
{
    /// <summary>Factor on the speed of the clips and the rate of steps.</summary>
    public float speedMultiplier = 1;

    /// <summary>The foot bones.</summary>
    public Transform? leftFoot, rightFoot;
}
