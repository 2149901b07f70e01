namespace Vantrel.Desktop;

/// <summary>After each load, while the fade still hides it, gets done whatever would otherwise stall a frame of play.</summary>
internal sealed class Preparation(World world, Renderer renderer, Action draw)
{
    private int loads;
    private Scene? level;
    private Picture? map;

    /// <summary>Call between a step and its drawing.</summary>
    public void Update()
    {
        if (loads != world.Scenes.Loads)
            PrepareScenes();
        PrepareMap();
    }

    private void PrepareScenes()
    {
        loads = world.Scenes.Loads;
        var components = world.AllComponents();
        world.Navigation.BakeFor(components.OfType<PathPlanner>());
        renderer.Preload(components);
        if (level == world.Scenes.Active)
            return;

        draw();
        if (level is null)
        {
            ReadAhead.Start(world.Options);
        }
        else
        {
            renderer.FreeUnused();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        level = world.Scenes.Active;
    }

    private void PrepareMap()
    {
        if (world.Rendering.ComingMap is { } coming)
        {
            (map, world.Rendering.ComingMap) = (coming, null);
            Task.Run(() => coming.Pixels.Length);
        }
        if (map is { IsPainted: true })
        {
            renderer.TextureOf(map);
            map = null;
        }
    }
}
