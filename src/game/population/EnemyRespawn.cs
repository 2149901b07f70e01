namespace Quelbrand;

/// <summary>Spawns a group of characters when the player comes near.</summary>
public sealed partial class EnemyRespawn : Component
{
    /// <summary>The groups; one is drawn for each spawn.</summary>
    public RandomEnemy[] randomEnemy = [new()];

    /// <summary>Least metres from the player to a point in view.</summary>
    public float minSpawnRange = 5;

    /// <summary>Metres from the camera beyond which characters may appear in plain view.</summary>
    public float enableMinRange = 150;

    /// <summary>What it waits for.</summary>
    public SpawnIf respawnType;

    /// <summary>The number of items found that it waits for.</summary>
    public int foundItemNumber = 1;

    /// <summary>The hours it waits for, as fractions of a day.</summary>
    public float timeFrom, timeTo = 1;

    /// <summary>Spawn once only, unless it does so every day.</summary>
    public bool oneTimeRespawn = true;

    /// <summary>Spawn again only on a new day.</summary>
    public bool oneTimeEveryDay = true;

    /// <summary>Check at once, and spawn even while a scene loads.</summary>
    public bool checkPlayerOnStart;

    /// <summary>Test the view at the points that may be in view too.</summary>
    public bool onInvisiblePoints;

    /// <summary>Hold back all but bosses while a boss is alive.</summary>
    public bool doNotSpawnIfBossAlive;

    /// <summary>Never remove its characters for distance or memory.</summary>
    public bool doNotDestroyUntilKilled;

    /// <summary>Spawn only in view, and retire those out of view.</summary>
    public bool streetTrafficMode;

    /// <summary>Chance, 0..1, that it works at all.</summary>
    public float onStartProbability = 1;

    /// <summary>Chance, 0..1, that it spawns when the player comes in range.</summary>
    public float inRangeProbability = 1;

    /// <summary>Metres from the player within which it spawns.</summary>
    public float spawnRange = 50;

    /// <summary>Metres from the camera beyond which its characters are deactivated.</summary>
    public float disableRange = 200;

    /// <summary>Least metres to a point or character out of view.</summary>
    public float invisibleMinRange = 5;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>The side its characters count on.</summary>
    public Recognition prefabRecognition;

    /// <summary>The AI zone it works in; 0 for all.</summary>
    public int aiZone;

    /// <summary>Rest while the player is in the caves.</summary>
    public bool disableInCaves;

    /// <summary>Flee group given to its characters; empty keeps their own.</summary>
    public string fleeWaypointsName = "";

    /// <summary>Its characters live in the caves.</summary>
    public bool caveCitizen;

    /// <summary>Its characters walk in straight lines.</summary>
    public bool disablePathfinding;

    /// <summary>Tell its characters the water level.</summary>
    public bool setWaterLevel;

    /// <summary>World height of that water.</summary>
    public float waterLevel;

    /// <summary>Choose its characters' weapon.</summary>
    public bool selectEnemyWeapon = true;

    /// <summary>That weapon.</summary>
    public int weaponIndex;

    /// <summary>Which of the values below replace its characters' own.</summary>
    public bool setSightRange, setAttackRange, setFlee, setRetreat, setShootRange, setCloserRange, setMoveOnRange, setBurstIntervalMin,
        setBurstIntervalMax, setBurstTimeMin, setBurstTimeMax, setMinDistToPlayer, setMaxDistToPlayer, setPlayerLostDist,
        setWaypointDistance, setReceiveEnemies, setChaseMode, setShoot, setMove, setSearch;

    /// <summary>Fighting distances in metres.</summary>
    public float sightRange = 40, attackRange = 50, shootRange = 30, dontComeCloserRange = 5, moveOnRange = 6;

    /// <summary>Chances, 0..1.</summary>
    public float fleeProbability = 0.1f, retreatProbability = 0.2f;

    /// <summary>Seconds of aiming and of firing.</summary>
    public float burstIntervalMin = 0.5f, burstIntervalMax = 1, burstTimeMin = 0.05f, burstTimeMax = 0.3f;

    /// <summary>Following distances in metres.</summary>
    public float minDistanceToPlayer = 3, maxDistanceToPlayer = 6, playerLostDistance = 50;

    /// <summary>Metres within which a waypoint is reached.</summary>
    public float pickNextWaypointDistance = 1;

    /// <summary>Tactics.</summary>
    public bool receiveEnemies = true, chaseMode, shootEnemies = true, moveTowardsEnemies = true, searchForEnemies = true;

    // Run-time state that other components use.

    /// <summary>How many it is to spawn this time.</summary>
    public int numberOfEnemies;

    /// <summary>How many it has since removed for distance.</summary>
    public int destroyedEnemies;

    /// <summary>A spawn is due.</summary>
    public bool wasOutside = true;

    /// <summary>Its characters, in order of arrival.</summary>
    public List<SceneObject> arr = [];

    /// <summary>A target forced on each character it makes.</summary>
    public Transform? currEnemy;
}
