namespace Quelbrand;

/// <summary>What the hostile and the friendly brain do alike with a person's body.</summary>
public sealed partial class Soldier(Component host, ISoldier brain)
{
    private const float SlowLook = 5;
    private const float PanicLineDelay = 0.3f;

    private readonly Gaze gaze = new(host);
    private AimOffscreen? aimOffscreen;
    private Cooldown panicTimer;

    public Mind Mind { get; } = new(brain);

    public AgentVoice Voice { get; } = new(host);

    /// <summary>The body on the same object, once the brain has started.</summary>
    public AIAnimation? Figure { get; private set; }

    /// <summary>It has started and has a body. Only then do its states run.</summary>
    public bool IsReady => Figure.Exists();

    public AgentBody Body => Figure!.Body;

    public float WalkSpeed => Figure!.aiMovement.walkSpeed;

    public float RunSpeed => Figure!.aiMovement.runSpeed;

    private Vector3 Position => host.Transform.Position;

    /// <summary>The mistakes in level data that leave a soldier blind, unseen or lost.</summary>
    public void Check(DataCheck check)
    {
        if (!check.InScene)
            return;
        if (!host.Get<AIAnimation>().Exists())
            check.Error("a soldier's brain needs an AIAnimation beside it");
        if (!brain.Eye.Exists() || !brain.Eye.Get<Collider>().Exists() || !brain.SightLayers.Contains(brain.Eye.Owner.Layer))
            check.Error("the eye needs a collider on one of the layers of lookFromLayerMask", "lookFrom");
        Mind.Route.Check(check);
    }

    public void SetUp()
    {
        Figure = host.Get<AIAnimation>();
        aimOffscreen = host.GetBelow<AimOffscreen>();
        Mind.SetUp();
        Voice.SetUp(IsReady ? Body : null);
        gaze.SetUp();
    }

    /// <summary>Begins a life, and ends whatever the last one was still doing.</summary>
    public void Wake()
    {
        host.StopRoutines();
        Dance(false);
        Mind.Wake();
        Voice.Reset();
        currDistance = brain.Bursts.Range;
        host.Run(FindPlayer());
    }

    public void Step()
    {
        Mind.Step();
        if (Figure.Exists())
            Figure.stopWaiting = Mind.IsAlert;
    }

    public void Dance(bool on)
    {
        if (IsReady)
            Mind.Dance(Body, on);
    }

    public void SetSpeed(float speed) => Figure!.SetSpeed(speed);

    /// <summary>One frame's step along the route to a destination; gives the point steered at.</summary>
    public Vector3 FindPath(Vector3 destination) => host.IsLive ? Body.Follow(Mind.Route, destination) : Position;

    public Vector3 GoTo(Vector3 destination, float speed)
    {
        SetSpeed(speed);
        return FindPath(destination);
    }

    /// <summary>Runs to a point and waits there.</summary>
    public void SearchAt(Vector3 point)
    {
        FindPath(point);
        SetSpeed(Body.ReachedEndOfPath ? 0f : RunSpeed);
    }

    public float DistanceTo(Transform other) => Vector3.Distance(Position, other.Position);

    /// <summary>Degrees that it would have to turn to face a point.</summary>
    public float AngleTo(Vector3 point) => Maths.Angle(host.Transform.Forward, (point - Position).Flat);

    /// <summary>One frame of backing away from something, with its face towards it.</summary>
    public void BackAwayFrom(Transform other, float speed)
    {
        Figure!.MoveBackwards((other.Position - Position).Flat);
        SetSpeed(speed);
    }

    public void SetHeadLookEffect(Transform? target, float aimed, float notAimed, float speed)
    {
        var free = Body.Busy ? 0f : 1f;
        gaze.Look(target, aimed * free, notAimed * free, speed, eyesFollow: brain.IsFriendly && Body.Waiting);
    }

    public void RelaxHead(Transform? target) => SetHeadLookEffect(target, 0, 0, SlowLook);

    /// <summary>One frame of flight.</summary>
    public void RunAway(Vector3 goal, Transform? foe, bool looksBack)
    {
        SetHeadLookEffect(foe, 0, looksBack ? 1 : 0, SlowLook);
        GoTo(goal, RunSpeed);
    }

    public void CryOut(Sound[] sound, Sound[] transmitted, float interval)
    {
        if (sound.Length > 0 && !Body.IsUnderWater && !Body.IsStunned && !Voice.Playing)
            Voice.TrySay(ref panicTimer, interval, sound, transmitted, PanicLineDelay);
    }

    /// <summary>Runs from danger, until that is over or gives way to a foe in sight.</summary>
    public Steps StopAttack(bool searchesForEnemies) =>
        Mind.Panic(() => !Mind.IsThreatened && Mind.SeesTarget, keepsGrudge: brain.FleesOnDamage && searchesForEnemies);

    private Steps FindPlayer()
    {
        while (!IsReady)
            yield return Wait.Frame;
        gaze.RestAll();
        host.Run(brain.Patrol());
    }
}
