namespace Vantrel.Platform;

/// <summary>The loaded scenes of a launch and the queue of changes to them.</summary>
internal sealed class SceneSet
{
    private const float Built = 0.9f;

    private readonly World world;
    private readonly Queue<SceneChange> changes = [];

    public SceneSet(World world)
    {
        this.world = world;
        Loaded = [Active, Kept];
    }

    public Scene Active { get; private set; } = new("") { IsLoaded = true };

    /// <summary>Holds the objects that outlive loads.</summary>
    public Scene Kept { get; } = new("(kept)") { IsLoaded = true };

    public List<Scene> Loaded { get; }

    /// <summary>How many scenes have been put into play so far.</summary>
    public int Loads { get; private set; }

    public Teardown Teardown { get; private set; }

    public bool IsChanging => changes.Count > 0;

    /// <summary>Raised between the old scenes' end and the new scene's creation steps, for state that belongs to a level.</summary>
    public event Action? Replacing;

    public Scene? Named(string name) => Loaded.Find(scene => scene.Name == name);

    public SceneChange Load(string name, bool additive) => Enqueue(change => LoadSteps(name, additive, change));

    public SceneChange Unload(string name) => Enqueue(_ => UnloadSteps(name));

    public void AdvanceChanges()
    {
        if (!changes.TryPeek(out var change))
            return;
        change.Advance();
        if (change.IsDone)
            changes.Dequeue();
    }

    public void UnloadAll() => Remove([.. Loaded], Teardown.Quit);

    private SceneChange Enqueue(Func<SceneChange, IEnumerator<float>> work)
    {
        var change = new SceneChange(work);
        changes.Enqueue(change);
        return change;
    }

    private IEnumerator<float> LoadSteps(string name, bool additive, SceneChange change)
    {
        yield return Built / 2f;
        if (world.Content.BuildScene(name) is not { } scene)
        {
            change.IsFailed = true;
            yield break;
        }
        yield return Built;

        if (!additive)
        {
            Remove(Loaded.FindAll(old => old != Kept), Teardown.SceneChange);
            Active = scene;
            world.Time.LevelStart = world.Time.Game;
            Replacing?.Invoke();
        }
        scene.IsLoaded = true;
        Loads++;
        Loaded.Insert(Loaded.Count - 1, scene);
        world.LifeCycle.Refresh(scene.Roots);
    }

    private IEnumerator<float> UnloadSteps(string name)
    {
        if (Named(name) is { } scene && scene != Active)
            Remove([scene], Teardown.Unload);
        yield break;
    }

    private void Remove(List<Scene> scenes, Teardown reason)
    {
        Teardown = reason;

        // Disable and destroy steps may leave new objects behind in the dying scenes.
        while (scenes.SelectMany(scene => scene.Roots.ToArray()).ToArray() is { Length: > 0 } roots)
            world.LifeCycle.DestroyNow(roots);
        foreach (var scene in scenes)
        {
            scene.IsLoaded = false;
            Loaded.Remove(scene);
        }
        Teardown = Teardown.None;
    }
}
