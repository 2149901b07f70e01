namespace Quelbrand;

public sealed partial class Mind
{
    /// <summary>Metres beyond which dry land is not sought.</summary>
    private const float FarthestRefuge = 1_000_000;

    /// <summary>The appeal of a way towards its foe from which it stays put; the further off the foe, the more ways are barred.</summary>
    private const float LeastAppeal = -10;

    private AutoWayPoint? curWayPoint, prevWayPoint, forgottenWayPoint;
    private Vector3 initialPosition;

    /// <summary>Seconds, roughly, that it will stand at its goal.</summary>
    public float patrolPauseTime { get; set; } = 10;

    /// <summary>The waypoint that it walks to.</summary>
    public AutoWayPoint? Waypoint => curWayPoint;

    private Vector3 Goal => curWayPoint.Exists() ? curWayPoint.Transform.Position : initialPosition;

    private static bool InCaves => LevelStatus.skySystem.Exists() && LevelStatus.skySystem.caves;

    /// <summary>Heads for the nearest waypoint of its group.</summary>
    public void BeginPatrol() => curWayPoint = prevWayPoint = Nearest(agent.PatrolGroup);

    /// <summary>Where the patrol leads now: its waypoint, whose pause it takes note of, or else the place where it began.</summary>
    public Vector3 PatrolGoal()
    {
        if (curWayPoint.Exists())
            patrolPauseTime = curWayPoint.pauseTime;
        return Goal;
    }

    public bool HasReached(Vector3 goal) => Vector3.Distance(Position, goal) < agent.WaypointReach;

    /// <summary>Moves on from the waypoint that it has reached.</summary>
    public void PassWaypoint()
    {
        if (!curWayPoint.Exists())
            return;
        if (curWayPoint.groupName == agent.PatrolGroup)
            prevWayPoint = curWayPoint;
        curWayPoint = PickNextWaypoint(curWayPoint);
    }

    /// <summary>Starts the patrol afresh, as after a change of group.</summary>
    public void NextWaypoint() => curWayPoint = prevWayPoint = PickNextWaypoint(Nearest(agent.PatrolGroup));

    /// <summary>The waypoint to follow another: dry land when drowning, away from a feared foe, else onwards.</summary>
    public AutoWayPoint? PickNextWaypoint(AutoWayPoint? from)
    {
        if (!from.Exists())
            return null;
        if (!IsThreatened && from.nextWaypoint.Exists())
            return from.nextWaypoint;

        var anywhere = Danger || (dangerEnemy.Exists() && agent.FleeGroup.Length == 0);
        return BestOf(anywhere ? LevelStatus.waypoints : from.connected, from);
    }

    /// <summary>Drops its foes and makes for its refuge.</summary>
    public void ForgetEnemy()
    {
        if (agent.IsCaveCitizen)
            return;
        Target = null;
        dangerEnemy = null;
        WasReceived = false;
        WasDetected = false;
        if (agent.PatrolGroup.Length == 0 || agent.FleeGroup.Length == 0)
            return;
        if (prevWayPoint.Exists() && prevWayPoint.groupName == agent.PatrolGroup)
            forgottenWayPoint = prevWayPoint;
        prevWayPoint = Nearest(InCaves ? agent.PatrolGroup : agent.FleeGroup);
    }

    /// <summary>Returns to the route that <see cref="ForgetEnemy"/> took it from.</summary>
    public void RememberEnemy()
    {
        if (!agent.IsCaveCitizen && prevWayPoint.Exists() && prevWayPoint.groupName != agent.PatrolGroup)
            curWayPoint = prevWayPoint = forgottenWayPoint;
    }

    private AutoWayPoint? Nearest(string group) => LevelStatus.FindClosest(Position, group);

    /// <summary>The best of some waypoints to go to from one, which stands if none will do.</summary>
    private AutoWayPoint? BestOf(List<AutoWayPoint> points, AutoWayPoint? from)
    {
        var heading = dangerEnemy.Exists() ? Position - dangerEnemy.Position : agent.Transform.Forward;
        // Far off, or back towards the foe, it would rather stay where it is.
        var (choice, best) = (from, Danger ? -FarthestRefuge : LeastAppeal);
        foreach (var point in points)
        {
            if (point.Exists() && point != from && Appeal(point.Transform.Position, heading) is var appeal && appeal > best)
                (choice, best) = (point, appeal);
        }
        return choice;
    }

    private float Appeal(Vector3 point, Vector3 heading)
    {
        if (Danger)
            return point.Y > agent.WaterLevel ? -Vector3.Distance(Position, point) : float.NegativeInfinity;
        return Vector3.Dot(heading, (point - Position).Normalized);
    }
}
