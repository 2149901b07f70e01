namespace Quelbrand;

/// <summary>Keeps a pickup in one place, and brings another some time after it has been taken.</summary>
public sealed class PickupRespawn : Component, IChecked
{
    /// <summary>The pickups; one is drawn, and comes every time.</summary>
    public Template[] enemyPrefab = [];

    /// <summary>The AI zone it works in; 0 for all.</summary>
    public int aiZone;

    /// <summary>Metres from the player within which it spawns, and from the camera beyond which the pickup is hidden.</summary>
    public float spawnRange = 30;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1.5f;

    /// <summary>Effect shown with each pickup.</summary>
    public Template? respawnEffect;

    /// <summary>Played with it, if the camera can see the place.</summary>
    public Sound? respawnSound;

    /// <summary>Its volume, 0..1.</summary>
    public float respawnVolume = 1;

    /// <summary>The places; one is drawn, and used every time. With none it is here.</summary>
    public Transform[] respawnPoints = [];

    /// <summary>Seconds from the taking of one pickup to the next.</summary>
    public float respawnDelay = 120;

    private Transform? place;
    private Template? template;
    private SceneObject? pickup;
    private float pickedUpTime;
    private bool isDue = true;

    private bool InZone => aiZone == 0 || aiZone == LevelStatus.aiZone;

    /// <summary>Message: takes its pickup away, and brings a new one without the wait.</summary>
    public void RestartRespawn()
    {
        OnDisable();
        RunAgain();
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && enemyPrefab.Length == 0)
            check.Error("it has no pickup to spawn", nameof(enemyPrefab));
    }

    protected override void OnEnable() => RunAgain();

    protected override void OnStart()
    {
        place = respawnPoints.Length > 0 ? Dice.Pick(respawnPoints) : Transform;
        template = Dice.Pick(enemyPrefab);
        RunAgain();
    }

    protected override void OnDisable()
    {
        CancelCalls(CheckEnemies);
        Release();
    }

    private void RunAgain()
    {
        if (!template.Exists())
            return;
        pickedUpTime = float.NegativeInfinity;
        Poll.Start(this, CheckEnemies, updateInterval);
    }

    private void CheckEnemies()
    {
        var (player, camera) = (LevelStatus.player, LevelStatus.currCamera);
        if (!player.Exists() || !camera.Exists() || !place.Exists())
            return;
        if (isDue && InZone && Clock.Now - pickedUpTime > respawnDelay
            && Vector3.Distance(place.Position, player.playerTransform.Position) < spawnRange)
            Respawn(place, camera);

        if (pickup.Exists())
            ShowIfNear(pickup, Vector3.Distance(pickup.Transform.Position, camera.Position));
        else if (!isDue)
            (pickedUpTime, isDue) = (Clock.Now, true);
    }

    private void ShowIfNear(SceneObject shown, float distance)
    {
        var wanted = InZone && distance <= spawnRange;
        if (shown.Active && !wanted && GameStatus.lowMemory)
            Release();
        else
            shown.Active = wanted;
    }

    private void Respawn(Transform at, Transform camera)
    {
        (pickup, isDue) = (Spawner.Spawn(template!, at.Position, at.Rotation), false);
        if (respawnEffect.Exists())
            Spawner.Spawn(respawnEffect, at.Position, at.Rotation);
        if (respawnSound.Exists() && !Casts.Line(at.Position, camera.Position, out _, triggers: false))
            LevelStatus.PlayAudioClip(respawnSound, 1f, Dice.Range(0.9f, 1.1f), at.Position, respawnVolume);
    }

    private void Release()
    {
        Spawner.Destroy(pickup);
        (pickup, isDue) = (null, true);
    }
}
