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

    /// <summary>Call between a step and its drawing.</summary>
    public void Update()
    {
        if (world.IsLoading && level is not null)
            Launching.StopReadingAhead();
        if (loads != world.SceneLoads)
            PrepareScenes();
        if (maps.TryPeek(out var map) && map.IsPainted)
            renderer.TextureOf(maps.Dequeue());
    }

    private void PrepareScenes()
    {
        loads = world.SceneLoads;
        var components = world.AllComponents();
        renderer.Preload(components);
        if (level == world.ActiveScene)
        {
            world.BakeNavigation(components.OfType<PathPlanner>()).GetAwaiter().GetResult();
            return;
        }

        // The bake begins as the drawing's rehearsal of the shaders does, which is this thread's alone; the survey of the ground's
        // maps takes the processors that the bake leaves, and this thread once the rehearsal is over. The sounds are handed over and
        // the handlers readied meanwhile.
        Task? baking = null;
        void Bake() => baking ??= world.BakeNavigation(components.OfType<PathPlanner>());
        renderer.Rehearsing += Bake;
        draw();
        renderer.Rehearsing -= Bake;
        Bake();
        if (level is not null)
            renderer.FreeUnused();

        // The device's copies of the sounds that the scenes name, and of no others: made in play, they would read a long one anew,
        // on the large object heap, where it brings on a full collection. Pictures are left until they are shown: all that a level
        // names would take far more memory on the card than they save.
        speakers?.Keep(Launching.SoundsNamedBy(components));
        Launching.ReadyMessages(components);
        baking!.GetAwaiter().GetResult();
        if (level is null)
        {
            world.Rendering.MapOrdered = Paint;
            _ = Launching.ReadAhead(world.Options);
        }
        else
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            SystemHeap.GiveBack();
        }
        level = world.ActiveScene;
    }

    /// <summary>One after another, as a map's canvas is large.</summary>
    private void Paint(Picture map)
    {
        maps.Enqueue(map);
        painting = painting.ContinueWith(_ => map.Pixels.Length, TaskScheduler.Default);
    }
}
