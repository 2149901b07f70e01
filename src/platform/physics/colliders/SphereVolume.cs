namespace Vantrel.Platform;

/// <summary>A ball-shaped collider.</summary>
public sealed class SphereVolume : ConvexVolume
{
    /// <summary>In metres, before the greatest of the object's scales.</summary>
    [Data]
    public float Radius { get; set => field = Resized(field, value); } = 0.5f;

    private protected override Convex Shape(Vector3 centre, Vector3 scale) =>
        Convex.Capsule(centre, centre, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
