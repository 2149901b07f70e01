namespace Quelbrand;

/// <summary>How a capsule walks and falls.</summary>
public sealed class CharacterMotorMovement
{
    /// <summary>Metres a second at full input.</summary>
    public float maxForwardSpeed = 5;

    /// <summary>Metres a second at full input during a jump.</summary>
    public float maxJumpSpeed = 5;

    /// <summary>Speed changes gradually.</summary>
    public bool useAcceleration;

    /// <summary>Metres a second squared.</summary>
    public float maxGroundAcceleration = 30, maxAirAcceleration = 20;

    /// <summary>Lift the body onto ground found inside the capsule.</summary>
    public bool useRaycast;

    /// <summary>Layers that count as such ground.</summary>
    public LayerSet groundMask = LayerSet.Of(0);

    /// <summary>Metres a second squared.</summary>
    public float gravity = 10;

    /// <summary>Metres a second.</summary>
    public float maxFallSpeed = 20;

    /// <summary>Keep the body pressed to the ground while it walks.</summary>
    public bool pushDown;

    /// <summary>Push the capsule out of whatever it overlaps.</summary>
    public bool enableOverlapRecovery = true;

    // Run-time state.

    /// <summary>Velocity at the end of the last step.</summary>
    public Vector3 velocity;

    /// <summary>Factor on <c>maxJumpSpeed</c>.</summary>
    public float jumpMultiplier = 1;
}
