namespace Quelbrand;

/// <summary>A group that spawns all at once.</summary>
public sealed class RandomEnemy
{
    /// <summary>The members of a ring, or what a grid's members are drawn from.</summary>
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

    /// <summary>Radius of the ring in metres.</summary>
    public float radius = 5;

    /// <summary>Stand in a grid instead of a ring.</summary>
    public bool spawnInGrid;

    /// <summary>Columns and rows of the grid.</summary>
    public int gridX = 3, gridY = 2;

    /// <summary>Metres between its members.</summary>
    public float spacing = 5;

    internal Arrival Arrival => new(respawnPoint, invSpawnPoint, respawnEffect, respawnSound, respawnVolume);

    internal int Size => spawnInGrid ? gridX * gridY : enemyPrefab.Length;
}
