namespace Quelbrand;

/// <summary>What a <see cref="SpawnCycle"/> leaves to the spawner that it drives.</summary>
internal interface ISpawner
{
    /// <summary>The templates of each group.</summary>
    IEnumerable<Template[]> Groups { get; }

    /// <summary>Some of those who are due have come, but not all.</summary>
    bool IsUnderWay { get; }

    /// <summary>Draws the group that is to come next.</summary>
    void SetRandom();

    Steps Respawn();

    /// <summary>Some members are being taken away to save memory, and are to come again.</summary>
    void Owe(int members);
}
