namespace Quelbrand;

/// <summary>The brain of a friendly soldier, hostage or recruit.</summary>
public sealed partial class FriendlyAI : Component, ISoldier, IChecked
{
    /// <summary>Its name.</summary>
    public string friendName = "John";

    /// <summary>Its portrait in the squad menu, and the one shown while it is away.</summary>
    public Picture? avatar, deactivatedAvatar;

    /// <summary>Metres seen ahead; also the reach of alerts.</summary>
    public float attackRange = 50;

    /// <summary>Metres seen behind.</summary>
    public float backSightRange = 10;

    /// <summary>Chance, 0..1, of fleeing a foe instead of attacking.</summary>
    public float fleeProbability;

    /// <summary>Run from an attacker instead of fighting back.</summary>
    public bool fleeOnDamage;

    /// <summary>Seconds of a flight, roughly.</summary>
    public float minFleeTime = 10;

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

    /// <summary>Its place in the formation, in metres in the player's frame.</summary>
    public Vector3 offsetFromPlayer;

    /// <summary>Metres from the player at which it stops, and sets off again.</summary>
    public float minDistanceToPlayer = 3, maxDistanceToPlayer = 6;

    /// <summary>Metres at which it loses the player; equal to the player's <c>recruitDistance</c>, it can be recruited.</summary>
    public float playerLostDistance = 50;

    /// <summary>Turn on a player who kills friends.</summary>
    public bool avengeForFriendKill = true;

    /// <summary>It belongs to the player's squad.</summary>
    public bool isRecruit;

    /// <summary>Its greeting; every Transmit list holds the same lines as heard over the radio.</summary>
    public Sound[] playerDetectionSound = [], playerDetectionTransmit = [];

    /// <summary>Greet only during a fight.</summary>
    public bool onlyInFight;

    /// <summary>Answers to the player's openers, by index.</summary>
    public Sound[] conversationSound = [], conversationTransmit = [];

    /// <summary>Said on noticing a foe.</summary>
    public Sound[] enemyDetectionSound = [], enemyDetectionTransmit = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float enemyDetectionInterval = 10;

    /// <summary>Said while fleeing.</summary>
    public Sound[] panicSound = [], panicTransmit = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float panicInterval = 6;

    /// <summary>Seconds between choices of where to flee, roughly.</summary>
    public float panicRepathInterval = 1;

    /// <summary>Said before a burst.</summary>
    public Sound[] beforeShootSound = [], beforeShootTransmit = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float beforeShootInterval = 10;

    /// <summary>Said while looking for the player.</summary>
    public Sound[] playerSearchSound = [], playerSearchTransmit = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float playerSearchInterval = 30;

    /// <summary>Said while looking for a foe.</summary>
    public Sound[] enemySearchSound = [], enemySearchTransmit = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float enemySearchInterval = 30;

    /// <summary>Said when the foe is gone.</summary>
    public Sound[] enemyDeadSound = [], enemyDeadTransmit = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float enemyDeadInterval = 10;

    /// <summary>Its number in the squad, counted from index 1.</summary>
    public Sound[] numberedSound = [], numberedTransmit = [];

    /// <summary>Said in answer to an order.</summary>
    public Sound[] confirmOrderSound = [], confirmOrderTransmit = [];

    /// <summary>Said in answer to a move order.</summary>
    public Sound[] confirmMoveSound = [], confirmMoveTransmit = [];

    /// <summary>Said on arriving where it was sent.</summary>
    public Sound[] readySound = [], readyTransmit = [];

    /// <summary>Its eye; the eye's tag is its side.</summary>
    public Transform? lookFrom;

    /// <summary>Layers of its lines of sight and its alerts.</summary>
    public LayerSet lookFromLayerMask = LayerSet.All;

    /// <summary>Seconds between route requests, roughly.</summary>
    public float repathRate = 1;

    /// <summary>How it finds its way.</summary>
    public FriendlyPathType usePathfinding;

    /// <summary>It only plays at fighting and never leaves the player.</summary>
    public bool toyMode;

    /// <summary>It lives in the caves, and uses its flee group there instead of outside.</summary>
    public bool caveCitizen;

    // Run-time state that other components use.

    /// <summary>It has found the player and follows.</summary>
    public bool playerDetected;

    /// <summary>It has greeted the player.</summary>
    public bool playerDetection;

    /// <summary>The point it walks to.</summary>
    public Vector3 waypointPosition;

    /// <summary>It pauses at that point.</summary>
    public bool idle;

    /// <summary>The orders it is under.</summary>
    public bool commandMove, commandMoveReached, commandCease;

    private readonly Soldier soldier;

    public FriendlyAI() => soldier = new(this, this);

    public Transform? closestEnemy { get => Mind.Target; set => Mind.Target = value; }

    /// <summary>Its foe was reported, not seen.</summary>
    public bool wasReceived { get => Mind.WasReceived; set => Mind.WasReceived = value; }

    /// <summary>It has noticed a foe.</summary>
    public bool wasDetected { get => Mind.WasDetected; set => Mind.WasDetected = value; }

    /// <summary>It is drowning or dancing.</summary>
    public bool danger => Mind.Danger;

    public AIAnimation? aiAnim => soldier.Figure;

    public Mind Mind => soldier.Mind;

    Transform? IAgent.Eye => lookFrom;
    LayerSet IAgent.SightLayers => lookFromLayerMask;
    float IAgent.SightAhead => attackRange;
    float IAgent.SightBehind => backSightRange;
    bool IAgent.IsFriendly => true;
    PathType IAgent.PathType => (PathType)usePathfinding;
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
}
