namespace Quelbrand;

/// <summary>Turns a projectile that has come to rest, away from the player, into a friendly creature.</summary>
public sealed class BulletToAI : Component
{
    /// <summary>It may turn.</summary>
    public bool on;

    /// <summary>The creature.</summary>
    public Template? prefabToSpawn;

    /// <summary>Metres from the player beyond which it turns; less than the projectile's safe distance.</summary>
    public float minDistToPlayer = 3;

    /// <summary>Metres a second below which it is at rest.</summary>
    public float minVelocity = 0.15f;

    /// <summary>Factor by which it grows first, and the seconds of that.</summary>
    public float bulletEndScale = 1, bulletScaleTime = 1;

    /// <summary>Seconds of rest before it turns.</summary>
    public float spawnDelay = 0.3f;

    /// <summary>Seconds between attempts.</summary>
    public float updateInterval = 0.3f;

    /// <summary>Metres that the creature sees ahead and behind once there is a fight.</summary>
    public float aiSightRange = 20, aiBackSightRange = 10;

    /// <summary>Metres from the player within which the creature then turns back, and the seconds in which it shrinks.</summary>
    public float aiMinDistToPlayer = 2, aiScaleTime = 0.3f;

    // Run-time state that other components use.

    /// <summary>It belongs to the quest that was running when it was made.</summary>
    public bool isQuest;

    private UniversalBullet? bullet;
    private PhysicsBody? body;
    private float spawnTimer;
    private bool busy;

    /// <summary>Its scale before it grew, for its next use.</summary>
    private Vector3? originalScale;

    protected override void OnEnable() => (spawnTimer, isQuest) = (Clock.Now + updateInterval, Toys.IsQuestDone == false);

    protected override void OnStart()
    {
        (bullet, body) = (Get<UniversalBullet>(), Get<PhysicsBody>());
        Enabled = bullet.Exists() && body.Exists() && !bullet.selfDestroy && bullet.safeDistance > minDistToPlayer;
        if (Toys.IsQuestDone is { } isDone)
            isQuest = !isDone;
    }

    protected override void OnPhysicsStep()
    {
        var player = LevelStatus.player;
        if (!on || busy || Clock.Now < spawnTimer || !LevelStatus.HasRoomFor(Recognition.Friend) || !body.Exists() || !player.Exists())
            return;
        var isAway = Vector3.Distance(player.Transform.Position, Transform.Position) > minDistToPlayer;
        if (!isAway || body.Velocity.Length() >= minVelocity || isQuest != (Toys.IsQuestDone == false))
            return;
        spawnTimer = Clock.Now + updateInterval;
        Run(Spawn(body));
    }

    protected override void OnDisable()
    {
        StopRoutines();
        if (originalScale is { } scale && body.Exists())
            (Transform.LocalScale, body.IsKinematic) = (scale, false);
        (busy, originalScale) = (false, null);
    }

    private Steps Spawn(PhysicsBody resting)
    {
        busy = true;
        yield return Wait.Seconds(spawnDelay);
        if (resting.Velocity.Length() > minVelocity || !prefabToSpawn.Exists() || !bullet.Exists())
        {
            busy = false;
            yield break;
        }

        if (bulletEndScale != 1)
        {
            (originalScale, resting.IsKinematic) = (Transform.LocalScale, true);
            yield return Run(Toys.Resize(Transform, bulletEndScale, bulletScaleTime, rise: bullet.minimumExtent * (bulletEndScale - 1)));
        }
        Hatch(Spawner.Spawn(prefabToSpawn, Transform.Position, Rotations.Look(Transform.Forward.Flat)));
        Spawner.Destroy(Owner);
    }

    private void Hatch(SceneObject creature)
    {
        FriendPlace.Take(creature);
        if (creature.Get<AIToBullet>() is not { } toy)
            return;
        (toy.on, toy.isQuest) = (true, isQuest);
        toy.aiSightRange = aiSightRange;
        toy.aiBackSightRange = aiBackSightRange;
        toy.minDistToPlayer = aiMinDistToPlayer;
        (toy.aiEndScale, toy.aiScaleTime) = (Maths.Ratio(1, bulletEndScale), aiScaleTime);
    }
}
