namespace Vantrel.Platform.Hosting;

/// <summary>All that a launch has to draw, and the part of drawing that the rules can tell: particles, and what is in view.</summary>
public sealed class Rendering
{
    private const string QualityKey = "display.quality";

    /// <summary>The wind's push along x, y and z just now, and how much leaves flutter.</summary>
    public Vector4 Wind = new(0f, 0f, 0f, 0.5f);

    /// <summary>The colour of sunlight that has passed through a leaf.</summary>
    public Colour Translucency = new(0.73f, 0.85f, 0.4f);

    /// <summary>How far the camera is behind the player, 0 to 1. Foliage in between thins out by it.</summary>
    public float CameraDistanceRatio;

    private readonly World world;
    private readonly List<Visual> changed = [];

    internal Rendering(World world)
    {
        this.world = world;
        world.Scenes.Replacing += () => Air = new AtmosphereSettings();
    }

    /// <summary>The ambient light and the fog; a scene's settings, or the first values when it has none.</summary>
    public AtmosphereSettings Air { get; set; } = new();

    /// <summary>The visuals that are switched on, whether or not they are in view.</summary>
    public HashSet<Visual> Visuals { get; } = [];

    /// <summary>The visuals whose objects want to hear when they come into view and leave it.</summary>
    internal HashSet<Visual> Watched { get; } = [];

    /// <summary>The emitters that are playing or still have particles.</summary>
    internal HashSet<ParticleEmitter> Emitters { get; } = [];

    /// <summary>The lights that are switched on.</summary>
    public HashSet<Light> Lights { get; } = [];

    /// <summary>The decals that are switched on.</summary>
    public HashSet<Decal> Decals { get; } = [];

    /// <summary>The effects on the cameras' pictures that are switched on.</summary>
    public List<ImageEffect> Effects { get; } = [];

    internal List<Camera> Cameras { get; } = [];

    /// <summary>Raised for a map that is not painted yet, and will soon be shown.</summary>
    public Action<Picture>? MapOrdered { get; set; }

    /// <summary>The movie that covers the screen, if one does.</summary>
    public MoviePlayer? ScreenMovie { get; set; }

    /// <summary>For looks alone, so that how much smoke there is never changes what the rules draw from <see cref="Dice"/>.</summary>
    internal Random Random { get; } = new(1);

    /// <summary>
    /// Seconds for waves and wind, which go on while the game is paused. It starts over before a float would get too coarse.
    /// </summary>
    public float Time => (float)(world.Time.Real % 10_000);

    /// <summary>The quality level until the player chooses one.</summary>
    public int DefaultQuality { get; set; } = 4;

    /// <summary>The quality level that the player chose, kept in the store; an index of <see cref="Quality.Levels"/>.</summary>
    public int QualityLevel
    {
        get => Clamped(world.Store.Get(QualityKey) as int? ?? DefaultQuality);
        set => world.Store.Set(QualityKey, Clamped(value));
    }

    /// <summary>
    /// The live cameras in the order of drawing: those that draw into pictures first, so that the others show this frame's.
    /// </summary>
    public List<Camera> CamerasInOrder()
    {
        Cameras.Sort(static (a, b) => (a.target is null, a.order, a.Sequence).CompareTo((b.target is null, b.order, b.Sequence)));
        return Cameras;
    }

    internal bool IsInView(Visual visual)
    {
        var bounds = visual.Bounds;
        foreach (var camera in Cameras)
        {
            if (camera.layers.Contains(visual.Owner.Layer) && camera.Frustum.Touches(bounds))
                return true;
        }
        return false;
    }

    internal void Step()
    {
        foreach (var emitter in Emitters)
        {
            if (!emitter.Advance(world.Time.FrameDelta))
                Emitters.Remove(emitter);
        }
        SendViewNotices();
    }

    private static int Clamped(int level) => Math.Clamp(level, 0, Quality.Levels.Count - 1);

    private void SendViewNotices()
    {
        foreach (var visual in Watched)
        {
            if (visual.IsVisible != visual.WasVisible)
                changed.Add(visual);
            if (!visual.IsLive)
                Watched.Remove(visual);
        }
        foreach (var visual in changed)
            visual.AnnounceViewChange();
        changed.Clear();
    }
}
