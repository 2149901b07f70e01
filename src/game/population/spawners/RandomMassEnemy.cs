namespace Quelbrand;

/// <summary>A wave that spawns one member after another.</summary>
public sealed class RandomMassEnemy : SpawnParty
{
    /// <summary>Size of a wave, both ends included.</summary>
    public int minNumberOfEnemies = 12, maxNumberOfEnemies = 12;

    /// <summary>Members over which the waits shrink.</summary>
    public int startRateEnemies = 6;

    /// <summary>Shortest wait between two members, in seconds.</summary>
    public float respawnRate = 3;
}
