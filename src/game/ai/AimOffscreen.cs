namespace Quelbrand;

/// <summary>Keeps a weapon on target while its owner is not drawn.</summary>
public sealed class AimOffscreen : Component
{
    /// <summary>What is turned.</summary>
    public Transform? aimObject;

    /// <summary>Spread of that aim.</summary>
    public float inaccuracy;

    // Run-time state that other components use.

    public Transform? target;
}
