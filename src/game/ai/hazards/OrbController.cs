namespace Quelbrand;

/// <summary>A flying turret.</summary>
public sealed partial class OrbController : Component, IChecked
{
    /// <summary>Metres it sees and shoots.</summary>
    public float attackRange = 100;

    /// <summary>Seconds after the last sighting until it forgets its target.</summary>
    public float searchTime = 60;

    /// <summary>Seconds without sight before it folds, and again before it flies.</summary>
    public float reactionTime = 1;

    /// <summary>Degrees a second at which the turret pitches.</summary>
    public float aimSpeed = 50;

    /// <summary>The turret; its up axis is the barrel.</summary>
    public Transform? turret;

    /// <summary>Unfolds the turret; played backwards, folds it.</summary>
    public MotionClip? foldAnimation;

    /// <summary>Played when it unfolds and when it has folded.</summary>
    public Sound? foldoutSound, foldinSound;

    /// <summary>Played while the target can be shot.</summary>
    public MotionClip? fightSequence;

    /// <summary>Progress from the last hover point to the next, 0..1; driven by the clips.</summary>
    public float flyLerp;

    /// <summary>Layers of its sight, shots and flight tests.</summary>
    public LayerSet mask = LayerSet.Of(0);

    // Run-time state that other components use.

    /// <summary>Its target.</summary>
    public SceneObject? player;

    public bool unfolded;

    private PhysicsBody? body;
    private ClipPlayer? clips;
    private SoundSource? gunAudioSource;
    private Vector3 lastVisPlayerPos, lastVisPlayerRootPos;
    private bool wasDetected;

    /// <summary>Game times of the last sighting or reaction, and of the last sighting.</summary>
    private float searchTimer, stopTimer;

    /// <summary>Where it last saw its target.</summary>
    public Vector3 aimTarget => lastVisPlayerPos;

    private Transform Turret => turret.Exists() ? turret : Transform;

    public bool IsUnfolded() => unfolded;

    public void Check(DataCheck check)
    {
        if (!turret.Exists() || !Get<PhysicsBody>().Exists())
            check.Error("An orb needs a turret and a PhysicsBody.");
        if (Get<Collider>().Exists() && mask.Contains(Owner.Layer))
            check.Error("An orb whose own layer is in its mask never finds a clear way to fly.", nameof(mask));
    }

    protected override void OnStart()
    {
        body = Get<PhysicsBody>();
        clips = Get<ClipPlayer>();
        gunAudioSource = Get<SoundSource>();
        if (body.Exists())
            body.UsesGravity = false;
        if (clips.Exists())
        {
            clips.playOnStart = false;
            if (fightSequence.Exists())
                clips[fightSequence].Layer = -1;
        }
        player = Find.FirstTagged(Sides.Player);
        flyTarget = oldFlyTarget = Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        player = FindClosest();
        if (CanShootTarget())
            Engage(player!.Transform);
        else if (wasDetected)
            Search();
        if (body.Exists())
            Hover(body);
        AimTurret();
    }

    private void Engage(Transform foe)
    {
        if (clips.Exists())
            clips.Play(fightSequence);
        searchTimer = stopTimer = Clock.Now;
        lastVisPlayerPos = foe.Position;
        lastVisPlayerRootPos = foe.Root.Position;
        wasDetected = true;
    }

    private void Search()
    {
        if (Clock.Now > searchTimer + reactionTime)
        {
            if (!unfolded)
                Run(FlyToRandomPosition());
            CeaseFire();
            searchTimer = Clock.Now;
        }
        if (!player.Exists() || !player.ActiveInScene)
        {
            CeaseFire();
            wasDetected = false;
        }
        if (Clock.Now > stopTimer + searchTime)
            wasDetected = false;
    }

    private void CeaseFire()
    {
        if (clips.Exists())
            clips.Stop(fightSequence);
        if (unfolded)
            Run(FoldinTurret());
    }

    private SceneObject? FindClosest()
    {
        var closest = player;
        var best = float.PositiveInfinity;
        var from = Turret.Position;
        foreach (var side in (ReadOnlySpan<string>)[Sides.Player, Sides.Friend])
        {
            foreach (var foe in Find.Tagged(side))
            {
                var distance = Vector3.DistanceSquared(foe.Transform.Position, from);
                if (distance < best && CanShootTargetFromPosition(foe, from))
                    (closest, best) = (foe, distance);
            }
        }
        return closest;
    }

    private bool CanShootTarget() => CanShootTargetFromPosition(player, Turret.Position);

    private bool CanShootTargetFromPosition(SceneObject? foe, Vector3 from) =>
        foe.Exists() && foe.ActiveInScene
        && Casts.Ray(from, foe.Transform.Position - from, out var hit, attackRange, mask) && hit.Owner == foe;
}
