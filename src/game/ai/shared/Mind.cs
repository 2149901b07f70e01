using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

/// <summary>What soldiers, creatures and cars think alike: whom they see, what they were told, where they walk and how they flee.</summary>
public sealed partial class Mind(IAgent agent)
{
    private const float AlertDelay = 1;
    private const float SmallestCrowdRadius = 2;

    // A queue and not a routine for each, because in a battle every burst alerts a whole side.
    private readonly Queue<(float Due, Transform Enemy)> alerts = [];

    /// <summary>When the first alert in the queue falls due; with none, never. Most frames need not look at the queue.</summary>
    private float firstAlertDue = float.PositiveInfinity;
    private readonly List<Collider> colliders = [];
    private readonly SightLines lines = new();
    private string? lookFromTag;
    private bool inFront;

    /// <summary>The current foe.</summary>
    public Transform? Target { get; set; }

    public bool WasDetected { get; set; }

    /// <summary>The target was reported or imposed, and is pursued unseen.</summary>
    public bool WasReceived { get; set; }

    /// <summary>It is drowning or dancing.</summary>
    public bool Danger { get; set; }

    /// <summary>The foe to run from.</summary>
    public Transform? dangerEnemy { get; set; }

    public Route Route { get; } = new(agent);

    /// <summary>Whether <see cref="SetUp"/> has run.</summary>
    public bool IsReady { get; private set; }

    public bool IsThreatened => Danger || dangerEnemy.Exists();

    /// <summary>Too much on its mind to stand idle.</summary>
    public bool IsAlert => IsThreatened || WasDetected || WasReceived;

    public Sight Sight => new(agent.Transform, agent.Eye, agent.SightLayers, lines: lines);

    /// <summary>How far it sees in the direction of its target.</summary>
    public float SightRange => inFront ? agent.SightAhead : agent.SightBehind;

    [MemberNotNullWhen(true, nameof(Target))]
    public bool HasTarget => Sight.IsPresent(Target);

    [MemberNotNullWhen(true, nameof(Target))]
    public bool SeesTarget => Sight.Sees(Target, SightRange);

    /// <summary>It is busy with a foe that it sees, so none can be imposed on it.</summary>
    public bool IsEngaged => IsReady && !agent.FleesOnDamage && SeesTarget;

    private Vector3 Position => agent.Transform.Position;

    /// <summary>For the brain's start step.</summary>
    public void SetUp()
    {
        initialPosition = Position;
        lookFromTag ??= agent.Eye.Exists() ? agent.Eye.Tag : null;
        Route.SetUp();
        IsReady = true;
    }

    /// <summary>For the start of each life. The target, the waypoints and the timers are kept.</summary>
    public void Wake()
    {
        (Danger, dangerEnemy) = (false, null);
        alerts.Clear();
        firstAlertDue = float.PositiveInfinity;
        Route.Restart();
        if (agent.Eye.Exists() && agent.Eye.Tag == Sides.Flesh)
            ChangeTag(false);
        IgnoreEnemies(false);
    }

    /// <summary>For each frame.</summary>
    public void Step()
    {
        Route.Step();
        if (Target.Exists())
            inFront = Sight.IsAhead(Target);
    }

    public Transform? FindClosest() => Sight.NearestFoe(agent.IsFriendly, agent.SightAhead, agent.SightBehind);

    /// <summary>Takes the nearest foe in sight as its target; with none in sight the old one stays.</summary>
    public void ChooseTarget()
    {
        var foe = FindClosest();
        if (!foe.Exists())
            return;
        Target = foe;
        inFront = Sight.IsAhead(foe);
    }

    /// <summary>Lets go of a target that is gone, and tells whether there is none now.</summary>
    public bool DropMissingTarget()
    {
        if (HasTarget)
            return false;
        Target = null;
        WasDetected = false;
        WasReceived = false;
        return true;
    }

    /// <summary>Looks about, and tells whether anything calls it away from a pause or a search.</summary>
    public bool IsRoused()
    {
        ChooseTarget();
        return IsThreatened || WasReceived || SeesTarget;
    }

    /// <summary>Whether it is friendly, and somebody is the player or a friend.</summary>
    public bool IsOwnSide(Transform? who) => agent.IsFriendly && Sides.IsPlayerOrFriend(who);

    /// <summary>Whether it is friendly, and sees the player within some metres.</summary>
    public bool SeesPlayer(float range) => agent.IsFriendly && Sight.Sees(Sides.PlayerEye, range);

