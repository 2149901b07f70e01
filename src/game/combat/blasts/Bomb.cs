namespace Quelbrand;

/// <summary>A charge on something that can blow up: a spot where the player arms one, or a live one that he can defuse.</summary>
public sealed class Bomb : Component, IChecked
{
    /// <summary>What the player can do with it now.</summary>
    public BombType bombType = BombType.DeactivateBomb;

    /// <summary>The look of an empty spot; with none it is not shown.</summary>
    public Material[] ghostMaterial = [];

    /// <summary>Metres within which the player sees a spot, and can act.</summary>
    public float ghostDistance = 4;

    /// <summary>Metres to which the player walks up before working on it.</summary>
    public float actionDistance = 1.5f;

    /// <summary>Seconds to arm it.</summary>
    public float activateTime = 2;

    /// <summary>Played when it is armed.</summary>
    public Sound? activatedSound;

    /// <summary>Seconds to defuse it.</summary>
    public float deactivateTime = 5;

    /// <summary>Metres of tripwire, along its forward axis.</summary>
    public float detonatorLength = 10;

    /// <summary>Layers that trip the wire.</summary>
    public LayerSet detonatorLayerMask;

    /// <summary>It counts down, and has no tripwire.</summary>
    public bool isTimedBomb;

    /// <summary>Seconds of the countdown.</summary>
    public float timeToDetonate = 15;

    /// <summary>The ticking after the player has armed it.</summary>
    public Sound? counterSound;

    /// <summary>Defused, it is taken away; otherwise it can be armed again.</summary>
    public bool oneTimeUse = true;

    /// <summary>Seconds that the player has to step out of a tripwire he has just armed.</summary>
    private const float WireDelay = 1.5f;

    private MeshVisual? r;
    private LineVisual? lr;
    private SoundSource? au;
    private Material?[] originalMat = [];
    private bool busy, activated, hasGoneOff;

    /// <summary>Game time at which the countdown ends.</summary>
    private float detonateTimer;

    // The player at work on it, his walk up to it, and what he was looking at before.
    private Player? worker;
    private Routine? walk;
    private Transform? currTarget;

    private bool IsSpot => bombType == BombType.ActivateBomb;

    public void Check(DataCheck check)
    {
        if (!isTimedBomb && detonatorLayerMask == LayerSet.None)
            check.Error("With no layers nothing trips the wire.", nameof(detonatorLayerMask));
    }

    protected override void OnStart()
    {
        r = GetBelow<MeshVisual>();
        lr = GetBelow<LineVisual>();
        au = Get<SoundSource>();
        if (r.Exists())
            originalMat = r.Materials;
        if (lr.Exists())
            lr.SetPoint(1, Vector3.Forward * detonatorLength);
        if (IsSpot)
            BecomeSpot();
        else
            GoLive();
    }

