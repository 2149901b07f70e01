namespace Quelbrand;

/// <summary>Whom a spawner sends, where they arrive and where they patrol.</summary>
public abstract class SpawnParty
{
    /// <summary>The members of a ring, or what the members of a grid or a wave are drawn from.</summary>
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

    internal Arrival Arrival => new(respawnPoint, invSpawnPoint, respawnEffect, respawnSound, respawnVolume);
}
