namespace Quelbrand;

/// <summary>
/// Answers "TargetPosition" with "Path", and then with "CurrentWaypoint" and "ReachedEndOfPath" as its object moves along.
/// It plans with the object's <see cref="PathPlanner"/>, and adds one if there is none.
/// </summary>
public sealed class PathFollower : Component
{
    private readonly List<Vector3> path = [];
    private PathPlanner? planner;
    private (Vector3 Waypoint, bool HasEnded)? answer;

    public void TargetPosition(Vector3 destination)
    {
        if (!IsLive)
            return;
        if (!planner.Exists())
            planner = Get<PathPlanner>() ?? Owner.Add<PathPlanner>();
        planner.Enabled = true;
        planner.Position = Transform.Position;
        planner.SetDestination(destination);

        path.Clear();
        path.AddRange(planner.Corners);
        Send("Path", path);
        answer = null;
        Answer(planner);
    }

    protected override void OnFrame()
    {
        if (answer is null || !planner.Exists())
            return;
        planner.Position = Transform.Position;
        Answer(planner);
    }

    protected override void OnDisable() => answer = null;

    private void Answer(PathPlanner by)
    {
        var (waypoint, hasEnded) = (by.SteeringPoint, by.RemainingDistance < by.stoppingDistance);
        if (answer == (waypoint, hasEnded))
            return;
        answer = (waypoint, hasEnded);
        Send("CurrentWaypoint", waypoint);
        Send("ReachedEndOfPath", hasEnded);
    }
}
