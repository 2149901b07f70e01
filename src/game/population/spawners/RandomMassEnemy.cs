namespace Quelbrand;

/// <summary>A wave that spawns one member after another.</summary>
public sealed class RandomMassEnemy
{
    /// <summary>What each member is drawn from.</summary>
    public Template[] enemyPrefab = [];

    /// <summary>Effect shown at a member that appears in view.</summary>
    public Template? respawnEffect;

    /// <summary>Sound played with it.</summary>
    public Sound? respawnSound;

    /// <summary>Its volume, 0..1.</summary>
    public float respawnVolume = 1;

    /// <summary>Spawn points that may be in view.</summary>
    public SceneObject[] respawnPoint = [];

    /// <summary>Spawn points meant to be out of view.</summary>
    public SceneObject[] invSpawnPoint = [];

    /// <summary>Seconds before the first member appears.</summary>
    public float respawnDelayMin, respawnDelayMax;

    /// <summary>Waypoint groups; each member gets one at random.</summary>
    public string[] waypointsGroupName = ["Shared"];

    /// <summary>Size of a wave, both ends included.</summary>
    public int minNumberOfEnemies = 12, maxNumberOfEnemies = 12;

    /// <summary>Members over which the waits shrink.</summary>
    public int startRateEnemies = 6;

    /// <summary>Shortest wait between two members, in seconds.</summary>
    public float respawnRate = 3;

    internal Arrival Arrival => new(respawnPoint, invSpawnPoint, respawnEffect, respawnSound, respawnVolume);
}
