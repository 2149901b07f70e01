namespace Vantrel.Platform;

/// <summary>An upright box that routes go round while it is enabled. The colliders on and below its object play no part in them.</summary>
public sealed class PathObstacle : Component
{
    /// <summary>Its middle, in the object's own space.</summary>
    public Vector3 centre;

    /// <summary>Its width, height and depth, in the object's own space.</summary>
    public Vector3 size = Vector3.One;

    internal Aabb Bounds => Aabb.Around(centre, Vector3.Abs(size)).Transformed(Transform.Matrix);

    internal Solid ToSolid()
    {
        var (heading, bounds) = (Transform.Right.Flat, Bounds);
        var upright = Transform.Up.Y > 0.99f;
        return upright
            ? new ObstacleSolid(bounds.Centre, Vector3.Abs(size * Transform.Scale) / 2f, new Vector2(heading.X, heading.Z).Normalized)
            : new ObstacleSolid(bounds.Centre, bounds.HalfSize, Vector2.UnitX);
    }

    protected override void OnEnable() => World.Navigation.NoteChange();

    protected override void OnDisable() => World.Navigation.NoteChange();
}
