namespace Quelbrand;

/// <summary>
/// Turns a destination into the point to steer at, in any of the three ways of finding a path, and plans no oftener than needed.
/// </summary>
public sealed class Route(IAgent agent)
{
    private const float PlannerPatience = 5;
    private const float StraightReach = 0.5f;

    private PathPlanner? planner;
    private Vector3 oldCurrWaypoint, oldDestination;
    private Cooldown repathTimer;

    /// <summary>The path follower's last answer.</summary>
    public Vector3 currentWaypoint { get; set; }

    /// <summary>Seconds beyond the usual after which the path follower is asked again about the same destination.</summary>
    public float FollowerPatience { get; set; } = 1;

    /// <summary>Metres left of a route of its own planning; none in the other modes.</summary>
    public float? RemainingDistance => Plans ? planner!.RemainingDistance : null;

    public bool UsesFollower => agent.PathType == PathType.AStar;

    private bool Plans => agent.PathType == PathType.Internal && planner.Exists();

    private Vector3 Position => agent.Transform.Position;

    private bool MayAskAgain => repathTimer.IsOver || Maths.Near(currentWaypoint, oldCurrWaypoint);

    /// <summary>Reports a way of finding paths that lacks its component.</summary>
    public void Check(DataCheck check)
    {
        if (agent.PathType == PathType.Internal && !agent.Transform.Get<PathPlanner>().Exists())
            check.Error("this mode needs a PathPlanner", "usePathfinding");
        if (UsesFollower && !agent.Transform.Get<PathFollower>().Exists())
            check.Error("this mode needs a PathFollower", "usePathfinding");
    }

    public void SetUp()
    {
        oldDestination = Position;
        planner = agent.Transform.Get<PathPlanner>();
        if (planner.Exists() && planner.stoppingDistance >= agent.WaypointReach)
            planner.stoppingDistance = agent.WaypointReach / 2;
    }

    public void Step()
    {
        if (planner.Exists())
            planner.Position = Position;
    }

    /// <summary>Forgets the last request, as if it had only just got here.</summary>
    public void Restart() => currentWaypoint = oldDestination = Position;

    /// <summary>Has the next new destination planned at once.</summary>
    public void Hurry() => oldCurrWaypoint = currentWaypoint;

    /// <summary>Where to steer in this frame.</summary>
    public Vector3 Towards(Vector3 destination) =>
        Plans ? Planned(planner!, destination) : UsesFollower ? Followed(destination) : destination;

    /// <summary>
    /// Whether the route ends here, given the level distance to the point steered at; none when the path follower is the judge.
    /// </summary>
    public bool? HasEnded(float distance) =>
        Plans ? planner!.RemainingDistance < planner.stoppingDistance : UsesFollower ? null : distance < StraightReach;

    private Vector3 Planned(PathPlanner by, Vector3 destination)
    {
        if (!by.Enabled)
            by.Enabled = true;
        if (!by.HasPath || (Maths.Near(destination, oldDestination) ? repathTimer.IsOverBy(PlannerPatience) : MayAskAgain))
        {
            oldDestination = oldCurrWaypoint = destination;
            currentWaypoint = Position;
            by.SetDestination(destination);
            repathTimer.Start(agent.RepathRate);
        }
        return by.SteeringPoint;
    }

    private Vector3 Followed(Vector3 destination)
    {
        var isNew = !Maths.Near(destination, oldDestination) || Maths.Near(currentWaypoint, Position);
        if (isNew ? MayAskAgain : repathTimer.IsOverBy(FollowerPatience))
        {
            oldDestination = destination;
            agent.Transform.Send("TargetPosition", destination);
            repathTimer.Start(agent.RepathRate);
        }
        return currentWaypoint;
    }
}
