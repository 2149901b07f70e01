namespace Quelbrand;

/// <summary>Hit points, drowning, death and respawn of a computer-controlled character.</summary>
public sealed partial class CharacterDamage : Component
{
    /// <summary>Health when full, and now.</summary>
    public float maximumHitPoints = 100, hitPoints = 100;

    /// <summary>Health comes back by itself.</summary>
    public bool regenerateHealth = true;

    /// <summary>Hit points regained a second.</summary>
    public float regeneratingSpeed = 2;

    /// <summary>The character can drown.</summary>
    public bool underwaterDamage = true;

    /// <summary>Seconds of breath.</summary>
    public float maxUnderwaterTime = 30;

    /// <summary>Hit points lost a second when out of breath.</summary>
    public float underwaterDamageSpeed = 5;

    /// <summary>The ragdoll left at death.</summary>
    public Template? deadReplacement;

    /// <summary>A death by blast, or from no direction, skips the death animation.</summary>
    public bool isRagdoll = true;

    /// <summary>Cries at light and heavy hits.</summary>
    public Sound[] painLittle = [], painBig = [];

    /// <summary>Gasps while drowning.</summary>
    public Sound? gaspLittle, gaspBig;

    /// <summary>Death cries.</summary>
    public Sound[] dieSound = [];

    /// <summary>Come back at the checkpoint while lives remain.</summary>
    public bool respawn;

    /// <summary>Seconds before coming back.</summary>
    public float respawnTime = 5;

    /// <summary>Lives of a character that comes back.</summary>
    public int lives = 5;

    /// <summary>What its death is counted as.</summary>
    public bool isEnemy = true, isBoss;

    /// <summary>Money for its death; negative for a penalty.</summary>
    public int score;

    /// <summary>Announce that money.</summary>
    public bool showScoreInfo;

    /// <summary>Holders of the emitters played at ordinary and magic hits.</summary>
    public Transform? damageNormalEffect, damageMagicEffect;

    // Run-time state that other components use.

    public WaterInteractions? waterScript;

    public FootPrints? footprintsScript;

    public bool inWater, underWater;

    /// <summary>World height of the water it stands in.</summary>
    public float waterLevel = WaterInteractions.NoWater;

    public bool isDead;

    /// <summary>Seconds of the death animation, written by the body.</summary>
    public float deathTime;

    /// <summary>The spawner that made it.</summary>
    public SceneObject? respawnObject;
}
