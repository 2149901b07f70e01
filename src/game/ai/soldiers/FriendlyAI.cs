namespace Quelbrand;

/// <summary>The brain of a friendly soldier, hostage or recruit.</summary>
public sealed partial class FriendlyAI : SoldierAI
{
    /// <summary>Its name.</summary>
    public string friendName = "John";

    /// <summary>Its portrait in the squad menu, and the one shown while it is away.</summary>
    public Picture? avatar, deactivatedAvatar;

    /// <summary>Its place in the formation, in metres in the player's frame.</summary>
    public Vector3 offsetFromPlayer;

    /// <summary>Metres from the player at which it stops, and sets off again.</summary>
    public float minDistanceToPlayer = 3, maxDistanceToPlayer = 6;

    /// <summary>Metres at which it loses the player; equal to the player's <c>recruitDistance</c>, it can be recruited.</summary>
    public float playerLostDistance = 50;

    /// <summary>Degrees off its forward direction that the player or a seen enemy must be before it turns to them, standing.</summary>
    public float angleToPlayer = 90;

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

    /// <summary>Said before a burst.</summary>
    public Sound[] beforeShootSound = [], beforeShootTransmit = [];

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

    /// <summary>How it finds its way.</summary>
    public FriendlyPathType usePathfinding;

    /// <summary>It only plays at fighting and never leaves the player.</summary>
    public bool toyMode;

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

    public FriendlyAI() => minFleeTime = 10;

    public Transform? closestEnemy { get => Mind.Target; set => Mind.Target = value; }

    /// <summary>Its foe was reported, not seen.</summary>
    public bool wasReceived { get => Mind.WasReceived; set => Mind.WasReceived = value; }

    /// <summary>It has noticed a foe.</summary>
    public bool wasDetected { get => Mind.WasDetected; set => Mind.WasDetected = value; }

    /// <summary>It is drowning or dancing.</summary>
    public bool danger => Mind.Danger;

    private protected override bool IsFriendly => true;

    private protected override PathType PathType => (PathType)usePathfinding;
}
