namespace Quelbrand;

/// <summary>How fast a soldier moves.</summary>
public sealed class AIMovement
{
    /// <summary>Degrees a second.</summary>
    public float maxRotationSpeed = 540;

    /// <summary>Metres a second at or below which it stands.</summary>
    public float minMovementSpeed = 0.1f;

    /// <summary>Metres a second.</summary>
    public float walkSpeed = 1.6f, runSpeed = 3;

    /// <summary>Speed factor while crouched.</summary>
    public float crouchMultiplier = 1;

    /// <summary>Speed factor in deep water.</summary>
    public float waterMultiplier = 0.6f;

    /// <summary>Metres of water that count as deep.</summary>
    public float depthToReduceSpeed = 0.6f;

    internal Pace Pace => new(maxRotationSpeed, minMovementSpeed, walkSpeed, runSpeed, waterMultiplier, depthToReduceSpeed);
}
