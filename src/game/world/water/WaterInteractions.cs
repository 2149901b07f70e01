namespace Quelbrand;

/// <summary>A body's contact with water: ripples, splashes, depth and floating.</summary>
public sealed partial class WaterInteractions : Component, IChecked
{
    /// <summary>The water level of a body that has met no water.</summary>
    public const float NoWater = -10000;

    /// <summary>Water is tested for.</summary>
    public bool on;

    /// <summary>Holder of the ripples and the sound of wading.</summary>
    public Transform? movementContainer;

    /// <summary>Holder of the ripples of standing in water.</summary>
    public Transform? standingContainer;

    /// <summary>The splash.</summary>
    public Template? jumpParticle;

    /// <summary>Metres of water needed for a falling character to splash.</summary>
    public float jumpImpactDepth = 0.4f;

    /// <summary>Metres a second below which a prop is at rest and makes no splash.</summary>
    public float jumpImpactSpeed = 0.4f;

    /// <summary>Sounds of falling in, and of lesser splashes.</summary>
    public Sound? waterImpactSound, waterJumpingSound;

    /// <summary>Volume a second at which wading fades in.</summary>
    public float fadeSpeed = 0.6f;

    /// <summary>Layers of the water.</summary>
    public LayerSet waterLayers;

    /// <summary>Metres from the top of a capsule to where it goes under.</summary>
    public float charWaterlineOffset = -0.2f;

    /// <summary>This is a prop that floats or sinks.</summary>
    public bool advanced;

    /// <summary>Share of a floating prop's height that stays dry.</summary>
    public float objAboveWaterPart = 0.2f;

    /// <summary>Metres a second squared at which a prop sinks; 0 floats.</summary>
    public float waterGravity = 0.2f;

    /// <summary>Drag on a prop in water.</summary>
    public float waterDrag = 0.6f, waterAngularDrag = 0.15f;

    /// <summary>A floating prop lies still instead of bobbing.</summary>
    public bool noWaves = true;

    // Run-time state that other components use.

    public bool inWater, underWater;

    /// <summary>Metres of water where the body stands.</summary>
    public float waterDepth;

    /// <summary>World height of the water it last met.</summary>
    public float waterLevel = NoWater;

    public void SetWaterLevel(float wl) => waterLevel = wl;

    /// <summary>Tests for water now, even while the test sleeps.</summary>
    public bool isUnderWater()
    {
        TestWater();
        return underWater;
    }

    void IChecked.Check(DataCheck check)
    {
        if (waterLayers == LayerSet.None)
            check.Error("with no layers it never finds water", nameof(waterLayers));
        if (check.InScene && advanced && Transform.Parent.Exists() && !Transform.Root.Get<PhysicsBody>().Exists())
            check.Error("a floating prop must be a root of its scene, or part of a body that is");
    }

    protected override void OnCreate()
    {
        waterLevel = NoWater;
        FindEffects();
    }

    protected override void OnEnable() => on |= LevelStatus.useGlobalWaterLevel && !Transform.Root.Get<Player>().Exists();

    protected override void OnStart() => FindBody();

    protected override void OnFrame()
    {
        if (!on && !GameStatus.isLoaded && !GameStatus.fade)
            on = Level > Transform.Root.Position.Y;
        FadeWadingSound();
        if (on && !IsBuoyant)
            TestWater();
    }

    protected override void OnPhysicsStep()
    {
        if (on && IsBuoyant)
            TestWater();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != WaterTag)
            return;
        waterVolumes++;
        if (on)
            return;
        on = inWater = true;
        var falls = controller.Exists()
            ? cm.Exists() && !cm.grounded
            : rbs is [var body, ..] && body.Exists() && body.Velocity.Length() >= jumpImpactSpeed;
        if (!falls || !GameStatus.enableWaterEffects)
            return;
        emittedHit = true;
        EmitJumpParticles(impact: true, Transform.Root.Position with { Y = other.Transform.Position.Y });
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == WaterTag)
            waterVolumes = Math.Max(0, waterVolumes - 1);
    }

    protected override void OnDisable()
    {
        Ripple(moving: false, standing: false);
        waterVolumes = 0;
    }

    protected override void OnDestroy()
    {
        if (Scenes.Teardown != Teardown.None)
            return;
        RemoveSoon(movementContainer);
        RemoveSoon(standingContainer);
    }
}
