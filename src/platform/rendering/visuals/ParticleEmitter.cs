namespace Vantrel.Platform;

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying level, as a ripple does.</summary>
    Up,

    /// <summary>Drawn out along its way, as a spark is.</summary>
    Velocity,
}

/// <summary>Sends out particles, in game time. Deactivating its object clears them.</summary>
public sealed partial class ParticleEmitter : Visual, IChecked
{
    /// <summary>The most particles that one emitter may have alive, or send out at once.</summary>
    private const int MostParticles = 10000;

    private static readonly Material?[] Soft =
        [new Material { Name = "Particle", shader = MaterialShader.Unlit, blend = MaterialBlend.Alpha }];

    /// <summary>It may still be switched off in a creation, enable or start step.</summary>
    public bool playOnActivation = true;

    public bool loop = true;

    /// <summary>Seconds of one round of emission.</summary>
    public float duration = 1f;

    /// <summary>Particles a second.</summary>
    public float rate = 10f;

    /// <summary>Particles at once, at the start of each round.</summary>
    public int burst;

    public int maxParticles = 200;

    /// <summary>Seconds.</summary>
    public Interval lifetime = new(1f, 1f);

    /// <summary>Metres a second.</summary>
    public Interval speed = new(1f, 1f);

    /// <summary>Metres across.</summary>
    public Interval size = new(0.3f, 0.3f);

    /// <summary>Degrees a second. With any spin, particles also start at a random angle.</summary>
    public Interval spin;

    /// <summary>The way they fly, in the object's own space.</summary>
    public Vector3 direction = Vector3.UnitZ;

    /// <summary>Degrees that they may stray from the direction; 180 is every way.</summary>
    public float spread = 25f;

    /// <summary>Metres: they are born within this sphere.</summary>
    public float radius;

    /// <summary>Metres: they are born within this box.</summary>
    public Vector3 box;

    /// <summary>Share of the world's gravity; negative rises.</summary>
    public float gravity;

    /// <summary>Share of their speed lost a second.</summary>
    public float drag;

    public Colour colour = Colour.White;

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public ColourRamp colourOverLife = new((0f, Colour.White), (1f, Colour.White with { A = 0f }));

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve sizeOverLife = Curve.Constant(1f);

    public ParticleFacing facing;

    /// <summary>Seconds of travel that a particle facing its velocity is long.</summary>
    public float stretch = 0.04f;

    /// <summary>Particles move with the emitter after their birth.</summary>
    public bool local;

    /// <summary>Activated, and not yet told or stepped: <see cref="playOnActivation"/> is still to decide.</summary>
    private bool isFresh;
    private bool isEmitting;

    public bool IsEmitting => isFresh ? playOnActivation : isEmitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    private protected override Material?[] DefaultMaterials => Soft;

    /// <summary>Starts emitting. One that loops and is emitting already just goes on; any other starts its round again.</summary>
    public void Play(bool withChildren = true)
    {
        // Another component's enable step may call this ahead of the emitter's own.
        if (Enabled && Owner.ActiveInScene && !(isEmitting && loop))
        {
            BeginRound();
            World.Rendering.Emitters.Add(this);
        }
        if (withChildren)
            TellBelow(Transform, static emitter => emitter.Play(withChildren: false));
    }

    /// <summary>Stops emitting; the particles live on.</summary>
    public void Stop(bool withChildren = true)
    {
        isFresh = isEmitting = false;
        if (withChildren)
            TellBelow(Transform, static emitter => emitter.Stop(withChildren: false));
    }

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true)
    {
        ParticleCount = 0;
        if (withChildren)
            TellBelow(Transform, static emitter => emitter.Clear(withChildren: false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isFresh = !isEmitting;
        World.Rendering.Emitters.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(withChildren: false);
        Clear(withChildren: false);
    }

    private static void TellBelow(Transform parent, Action<ParticleEmitter> tell)
    {
        foreach (var child in parent.Children)
        {
            foreach (var component in child.Owner.Components)
            {
                if (component is ParticleEmitter emitter)
                    tell(emitter);
            }
            TellBelow(child, tell);
        }
    }

    void IChecked.Check(DataCheck check)
    {
        check.Within(maxParticles, 0, MostParticles, nameof(maxParticles));
        check.Within(burst, 0, MostParticles, nameof(burst));
    }
}
