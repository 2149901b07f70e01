using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

/// <summary>A collider as the solver sees it: convex, and measured from its body's centre of mass along the body's axes.</summary>
internal sealed class BodyShape : RigidBodyShape
{
    private const float Thinnest = 0.005f;

    private readonly VertexSupportMap? hull;
    private Convex piece;
    private Vector3 hullShift;

    private BodyShape(Collider collider, PhysicsBody body)
    {
        Collider = collider;
        Body = body;
        Layer = collider.Owner.Layer;
        if (collider is ConvexVolume)
            Follow(Vector3.Zero);
        else
            (hull, piece) = HullOf(collider, body.Transform);
    }

    public Collider Collider { get; }

    public PhysicsBody Body { get; }

    public int Layer { get; }

    /// <summary>Whether a collider that the solver does not move is in this shape's way, their layers aside.</summary>
    public Predicate<Collider> IsStoppedBy => field ??= other =>
        other.Minds(Collider) && (other.Body is null || !Body.IsJoinedTo(other.Body));

    /// <summary>The shape itself; for a hull, the box around it.</summary>
    public ref readonly Convex Piece => ref piece;

    public Vector3 Centre => piece.Centre;

    /// <summary>The radius of a sphere that fits inside.</summary>
    public float InnerRadius => MathF.Max(
        piece.Kind == ConvexKind.Capsule ? piece.Radius : MathF.Min(piece.B.X, MathF.Min(piece.B.Y, piece.B.Z)), Thinnest);

    public float Volume => Solid().Volume;

    /// <summary>Measured from the body's origin until <see cref="Shift"/> is told of the centre of mass.</summary>
    public static BodyShape Of(Collider collider, PhysicsBody body)
    {
        if (collider is not ConvexVolume || collider.LastShape is not { } shape || shape.Body != body
            || shape.Layer != collider.Owner.Layer)
            return collider.LastShape = new BodyShape(collider, body);
        shape.Follow(Vector3.Zero);
        return shape;
    }

    /// <summary>Takes up the collider's present place on its body. A hull keeps the one it was made with.</summary>
    public void Follow(Vector3 centreOfMass)
    {
        if (Collider is not ConvexVolume volume)
            return;
        piece = volume.Piece.Shifted(-Body.Transform.Position).Turned(Quaternion.Conjugate(Body.Transform.Rotation)).Shifted(-centreOfMass);
        if (piece.Kind == ConvexKind.Box)
            piece = Convex.Box(piece.A, Vector3.Max(piece.B, new(Thinnest)),
                volume.Owner == Body.Owner ? Quaternion.Identity : piece.Rotation);
    }

    public void Shift(Vector3 by) => (piece, hullShift) = (piece.Shifted(by), hullShift + by);

    /// <summary>The inertia about the origin, for a mass of 1.</summary>
    public JSymmetricMatrix Inertia()
    {
        var (_, moments, rotation) = Solid();
        var own = JSymmetricMatrix.Transform(JSymmetricMatrix.CreateScale(moments), JMatrix.CreateFromQuaternion(rotation));
        var away = JSymmetricMatrix.CreateScale(new Vector3(Centre.LengthSquared()));
        return JSymmetricMatrix.Add(own, JSymmetricMatrix.Subtract(away, JSymmetricMatrix.Outer(Centre)));
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (hull is not { } points)
        {
            result = piece.Farthest(direction);
            return;
        }

        points.SupportMap(direction, out result);
        result += (JVector)hullShift;
    }

    public override void GetCenter(out JVector point)
    {
        if (hull is not { } points)
        {
            point = piece.Centre;
            return;
        }

        points.GetCenter(out point);
        point += (JVector)hullShift;
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        box = Boxes.ForSolver(piece.Turned(orientation).Shifted(position).Bounds);

    /// <summary>A capsule counts as a cylinder a little shorter than itself, and a hull as the box around it.</summary>
    private (float Volume, Vector3 Moments, Quaternion Rotation) Solid()
    {
        if (piece.Kind == ConvexKind.Box)
        {
            var squares = piece.B * piece.B;
            return (8 * piece.B.X * piece.B.Y * piece.B.Z, (new Vector3(squares.X + squares.Y + squares.Z) - squares) / 3, piece.Rotation);
        }

        var (radius, length) = (InnerRadius, Vector3.Distance(piece.A, piece.B));
        var along = 0.4f * radius * radius;
        var across = along + length * (length + 2 * radius) / 12;
        var rotation = length > 0 ? Quaternion.FromTo(Vector3.UnitY, piece.B - piece.A) : Quaternion.Identity;
        return (MathF.PI * radius * radius * (length + radius * 4 / 3), new Vector3(across, along, across), rotation);
    }

    private static (VertexSupportMap?, Convex) HullOf(Collider collider, Transform body)
    {
        var corners = new List<Vector3>();
        collider.AddTriangles(corners);
        var points = corners.Distinct().Select(corner => body.DirectionToLocal(corner - body.Position)).ToArray();
        if (points.Length == 0)
            return (null, Convex.Box(Vector3.Zero, new(Thinnest), Quaternion.Identity));
        var box = points.Aggregate(Aabb.Empty, (sum, point) => sum.Including(point));
        var outline = ShapeHelper.SampleHull(points.Select(point => (JVector)point), subdivisions: 2);
        return (new VertexSupportMap(outline), Convex.Box(box.Centre, Vector3.Max(box.HalfSize, new(Thinnest)), Quaternion.Identity));
    }
}
