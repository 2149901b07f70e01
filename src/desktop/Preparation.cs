namespace Vantrel.Desktop;

/// <summary>After each load, while the fade still hides it, gets done whatever would otherwise stall a frame of play.</summary>
internal sealed class Preparation(World world, Renderer renderer, Speakers? speakers, Action draw)
{
    private readonly Queue<Picture> maps = [];
    private Task painting = Task.CompletedTask;
    private int loads;
    private Scene? level;

    /// <summary>
    /// Begins on spare processors, as the program starts, what the first scene's load and its first frame would otherwise do on
    /// this thread while the window opens and the renderer is made.
    /// </summary>
    public static void BeginLaunch(LaunchOptions options, string scene)
    {
        _ = Launching.ReadAheadFrom(options, scene);
        RippleTexture.Begin();
    }

    /// <summary>Whether a map that the level asked for is still being painted, or is not yet on the graphics card.</summary>
    public bool IsPainting => maps.Count > 0;

    /// <summary>
    /// Call between a step and its drawing. The scenes that a level loads on top as it starts are prepared with it, once no load is
    /// waiting, so that the shaders are rehearsed, the paths baked and the memory given back once.
    /// </summary>
    public void Update()
    {
        if (world.IsLoading && !IsFirstLoad)
            Launching.StopReadingAhead();
        if (loads != world.SceneLoads && !world.IsLoading)
            PrepareScenes();
        if (maps.TryPeek(out var map) && map.IsPainted)
            renderer.TextureOf(maps.Dequeue());
    }

    /// <summary>Nothing has been played yet: the load was the first scene's, as the program started.</summary>
    private bool IsFirstLoad => level is null;

    private void PrepareScenes()
    {
        loads = world.SceneLoads;
        var components = world.AllComponents();
        renderer.Preload(components);
        if (level == world.ActiveScene)
        {
            // Scenes were added to the level that goes on: what they draw is preloaded, and their paths are baked at once.
            world.BakeNavigation(components.OfType<PathPlanner>()).GetAwaiter().GetResult();
            return;
        }

        var baking = RehearseWhileBaking(components);
        if (!IsFirstLoad)
            renderer.FreeUnused();
        HandOver(components);
        baking.GetAwaiter().GetResult();
        if (IsFirstLoad)
            BeginPlay();
        else
            TidyAfterLevel();
        level = world.ActiveScene;
    }

    /// <summary>
    /// Draws a frame, which rehearses the shaders on this thread alone, and begins the bake of the paths as the rehearsal does; the
    /// survey of the ground's maps takes the processors that the bake leaves, and this thread once the rehearsal is over.
    /// </summary>
    private Task RehearseWhileBaking(Component[] components)
    {
        Task? baking = null;
        void Bake() => baking ??= world.BakeNavigation(components.OfType<PathPlanner>());
        renderer.Rehearsing += Bake;
        draw();
        renderer.Rehearsing -= Bake;
        Bake();
        return baking!;
    }

    /// <summary>Hands the sounds over and readies the handlers, while the paths are baked.</summary>
    private void HandOver(Component[] components)
    {
        // The device's copies of the sounds that the scenes name, and of no others: made in play, they would read a long one anew,
        // on the large object heap, where it brings on a full collection. Pictures are left until they are shown: all that a level
        // names would take far more memory on the card than they save.
        speakers?.Keep(Launching.SoundsNamedBy(components));
        Launching.ReadyMessages(components);
    }

    /// <summary>From now on, maps are painted as they are ordered, and what the scenes need is read ahead on spare processors.</summary>
    private void BeginPlay()
    {
        world.Rendering.MapOrdered = Paint;
        _ = Launching.ReadAhead(world.Options);
    }

    /// <summary>Gives back to the system, while the fade still hides it, what the last level held.</summary>
    private static void TidyAfterLevel()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        SystemHeap.GiveBack();
    }

    /// <summary>One after another, as a map's canvas is large.</summary>
    private void Paint(Picture map)
    {
        maps.Enqueue(map);
        painting = painting.ContinueWith(_ => map.Pixels.Length, TaskScheduler.Default);
    }
}
