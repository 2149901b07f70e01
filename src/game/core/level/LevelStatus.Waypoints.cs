/*
 * Links waypoints of the same group into a graph and finds the nearest one to a position. Both
 * jobs read the shared static list, so it has to be filled before neighbours are worked out.
 */
namespace Quelbrand;

public sealed partial class LevelStatus
{
    /// <summary>
    /// Exclusive bound: a waypoint this far away or farther is not found, and the search gives
    /// null.
    /// </summary>
    private const float FarthestWaypoint = 100_000f;

    /// <summary>The nearest waypoint of a group; of equally near ones, the first registered.</summary>
    public static AutoWayPoint? FindClosest(Vector3 pos, string name)
    {
        AutoWayPoint? closest = null;
        var best = FarthestWaypoint;
        foreach (var point in waypoints)
        {
            if (!point.Exists() || point.groupName != name)
                continue;
            var distance = Vector3.Distance(pos, point.Transform.Position);
            if (distance < best)
                (closest, best) = (point, distance);
        }
        return closest;
    }

    /// <summary>
    /// Writes only this point's own neighbours; the lists of the others stay as they were until
    /// they are recalculated too.
    /// </summary>
    public static void RecalculateConnectedWaypoints(AutoWayPoint point)
    {
        point.connected = waypoints.FindAll(other => other.Exists() && other != point && AreConnected(point, other));
        point.added = true;
    }

    public static void RemoveWaypointFromList(AutoWayPoint point)
    {
        waypoints.RemoveAll(other => other == point);
        point.added = false;
    }

    public static void RebuildWaypointList()
    {
        waypoints = [.. Find.All<AutoWayPoint>()];
        // Runs after the whole list is in place, since each point looks for its neighbours there.
        waypoints.ForEach(RecalculateConnectedWaypoints);
    }

    /// <summary>Message: the level's waypoints have changed.</summary>
    public void UpdateWaypoints() => RebuildWaypointList();

    private static bool AreConnected(AutoWayPoint from, AutoWayPoint to)
    {
        if (from.groupName != to.groupName)
            return false;
        var walls = instance.Exists() ? instance.waypointsMask : LayerSet.Of(0);
        // The line is cast only if either end demands visibility; otherwise sharing a group is
        // enough, at any distance.
        return !(from.useOnlyIfVisible || to.useOnlyIfVisible) || !Casts.Line(from.Transform.Position, to.Transform.Position, out _, walls);
    }
}
