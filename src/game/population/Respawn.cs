namespace Quelbrand;

/// <summary>A checkpoint.</summary>
public sealed class Respawn : Component, IChecked
{
    /// <summary>Where the player comes back after dying.</summary>
    public static Respawn? currentRespawn;

    /// <summary>The checkpoint in force when the level starts; the same on all of them.</summary>
    public Respawn? initialRespawn;

    /// <summary>Additional scene here; empty keeps the current one.</summary>
    public string additionalLevel = "";

    /// <summary>The AI zone here.</summary>
    public int aiZone = 1;

    /// <summary>It is indoors, or in caves.</summary>
    public bool inHouse, caves;

    /// <summary>World height of the water here.</summary>
    public float waterLevel;

    /// <summary>Shown when it is reached.</summary>
    public string activateText = "Respawn activated";

    /// <summary>Played at a respawn, and when it is reached.</summary>
    public Sound? sFXPlayerRespawn, sFXRespawnActivate;

    /// <summary>Looped while it is in force.</summary>
    public Sound? sFXRespawnActiveLoop;

    /// <summary>Volume of the two single sounds, 0..1.</summary>
    public float sFXVolume = 1;

    /// <summary>Run while it is in force, and once it has been replaced.</summary>
    public ParticleEmitter? emitterActive, emitterInactive;

    /// <summary>The flash of a respawn.</summary>
    public ParticleEmitter? emitterRespawn1, emitterRespawn2, emitterRespawn3;

    /// <summary>Its light.</summary>
    public Light? respawnLight;

    private const float RestingLight = 0.25f, FlashLight = 1, AfterglowLight = 0.5f;
    private const float FlashSeconds = 2;

    private SoundSource? au;

    public ZoneContext Zone => new(aiZone, inHouse, caves, waterLevel);

    public void SetActive()
    {
        Show(emitterActive, emitterInactive);
        if (au.Exists())
            au.Play();
    }

    public void SetInactive()
    {
        Show(emitterInactive, emitterActive);
        if (au.Exists())
            au.Stop();
    }

    /// <summary>The flash of a respawn; whoever comes back here runs it.</summary>
    public Steps FireEffect()
    {
        Play(emitterRespawn1);
        Play(emitterRespawn2);
        Play(emitterRespawn3);
        SetLight(FlashLight);
        Chime(sFXPlayerRespawn);
        yield return Wait.Seconds(FlashSeconds);
        SetLight(AfterglowLight);
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && !initialRespawn.Exists())
            check.Error("a checkpoint must name the level's initialRespawn, or it leaves the level without one");
    }

    protected override void OnStart()
    {
        au = Get<SoundSource>();
        if (au.Exists() && sFXRespawnActiveLoop.Exists())
        {
            au.Clip = sFXRespawnActiveLoop;
            au.loop = true;
            au.playOnActivation = false;
        }
        currentRespawn = initialRespawn;
        if (initialRespawn == this)
            SetActive();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (currentRespawn == this || other.Get<Player>() is not { } player)
            return;
        if (currentRespawn.Exists())
            currentRespawn.SetInactive();
        Chime(sFXRespawnActivate);
        if (activateText.Length > 0)
            player.InfoText(activateText);
        currentRespawn = this;
        SetActive();
    }

    private static void Play(ParticleEmitter? emitter)
    {
        if (emitter.Exists())
            emitter.Play();
    }

    private void Show(ParticleEmitter? started, ParticleEmitter? stopped)
    {
        Play(started);
        if (stopped.Exists())
            stopped.Stop();
        SetLight(RestingLight);
    }

    private void SetLight(float intensity)
    {
        if (respawnLight.Exists())
            respawnLight.intensity = intensity;
    }

    private void Chime(Sound? sound)
    {
        if (sound.Exists())
            LevelStatus.PlayAudioClip(sound, audioMinDistance: 1, pitch: 1, Transform.Position, sFXVolume);
    }
}
