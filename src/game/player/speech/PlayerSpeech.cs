namespace Quelbrand;

/// <summary>The player's awareness of friends and enemies, and the lines spoken about them.</summary>
[RunsEarly(1)]
public sealed partial class PlayerSpeech : Component
{
    /// <summary>Metres within which enemies are noticed and friends alerted.</summary>
    public float seekRange = 30;

    /// <summary>Metres within which a friend is talked to.</summary>
    public float conversationDistance = 4;

    /// <summary>Metres within which friends are noticed.</summary>
    public float friendLostDistance = 30;

    /// <summary>Said when the level starts.</summary>
    public Sound[] atLevelStartSound = [];

    /// <summary>Seconds before it.</summary>
    public float atLevelStartDelay = 1;

    /// <summary>Lines that triggers pick by index.</summary>
    public Sound[] triggeredSound = [];

    /// <summary>Said at a locked door.</summary>
    public Sound[] noKeySound = [];

    /// <summary>Said after a large heal, an extra life, a meal.</summary>
    public Sound[] getHealthSound = [], getLifeSound = [], getFoodSound = [];

    /// <summary>Said on finding the first item, the second, and so on.</summary>
    public Sound[] getItemSound = [];

    /// <summary>Said when a new friend comes into view.</summary>
    public Sound[] friendDetectionSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float friendDetectionInterval = 1;

    /// <summary>Friends are greeted only during a fight.</summary>
    public bool onlyInFight;

    /// <summary>Openers, which a friend answers by index.</summary>
    public Sound[] conversationSound = [];

    /// <summary>Seconds near a friend before one is said.</summary>
    public float conversationInterval = 10;

    /// <summary>Said after shooting at a friend.</summary>
    public Sound[] friendlyShootSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float friendlyShootInterval = 2;

    /// <summary>Said while a known friend is out of view.</summary>
    public Sound[] friendSearchSound = [];

    /// <summary>Seconds between such lines, and until the search is given up.</summary>
    public float friendSearchInterval = 30, friendSearchingTime = 40;

    /// <summary>Said when that friend dies.</summary>
    public Sound[] friendDeadSound = [];

    /// <summary>Said at the first sight of an enemy.</summary>
    public Sound[] enemyDetectionSound = [];

    /// <summary>Said while a known enemy is in view.</summary>
    public Sound[] enemyTalkSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float enemyTalkInterval = 10;

    /// <summary>Shouted with a melee attack.</summary>
    public Sound[] fightSound = [];

    /// <summary>Said with an enemy in the iron sight.</summary>
    public Sound[] inSightSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float inSightInterval = 10;

    /// <summary>Said when shooting at an enemy.</summary>
    public Sound[] shootSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float shootInterval = 10;

    /// <summary>Said while a known enemy is out of view.</summary>
    public Sound[] enemySearchSound = [];

    /// <summary>Seconds between such lines, and until the search is given up.</summary>
    public float enemySearchInterval = 30, enemySearchingTime = 40;

    /// <summary>Said when the enemy last shot dies.</summary>
    public Sound[] currEnemyDeadSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float currEnemyDeadInterval = 10;

    /// <summary>Said when another enemy dies nearby.</summary>
    public Sound[] enemyDeadSound = [];

    /// <summary>Seconds between such lines.</summary>
    public float enemyDeadInterval = 10;

    /// <summary>Layers of every line of sight.</summary>
    public LayerSet layerMask = LayerSet.All;

    /// <summary>The squad's orders.</summary>
    public Commands commands = new();

    // Run-time state that other components use.

    /// <summary>The player is speaking or crying out.</summary>
    public static bool playing;

    /// <summary>The aim is locked on the target.</summary>
    public static bool autoAim;

    /// <summary>The iron sight is up with auto-aim on.</summary>
    public static bool ironSight;

    /// <summary>The view behaves as first person, or as third.</summary>
    public static bool fpsView, tpsView;

    /// <summary>A locked target lies ahead of the body.</summary>
    public static bool canFire = true;

    /// <summary>The fight camera holds the body towards the target.</summary>
    public static bool fightOn;

    /// <summary>The current target.</summary>
    public static Transform? enemy;

    /// <summary>The target the fight turn began on.</summary>
    public static Transform? currEnemy;

    /// <summary>From the player to the target, horizontally.</summary>
    public static Vector3 targetDir;

    /// <summary>The rotation that looks along <c>targetDir</c>.</summary>
    public static Quaternion enemyRotation;

    /// <summary>The nearest friend in view.</summary>
    public Transform? friend;

    public float friendDistance;

    /// <summary>Friends already greeted.</summary>
    public List<Transform> detectedFriends = [];

    public bool canSeeEnemy, canSeeFriend;

    /// <summary>An enemy has been seen or shot and not yet given up.</summary>
    public bool wasDetected;
}
