namespace Quelbrand;

/// <summary>When and where a spawner works. Level data sets these on the spawner itself.</summary>
public sealed class SpawnRules
{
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

    /// <summary>The player is in its AI zone.</summary>
    internal bool InZone => aiZone == 0 || aiZone == LevelStatus.aiZone;

    internal bool RestsInCaves => disableInCaves && LevelStatus.skySystem.Exists() && LevelStatus.skySystem.caves;

    internal bool WaitsForBoss => doNotSpawnIfBossAlive && LevelStatus.bossAliveCount > 0;

    /// <summary>The clock is within its hours, which may run over midnight. A level without a clock always is.</summary>
    internal bool InHours
    {
        get
        {
            if (!LevelStatus.skySystem.Exists())
                return true;
            var time = LevelStatus.skySystem.time;
            return timeFrom < timeTo ? time > timeFrom && time < timeTo : time > timeFrom || time < timeTo;
        }
    }

    internal bool ConditionHolds(Player player) => respawnType switch
    {
        SpawnIf.PlayerHasFirstKey => player.hasFirstKey,
        SpawnIf.PlayerUsedFirstKey => player.firstKeyUsed,
        SpawnIf.PlayerHasSecondKey => player.hasSecondKey,
        SpawnIf.PlayerUsedSecondKey => player.secondKeyUsed,
        SpawnIf.PlayerHasThirdKey => player.hasThirdKey,
        SpawnIf.PlayerUsedThirdKey => player.thirdKeyUsed,
        SpawnIf.ItemFound => GameStatus.itemsFound == foundItemNumber,
        SpawnIf.SpecificTime => InHours,
        _ => true,
    };

    /// <summary>Adds a spawn point to the candidates if it is neither too near nor too far.</summary>
    /// <param name="visible">The point may be in view.</param>
    internal void CheckAndAddPoint(List<SceneObject> gos, SceneObject? rp, bool visible)
    {
        var (player, camera) = (LevelStatus.player, LevelStatus.currCamera);
        if (!rp.Exists() || !player.Exists() || !camera.Exists())
            return;
        var (point, inViewLimit) = (rp.Transform.Position, visible ? minSpawnRange : enableMinRange);
        var viewMatters = (visible && onInvisiblePoints) || streetTrafficMode || invisibleMinRange < inViewLimit;
        var hidden = viewMatters && Concealment.Hides(camera, point);
        if (hidden && streetTrafficMode)
            return;

        var reference = visible && !hidden ? player.playerTransform.Root : camera;
        if (Vector3.Distance(point, reference.Position) > (hidden ? invisibleMinRange : inViewLimit)
            && Vector3.Distance(point, camera.Position) < disableRange)
            gos.Add(rp);
    }
}
