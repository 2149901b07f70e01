namespace Vantrel.Platform;

/// <summary>Where a cast met a collider. After a miss there is nothing in it to read.</summary>
/// <param name="Collider">The collider that was met.</param>
/// <param name="Point">The place on its surface.</param>
/// <param name="Normal">The unit normal of the surface there.</param>
/// <param name="Distance">Metres that the ray or the sphere had travelled.</param>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's body, or none.</summary>
    public PhysicsBody? Body => Collider.Body;

    /// <summary>The object that was hit: the body's when there is one, else the collider's.</summary>
    public SceneObject Owner => Body?.Owner ?? Collider.Owner;

    /// <summary>The transform of <see cref="Owner"/>.</summary>
    public Transform Transform => Owner.Transform;
}
