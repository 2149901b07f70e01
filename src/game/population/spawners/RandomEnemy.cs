namespace Quelbrand;

/// <summary>A group that spawns all at once.</summary>
public sealed class RandomEnemy : SpawnParty
{
    /// <summary>Radius of the ring in metres.</summary>
    public float radius = 5;

    /// <summary>Stand in a grid instead of a ring.</summary>
    public bool spawnInGrid;

    /// <summary>Columns and rows of the grid.</summary>
    public int gridX = 3, gridY = 2;

    /// <summary>Metres between its members.</summary>
    public float spacing = 5;

    internal int Size => spawnInGrid ? gridX * gridY : enemyPrefab.Length;
}
