namespace Quelbrand;

/// <summary>The brain of a car.</summary>
public sealed partial class VehicleAI : Component, IChecked
{
    /// <summary>Throttle when at ease and when in a hurry.</summary>
    public float walkSpeed = 1, runSpeed = 1;

    /// <summary>Metres seen all round; also the reach of alerts.</summary>
    public float attackRange = 50;

    /// <summary>Chance, 0..1, of fleeing a foe instead of attacking.</summary>
    public float fleeProbability;

    /// <summary>Seconds of a flight, roughly.</summary>
    public float minFleeTime = 15;

    /// <summary>Metres of each step away from the foe.</summary>
    public float fleeDistance = 5;

    /// <summary>Metres beyond which it hurries after the player.</summary>
    public float shootRange = 30;

    /// <summary>Metres from its target at which it stops.</summary>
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

    /// <summary>Metres from the player at which a friendly car stops, and sets off again.</summary>
    public float minDistanceToPlayer = 10, maxDistanceToPlayer = 20;

    /// <summary>Metres at which it loses the player.</summary>
    public float playerLostDistance = 50;

    /// <summary>The waypoint group it patrols.</summary>
    public string waypointsGroupName = "Shared";

    /// <summary>Metres within which a waypoint is reached.</summary>
    public float pickNextWaypointDistance = 2;

    /// <summary>Said on noticing a foe.</summary>
    public Sound[] detectionSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float detectionInterval = 10;

    /// <summary>Said while fleeing.</summary>
    public Sound[] panicSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float panicInterval = 6;

    /// <summary>Seconds between choices of where to flee, roughly.</summary>
    public float panicRepathInterval = 1;

    /// <summary>Said before attacking.</summary>
    public Sound[] beforeShootSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float beforeShootInterval = 10;

    /// <summary>Said while searching.</summary>
    public Sound[] searchSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float searchInterval = 30;

    /// <summary>Said when the target is gone.</summary>
    public Sound[] playerDeadSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float playerDeadInterval = 10;

    /// <summary>Its eye; the eye's tag is its side.</summary>
    public Transform? lookFrom;

    /// <summary>Layers of its lines of sight and its alerts.</summary>
    public LayerSet lookFromLayerMask = LayerSet.All;

    /// <summary>Seconds between route requests, roughly.</summary>
    public float repathRate = 1;

    /// <summary>How it finds its way.</summary>
    public VehiclePathType usePathfinding;

    // Run-time state that other components use.

    /// <summary>It has found the player and follows.</summary>
    public bool playerDetected;

    /// <summary>Throttle for the car's body; 0 brakes.</summary>
    public float speed;

    /// <summary>From the car to the point it drives to, horizontally.</summary>
    public Vector3 direction;

    public Transform? target { get => mind.Target; set => mind.Target = value; }

    /// <summary>It has noticed a foe.</summary>
    public bool wasDetected { get => mind.WasDetected; set => mind.WasDetected = value; }
}
