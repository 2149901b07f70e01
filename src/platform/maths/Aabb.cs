/*
 * Describes a box by its two extreme corners, and each operation returns a new box. The corners
 * are not put in order, so Min should not exceed Max; Empty reverses them on purpose, so that the
 * first Including replaces both. Faces count as inside for Contains and Overlaps alike.
 */
namespace Vantrel.Platform;

/// <summary>A box along the axes.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and so is the start for <see cref="Including(Vector3)"/>.</summary>
    public static Aabb Empty => new(new(float.MaxValue), new(float.MinValue));

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 HalfSize => Size * 0.5f;

    public static Aabb Around(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public Aabb Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Aabb Including(Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Aabb Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(Aabb other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box that holds this one after <paramref name="matrix"/> has moved it.</summary>
    public Aabb Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // Each edge adds its absolute share to every axis, so turns cannot cancel out: a 2 by 4 by
        // 2 box turned 90 degrees about z becomes 4 by 2 by 2.
        var extent = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return Around(Vector3.Transform(Centre, matrix), extent.AsVector3());
    }
}
