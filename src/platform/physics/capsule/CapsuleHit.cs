namespace Vantrel.Platform;

/// <summary>Something that a capsule controller ran into.</summary>
/// <param name="Collider">What it ran into.</param>
/// <param name="Point">Where they touched, in the world.</param>
/// <param name="Normal">The unit direction from that point towards the capsule.</param>
/// <param name="MoveDirection">The unit direction in which the capsule was going: straight down when it landed.</param>
public readonly record struct CapsuleHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection)
{
    /// <summary>The collider's body, or none.</summary>
    public PhysicsBody? Body => Collider.Body;

    /// <summary>The collider's own object.</summary>
    public SceneObject Owner => Collider.Owner;
}
