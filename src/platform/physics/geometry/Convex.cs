/*
 * Holds one immutable collision piece, whose Kind decides what the shared fields mean. The
 * factories fill them in, and Bounds, Farthest and the two moving methods each branch on Kind.
 * Overlaps measures distance when a capsule is involved; otherwise it hands both pieces to the
 * solver's narrow phase, which explores them through SupportMap and GetCenter.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

internal enum ConvexKind : byte { Capsule, Box, Triangle }

/// <summary>A capsule, a box or a triangle: the pieces that every collider is made of. A sphere is a capsule of no length.</summary>
internal readonly struct Convex : ISupportMappable
{
    public readonly ConvexKind Kind;

    /// <summary>A capsule's two sphere centres; a box's centre and half size; a triangle's corners, with <see cref="C"/>.</summary>
    public readonly Vector3 A, B, C;
    /// <summary>
    /// Only a box's bounds and farthest point depend on the rotation, and only capsules have a
    /// radius.
    /// </summary>
    public readonly Quaternion Rotation;
    public readonly float Radius;

    /// <summary>Which piece of its collider this is.</summary>
    public readonly int Index;

    private Convex(ConvexKind kind, Vector3 a, Vector3 b, Vector3 c, Quaternion rotation, float radius, int index)
    {
        Kind = kind;
        A = a;
        B = b;
        C = c;
        Rotation = rotation;
        Radius = radius;
        Index = index;
    }

    public static Convex Capsule(Vector3 a, Vector3 b, float radius) => new(ConvexKind.Capsule, a, b, default, default, radius, 0);

    public static Convex Box(Vector3 centre, Vector3 half, Quaternion rotation) =>
        new(ConvexKind.Box, centre, half, default, rotation, 0, 0);

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c, int index) => new(ConvexKind.Triangle, a, b, c, default, 0, index);

    public Vector3 Centre => Kind switch
    {
        ConvexKind.Capsule => (A + B) / 2,
        ConvexKind.Box => A,
        _ => (A + B + C) / 3,
    };

    /// <summary>The unit normal on a triangle's front.</summary>
    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Aabb Bounds
    {
        get
        {
            if (Kind == ConvexKind.Triangle)
                return new Aabb(Vector3.MinNative(A, Vector3.MinNative(B, C)), Vector3.MaxNative(A, Vector3.MaxNative(B, C)));
            if (Kind == ConvexKind.Capsule)
                return new Aabb(Vector3.MinNative(A, B) - new Vector3(Radius), Vector3.MaxNative(A, B) + new Vector3(Radius));
            var axes = Matrix4x4.CreateFromQuaternion(Rotation);
            // Each world axis sums what the three turned half edges contribute to it. A box of
            // half size 1 turned 45 degrees about Y reaches 0.71 + 0.71 = 1.41 along X.
            var reach = (Vector4.Abs(axes.X) * B.X + Vector4.Abs(axes.Y) * B.Y + Vector4.Abs(axes.Z) * B.Z).AsVector3();
            return new Aabb(A - reach, A + reach);
        }
    }

    /// <summary>
    /// A box's B is a size and not a place, so it must not move.
    /// </summary>
    public Convex Shifted(Vector3 by) => new(Kind, A + by, Kind == ConvexKind.Box ? B : B + by, C + by, Rotation, Radius, Index);

    /// <summary>This piece turned about the origin.</summary>
    public Convex Turned(Quaternion by) => new(
        Kind, Vector3.Transform(A, by), Kind == ConvexKind.Box ? B : Vector3.Transform(B, by), Vector3.Transform(C, by),
        by * Rotation, Radius, Index);

    /// <summary>The point of the piece that lies farthest in a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        if (Kind == ConvexKind.Box)
        {
            // The farthest corner takes its signs from the direction in the box's own space: half
            // size (1, 2, 3) and direction (-1, 5, -2) give (-1, 2, -3). A W of 1 means no turn,
            // which saves both transforms.
            return A + (Rotation.W == 1
                ? Vector3.CopySign(B, direction)
                : Vector3.Transform(Vector3.CopySign(B, Vector3.Transform(direction, Quaternion.Conjugate(Rotation))), Rotation));
        }

        var best = Vector3.Dot(A - B, direction) >= 0 ? A : B;
        // The tiny addend keeps a zero direction from dividing by zero; the result is then the
        // sphere centre itself.
        if (Kind == ConvexKind.Capsule)
            return best + direction * (Radius / MathF.Sqrt(direction.LengthSquared() + 1e-30f));
        return Vector3.Dot(best - C, direction) >= 0 ? best : C;
    }

    public bool Overlaps(in Convex other)
    {
        if (Kind == ConvexKind.Capsule)
            return Proximity.Between(A, B, other).Distance <= Radius;
        // Swapped so that the capsule asks, which ends in the branch above after one more call.
        if (other.Kind == ConvexKind.Capsule)
            return other.Overlaps(this);
        // Both pieces move so that this one's centre is the origin, which keeps the numbers small,
        // and the precision good, far out in the world. The shift already places them, hence the
        // identity and zero passed on.
        var origin = Centre;
        return NarrowPhase.Overlap(Shifted(-origin), other.Shifted(-origin), JQuaternion.Identity, JVector.Zero);
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    void ISupportMappable.GetCenter(out JVector point) => point = Centre;
}
