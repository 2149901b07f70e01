namespace Vantrel.Platform;

/// <summary>The axis of its object that a capsule lies along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>A collider shaped as a cylinder with round ends.</summary>
public sealed class CapsuleVolume : ConvexVolume
{
    /// <summary>In metres, before the object's scale.</summary>
    [Data]
    public float Radius { get; set => field = Resized(field, value); } = 0.5f;

    /// <summary>From tip to tip in metres, before the object's scale.</summary>
    [Data]
    public float Height { get; set => field = Resized(field, value); } = 2;

    /// <summary>Which way it lies.</summary>
    [Data]
    public CapsuleAxis Axis
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = CapsuleAxis.Y;

    private protected override Convex Shape(Vector3 centre, Vector3 scale)
    {
        var axis = (int)Axis;
        var radius = MathF.Abs(Radius) * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var half = Vector3.Transform(Vector3.Zero.WithElement(axis, MathF.Max(Height * scale[axis] / 2 - radius, 0)), Transform.Rotation);
        return Convex.Capsule(centre - half, centre + half, radius);
    }
}
