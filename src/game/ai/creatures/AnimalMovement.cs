namespace Quelbrand;

/// <summary>How fast a creature moves.</summary>
public sealed class AnimalMovement
{
    /// <summary>Degrees a second.</summary>
    public float maxRotationSpeed = 540;

    /// <summary>Metres a second at or below which it stands.</summary>
    public float minMovementSpeed = 0.1f;

    /// <summary>Metres a second.</summary>
    public float walkSpeed = 2.5f, runSpeed = 5;

    /// <summary>Speed factor in deep water.</summary>
    public float waterMultiplier = 0.6f;

    /// <summary>Metres of water that count as deep.</summary>
    public float depthToReduceSpeed = 0.6f;

    internal Pace Pace => new(maxRotationSpeed, minMovementSpeed, walkSpeed, runSpeed, waterMultiplier, depthToReduceSpeed);
}
