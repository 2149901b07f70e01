namespace Vantrel.Platform;

/// <summary>The world axes along and about which a body cannot move.</summary>
[Flags]
public enum BodyLocks
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    Move = MoveX | MoveY | MoveZ,
    Turn = TurnX | TurnY | TurnZ,
    All = Move | Turn,
}

/// <summary>
/// Lets gravity, forces and collisions move its object, with the colliders on and below it as its shape. Writing its transform
/// teleports it. Between physics steps the transform is blended, so that it is drawn smoothly.
/// </summary>
[RunsEarly(0)]
public sealed partial class PhysicsBody : Component
{
    private const float LeastMass = 1e-4f;

    private readonly List<Collider> colliders = [];
    private bool isEnding;

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float drag;

    /// <summary>The share of its spin that it loses in a second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>The fastest it spins, in radians a second.</summary>
    public float maxAngularVelocity = 20;

    /// <summary>The fastest it is pushed out of scenery that it overlaps, in metres a second. Even at 0 it creeps out.</summary>
    public float maxDepenetrationVelocity = 10;

    /// <summary>In kilograms.</summary>
    [Data]
    public float Mass
    {
        get;
        set
        {
            if (Sanity.Refuses(this, value, "mass"))
                return;
            field = MathF.Max(value, LeastMass);
            Reshape();
        }
    } = 1;

    /// <summary>Whether it falls.</summary>
    [Data]
    public bool UsesGravity
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Wake();
        }
    } = true;

    /// <summary>Whether only its transform moves it. It still pushes other bodies and sets off triggers. Switching stops it.</summary>
    [Data]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stop();
            FollowKind();
            foreach (var collider in colliders.ToArray())
                collider.Refile();
        }
    }

    /// <summary>The ways in which it cannot move.</summary>
    [Data]
    public BodyLocks Locks
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    }

    /// <summary>Metres along its own axes from the middle of its colliders to its centre of mass. Lower is harder to tip over.</summary>
    [Data]
    public Vector3 CentreOfMassShift
    {
        get;
        set
        {
            if (Sanity.Refuses(this, value, "centre of mass"))
                return;
            field = value;
            Reshape();
        }
    }

    /// <summary>Where its object is, as of the last physics step. Setting it teleports it.</summary>
    public Vector3 Position
    {
        get => Prepare() is null ? Transform.Position : current.Position;
        set => Transform.Position = value;
    }

    /// <summary>How its object is turned, as of the last physics step.</summary>
    public Quaternion Rotation
    {
        get => Prepare() is null ? Transform.Rotation : current.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Whether it has come to rest; a touch, a push or a teleport wakes it.</summary>
    public bool IsAsleep => isLoose && solid is { IsActive: false } && !wakes;

    internal bool HoldsColliders => Enabled && !isEnding;

    internal List<Wheel> Wheels { get; } = [];

    /// <summary>The bodies that a joint ties it to, which it passes through.</summary>
    internal List<PhysicsBody> Joined { get; } = [];

    internal bool IsJoinedTo(PhysicsBody other) => Joined.Count > 0 && Joined.Contains(other);

    internal void Attach(Collider collider)
    {
        colliders.Add(collider);
        Reshape();
    }

    internal void Detach(Collider collider)
    {
        colliders.Remove(collider);
        Reshape();
    }

    protected override void OnEnable()
    {
        FollowKind();
        Collider.ReviewBelow(Transform);
    }

    protected override void OnDisable()
    {
        Stop();
        FollowKind();
        LeaveSolver();
        if (!Enabled)
            Collider.ReviewBelow(Transform);
    }

    protected override void OnDestroy()
    {
        isEnding = true;
        if (colliders.Count > 0)
            Collider.ReviewBelow(Transform);
    }
}
