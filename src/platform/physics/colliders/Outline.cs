namespace Vantrel.Platform;

internal enum OutlineKind : byte { None, Box, Ball, Capsule, Upright }

/// <summary>
/// What a box, sphere or capsule is in its object's own space. The index keeps a copy, so that it can work out where a moved one
/// lies from its transform alone, without reading the collider.
/// </summary>
internal readonly struct Outline(OutlineKind kind, Vector3 centre, Vector3 size, CapsuleAxis axis = CapsuleAxis.Y)
{
    /// <summary>A box's size; a sphere's radius; a capsule's radius and height, tip to tip.</summary>
    private Vector3 Size { get; } = size;

    private Vector3 Centre { get; } = centre;

    // The kind and the axis last and in a byte each, so that the copy that every index entry keeps takes 28 bytes.
    public OutlineKind Kind { get; } = kind;

    private readonly byte axis = (byte)axis;

    private CapsuleAxis Axis => (CapsuleAxis)axis;

    /// <summary>Its shape in the world, given the pose of its object, whose scale counts as never negative.</summary>
    public Convex Place(Transform transform)
    {
        var centre = transform.PointToWorld(Centre);
        var scale = Vector3.Abs(transform.Scale);
        return Kind switch
        {
            OutlineKind.Box => Convex.Box(centre, Vector3.Abs(Size) * scale / 2, transform.Rotation),
            OutlineKind.Ball => Convex.Capsule(centre, centre, MathF.Abs(Size.X) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))),
            OutlineKind.Upright => Upright(centre, scale),
            _ => Capsule(centre, scale, transform.Rotation),
        };
    }

    private Convex Upright(Vector3 centre, Vector3 scale)
    {
        var radius = MathF.Abs(Size.X) * MathF.Max(scale.X, scale.Z);
        var half = new Vector3(0, MathF.Max(Size.Y * scale.Y / 2 - radius, 0), 0);
        return Convex.Capsule(centre - half, centre + half, radius);
    }

    private Convex Capsule(Vector3 centre, Vector3 scale, Quaternion rotation)
    {
        var axis = (int)Axis;
        var radius = MathF.Abs(Size.X) * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var half = Vector3.Transform(Vector3.Zero.WithElement(axis, MathF.Max(Size.Y * scale[axis] / 2 - radius, 0)), rotation);
        return Convex.Capsule(centre - half, centre + half, radius);
    }
}
