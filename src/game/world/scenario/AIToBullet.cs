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

    private AnimalAI? animalAI;
    private FriendlyAI? friendlyAI;
    private SceneObject? shadowClone;

    /// <summary>The brain's own settings, from before any fight.</summary>
    private (float Sight, float BackSight, float PlayerDistance, bool ReceivesEnemies) peacetime;

    private float spawnTimer;
    private bool wasDetected, busy;

    /// <summary>Its scale before it shrank, for its next use.</summary>
    private Vector3? originalScale;

    private Transform LookFrom
    {
        get
        {
            var eye = animalAI.Exists() ? animalAI.lookFrom : friendlyAI.Exists() ? friendlyAI.lookFrom : null;
            return eye.Exists() ? eye : Transform;
        }
    }

    /// <summary>Changes the brain to its senses for a fight, or back to its own.</summary>
    public void WasDetected(bool detected)
    {
        wasDetected = detected;
        var senses = detected ? (aiSightRange, aiBackSightRange, 0f, false) : peacetime;
        if (animalAI.Exists())
        {
            (animalAI.sightRange, animalAI.backSightRange, animalAI.minDistanceToPlayer, animalAI.receiveEnemies) = senses;
            (animalAI.playerDetected, animalAI.wasReceived) = (true, false);
        }
        else if (friendlyAI.Exists())
        {
            (friendlyAI.attackRange, friendlyAI.backSightRange, friendlyAI.minDistanceToPlayer, friendlyAI.receiveEnemies) = senses;
            friendlyAI.playerDetected = true;
            friendlyAI.wasReceived = false;
            friendlyAI.searchForEnemies = false;
        }
    }

    /// <summary>Sent by the brain as it attacks.</summary>
    public void Fire()
    {
        if (!(shadowClone.Exists() && shadowClone.Active) && shadowClonePrefab.Exists())
            shadowClone = Spawner.Spawn(shadowClonePrefab, Transform.Position, Transform.Rotation);
    }

    protected override void OnCreate()
    {
        (animalAI, friendlyAI) = (Get<AnimalAI>(), Get<FriendlyAI>());
        if (animalAI.Exists())
            peacetime = (animalAI.sightRange, animalAI.backSightRange, animalAI.minDistanceToPlayer, animalAI.receiveEnemies);
        else if (friendlyAI.Exists())
            peacetime = (friendlyAI.attackRange, friendlyAI.backSightRange, friendlyAI.minDistanceToPlayer, friendlyAI.receiveEnemies);
        else
            Enabled = false;
    }

    protected override void OnEnable()
    {
        spawnTimer = Clock.Now + updateInterval;
        if (animalAI.Exists())
            animalAI.playerDetected = true;
        else if (friendlyAI.Exists())
            (friendlyAI.toyMode, friendlyAI.playerDetected) = (true, true);

        // The player does not greet a toy.
        var speech = LevelStatus.player.Exists() ? LevelStatus.player.playerSpeech : null;
        if (speech.Exists() && !speech.detectedFriends.Contains(LookFrom))
            speech.detectedFriends.Add(LookFrom);
    }

    protected override void OnFrame()
    {
        if (!on || busy || Clock.Now < spawnTimer)
            return;
        spawnTimer = Clock.Now + updateInterval;
        if (LevelStatus.fight && !wasDetected)
            WasDetected(true);

        var player = LevelStatus.player;
        if (!player.Exists() || player.isDead)
            return;
        var isFetched = wasDetected && Vector3.Distance(player.Transform.Position, LookFrom.Position) < minDistToPlayer;
        if (isFetched || (isQuest && Toys.IsQuestDone == true))
            Run(Spawn());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        if (wasDetected)
            WasDetected(false);
        if (originalScale is { } scale)
            Transform.LocalScale = scale;
        (busy, originalScale) = (false, null);
    }

    private Steps Spawn()
    {
        (busy, originalScale) = (true, Transform.LocalScale);
        FriendPlace.Release(Owner);
        if (aiEndScale != 1)
            yield return Run(Toys.Resize(Transform, aiEndScale, aiScaleTime));
        if (prefabToSpawn.Exists())
            Spawner.Spawn(prefabToSpawn, LookFrom.Position, LookFrom.Rotation).Get<BulletToAI>()?.isQuest = isQuest;
        Spawner.Destroy(Owner);
    }
}