    /// <summary>Whether a search is a friend's for the player, who is now either in sight or too far off.</summary>
    public bool HasFoundOrLost(Transform quarry, float range) =>
        agent.IsFriendly && quarry == Sides.PlayerEye && (SeesPlayer(range) || Vector3.Distance(Position, quarry.Position) > range);

    /// <summary>
    /// What a hit tells it: to turn on the attacker, or, when it is friendly and the player or a friend hit it, to alert its allies.
    /// </summary>
    /// <returns>Whether it is to turn on the attacker.</returns>
    public bool TurnsOn([NotNullWhen(true)] Transform? attacker)
    {
        if (!attacker.Exists())
            return false;
        if (!agent.IsFriendly || attacker.Tag == Sides.Enemy)
            return true;
        if (Sides.IsPlayerOrFriend(attacker))
            agent.SendEnemy(attacker);
        return false;
    }

    /// <summary>Notes an ally's alert, for <see cref="HeedAlerts"/> to act on a second later.</summary>
    public void HearOf(Transform? enemy)
    {
        if (!enemy.Exists())
            return;
        var due = Clock.Now + AlertDelay;
        if (alerts.Count == 0)
            firstAlertDue = due;
        alerts.Enqueue((due, enemy));
    }

    /// <summary>
    /// For each frame: takes a foe whose report has sunk in as its target, unless it sees one of its own, and tells whether it did.
    /// A traitor on its own side is heeded even when it is not listening.
    /// </summary>
    public bool HeedAlerts(bool listening)
    {
        var heeded = false;
        if (!(firstAlertDue <= Clock.Now))
            return heeded;
        while (alerts.TryPeek(out var alert) && alert.Due <= Clock.Now)
        {
            alerts.Dequeue();
            if (alert.Enemy.Exists() && (listening || IsOwnSide(alert.Enemy)) && !SeesTarget)
            {
                Target = alert.Enemy;
                WasReceived = true;
                heeded = true;
            }
        }
        firstAlertDue = alerts.TryPeek(out var next) ? next.Due : float.PositiveInfinity;
        return heeded;
    }

    /// <summary>Imposes a foe after a delay, unless it is busy with one that it sees.</summary>
    public Steps ForceEnemy(Transform? enemy, float delay = AlertDelay)
    {
        if (IsEngaged)
            yield break;
        Target = null;
        yield return Wait.Seconds(delay);
        if (!enemy.Exists())
            yield break;
        (Target, WasReceived) = (enemy, true);
        if (agent.FleesOnDamage)
            agent.DangerEnemy(enemy);
    }

    /// <summary>Sends a message about a foe to the allies within sight range, seen or not.</summary>
    public void TellAllies(string message, Transform foe, bool selfToo = false) =>
        Sight.Tell(agent.IsFriendly ? Sides.Friend : Sides.Enemy, agent.SightAhead, message, foe, selfToo);

    /// <summary>Makes it nobody's target, or gives it its side back.</summary>
    public void ChangeTag(bool change)
    {
        if (!agent.Eye.Exists())
            return;
        lookFromTag ??= agent.Eye.Tag;
        agent.Eye.Tag = change ? Sides.Flesh : lookFromTag;
    }

    /// <summary>Lets it pass through the characters around it, or undoes that.</summary>
    public void IgnoreEnemies(bool ignore)
    {
        if (agent.Transform.Get<Collider>() is not { } own)
            return;
        foreach (var other in colliders)
            Physics.Ignore(own, other, ignore: false);
        colliders.Clear();
        if (!ignore)
            return;

        var centre = agent.Eye.Exists() ? agent.Eye.Position : Position;
        var radius = agent.SightAhead > 0f ? agent.SightAhead : SmallestCrowdRadius;
        Casts.OverlapSphere(centre, radius, colliders, LayerSet.Named("Friend", "Enemy", "Dog", "Mech"), triggers: false);
        foreach (var other in colliders)
            Physics.Ignore(own, other);
    }

    /// <summary>Starts or ends a dance, which holds it in place as a danger does.</summary>
    public void Dance(AgentBody body, bool on)
    {
        if (on ? body.IsDancing && Danger && !dangerEnemy.Exists() : !body.IsDancing)
            return;
        (Danger, dangerEnemy) = (on, null);
        body.Dance(on);
    }
}
