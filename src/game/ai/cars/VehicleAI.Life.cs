/*
 * Ties the car to its shared Mind and AgentVoice: IAgent hands over the car's settings, messages
 * from outside pass foes and dangers to the mind, and the component callbacks drive it. Enabling
 * starts FindPlayer, which waits until the mind is ready and then runs Patrol, while OnFrame steps
 * the mind beside those routines. Driving comes down to two fields, speed and direction, which the
 * helpers at the end set from a route or a point.
 */
namespace Quelbrand;

public sealed partial class VehicleAI : IAgent
{
    private const float FollowerPatience = 5;

    private readonly Mind mind;
    private readonly AgentVoice voice;
    /// <summary>
    /// The eye's tag decides friendly once, in OnStart; reachedEndOfPath is set from outside and
    /// counts only while the route uses a follower.
    /// </summary>
    private bool friendly, reachedEndOfPath;

    /// <summary>
    /// Both are made here, not in OnStart, because target and wasDetected forward to mind and would
    /// fail on null if used earlier.
    /// </summary>
    public VehicleAI()
    {
        (mind, voice) = (new Mind(this), new AgentVoice(this) { Overlays = true });
        mind.Route.FollowerPatience = FollowerPatience;
    }

    Transform? IAgent.Eye => lookFrom;
    LayerSet IAgent.SightLayers => lookFromLayerMask;
    float IAgent.SightAhead => attackRange;
    float IAgent.SightBehind => attackRange;
    bool IAgent.IsFriendly => friendly;
    /// <summary>
    /// The cast goes by number, so the values of VehiclePathType must stay in step with those of
    /// PathType.
    /// </summary>
    PathType IAgent.PathType => (PathType)usePathfinding;
    float IAgent.RepathRate => repathRate;
    string IAgent.PatrolGroup => waypointsGroupName;
    float IAgent.WaypointReach => pickNextWaypointDistance;
    string IAgent.FleeGroup => "";
    bool IAgent.FleesWithoutRoute => true;
    bool IAgent.IsCaveCitizen => false;
    bool IAgent.FleesOnDamage => false;
    float IAgent.FleeTime => minFleeTime;
    float IAgent.FleeDistance => fleeDistance;
    float IAgent.PanicRepathInterval => panicRepathInterval;
    float IAgent.WaterLevel => LevelStatus.underwaterScript.Exists() ? LevelStatus.underwaterScript.waterLevel : WaterInteractions.NoWater;
    bool IAgent.IsUnderWater => false;
    bool IAgent.IsDancing => false;

    private Vector3 Position => Transform.Position;

    public void Check(DataCheck check)
    {
        if (!lookFrom.Exists())
            check.Error("A car needs lookFrom.");
        // LayerSet.All is also the field's default, so a car whose mask was left alone is
        // reported.
        if (lookFromLayerMask == LayerSet.All)
            check.Error("With every layer in lookFromLayerMask, bodies hide their own eyes.", nameof(lookFromLayerMask));
        mind.Route.Check(check);
    }

    /// <summary>Message: an ally reports a foe.</summary>
    public void SetEnemy(Transform? enemy) => mind.HearOf(enemy);

    /// <summary>Message: the level imposes a foe.</summary>
    public Steps ForceEnemy(Transform? enemy) => mind.ForceEnemy(enemy);

    /// <summary>Message: this is who has destroyed it.</summary>
    public void DamageEnemy(Transform? enemy)
    {
        if (mind.TurnsOn(enemy))
            Run(ForceEnemy(enemy));
    }

    /// <summary>Message: here is something to run from.</summary>
    public void DangerEnemy(Transform? enemy)
    {
        // A source on another side is feared at once; for one on its own side the fleeProbability
        // roll decides.
        if (!mind.IsOwnSide(enemy) || Mind.LosesNerve(fleeProbability))
            mind.Fear(enemy);
    }

    /// <summary>Message: make for dry land.</summary>
    public void Danger() => mind.Danger = true;

    /// <summary>Message: the car blows up.</summary>
    public void Detonate() => StopRoutines();

    public void CurrentWaypoint(Vector3 point) => mind.Route.currentWaypoint = point;

    public void ReachedEndOfPath(bool reached) => reachedEndOfPath = reached;

    public void NextWaypoint() => mind.NextWaypoint();

    /// <summary>Alerts its allies; a friendly car never against a friend, nor against a player who may have missed.</summary>
    public void SendEnemy(Transform? enemy)
    {
        if (enemy.Exists() && !(friendly && (enemy.Tag == Sides.Friend || (enemy.Tag == Sides.Player && Accedentally()))))
            mind.TellAllies(nameof(SetEnemy), enemy);
    }

    public bool Accedentally() => Sides.PlayerMayHaveMissed();

    void IAgent.RunAway(Vector3 goal, Transform? foe, bool looksBack)
    {
        if (!voice.Playing)
            voice.TrySay(ref panicTimer, panicInterval, panicSound, [], VoiceDelay);
        speed = runSpeed;
        FindPath(goal);
    }

    protected override void OnEnable()
    {
        // Switching only the component off leaves its routines running.
        StopRoutines();
        mind.Wake();
        voice.Reset();
        // With the old routines stopped above, only one patrol loop writes speed and direction.
        Run(FindPlayer());
    }

    protected override void OnStart()
    {
        friendly = lookFrom.Exists() && lookFrom.Tag == Sides.Friend;
        mind.SetUp();
        voice.SetUp();
    }

    protected override void OnFrame()
    {
        mind.Step();
        mind.HeedAlerts(receiveEnemies);
    }

    protected override void OnDisable() => wasDetected = false;

    private Steps FindPlayer()
    {
        while (!mind.IsReady)
            yield return Wait.Frame;
        Run(Patrol());
    }

    private void FindPath(Vector3 destination)
    {
        // Routines go on while the component is off; direction then keeps its last value.
        if (Enabled)
            MoveTowards(mind.Route.Towards(destination));
    }

    /// <summary>
    /// The vector is not normalised: its length is the level distance to the point.
    /// </summary>
    private void MoveTowards(Vector3 point) => direction = (point - Position).Flat;

    private void RotateTowards(Vector3 point)
    {
        MoveTowards(point);
        speed = 0;
    }

    /// <summary>Drives for a point as fast as it can, and stops where its path ends.</summary>
    private void RushTo(Vector3 destination)
    {
        FindPath(destination);
        var hasEnded = mind.Route.UsesFollower ? reachedEndOfPath : mind.Route.RemainingDistance < pickNextWaypointDistance;
        // Without a follower and with a reach of 2, the car stops with 1.9 m of route left but not
        // with 2.0 m. While disabled it keeps runSpeed.
        speed = Enabled && hasEnded ? 0 : runSpeed;
    }
}
