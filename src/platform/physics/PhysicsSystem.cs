using Jitter2.Collision;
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
        var firstBelow = body.Transform.Children.IsEmpty ? -1 : loose.FindIndex(other => other.Transform.IsWithin(body.Transform));
        loose.Insert(firstBelow < 0 ? loose.Count : firstBelow, body);
    }

    public void RemoveLoose(PhysicsBody body) => loose.Remove(body);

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
