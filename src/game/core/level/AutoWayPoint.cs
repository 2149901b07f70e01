namespace Quelbrand;

/// <summary>A node of the routes that computer-controlled characters walk.</summary>
public sealed class AutoWayPoint : Component
{
    /// <summary>Its group; connections stay inside a group.</summary>
    public string groupName = "Shared";

    /// <summary>Seconds a patrol waits here.</summary>
    public float pauseTime = 10;

    /// <summary>Its connections need a clear line of sight.</summary>
    public bool useOnlyIfVisible;

    /// <summary>Fixed successor on a route.</summary>
    public AutoWayPoint? nextWaypoint;

    // Run-time state that other components use.

    /// <summary>It is registered and its connections are known.</summary>
    public bool added;

    /// <summary>Waypoints reachable from this one.</summary>
    public List<AutoWayPoint> connected = [];

    protected override void OnCreate()
    {
        added = true;
        LevelStatus.waypoints.Add(this);
    }

    protected override void OnEnable()
    {
        if (!added)
            Run(AddWaypoint());
    }

    protected override void OnStart()
    {
        if (added)
            LevelStatus.RecalculateConnectedWaypoints(this);
    }

    protected override void OnDisable() => LevelStatus.RemoveWaypointFromList(this);

    private Steps AddWaypoint()
    {
        LevelStatus.waypoints.Add(this);

        // The rest of its path may be coming back in this same frame.
        yield return Wait.Frame;
        if (IsLive)
            LevelStatus.RecalculateConnectedWaypoints(this);
    }
}
