namespace Vantrel.Platform;

/// <summary>A launch's navigation meshes. Each is baked when it is first planned on, and from then on follows the level.</summary>
internal sealed class Navigation(World world)
{
    /// <summary>Game seconds between looks at the level; scenes and obstacles that come and go are noticed at once.</summary>
    private const double SurveySeconds = 0.5;

    private const float WidestWalker = 1.5f;

    /// <summary>Metres beyond the mesh's own margin within which a point counts as on it.</summary>
    private const float FootingReach = 2f;

    private readonly Dictionary<PathProfile, PathMesh> meshes = [];
    private readonly List<Scene> surveyedScenes = [];
    private readonly LevelSurvey survey = new(world);
    private readonly PathSearch search = new();
    private double nextSurvey = double.NegativeInfinity;

    /// <summary>The meshes that have been baked so far.</summary>
    public IReadOnlyCollection<PathMesh> Meshes => meshes.Values;

    private NavigationSettings Settings => field ??= world.Content.Settings<NavigationSettings>("navigation.yaml");

    /// <summary>The place on a mesh that a body at a point stands on or beside.</summary>
    public static MeshPoint? Footing(PathMesh mesh, Vector3 point) => mesh.Nearest(point, mesh.Profile.radius + FootingReach);

    public void NoteChange() => nextSurvey = double.NegativeInfinity;

    /// <summary>
    /// Looks at the level now for the meshes that these would ask for later, and bakes them side by side on other processors. A bake
    /// reads only what the look took, but until it is done no mesh may be asked for.
    /// </summary>
    public Task BakeFor(IEnumerable<PathPlanner> planners)
    {
        var surveyed = planners.Select(planner => Surveyed(planner.radius)).Distinct().ToArray();
        return Task.WhenAll(surveyed.Select(mesh => Task.Run(mesh.Refresh)));
    }

    /// <summary>The mesh for a body of a radius, up to date.</summary>
    public PathMesh MeshFor(float radius)
    {
        var mesh = Surveyed(radius);
        mesh.Refresh();
        return mesh;
    }

    /// <summary>
    /// Fills a route with its start and its corners, and tells whether it gets to the goal. If it cannot, it ends as near as it can;
    /// from a start that is off the mesh it stays empty.
    /// </summary>
    public bool Plan(PathMesh mesh, Vector3 from, Vector3 to, List<Vector3> route)
    {
        route.Clear();
        if (Footing(mesh, from) is not { } start)
            return false;
        var goal = Footing(mesh, to);
        var reachable = goal?.Patch.Island == start.Patch.Island;
        if (!reachable)
            goal = mesh.Nearest(to, float.PositiveInfinity, start.Patch.Island);
        route.Add(from);
        search.Find(mesh, start, goal ?? start, route);
        return reachable;
    }

    /// <summary>The mesh for a body of a radius, told of the level as it is but not yet baked.</summary>
    private PathMesh Surveyed(float radius)
    {
        if (world.Time.Game >= nextSurvey || ScenesHaveChanged())
            Survey();
        var profile = radius > Settings.walkers.radius * WidestWalker ? Settings.vehicles : Settings.walkers;
        if (!meshes.TryGetValue(profile, out var mesh))
        {
            meshes[profile] = mesh = new PathMesh(profile);
            foreach (var solid in survey.Solids)
                mesh.Add(solid);
        }

        return mesh;
    }

    private bool ScenesHaveChanged()
    {
        var loaded = world.Scenes.Loaded;
        var changed = loaded.Count != surveyedScenes.Count;
        for (var i = 0; i < loaded.Count && !changed; i++)
            changed = loaded[i] != surveyedScenes[i];
        return changed;
    }

    private void Survey()
    {
        if (!surveyedScenes.Contains(world.Scenes.Active))
            meshes.Clear();
        surveyedScenes.Clear();
        surveyedScenes.AddRange(world.Scenes.Loaded);
        nextSurvey = world.Time.Game + SurveySeconds;
        survey.Update(Settings.layers, meshes.Values);
    }
}
