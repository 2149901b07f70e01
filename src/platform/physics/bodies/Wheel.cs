namespace Vantrel.Platform;

/// <summary>
/// A sprung ray that carries and drives the body above it. Its object is where the hub sits with the spring fully squeezed; the hub
/// hangs down from there by up to <see cref="travel"/>. It has no shape that a cast could hit.
/// </summary>
public sealed class Wheel : Collider
{
    private const float FastestSpin = 300;
    private const float AirDrag = 1;
    private const float RollingResistance = 0.015f;

    /// <summary>How fast a wheel that has lost its grip runs ahead of the ground, in metres a second.</summary>
    private const float SkidSpeed = 2;

    /// <summary>The share of a bottomed-out wheel's depth that is undone in a step.</summary>
    private const float BumpStop = 0.3f;

    /// <summary>In metres.</summary>
    public float radius = 0.25f;

    /// <summary>In kilograms; it decides only how the wheel spins in the air.</summary>
    public float mass = 20;

    /// <summary>Metres between the spring's two ends.</summary>
    public float travel = 0.2f;

    /// <summary>Newtons for each metre that the spring is squeezed.</summary>
    public float spring = 20_000;

    /// <summary>Newtons for each metre a second at which the spring moves.</summary>
    public float damper = 2_000;

    /// <summary>The most that the tyre pushes along its way, as a share of its load.</summary>
    public float forwardGrip = 1;

    /// <summary>The most that the tyre pushes sideways, as a share of its load.</summary>
    public float sidewaysGrip = 1;

    private PhysicsBody? car;
    private float spin;

    /// <summary>In newton metres; negative drives backwards.</summary>
    public float MotorTorque
    {
        get;
        set
        {
            if (Sanity.Refuses(this, value, "torque"))
                return;
            field = value;
            if (value != 0)
                car?.Wake();
        }
    }

    /// <summary>In newton metres.</summary>
    public float BrakeTorque
    {
        get;
        set
        {
            if (Sanity.Refuses(this, value, "torque"))
                return;
            if (value < field)
                car?.Wake();
            field = MathF.Max(value, 0);
        }
    }

    /// <summary>Degrees to the right.</summary>
    public float SteerAngle { get; set => field = Sanity.Refuses(this, value, "steering angle") ? field : value; }

    /// <summary>Negative when it rolls backwards.</summary>
    public float RevolutionsPerMinute => car is { IsAsleep: false, IsKinematic: false } ? spin * 60 / MathF.Tau : 0;

    /// <summary>Where it stood on the ground in the last physics step; none in the air.</summary>
    public CastHit? Ground { get; private set; }

    private Predicate<Collider> CanStandOn => field ??= other => other.Body != car && Minds(other);

    protected override void OnEnable()
    {
        car = Body;
        car?.Wheels.Add(this);
        car?.Wake();
    }

    protected override void OnDisable()
    {
        car?.Wheels.Remove(this);
        car?.Wake();
        car = null;
        Ground = null;
        spin = 0;
    }

    private protected override Aabb Place() => Aabb.Around(Transform.Position, new Vector3(2 * radius));

    internal override bool Meets(ref RayTest ray) => false;

    internal override void Gather(in Aabb box, List<Convex> into)
    {
    }

    internal void Roll(PhysicsBody body)
    {
        if (Sanity.Refuses(this, radius + mass + travel + spring + damper + forwardGrip + sidewaysGrip, "setting") || radius <= 0)
            return;

        // From the top of the tyre, so that a hard landing cannot put the start of the ray under the ground.
        var up = body.Transform.Up;
        var (reach, layers) = (2 * radius + travel, World.Physics.Rules.Meeting(body.Owner.Layer));
        var found =
            World.Physics.Queries.Ray(Transform.Position + up * radius, -up, reach, layers, ColliderRoles.Solid, CanStandOn, out var hit);
        Ground = found ? hit : null;
        if (!found)
        {
            SpinFreely();
            return;
        }

        var velocity = body.VelocityAt(hit.Point);
        var load = Load(body, hit, reach - hit.Distance, -Vector3.Dot(velocity, hit.Normal));
        body.Support(hit.Normal * load + Traction(body, hit, velocity, load), hit.Point);
    }

    /// <summary>
    /// The force that, with the other wheels' like it, changes the body's speed at a point by one metre a second in a step.
    /// </summary>
    private static float Stiffness(PhysicsBody body, Vector3 point, Vector3 direction) =>
        body.MassAt(point, direction) / body.Wheels.Count / Clock.PhysicsStep;

    private float Load(PhysicsBody body, in CastHit hit, float squeeze, float squeezeSpeed)
    {
        var stiffness = Stiffness(body, hit.Point, hit.Normal);
        var load = spring * MathF.Min(squeeze, travel) + MathF.Min(damper, stiffness) * squeezeSpeed;
        if (squeeze > travel)
            load += stiffness * MathF.Max((squeeze - travel) * BumpStop / Clock.PhysicsStep + squeezeSpeed, 0);
        return MathF.Max(load, 0);
    }

    private Vector3 Traction(PhysicsBody body, in CastHit hit, Vector3 velocity, float load)
    {
        var heading = Quaternion.AroundAxis(SteerAngle, body.Transform.Up) * body.Transform.Forward;
        var forward = Maths.ProjectOntoPlane(heading, hit.Normal).Normalized;
        var side = Vector3.Cross(hit.Normal, forward);

        var braking = BrakeTorque / radius + RollingResistance * load;
        var wanted = MotorTorque / radius;
        wanted += Math.Clamp(ForceToHold(body, hit, velocity, load, forward) - wanted, -braking, braking);
        var along = Within(wanted, forwardGrip * load);
        var across = Within(ForceToHold(body, hit, velocity, load, side), sidewaysGrip * load);

        var skid = along == wanted || MotorTorque == 0 ? 0 : MathF.Sign(MotorTorque) * SkidSpeed;
        spin = (Vector3.Dot(velocity, forward) + skid) / radius;
        return forward * along + side * across;
    }

    /// <summary>
    /// What stops the tyre along a direction, and also bears its share of the slope, so that a parked car does not creep.
    /// </summary>
    private static float ForceToHold(PhysicsBody body, in CastHit hit, Vector3 velocity, float load, Vector3 direction) =>
        load * direction.Y / MathF.Max(hit.Normal.Y, 0.5f) - Vector3.Dot(velocity, direction) * Stiffness(body, hit.Point, direction);

    private static float Within(float value, float limit) => Math.Clamp(value, -MathF.Abs(limit), MathF.Abs(limit));

    private void SpinFreely()
    {
        var perTorque = Clock.PhysicsStep / MathF.Max(mass * radius * radius / 2, 1e-3f);
        spin = Within(spin * (1 - AirDrag * Clock.PhysicsStep) + MotorTorque * perTorque, FastestSpin);
        spin -= Within(spin, BrakeTorque * perTorque);
    }
}
