namespace Quelbrand;

/// <summary>Bends arms so that the hands stay on the weapon.</summary>
public sealed partial class ArmIK : Component
{
    /// <summary>The arms, the left one first.</summary>
    public AimArm[] arms = [];

    /// <summary>Solve by itself late in each frame.</summary>
    public bool useUpdate;
}
