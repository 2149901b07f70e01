namespace Quelbrand;

/// <summary>A checkpoint.</summary>
public sealed partial class Respawn : Component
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
}
