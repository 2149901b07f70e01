/*
 * Runs a death from the lost life to the return at the checkpoint. Die leads through it: LoseLife,
 * then either Collapse, which leaves a DeadBody and moves the player, or Freeze, which almost
 * stops time while the player stays in place. With no lives left it ends there, in the game-over
 * menu if there is one; otherwise it waits in AwaitRespawn, and Reappear and Revive bring the
 * player back. isDead stays set from LoseLife to the end of Revive and keeps further damage and a
 * second Die out.
 */
namespace Quelbrand;

public sealed partial class Player
{
    /// <summary>The time scale of a drug, and of a death that slows time.</summary>
    public const float SlowMotion = 0.25f;

    /// <summary>The time scale of a death that leaves no ragdoll to watch.</summary>
    public const float FrozenScale = 0.01f;

    /// <summary>Game seconds for which a body that no blow has turned is watched falling.</summary>
    private const float CollapseSeconds = 2.5f;

    /// <summary>Real seconds added to the wait for a dissolving body.</summary>
    private const float DissolveSeconds = 3;

    private readonly DeadBody deadBody;

    /// <summary>Takes a life, and ends either in the game-over menu or at the checkpoint.</summary>
    public Steps Die(DamageInfo damageInfo)
    {
        if (isDead)
            yield break;
        LoseLife();

        annihilation = damageInfo.damageType == DamageType.Annihilation && Get<Annihilate>().Exists();
        var collapses = !annihilation && playerHealth.deadReplacement.Exists();
        if (collapses)
            yield return Run(Collapse(damageInfo));
        else
            Freeze();

        if (playerHealth.lives <= 0)
        {
            if (LevelStatus.pauseMenu.Exists())
                Run(LevelStatus.pauseMenu.GameOver(true));
            yield break;
        }

        yield return Run(AwaitRespawn());
        // Collapse has already hidden and moved the player; a frozen one has stayed in place
        // through the wait.
        if (!collapses)
        {
            Vanish();
            MoveToCheckpoint();
        }
        Reappear(easeOut: collapses && playerHealth.deathSlowsTime);
        Revive();
    }

    private static void ViewThrough(Transform camera)
    {
        if (LevelStatus.instance.Exists())
            LevelStatus.instance.ChangeCamera(camera);
    }

    private void LoseLife()
    {
        isDead = true;
        playerHealth.lives--;
        GameStatus.playerDeaths++;

        if (au.Exists())
            au.Stop();
        if (!underWater)
            LevelStatus.PlayAudioClip(Dice.Pick(playerHealth.dieSound), audioMinDistance: 1, Dice.Range(0.95f, 1.05f), t.Position, vol);
        InfoText("You are dead");
        if (LevelStatus.pauseMenu.Exists())
        {
            LevelStatus.pauseMenu.CloseAll();
            LevelStatus.pauseMenu.LockCursor(true);
        }
        LevelStatus.HideHud(true);
    }

    private void Freeze()
    {
        if (annihilation)
        {
            if (tpsAnim.Exists())
                tpsAnim.cantControl = true;
            Send("StartAnnihilate");
        }
        // Not 0, because AwaitRespawn takes a scale of 0 for a pause and would wait on.
        Clock.Scale = FrozenScale;
    }

    private Steps Collapse(DamageInfo blow)
    {
        if (playerHealth.deathSlowsTime)
            EaseTimeTo(SlowMotion);
        // A directed blow is acted out by the living avatar before the body takes its place; an
        // explosion or undirected harm swaps the body in at once and then watches it fall.
        var reels = blow.damageType != DamageType.Explosion && blow.direction != Vector3.Zero;
        if (reels && tpsAnim.Exists())
            yield return Run(tpsAnim.PlayDamageAnim(blow));

        // Hiding comes first because the body's pose copy reckons with deactivated children, and
        // the move comes last because the body is placed where the player stands.
        Vanish();
        deadBody.Leave(playerHealth.deadReplacement!);
        if (!reels)
            yield return Wait.Seconds(CollapseSeconds);
        MoveToCheckpoint();
    }

    private void Vanish()
    {
        HidePlayer(true);
        if (controller.Exists())
            controller.DetectsCollisions = false;
    }

    /// <summary>Without a checkpoint the player comes back on the spot.</summary>
    private void MoveToCheckpoint()
    {
        if (!Respawn.currentRespawn.Exists() || !LevelStatus.instance.Exists())
            return;
        var checkpoint = Respawn.currentRespawn.Transform;
        Run(LevelStatus.instance.TeleportPlayer(checkpoint.Position, enableControl: false));
        // Only the heading is taken over; the other two angles stay.
        t.Angles = t.Angles with { Y = checkpoint.Angles.Y };
    }

    private Steps AwaitRespawn()
    {
        var extra = annihilation && playerHealth.deadReplacement.Exists() ? DissolveSeconds : 0;
        // Real seconds, because time is slowed: at a scale of 0.01, 5 game seconds would last 500.
        // They pass in a pause too, so the loop below holds the return until the pause ends.
        yield return Wait.RealSeconds(playerHealth.deadTime + extra);
        while (Clock.Scale == 0)
            yield return Wait.Frame;

        var zone = Respawn.currentRespawn.Exists() ? Respawn.currentRespawn.additionalLevel : "";
        if (!GameStatus.fade && GameStatus.addLevel.Length > 0 && LevelStatus.instance.Exists())
            yield return Run(LevelStatus.instance.LoadAdditionalLevel(zone));
    }

    private void Reappear(bool easeOut)
    {
        HidePlayer(false);
        if (controller.Exists())
            controller.DetectsCollisions = true;
        LevelStatus.HideHud(false);
        if (annihilation)
            Get<Annihilate>()?.RestoreMaterials();
        // Cleared only now, since AwaitRespawn and the restoring of the materials still read it.
        annihilation = false;

        if (easeOut)
        {
            EaseTimeTo(1);
            return;
        }
        if (LevelStatus.pauseMenu.Exists())
            LevelStatus.pauseMenu.UnPauseGame();
        Clock.Scale = 1;
    }

    private void Revive()
    {
        var health = playerHealth;
        health.noDamageTimer = health.noDamageTime;
        health.hitPoints = health.maximumHitPoints;
        health.oxigenAmount = health.maxOxigenAmount;
        health.foodAmount = health.maxFoodAmount;
        health.infected = false;
        // The view has to leave the body's camera before Clear destroys the body.
        ViewThrough(camTransform);
        InfoText("One life used");
        SendDown("IsDead");
        SelectWeapon(currentWeapon, selectPrimary: false, holster: false);
        // Also ends a UseDrugs routine that is still running, as the spell has no time left.
        StopDrugs();

        deadBody.Clear();
        if (Respawn.currentRespawn.Exists())
        {
            Respawn.currentRespawn.Zone.Apply();
            Run(Respawn.currentRespawn.FireEffect());
        }
        isDead = false;
    }

    private void EaseTimeTo(float scale)
    {
        if (timeScaler.Exists())
            timeScaler.timeMultiplier = scale;
    }
}