    protected override void OnFrame()
    {
        if (ActionButton.IsPressed(LevelStatus.player))
            Run(Deactivate());
        if (activated && (isTimedBomb ? CountDown() : IsWireTripped()))
            GoOff();
        if (IsSpot && !busy && ghostMaterial.Length > 0)
            r.Enable(CanSeeTarget());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Player>().Exists())
            Run(Deactivate());
    }

    protected override void OnDisable()
    {
        ReleaseWorker();
        busy = false;
    }

    private static void Say(string text)
    {
        if (LevelStatus.player.Exists())
            LevelStatus.player.InfoText(text);
    }

    private bool CanSeeTarget()
    {
        var player = LevelStatus.player;
        if (!player.Exists() || Vector3.Distance(Transform.Position, player.playerTransform.Position) > ghostDistance)
            return false;
        return !Casts.Line(Transform.Position, player.playerTransform.Position, out var hit) || hit.Transform.IsWithin(player.Transform);
    }

    /// <summary>Shows the time left, and tells whether it has run out.</summary>
    private bool CountDown()
    {
        Say($"{Phrases.Translate("Time to detonate:")} {detonateTimer - Clock.Now:f2}");
        return Clock.Now >= detonateTimer;
    }

    private bool IsWireTripped() => Casts.Ray(Transform.Position, Transform.Forward, out _, detonatorLength, detonatorLayerMask);

    private void GoLive()
    {
        activated = true;
        bombType = BombType.DeactivateBomb;
        detonateTimer = Clock.Now + timeToDetonate;
        lr.Enable(true);
    }

    private void BecomeSpot()
    {
        bombType = BombType.ActivateBomb;
        if (r.Exists() && ghostMaterial.Length > 0)
            r.Materials = ghostMaterial;
        r.Enable(false);
        lr.Enable(false);
    }

    private void GoOff()
    {
        (activated, hasGoneOff) = (false, true);
        StopRoutines();
        ReleaseWorker();
        lr.Enable(false);
        if (isTimedBomb)
            Say("");
        SendRequired("DelayedDetonate", MessageScope.Up);
    }

    /// <summary>The player walks up to it, and arms or defuses it.</summary>
    private Steps Deactivate()
    {
        if (busy || hasGoneOff || !CanSeeTarget() || LevelStatus.player!.isDead)
            yield break;
        busy = true;
        var player = LevelStatus.player;
        Summon(player);
        if (walk is not null)
            yield return walk;

        // A player who dies, or is taken elsewhere, on the way or at the work leaves the bomb as it was, to come back to.
        var seconds = IsSpot ? activateTime : deactivateTime;
        var workEnds = Clock.Now + seconds;
        var works = !player.isDead && CanSeeTarget();
        if (works)
        {
            player.Send("DeactivateBomb", seconds, required: true);
            Say(IsSpot ? "Activating bomb..." : "Deactivating bomb...");
            while (Clock.Now < workEnds && IsAtWork(player))
                yield return Wait.Frame;
            works = Clock.Now >= workEnds && !player.isDead;
        }
        ReleaseWorker();
        if (!works)
        {
            busy = false;
            yield break;
        }

        if (IsSpot)
            yield return Run(Arm());
        else
            Defuse();
        busy = false;
    }

    /// <summary>The player kneels at it still: a death or a reset of his controls ends the work.</summary>
    private static bool IsAtWork(Player player) => !player.isDead && (!player.tpsAnim.Exists() || player.tpsAnim.deactivate);

    private void Summon(Player player)
    {
        worker = player;
        if (player.headLookControl.Exists())
            (currTarget, player.headLookControl.targetTransform) = (player.headLookControl.targetTransform, Transform);
        if (player.tpsAnim.Exists())
            walk = player.tpsAnim.Run(player.tpsAnim.MovePlayer(Transform.Position, actionDistance));
    }

    private void ReleaseWorker()
    {
        if (worker.Exists() && worker.tpsAnim.Exists() && walk is { IsRunning: true })
        {
            walk.Stop();
            (worker.tpsAnim.moved, worker.tpsAnim.directionVector) = (false, Vector3.Zero);
        }
        if (worker.Exists() && worker.headLookControl.Exists())
            worker.headLookControl.targetTransform = currTarget;
        (worker, walk) = (null, null);
    }

    private Steps Arm()
    {
        if (au.Exists())
            au.PlayOnce(activatedSound, au.Volume);
        if (r.Exists())
            r.Materials = originalMat;
        r.Enable(true);
        Say("Bomb activated");
        if (!isTimedBomb)
        {
            yield return Wait.Seconds(WireDelay);
        }
        else if (au.Exists() && counterSound.Exists())
        {
            (au.Clip, au.loop) = (counterSound, true);
            au.Play();
        }
        GoLive();
    }

    private void Defuse()
    {
        if (au.Exists())
            au.Stop();
        activated = false;
        Say("Bomb deactivated");
        if (oneTimeUse)
            Spawner.Destroy(Owner);
        else
            BecomeSpot();
    }
}
