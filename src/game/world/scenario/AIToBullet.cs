namespace Quelbrand;

/// <summary>Makes a creature or friend a toy that turns back into the projectile it came from.</summary>
public sealed class AIToBullet : Component
{
    /// <summary>It may turn back.</summary>
    public bool on;

    /// <summary>The projectile.</summary>
    public Template? prefabToSpawn;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 0.3f;

    /// <summary>A double made at its first shot.</summary>
    public Template? shadowClonePrefab;

    // Handed over by the projectile that made it.

    /// <summary>Metres it sees once there is a fight.</summary>
    public float aiSightRange, aiBackSightRange;

    /// <summary>Metres from the player within which it turns back.</summary>
    public float minDistToPlayer;

    /// <summary>Factor by which it shrinks first.</summary>
    public float aiEndScale;

    /// <summary>Seconds of that shrinking.</summary>
    public float aiScaleTime;

    /// <summary>It belongs to the running quest.</summary>
    public bool isQuest;
}
