using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

/// <summary>Finds where a body's shape has sunk into a piece of scenery. Points are measured from the body's centre of mass.</summary>
internal sealed class ContactFinder
{
    /// <summary>A body no deeper than this in a triangle's plane is lying on it, and must not trip over its edge.</summary>
    private const float LyingDepth = 0.05f;

    /// <summary>A body sinks a little into a floor, and must not catch on the buried side of the next slab.</summary>
    private const float LipHeight = 0.02f;

    /// <summary>Points of the body, the unit directions that lead them out, and how deep they are.</summary>
    public List<(Vector3 Point, Vector3 Normal, float Depth)> Found { get; } = [];

    /// <summary>A mesh's triangle lets through what is behind it, but the ground's lifts that back up.</summary>
    public void Find(BodyShape shape, in Convex piece, bool isGround)
    {
        Found.Clear();
        Quaternion orientation = shape.RigidBody.Orientation;
        if (piece.Kind == ConvexKind.Triangle && !isGround && Vector3.Dot(orientation * shape.Centre - piece.A, piece.FaceNormal) < 0)
            return;
        if (shape.Piece.Kind == ConvexKind.Capsule)
            FindRound(shape.Piece.Turned(orientation), piece);
        else
            FindFlat(shape, orientation, piece, isGround);
    }

    /// <summary>The deepest point and both ends, so that a capsule lies still on its side.</summary>
    private void FindRound(in Convex capsule, in Convex piece)
    {
        if (!AddRound(capsule.A, capsule.B, capsule.Radius, piece) || capsule.A == capsule.B)
            return;
        AddRound(capsule.A, capsule.A, capsule.Radius, piece);
        AddRound(capsule.B, capsule.B, capsule.Radius, piece);
    }

    private bool AddRound(Vector3 from, Vector3 to, float radius, in Convex piece)
    {
        var (distance, point, normal) = Proximity.Between(from, to, piece);
        if (distance > radius)
            return false;
        if (piece.Kind == ConvexKind.Triangle && Vector3.Dot(normal, piece.FaceNormal) < -0.99f)
            (distance, normal) = (-distance, -normal);
        Found.Add((point - normal * (radius - distance), normal, radius - distance));
        return true;
    }

    private void FindFlat(BodyShape shape, Quaternion orientation, in Convex piece, bool isGround)
    {
        if (!NarrowPhase.MprEpa(piece, shape, orientation, JVector.Zero, out var onPiece, out var onBody, out var normal, out _))
            return;
        if (piece.Kind == ConvexKind.Triangle && (isGround || LiesOn(shape, orientation, piece)))
        {
            normal = piece.FaceNormal;
            onPiece = onBody + normal * JVector.Dot((JVector)piece.A - onBody, normal);
        }
        if (!isGround && MathF.Abs(normal.Y) < 0.5f && piece.Bounds.Max.Y - Farthest(shape, orientation, Vector3.Down).Y < LipHeight)
            return;

        var manifold = default(CollisionManifold);
        manifold.BuildManifold(piece, shape, JQuaternion.Identity, orientation, JVector.Zero, JVector.Zero, onPiece, onBody, normal);
        for (var i = 0; i < manifold.Count; i++)
        {
            var depth = JVector.Dot(manifold.ManifoldA[i] - manifold.ManifoldB[i], normal);
            if (depth >= 0)
                Found.Add((manifold.ManifoldB[i], normal, depth));
        }
    }

    private static bool LiesOn(BodyShape shape, Quaternion orientation, in Convex triangle) =>
        Vector3.Dot(triangle.A - Farthest(shape, orientation, -triangle.FaceNormal), triangle.FaceNormal) <= LyingDepth;

    private static Vector3 Farthest(BodyShape shape, Quaternion orientation, Vector3 direction)
    {
        shape.SupportMap(Quaternion.Conjugate(orientation) * direction, out var point);
        return orientation * (Vector3)point;
    }
}
