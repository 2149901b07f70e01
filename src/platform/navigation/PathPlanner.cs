using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>
/// Plans routes over the level's ground and tells where to steer. It never moves its object: its owner writes
/// <see cref="Position"/> each frame. A plan is made at once, so none is ever pending.
/// </summary>
public sealed class PathPlanner : Component, IChecked
{
    // In radii of the mesh's body.
    private const float CornerReach = 0.6f;
    private const float StrayLimit = 2.5f;

    /// <summary>Half the body's width in metres. A body much wider than a person keeps to the ground that vehicles can reach.</summary>
    public float radius = 0.4f;

    /// <summary>Metres from the end of the route at which its owner counts it as arrived.</summary>
    public float stoppingDistance = 0.5f;

    /// <summary>Where the present leg began, then the corners still ahead.</summary>
    private readonly List<Vector3> route = [];
    private readonly List<Vector3> shown = [];
    private Vector3? destination;
    private bool placing = true;
    private (PathMesh Mesh, int Revision)? plannedOn;

    /// <summary>Where the body is. Enabling puts it on the mesh under the object.</summary>
    public Vector3 Position
    {
        get => placing ? field = Place() : field;
        set
        {
            if (Accept(value))
                (field, placing) = (value, false);
        }
    }

    /// <summary>Whether it is enabled and near ground that it can plan on.</summary>
    public bool IsOnMesh => IsLive && Navigation.Footing(Mesh, Position) is not null;

    public bool HasPath => Follow();

    /// <summary>Whether the route ends short of the destination, as near to it as one can get.</summary>
    public bool IsPathPartial { get => Follow() && field; private set; }

    /// <summary>The next corner not yet reached. Without a route it is the destination, and without that the body's own position.</summary>
    public Vector3 SteeringPoint => Follow() ? route[1] : destination ?? Position;

    /// <summary>
    /// The metres left to the end of the route, along it and seen from above; without a route, straight to the steering point.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            var distance = (SteeringPoint - Position).Flat.Length();
            for (var i = 2; i < route.Count; i++)
                distance += (route[i] - route[i - 1]).Flat.Length();
            return distance;
        }
    }

    /// <summary>The body's position and the corners ahead; empty without a route. The next call overwrites it.</summary>
    public ReadOnlySpan<Vector3> Corners
    {
        get
        {
            if (!Follow())
                return [];
            shown.Clear();
            shown.AddRange(route);
            shown[0] = Position;
            return CollectionsMarshal.AsSpan(shown);
        }
    }

    private Navigation Navigation => World.Navigation;

    private PathMesh Mesh => Navigation.MeshFor(radius);

    /// <summary>Plans a route, and tells whether there is one. A disabled planner takes no destination.</summary>
    public bool SetDestination(Vector3 point)
    {
        if (!IsLive || !Accept(point))
            return false;
        destination = point;
        Plan(Mesh, point);
        return route.Count > 0;
    }

    public void ClearPath()
    {
        (destination, plannedOn) = (null, null);
        route.Clear();
    }

    void IChecked.Check(DataCheck check)
    {
        if (!(stoppingDistance > 0f))
            check.Error("the stopping distance must be above 0, or the body never arrives", nameof(stoppingDistance));
    }

    // Placing waits for the first question, so that a level in which nobody asks bakes nothing.
    protected override void OnEnable() => placing = true;

    protected override void OnDisable() => ClearPath();

    private Vector3 Place()
    {
        placing = false;
        return (IsLive ? Navigation.Footing(Mesh, Transform.Position)?.Position : null) ?? Transform.Position;
    }

    private bool Accept(Vector3 point)
    {
        if (!point.Finite)
            Log.Error("A point that is not finite was refused.", this);
        return point.Finite;
    }

    private void Plan(PathMesh mesh, Vector3 goal)
    {
        plannedOn = (mesh, mesh.Revision);
        IsPathPartial = !Navigation.Plan(mesh, Position, goal, route);
    }

    /// <summary>Brings the route up to date with the body and the level, and tells whether there is one.</summary>
    private bool Follow()
    {
        if (destination is not { } goal)
            return false;
        var mesh = Mesh;
        var reach = mesh.Profile.radius * CornerReach;
        PassCorners(reach);
        if (plannedOn != (mesh, mesh.Revision) || (route.Count > 0 && DistanceFromLeg() > mesh.Profile.radius * StrayLimit))
        {
            Plan(mesh, goal);
            PassCorners(reach);
        }

        return route.Count > 0;
    }

    private void PassCorners(float reach)
    {
        while (route.Count > 2)
        {
            var beyond = (Position - route[1]).Flat;
            if (beyond.Length() > reach && !(beyond.Length() < 2f * reach && Vector3.Dot(beyond, route[1] - route[0]) > 0f))
                return;
            route.RemoveAt(0);
        }
    }

    private float DistanceFromLeg()
    {
        var (leg, gone) = ((route[1] - route[0]).Flat, (Position - route[0]).Flat);
        return Vector3.Distance(gone, leg * Maths.Clamp01(Maths.Ratio(Vector3.Dot(gone, leg), leg.LengthSquared())));
    }
}
