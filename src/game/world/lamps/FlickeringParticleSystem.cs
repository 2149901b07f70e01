namespace Quelbrand;

/// <summary>A jet that comes and goes, with its light, sound, collider and obstacle. It sends "SetState" at each change.</summary>
public sealed class FlickeringParticleSystem : Component
{
    private const float PitchSpread = 0.05f;

    /// <summary>Range of the seconds for which it is on, and then as long off.</summary>
    public float minInterval = 0.8f, maxInterval = 3;

    /// <summary>Its light.</summary>
    public Light? particleLight;

    /// <summary>Plays its sound; by default this object's.</summary>
    public SoundSource? source;

    /// <summary>Loops to draw from.</summary>
    public Sound[] sounds = [];

    private ParticleEmitter[] ps = [];
    private Collider? col;
    private PathObstacle? obs;
    private float originalLight, interval, timer = -1;
    private bool on;

    protected override void OnCreate()
    {
        ps = GetAllBelow<ParticleEmitter>();
        col = GetBelow<Collider>();
        obs = GetBelow<PathObstacle>();
        if (particleLight.Exists())
            originalLight = particleLight.intensity;
        if (!source.Exists())
            source = Get<SoundSource>();
        if (source.Exists())
            source.TakeOver(loop: true);
    }

    protected override void OnEnable()
    {
        if (particleLight.Exists())
            (particleLight.Enabled, particleLight.shadows) = (false, ShadowMode.None);
    }

    protected override void OnFrame()
    {
        if (Clock.Now <= timer)
            return;
        on = !on;
        col.Enable(on);
        obs.Enable(on);
        SwitchLight();
        SwitchSound();
        ps.Emit(on);
        Send("SetState", on);
        if (on)
            interval = Dice.Range(minInterval, maxInterval);
        timer = Clock.Now + interval;
    }

    private void SwitchLight()
    {
        if (!particleLight.Exists())
            return;
        (particleLight.intensity, particleLight.Enabled) = (Lamplight.Brightness(originalLight), on && Lamplight.Allowed);
        Lamplight.UpdateShadows(particleLight);
    }

    private void SwitchSound()
    {
        if (!source.Exists())
            return;
        source.Stop();
        if (!on || sounds.Length == 0)
            return;
        source.Pitch = 1 + Dice.Range(-PitchSpread, PitchSpread);
        source.PlayFromMidway(sounds);
    }
}
