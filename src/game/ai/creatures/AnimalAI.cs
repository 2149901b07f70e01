namespace Quelbrand;

/// <summary>A creature: brain and body in one.</summary>
public sealed partial class AnimalAI : Component, IChecked
{
    /// <summary>Speeds.</summary>
    public AnimalMovement animalMovement = new();

    /// <summary>Clips of standing, walking and running, and the feet.</summary>
    public AnimalNoLocomotion animalNoLocomotion = new();

    /// <summary>It has a ranged attack.</summary>
    public bool useDistAttackAnim;

    /// <summary>Clip of the ranged attack.</summary>
    public MotionClip? distAttackAnim;

    /// <summary>Factor on its speed.</summary>
    public float distAttackSpeedMult = 1;

    /// <summary>When set, it plays only above this bone.</summary>
    public Transform? distAttackAnimSpine;

    /// <summary>A melee attack plays a clip.</summary>
    public bool useAttackAnim;

    /// <summary>Clips of the melee attack.</summary>
    public MotionClip[] attackAnim = [];

    /// <summary>Factor on their speed.</summary>
    public float attackSpeedMult = 1;

    /// <summary>When set, they play only above this bone.</summary>
    public Transform? attackAnimSpine;

    /// <summary>Stand and turn once within <c>jumpRange</c>.</summary>
    public bool stopWhenAttack;

    /// <summary>Every melee attack is a leap.</summary>
    public bool jumpWhenAttack = true;

    /// <summary>Break off an attack when the target gets away.</summary>
    public bool stopAttackOnDist;

    /// <summary>Head for where the target will be.</summary>
    public bool usePredictedPos;

    /// <summary>Holder of the emitters of the ranged attack.</summary>
    public Transform? magicShootEffect;

    /// <summary>Jumps and falls.</summary>
    public AnimalJumping animalJumping = new();

    /// <summary>Metres seen ahead; also the reach of alerts.</summary>
    public float sightRange = 40;

    /// <summary>Metres seen behind.</summary>
    public float backSightRange = 10;

    /// <summary>Doors open for it.</summary>
    public bool canOpenDoors;

    /// <summary>Accept foes reported by allies.</summary>
    public bool receiveEnemies;

    /// <summary>Attack the foes it sees.</summary>
    public bool shootEnemies = true;

    /// <summary>Advance on its target.</summary>
    public bool moveTowardsEnemies = true;

    /// <summary>Search for a target lost from sight.</summary>
    public bool searchForEnemies = true;

    /// <summary>Metres within which a foe makes it advance and search after all.</summary>
    public float moveOnRange;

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

    /// <summary>Metres within which it closes in.</summary>
    public float attackRange = 20;

    /// <summary>Degrees within which it must face the target to attack.</summary>
    public float attackAngle = 10;

    /// <summary>Metres from which it strikes.</summary>
    public float jumpRange = 2.5f;

    /// <summary>Chance, 0..1, of backing off when close but facing away.</summary>
    public float retreatProbability;

    /// <summary>It retreats by walking backwards.</summary>
    public bool retreatBackwards = true;

    /// <summary>Metres it retreats to.</summary>
    public float retreatDistance = 3;

    /// <summary>It keeps retreating and attacks only between barks.</summary>
    public bool onlyRetreat;

    /// <summary>It matches its gait to the target's.</summary>
    public bool chaseMode;

    /// <summary>Seconds of a search.</summary>
    public float searchTimeMin = 30, searchTimeMax = 60;

    /// <summary>The waypoint group it patrols.</summary>
    public string waypointsGroupName = "Shared";

    /// <summary>Metres within which a waypoint is reached.</summary>
    public float pickNextWaypointDistance = 2;

    /// <summary>Metres from the player at which a friendly creature stops, and sets off again.</summary>
    public float minDistanceToPlayer = 5, maxDistanceToPlayer = 15;

    /// <summary>Metres at which it loses the player.</summary>
    public float playerLostDistance = 50;

    /// <summary>Idling and dancing.</summary>
    public AnimalIdle animalIdle = new();

    /// <summary>Reactions to hits and death.</summary>
    public AnimalDamage animalDamage = new();

    /// <summary>Footsteps; both lists are needed.</summary>
    public Sound[] walkSounds = [], runSounds = [];

    /// <summary>A friendly creature's greeting.</summary>
    public Sound[] playerDetectionSound = [];

    /// <summary>Cries while fleeing.</summary>
    public Sound[] panicSound = [];

    /// <summary>Seconds between them, roughly.</summary>
    public float panicInterval = 6;

    /// <summary>Seconds between choices of where to flee, roughly.</summary>
    public float panicRepathInterval = 1;

    /// <summary>Calls at a foe.</summary>
    public Sound[] barkSound = [], growlSound = [];

    /// <summary>Seconds between them, roughly.</summary>
    public float barkInterval = 3, growlInterval = 6;

    /// <summary>Played with each melee attack.</summary>
    public Sound[] attackSound = [];

    /// <summary>Seconds between melee attacks, roughly.</summary>
    public float attackInterval = 1;

    /// <summary>Its eye; the eye's tag is its side.</summary>
    public Transform? lookFrom;

    /// <summary>Layers of its lines of sight and its alerts.</summary>
    public LayerSet lookFromLayerMask = LayerSet.All;

    /// <summary>Seconds between route requests, roughly.</summary>
    public float repathRate = 1;

    /// <summary>How it finds its way.</summary>
    public AnimalPathType usePathfinding;

    /// <summary>It lives in the caves, and uses its flee group there instead of outside.</summary>
    public bool caveCitizen;

    /// <summary>A path follower moves the body, so the brain does not steer.</summary>
    public bool movedByPathfinding;

    // Run-time state that other components use.

    /// <summary>It has found the player and follows.</summary>
    public bool playerDetected;

    /// <summary>A ranged or a melee attack is under way.</summary>
    public bool distAttack, attack;

    /// <summary>A single blow is armed; the strike volume clears it on a hit.</summary>
    public bool strike;

    public Transform? target { get => mind.Target; set => mind.Target = value; }

    /// <summary>Its foe was reported, not seen.</summary>
    public bool wasReceived { get => mind.WasReceived; set => mind.WasReceived = value; }

    /// <summary>It has noticed a foe.</summary>
    public bool wasDetected { get => mind.WasDetected; set => mind.WasDetected = value; }

    /// <summary>A hit reaction plays.</summary>
    public bool busy => body.Busy;

    /// <summary>Stunned by magic.</summary>
    public bool magicDamage => body.IsStunned;

    /// <summary>Metres a second over the ground.</summary>
    public float velocityMagnitude => body.VelocityMagnitude;
}
