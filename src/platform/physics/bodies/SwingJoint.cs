using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

/// <summary>
/// Ties the body on its object to another at a point, about which it can turn within limits: a ragdoll's hip or knee, or a swing's
/// hinge. Angles count from the pose in which the object was created. The two bodies pass through each other.
/// </summary>
public sealed class SwingJoint : Component, IChecked
{
    /// <summary>Metres that a projected joint may gape.</summary>
    private const float WidestGap = 0.08f;
    private const float LeastAngle = 1, GreatestSwing = 170;

    /// <summary>The body it hangs from. With none, the nearest one above its object, or else the world.</summary>
    public PhysicsBody? connected;

    /// <summary>The pivot, in the object's own space.</summary>
    public Vector3 anchor;

    /// <summary>The direction of the limb in the object's own space; it twists about this.</summary>
    public Vector3 axis = Vector3.Down;

    /// <summary>The axis it bends about, in the object's own space. A positive bend about x swings a hanging limb backwards.</summary>
    public Vector3 bendAxis = Vector3.Right;

    /// <summary>The least and the greatest bend, in degrees.</summary>
    public Vector2 bend = new(-40, 40);

    /// <summary>Degrees it can swing to either side of the plane it bends in. With no twist either, it is a hinge.</summary>
    public float spread = 20;

    /// <summary>Degrees it can twist either way.</summary>
    public float twist = 20;

    /// <summary>Whether a limb that a violent step has pulled from its socket is put straight back.</summary>
    public bool projection;

    private readonly List<Constraint> constraints = [];
    private PhysicsBody? own, other;
    private (int Own, int Other) builtFor;
    private Vector3 anchorOnOther;
    private Quaternion restOnOther;

    void IChecked.Check(DataCheck check)
    {
        if (Get<PhysicsBody>() is null)
            check.Error("a joint needs a PhysicsBody on its object");
        if (Vector3.Cross(axis, bendAxis).Normalized == Vector3.Zero)
            check.Error("the limb's axis and the bend axis must point different ways", nameof(bendAxis));
        if (bend.X > bend.Y)
            check.Error("the least bend comes first", nameof(bend));
    }

    protected override void OnCreate()
    {
        own = Get<PhysicsBody>();
        other = connected.Exists() ? connected : Transform.Parent?.GetAbove<PhysicsBody>();
        var pivot = Transform.PointToWorld(anchor);
        anchorOnOther = other?.Transform.PointToLocal(pivot) ?? pivot;
        restOnOther = other is null ? Transform.Rotation : other.Transform.Rotation.Inverted * Transform.Rotation;
    }

    protected override void OnEnable()
    {
        World.Physics.Joints.Add(this);
        if (own is null || other is null)
            return;
        own.Joined.Add(other);
        other.Joined.Add(own);
        own.Reshape();
        other.Reshape();
    }

    protected override void OnDisable()
    {
        World.Physics.Joints.Remove(this);
        Unbuild();
        own?.Wake();
        if (own is null || other is null)
            return;
        own.Joined.Remove(other);
        other.Joined.Remove(own);
    }

    internal void Prepare()
    {
        if (own is not { IsLive: true } || other is { IsLive: false } || (own.IsKinematic && other is null or { IsKinematic: true }))
            return;
        var (limb, socket) = (own.PrepareForJoint(), other?.PrepareForJoint() ?? World.Physics.Solver.NullBody);
        if (constraints.Count > 0 && builtFor == (own.Shaping, other?.Shaping ?? 0))
            return;
        builtFor = (own.Shaping, other?.Shaping ?? 0);
        Unbuild();
        Build(socket, limb);
    }

    internal void Project()
    {
        if (!projection || own!.IsKinematic || constraints is not [BallSocket { IsValid: true } pivot, ..] || !pivot.Body2.IsActive)
            return;
        Vector3 gap = pivot.Anchor1 - pivot.Anchor2;
        if (gap.Length() > WidestGap)
            pivot.Body2.Position += (JVector)(gap - gap.Limited(WidestGap / 2));
    }

    private void Build(RigidBody socket, RigidBody limb)
    {
        var pivot = Add<BallSocket>(socket, limb);
        var ownAnchor = own!.Position + own.Rotation * (anchor * Transform.Scale);
        pivot.Initialize(ownAnchor);
        pivot.Anchor1 = other is null ? anchorOnOther : other.Position + other.Rotation * (anchorOnOther * other.Transform.Scale);

        // The solver measures angles from the pose it finds, so for a moment the limb is put in the middle of its range.
        var actual = limb.Data.Orientation;
        var middle = (Quaternion)socket.Orientation * restOnOther * Quaternion.AroundAxis((bend.X + bend.Y) / 2, bendAxis);
        limb.Data.Orientation = middle;
        Limit(socket, limb, middle * axis.Normalized, middle * bendAxis.Normalized);
        limb.Data.Orientation = actual;
    }

    private void Limit(RigidBody socket, RigidBody limb, Vector3 axis, Vector3 bendAxis)
    {
        var bend = (this.bend.Y - this.bend.X) / 2;
        if (spread <= 0 && twist <= 0)
        {
            Add<HingeAngle>(socket, limb).Initialize(bendAxis, bend >= 180 ? AngularLimit.Full : EitherWay(bend));
            return;
        }

        Add<EllipticalConeLimit>(socket, limb).Initialize(axis, Vector3.Cross(bendAxis, axis).Normalized, UpTo(bend), UpTo(spread));
        Add<TwistAngle>(socket, limb).Initialize(axis, axis, EitherWay(twist));
    }

    private static AngularLimit UpTo(float degrees) => AngularLimit.FromDegree(0, Math.Clamp(degrees, LeastAngle, GreatestSwing));

    private static AngularLimit EitherWay(float degrees) => AngularLimit.FromDegree(-UpTo(degrees).To.Degree, UpTo(degrees).To.Degree);

    private T Add<T>(RigidBody socket, RigidBody limb) where T : Constraint, new()
    {
        var constraint = World.Physics.Solver.CreateConstraint<T>(socket, limb);
        constraints.Add(constraint);
        return constraint;
    }

    private void Unbuild()
    {
        foreach (var constraint in constraints)
        {
            if (constraint.IsValid)
                World.Physics.Solver.Remove(constraint);
        }

        constraints.Clear();
    }
}
