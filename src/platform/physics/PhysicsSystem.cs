using Jitter2.Collision;
using Jitter2.Dynamics;
using Solver = Jitter2.World;

namespace Vantrel.Platform;

/// <summary>
/// The physics of one launch. The solver holds only the bodies that it moves; everything else stays in the <see cref="ColliderIndex"/>
/// and reaches the solver as contacts, so scenery, capsules and hit boxes cost it nothing.
/// </summary>
internal sealed class PhysicsSystem : IBroadPhaseFilter, IDisposable
{
    private readonly World world;
    private readonly SceneryContacts scenery;
    private readonly TriggerPairs triggers;
    private readonly ImpactPairs impacts = new();
    private readonly Stack<CapsuleMove> spareMoves = [];
    private readonly Stack<RigidBody> spareSolids = [];
    private readonly List<PhysicsBody> loose = [];
    private Solver? solver;

    public PhysicsSystem(World world)
    {
        this.world = world;
        Queries = new ShapeQueries(Index);
        scenery = new SceneryContacts(this);
        triggers = new TriggerPairs(this);
    }

    public ColliderIndex Index { get; } = new();

    public ShapeQueries Queries { get; }

    public CollisionRules Rules => field ??= new CollisionRules(world.Content);

    public Solver Solver => solver ??= NewSolver(this);

    public List<SwingJoint> Joints { get; } = [];

    public static Solver NewSolver(IBroadPhaseFilter? filter) => new()
    {
        SolveMode = Jitter2.SolveMode.Deterministic,
        Gravity = Physics.Gravity,
        SubstepCount = 3,
        SolverIterations = (4, 2),
        BroadPhaseFilter = filter,
        NarrowPhaseFilter = null,
    };

    /// <summary>Keeps parents before their children, since placing a parent moves them.</summary>
    public void AddLoose(PhysicsBody body)
    {
        var place = body.Transform.Children.IsEmpty ? loose.Count : 0;
        while (place < loose.Count && !loose[place].Transform.IsWithin(body.Transform))
            place++;
        loose.Insert(place, body);
    }

    public void RemoveLoose(PhysicsBody body) => loose.Remove(body);

    public RigidBody BorrowSolid() => spareSolids.TryPop(out var solid) ? solid : Solver.CreateRigidBody();

    /// <summary>Keeps an unjointed solver's body for the next thing to come into play, as shells do ten times a second.</summary>
    public void Return(RigidBody solid)
    {
        if (solid.Constraints.Count > 0)
        {
            SceneryContacts.Remove(solid);
            return;
        }

        SceneryContacts.Strip(solid);
        (solid.MotionType, solid.Tag) = (MotionType.Static, null);
        spareSolids.Push(solid);
    }

    /// <summary>A move's callbacks may move other capsules, so each move has working room of its own.</summary>
    public CapsuleMove BorrowMove() => spareMoves.TryPop(out var move) ? move : new CapsuleMove();

    public void Return(CapsuleMove move) => spareMoves.Push(move);

    /// <summary>Puts the bodies' transforms at a share of the way from their pose before the last step to their pose after it.</summary>
    public void Show(float blend)
    {
        foreach (var body in loose)
            body.Prepare();
        foreach (var body in loose)
            body.Show(blend);
    }

    public void Step()
    {
        foreach (var body in loose)
            body.Prepare();
        scenery.WakeDisturbed();
        if (loose.Count > 0)
            Simulate();
        triggers.Update();
        impacts.Update(loose);
    }

    public void Dispose() => solver?.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = ((BodyShape)proxyA, (BodyShape)proxyB);
        return Rules.Meet(a.Layer, b.Layer) && !a.Collider.Ignores(b.Collider) && !a.Body.IsJoinedTo(b.Body);
    }

    private void Simulate()
    {
        foreach (var joint in Joints)
            joint.Prepare();
        foreach (var body in loose)
        {
            if (body.BeginStep())
                scenery.Find(body);
        }

        Solver.Step(Clock.PhysicsStep, multiThread: false);

        foreach (var body in loose)
            scenery.StopTunnelling(body);
        foreach (var joint in Joints)
            joint.Project();
        foreach (var body in loose)
            body.EndStep();
    }
}
