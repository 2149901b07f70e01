namespace Quelbrand;

/// <summary>What the brains of hostile and friendly soldiers have in common.</summary>
public abstract partial class SoldierAI : Component, ISoldier, IChecked
{
    /// <summary>Metres seen ahead; also the reach of alerts.</summary>
    public float attackRange = 50;

    /// <summary>Metres seen behind.</summary>
    public float backSightRange = 10;

    /// <summary>Chance, 0..1, of fleeing a foe instead of attacking.</summary>
    public float fleeProbability;

    /// <summary>Run from an attacker instead of fighting back.</summary>
    public bool fleeOnDamage;

    /// <summary>Seconds of a flight, roughly.</summary>
    public float minFleeTime = 15;

    /// <summary>Metres of each step away from the foe.</summary>
    public float fleeDistance = 5;

    /// <summary>Waypoint group to flee along; empty for any.</summary>
    public string fleeWaypointsName = "";

    /// <summary>Metres within which it fires.</summary>
    public float shootRange = 30;

    /// <summary>Metres by which the target's distance must change to draw an early burst.</summary>
    public float shootDistStep = 5;

    /// <summary>Seconds between bursts, roughly.</summary>
    public float shootTimeStep = 5;

    /// <summary>Degrees within which it must face the target to fire.</summary>
    public float shootAngle = 4;

    /// <summary>Metres within which it stands and keeps firing.</summary>
    public float dontComeCloserRange = 5;

    /// <summary>Accept foes reported by allies.</summary>
    public bool receiveEnemies;

    /// <summary>Attack the foes it sees.</summary>
    public bool shootEnemies = true;

    /// <summary>Advance on its target.</summary>
    public bool moveTowardsEnemies = true;

    /// <summary>Search for a target lost from sight.</summary>
    public bool searchForEnemies = true;

    /// <summary>Metres within which a foe makes it advance and search after all.</summary>
    public float moveOnRange = 10;

    /// <summary>Seconds of a search.</summary>
    public float searchTimeMin = 15, searchTimeMax = 30;

    /// <summary>Seconds of aiming before a burst.</summary>
    public float burstIntervalMin = 0.5f, burstIntervalMax = 1;

    /// <summary>Seconds of a burst.</summary>
    public float burstTimeMin = 0.05f, burstTimeMax = 0.3f;

    /// <summary>The waypoint group it patrols.</summary>
    public string waypointsGroupName = "Shared";

    /// <summary>Metres within which a waypoint is reached.</summary>
    public float pickNextWaypointDistance = 2;

    /// <summary>Seconds between such lines, roughly.</summary>
    public float panicInterval = 6;

    /// <summary>Seconds between choices of where to flee, roughly.</summary>
    public float panicRepathInterval = 1;

    /// <summary>Seconds between such lines, roughly.</summary>
    public float beforeShootInterval = 10;

    /// <summary>Its eye; the eye's tag is its side.</summary>
    public Transform? lookFrom;

    /// <summary>Layers of its lines of sight and its alerts.</summary>
    public LayerSet lookFromLayerMask = LayerSet.All;

    /// <summary>Seconds between route requests, roughly.</summary>
    public float repathRate = 1;

    /// <summary>It lives in the caves, and uses its flee group there instead of outside.</summary>
    public bool caveCitizen;

    private protected readonly Soldier soldier;

    private protected SoldierAI() => soldier = new(this, this);

    public AIAnimation? aiAnim => soldier.Figure;

    public Mind Mind => soldier.Mind;

    Transform? IAgent.Eye => lookFrom;
    LayerSet IAgent.SightLayers => lookFromLayerMask;
    float IAgent.SightAhead => attackRange;
    float IAgent.SightBehind => backSightRange;
    bool IAgent.IsFriendly => IsFriendly;
    PathType IAgent.PathType => PathType;
    float IAgent.RepathRate => repathRate;
    string IAgent.PatrolGroup => waypointsGroupName;
    float IAgent.WaypointReach => pickNextWaypointDistance;
    string IAgent.FleeGroup => fleeWaypointsName;
    bool IAgent.IsCaveCitizen => caveCitizen;
    bool IAgent.FleesOnDamage => fleeOnDamage;
    float IAgent.FleeTime => minFleeTime;
    float IAgent.FleeDistance => fleeDistance;
    float IAgent.PanicRepathInterval => panicRepathInterval;
    Soldier ISoldier.Soldier => soldier;

    BurstRules ISoldier.Bursts => new(
        shootRange, dontComeCloserRange, shootDistStep, shootTimeStep, shootAngle, burstIntervalMin,
        burstIntervalMax, burstTimeMin, burstTimeMax);

    private protected abstract bool IsFriendly { get; }

    private protected abstract PathType PathType { get; }
}
