namespace Quelbrand;

/// <summary>A car's body: it turns its brain's direction and throttle into torque, braking and steering.</summary>
public sealed partial class SimpleCar : Component, IChecked
{
    /// <summary>Metres a second at which the motor stops pulling.</summary>
    public float maxAllowedSpeed = 15;

    /// <summary>The brain's eye. It is taken off the car, so that it does not roll with it.</summary>
    public Transform? lookFrom;

    /// <summary>Where on the car the eye is kept.</summary>
    public Transform? lookPosition;

    /// <summary>The visible wheels: front right and left, back right and left.</summary>
    public Transform? wheelFR, wheelFL, wheelBR, wheelBL;

    /// <summary>Metres of spring travel.</summary>
    public float suspensionDistance = 0.2f;

    /// <summary>Newtons a metre, and newtons for each metre a second. The defaults carry about 80 kg.</summary>
    public float springs = 1000, dampers = 200;

    /// <summary>The tyres' grip, as a share of their load.</summary>
    public float forwardFriction = 1, sidewaysFriction = 1;

    /// <summary>Metres.</summary>
    public float wheelRadius = 0.25f;

    /// <summary>Newton metres on each wheel: of the motor at full throttle, and of the brakes.</summary>
    public float torque = 400, brakeTorque = 80;

    /// <summary>Kilograms.</summary>
    public float wheelWeight = 2;

    /// <summary>Metres by which the centre of mass is moved.</summary>
    public Vector3 shiftCenter = new(0, -1, 0);

    /// <summary>Degrees the front wheels turn.</summary>
    public float maxSteerAngle = 10;

    /// <summary>Seconds over which they do.</summary>
    public float steerSmooth = 0.09f;

    /// <summary>Seconds for which it keeps to forward or reverse when its goal is abeam; twice as long after a crash.</summary>
    public float perpAngleInterval = 1;

    /// <summary>Revolutions a minute, summed over the wheels, below which the engine sounds idle.</summary>
    public float idleRPM = 10;

    /// <summary>Pitch gained for each <c>idleRPM</c> above that.</summary>
    public float pitchMult = 0.1f;

    /// <summary>Seconds that the engine idles on after the car stops.</summary>
    public float killEngineSoundTimeout = 3;

    private MyWheelData[] wheels = [];
    private PhysicsBody rb = null!;
    private VehicleAI ai = null!;
    private Transform? obstacleHeight;
    private SoundSource? au;

    /// <summary>The engine is dead.</summary>
    private bool busy;

    /// <summary>It was put away as a wreck, so a pooled copy starts with a working engine when it is taken out again.</summary>
    private bool wrecked;

    private bool IsComplete => Get<PhysicsBody>().Exists() && Get<VehicleAI>().Exists() && lookFrom.Exists() && lookPosition.Exists()
        && wheelFR.Exists() && wheelFL.Exists() && wheelBR.Exists() && wheelBL.Exists();

    public void Check(DataCheck check)
    {
        if (!IsComplete)
            check.Error("A car needs a VehicleAI, a PhysicsBody, four wheels, lookFrom and lookPosition.");
        else if (Get<PhysicsBody>()!.Mass * -Physics.Gravity.Y > 4 * springs * suspensionDistance)
            check.Error("The springs cannot carry the car's mass.", nameof(springs));
    }

    /// <summary>Message: the crew is bailing out.</summary>
    public void Disable()
    {
        busy = true;
        if (au.Exists())
            au.Stop();
    }

    /// <summary>Message: the car blows up.</summary>
    public void Detonate() => ShowEye(false);

    protected override void OnCreate()
    {
        if (!IsComplete)
        {
            Enabled = false;
            return;
        }

        rb = Get<PhysicsBody>()!;
        ai = Get<VehicleAI>()!;
        au = Get<SoundSource>();
        obstacleHeight = SceneObject.Create("ObstacleHeight", Transform).Transform;
        obstacleHeight.SetLocalPose(Vector3.Up * Transform.PointToLocal(wheelFR!.Position).Y, Quaternion.Identity);
        wheels =
        [
            SetWheelParams(wheelFR, maxSteerAngle), SetWheelParams(wheelFL!, maxSteerAngle),
            SetWheelParams(wheelBL!, 0), SetWheelParams(wheelBR!, 0),
        ];
        rb.CentreOfMassShift += shiftCenter;
        IgnoreOwnParts();
        lookFrom!.Owner.Add<CarEye>().Serve(Owner);
    }

    protected override void OnEnable()
    {
        if (!lookFrom.Exists() || !lookPosition.Exists())
            return;
        lookFrom.Parent = null;
        lookFrom.Position = lookPosition.Position;
        ShowEye(true);
        if (wrecked)
            (busy, wrecked) = (false, false);
    }

    protected override void OnFrame()
    {
        rb.IsKinematic = GameStatus.isLoaded || GameStatus.fade;
        if (lookFrom.Exists() && lookPosition.Exists())
            lookFrom.Position = lookPosition.Position;
    }

    protected override void OnDisable()
    {
        if (!Owner.ActiveInScene)
            ShowEye(false);
        wrecked = Get<DamageReceiver>() is { isDead: true };
    }

    protected override void OnDestroy()
    {
        if (lookFrom.Exists())
            lookFrom.Owner.Destroy();
    }

    private void ShowEye(bool shown)
    {
        if (lookFrom.Exists())
            lookFrom.Owner.Active = shown;
    }

    private MyWheelData SetWheelParams(Transform wheel, float maxSteer)
    {
        var hub = SceneObject.Create("WheelCollider", Transform);
        hub.Transform.SetPose(wheel.Position, wheel.Rotation);
        var tyre = hub.Add<Wheel>();
        tyre.travel = suspensionDistance;
        tyre.spring = springs;
        tyre.damper = dampers;
        tyre.forwardGrip = forwardFriction;
        tyre.sidewaysGrip = sidewaysFriction;
        tyre.radius = wheelRadius;
        tyre.mass = wheelWeight;
        return new MyWheelData(wheel, tyre, maxSteer, torque);
    }

    private void IgnoreOwnParts()
    {
        if (Get<Collider>() is not { Enabled: true } hull)
            return;
        foreach (var part in GetAllBelow<Collider>())
        {
            if (part != hull && part.Enabled)
                Physics.Ignore(hull, part);
        }
    }
}
