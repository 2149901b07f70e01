namespace Quelbrand;

/// <summary>Hit points of a thing that breaks, explodes and leaves a wreck.</summary>
public sealed partial class DamageReceiver : Component
{
    /// <summary>Health when whole, and now.</summary>
    public float maximumHitPoints = 100, hitPoints = 100;

    /// <summary>Hit points at or below which it breaks.</summary>
    public float brokenPoints = 10;

    /// <summary>Holder of the smoke and fire shown when broken.</summary>
    public SceneObject? brokenParticleEffect;

    /// <summary>Played when it breaks.</summary>
    public Sound? brokenSound;

    /// <summary>Seconds from breaking to blowing up; 0 for never.</summary>
    public float brokenDelay = 10;

    /// <summary>Seconds from its last hit to the blast.</summary>
    public float detonationDelay;

    /// <summary>Played at the start of that wait.</summary>
    public Sound? dieSound;

    /// <summary>The blast.</summary>
    public Template? explosion;

    /// <summary>Seconds from breaking until the crew bails out.</summary>
    public float crewSpawnDelay = 3;

    /// <summary>Where each crew member appears, in its own frame.</summary>
    public Vector3[] crewSpawnPoints = [];

    /// <summary>The crew.</summary>
    public Template[] crewPrefabs = [];

    /// <summary>The wreck.</summary>
    public Template? deadReplacement;

    /// <summary>The wreck falls to pieces.</summary>
    public bool detachChildren = true;

    /// <summary>What its destruction is counted as.</summary>
    public bool isEnemy = true, isBoss;

    /// <summary>Money for destroying it; negative for a penalty.</summary>
    public int score;

    /// <summary>Announce that money.</summary>
    public bool showScoreInfo;

    // Run-time state that other components use.

    public bool isDead, broken;

    /// <summary>The spawner that made it.</summary>
    public SceneObject? respawnObject;
}
