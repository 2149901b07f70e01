/*
 * Turns colliders and path obstacles into solids and tells the meshes what differs from look to
 * look. Each Update numbers its look, and See compares a component's bounds with those last seen:
 * a newcomer is taken in at once, one that has moved is withdrawn, and it returns at the first
 * look that finds its bounds unchanged. Whatever a look did not meet is withdrawn and forgotten at
 * its end.
 */
namespace Vantrel.Platform;

/// <summary>
/// Keeps the meshes told of what stands still in the level. What has moved since the last look is left out until it rests.
/// </summary>
internal sealed class LevelSurvey(World world)
{
    private readonly Dictionary<Component, Sighting> sightings = [];
    private IEnumerable<PathMesh> meshes = [];
    private int looks;

    public IEnumerable<Solid> Solids => sightings.Values.Select(sighting => sighting.Solid).OfType<Solid>();

    public void Update(LayerSet layers, IEnumerable<PathMesh> toTell)
    {
        (meshes, looks) = (toTell, looks + 1);
        foreach (var component in world.Index.OfType(typeof(Collider)))
        {
            if (component is Collider { IsLive: true, IsTrigger: false, IsMover: false } collider && layers.Contains(collider.Owner.Layer))
                See(collider, collider.Bounds);
        }

        foreach (var component in world.Index.OfType(typeof(PathObstacle)))
        {
            if (component.IsLive)
                See(component, ((PathObstacle)component).Bounds);
        }

        // A Dictionary allows entries to be removed while it is enumerated, so no copy is needed.
        foreach (var (component, sighting) in sightings)
        {
            if (sighting.Look == looks)
                continue;
            Withdraw(sighting);
            sightings.Remove(component);
        }
    }

    /// <summary>
    /// Obstacles are matched first because IsScenery refuses any object that carries one; terrain
    /// comes before the cast that takes the rest as colliders.
    /// </summary>
    private static Solid? ToSolid(Component component) => component switch
    {
        PathObstacle obstacle => obstacle.ToSolid(),
        _ when !IsScenery(component.Transform) => null,
        TerrainVolume terrain => Ground(terrain),
        _ => Surface((Collider)component),
    };

    /// <summary>
    /// Climbs through the parents, so one marked object leaves out all that hangs below it.
    /// </summary>
    private static bool IsScenery(Transform transform) =>
        !Array.Exists(transform.Owner.ComponentArray, part => part is PathIgnored or PathObstacle or PathPlanner or CapsuleController)
        && (transform.Parent is not { } parent || IsScenery(parent));

    private static HeightSolid? Ground(TerrainVolume terrain) =>
        terrain.Get<Landscape>()?.Field is { } heights ? new HeightSolid(heights, terrain.Transform.Position) : null;

    private static TriangleSolid? Surface(Collider collider)
    {
        var corners = new List<Vector3>();
        collider.AddTriangles(corners);
        return corners.Count > 0 ? new TriangleSolid([.. corners]) : null;
    }

    private void See(Component component, Aabb bounds)
    {
        if (!sightings.TryGetValue(component, out var sighting))
            sightings[component] = sighting = new Sighting { Bounds = bounds };
        if (sighting.Bounds != bounds)
        {
            Withdraw(sighting);
        }
        else if (!sighting.IsSettled && bounds.Size.Finite)
        {
            (sighting.Solid, sighting.IsSettled) = (ToSolid(component), true);
            foreach (var mesh in sighting.Solid is null ? [] : meshes)
                mesh.Add(sighting.Solid!);
        }

        (sighting.Bounds, sighting.Look) = (bounds, looks);
    }

    /// <summary>
    /// The meshes must be given the solid before the reference to it is cleared.
    /// </summary>
    private void Withdraw(Sighting sighting)
    {
        foreach (var mesh in sighting.Solid is null ? [] : meshes)
            mesh.Remove(sighting.Solid!);
        (sighting.Solid, sighting.IsSettled) = (null, false);
    }

    private sealed class Sighting
    {
        public Aabb Bounds;
        public Solid? Solid;
        /// <summary>
        /// Also true when the component yielded no solid, so that it is not tried again until its
        /// bounds change.
        /// </summary>
        public bool IsSettled;
        public int Look;
    }
}
