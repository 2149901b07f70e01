namespace Quelbrand;

/// <summary>Flies a dropped pickup to the ground.</summary>
public sealed partial class DroppableMover : Component
{
    /// <summary>Metres a second squared.</summary>
    public float gravity = 10;

    /// <summary>Layers it lands on.</summary>
    public LayerSet collisionMask;

    // Run-time state that other components use.

    /// <summary>It is in the air.</summary>
    public bool busy;
}
