using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

// Keeps the solver's body and the transform in step with each other.
public sealed partial class PhysicsBody
{
    private const float RestingSpeed = 0.08f;
    private const float RestingSpin = 0.25f;
    private const float JoinedAngularDrag = 3;

    /// <summary>Square metres; the inertia of a kilogram with no solid collider, and the least that a limb has.</summary>
    private const float ShapelessInertia = 0.1f, LimbInertia = 0.01f;

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);

    private readonly List<BodyShape> shapes = [];
    private RigidBody? solid;
    private bool isLoose, needsShaping, wakes, wasMoving;
    private Vector3 centreOffset, shapedScale;

    // Before the last step, after it, and what the transform was last given: if it now holds anything else, the game has moved it.
    private Pose previous, current, shown;

    internal List<BodyShape> Shapes => shapes;

    /// <summary>The solver's body, as it stands; a kinematic body has one only for the sake of a joint.</summary>
    internal RigidBody? Solid => solid;

    /// <summary>Counts the times that the solver's body was made over, after which its joints must be too.</summary>
    internal int Shaping { get; private set; }

    /// <summary>The velocity that it entered the last step with.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    internal void Reshape() => needsShaping = true;

    internal void Wake() => wakes = true;

    internal void ForgetContacts()
    {
        solid?.ClearContactCache();
        Wake();
    }

    /// <summary>The solver's body, brought up to date; none while it is kinematic or out of play.</summary>
    internal RigidBody? Prepare() => isLoose ? PrepareForJoint() : null;

    internal RigidBody PrepareForJoint()
    {
        if (solid is null)
            EnterSolver();
        else
            FollowTransform();
        if (needsShaping)
            Shape(solid!);
        return solid!;
    }

    /// <summary>Hands the solver this step's forces, and tells whether the body may move in it.</summary>
    internal bool BeginStep()
    {
        var body = solid!;
        previous = current;
        VelocityBeforeStep = body.Velocity;
        if (wakes)
            body.SetActivationState(true);
        var awake = wakes || body.IsActive;
        wakes = false;
        if (!awake)
            return false;

        FollowColliders();
        foreach (var wheel in Wheels)
            wheel.Roll(this);
        var angularDrag = Joined.Count > 0 ? MathF.Max(this.angularDrag, JoinedAngularDrag) : this.angularDrag;
        body.Damping = (LossInAStep(drag), LossInAStep(angularDrag));
        body.AffectedByGravity = UsesGravity;

        // The solver's own forces act a step late, so the change of velocity for each of its substeps is set directly.
        var substep = Clock.PhysicsStep / body.World.SubstepCount;
        ref var data = ref body.Data;
        var fastest = maxAngularVelocity > 0 ? maxAngularVelocity : 0;
        var spin = ((Vector3)data.AngularVelocity).Limited(fastest);
        var spinAfter = (spin + (Vector3)JVector.Transform(torque * Clock.PhysicsStep, data.InverseInertiaWorld)).Limited(fastest);
        data.AngularVelocity = spin;
        data.DeltaAngularVelocity = (spinAfter - spin) / body.World.SubstepCount;
        data.DeltaVelocity = (force + (UsesGravity ? Physics.Gravity * Mass : Vector3.Zero)) * (Vector3)data.InverseMassVector * substep;
        force = torque = Vector3.Zero;
        return true;
    }

    internal void EndStep()
    {
        var body = solid!;
        if (body.IsActive || wasMoving)
        {
            Quaternion rotation = body.Orientation;
            current = new Pose((Vector3)body.Position - rotation * centreOffset, rotation);
            wasMoving = true;
        }

        Show(1);
    }

    /// <summary>Where a point, measured from the centre of mass along the body's axes, was before the last step.</summary>
    internal Vector3 PointBeforeStep(Vector3 point) => previous.Position + previous.Rotation * (centreOffset + point);

    internal void Show(float blend)
    {
        if (!wasMoving && shown == TransformPose)
            return;
        if (blend >= 1)
            Transform.SetPose(current.Position, current.Rotation);
        else
            Transform.SetPose(Vector3.Lerp(previous.Position, current.Position, blend),
                Quaternion.Lerp(previous.Rotation, current.Rotation, blend));
        shown = TransformPose;
        wasMoving = previous != current;
    }

    private Pose TransformPose => new(Transform.Position, Transform.Rotation);

    private static float LossInAStep(float drag) => drag > 0 ? MathF.Min(drag * Clock.PhysicsStep, 1) : 0;

    private void FollowKind()
    {
        if (isLoose == (IsLive && !IsKinematic))
            return;
        isLoose = !isLoose;
        if (isLoose)
            World.Physics.AddLoose(this);
        else
            World.Physics.RemoveLoose(this);
        LeaveSolver();
    }

    private void EnterSolver()
    {
        solid = World.Physics.BorrowSolid();
        solid.Tag = this;
        solid.MotionType = isLoose ? MotionType.Dynamic : MotionType.Kinematic;
        solid.DeactivationThreshold = (RestingSpin, RestingSpeed);
        (solid.Velocity, solid.AngularVelocity) = (launchVelocity, launchSpin);
        launchVelocity = launchSpin = Vector3.Zero;
        previous = current = shown = TransformPose;
        needsShaping = true;
    }

    private void LeaveSolver()
    {
        if (solid is null)
            return;
        World.Physics.Return(solid);
        solid = null;
        shapes.Clear();
        Shaping++;
    }

    private void FollowTransform()
    {
        var pose = TransformPose;
        if (pose == shown)
            return;

        // What the game left alone keeps its simulated value, which the blended one lags behind.
        if (pose.Position != shown.Position)
            (previous, current) = (previous with { Position = pose.Position }, current with { Position = pose.Position });
        if (pose.Rotation != shown.Rotation)
            (previous, current) = (previous with { Rotation = pose.Rotation }, current with { Rotation = pose.Rotation });
        shown = pose;
        PlaceSolid();
    }

    private void PlaceSolid()
    {
        solid!.Position = current.Position + current.Rotation * centreOffset;
        solid.Orientation = current.Rotation;
        Wake();
    }

    private void FollowColliders()
    {
        if (Transform.Scale != shapedScale)
            Shape(solid!);
        foreach (var shape in shapes)
        {
            if (shape.Collider.Owner != Owner)
                shape.Follow(centreOffset);
        }
    }

    private void Shape(RigidBody body)
    {
        (needsShaping, shapedScale) = (false, Transform.Scale);
        Shaping++;
        SceneryContacts.Strip(body);
        shapes.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsLoose)
                shapes.Add(BodyShape.Of(collider, this));
        }

        Weigh(body);
        body.AllowedMotion = AllowedMotion();
        (body.Friction, body.Restitution) = shapes.Count > 0 ? shapes[0].Collider.Surface : (0, 0);
        PlaceSolid();
        foreach (var shape in shapes)
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Spreads the mass evenly through the shapes. Shifting the centre of mass leaves the inertia as it is.</summary>
    private void Weigh(RigidBody body)
    {
        var (volume, middle) = (0f, Vector3.Zero);
        foreach (var shape in shapes)
            (volume, middle) = (volume + shape.Volume, middle + shape.Centre * shape.Volume);
        middle = volume > 0 ? middle / volume : Vector3.Zero;
        centreOffset = middle + CentreOfMassShift;

        var inertia = JSymmetricMatrix.CreateScale(new Vector3(shapes.Count == 0 ? ShapelessInertia : Joined.Count > 0 ? LimbInertia : 0));
        foreach (var shape in shapes)
        {
            shape.Shift(-middle);
            inertia = JSymmetricMatrix.Add(inertia, JSymmetricMatrix.Multiply(shape.Inertia(), shape.Volume / volume));
            shape.Shift(-CentreOfMassShift);
        }

        body.SetMassInertia(JSymmetricMatrix.Multiply(inertia, Mass), Mass);
    }

    private MotionAxes AllowedMotion() =>
        Unless(BodyLocks.MoveX, MotionAxes.LinearX) | Unless(BodyLocks.TurnX, MotionAxes.AngularX)
        | Unless(BodyLocks.MoveY, MotionAxes.LinearY) | Unless(BodyLocks.TurnY, MotionAxes.AngularY)
        | Unless(BodyLocks.MoveZ, MotionAxes.LinearZ) | Unless(BodyLocks.TurnZ, MotionAxes.AngularZ);

    private MotionAxes Unless(BodyLocks locked, MotionAxes axis) => (Locks & locked) == 0 ? axis : MotionAxes.None;
}
