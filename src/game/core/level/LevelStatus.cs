namespace Quelbrand;

/// <summary>Runs one level: its goals, cameras and score, and the state that everything in it shares.</summary>
[RunsEarly(2)]
public sealed partial class LevelStatus : Component
{
    public static LevelStatus? instance;

    /// <summary>Controller of the loaded quest scene.</summary>
    public static QuestStatus? questStatus;

    public static PauseMenu? pauseMenu;

    /// <summary>The player now in control; a quest may swap it, so do not keep it.</summary>
    public static Player? player;

    public static ButtonController? buttonController;

    public static Radar? radar;

    public static MobileSkySystem? skySystem;

    public static UnderwaterEffects? underwaterScript;

    /// <summary>Every registered waypoint; may hold destroyed ones.</summary>
    public static List<AutoWayPoint> waypoints = [];

    /// <summary>The pause effect of the current camera.</summary>
    public static Component? pauseEffect;

    /// <summary>The base whose attack last took the AI zone.</summary>
    public static BaseSeige? baseSeige;

    /// <summary>The door the player is passing through.</summary>
    public static Doors? currentDoor;

    /// <summary>The camera now showing the game.</summary>
    public static Transform? currCamera;

    /// <summary>Deactivated when the current quest completes.</summary>
    public static SceneObject? questToDestroy;

    /// <summary>A cut-scene runs.</summary>
    public static bool introIsPlaying;

    /// <summary>Seconds left of the running camera sequence.</summary>
    public static float introDuration;

    /// <summary>Game time after which a touch may skip it.</summary>
    public static float introEndTime;

    /// <summary>Spawned characters alive and active.</summary>
    public static int friendAliveCount, enemyAliveCount, bossAliveCount;

    /// <summary>The area the player is in.</summary>
    public static int aiZone = 1;

    /// <summary>The player or a friend is in a fight.</summary>
    public static bool fight;

    /// <summary>All mandatory quests are done.</summary>
    public static bool questsCompleted;

    /// <summary>A flood is under way.</summary>
    public static bool useGlobalWaterLevel;

    /// <summary>Keeps <c>navmeshCollider</c> on.</summary>
    public static bool isPlayerInsideGroundTrigger;

    /// <summary>Phrase key of the level's name.</summary>
    public string levelNameToShow = "";

    /// <summary>Music of the pause menu.</summary>
    public Sound? levelPauseMusic;

    /// <summary>Loading a slot also restores its time of day.</summary>
    public bool setSavedTimeOnStart;

    /// <summary>Most spawned characters alive on each side; 0 for no cap.</summary>
    public int maxFriendsOnLevel, maxEnemiesOnLevel;

    /// <summary>The enemy cap that returns after a siege.</summary>
    public int originalMaxEnemies;

    /// <summary>What the level counts towards its goals.</summary>
    public int enemiesOnLevel, bossesOnLevel, itemsNeeded;

    /// <summary>Score that unlocks the exit; 0 for none.</summary>
    public int scoreNeeded;

    /// <summary>What the exit waits for.</summary>
    public bool needToKillAllEnemies, needToFindAllItems, needToOpenAllDoors, needToCompleteQuests, needToDestroyObjects;

    /// <summary>Objects that the exit or the gate wants destroyed.</summary>
    public SceneObject?[] objectsToDestroy = [];

    /// <summary>The limit on penalties.</summary>
    public NegativeScore negativeScore = new();

    /// <summary>How hostages follow and what they are worth.</summary>
    public Hostages hostages = new();

    /// <summary>The level's intro.</summary>
    public Intro intro = new();

    /// <summary>A gate inside the level.</summary>
    public Gate gate = new();

    /// <summary>The closed exit.</summary>
    public SceneObject? exitGateway;

    /// <summary>Camera that shows the exit unlocking.</summary>
    public Transform? unlockedGateCamera;

    /// <summary>Sound of the exit unlocking.</summary>
    public Sound? unlockedGateSound;

    /// <summary>Shown when the exit unlocks.</summary>
    public string unlockedGateText = "Exit Unlocked";

    /// <summary>Seconds of that camera; 0 for the length of its animation.</summary>
    public float unlockedGateTime = 2;

    /// <summary>The player must still reach the exit; off, unlocking it completes the level.</summary>
    public bool useLevelGoal = true;

    /// <summary>The exit marker, hidden until the exit unlocks.</summary>
    public SceneObject? levelGoal;

    /// <summary>Camera of the closing sequence.</summary>
    public Transform? levelCompleteCamera;

    /// <summary>Played at the goal on completion.</summary>
    public Sound? levelCompleteSound;

    /// <summary>Shown on completion.</summary>
    public string levelCompleteText = "Level Completed";

    /// <summary>Seconds of the closing sequence; 0 for the length of its camera's animation.</summary>
    public float levelCompleteTime = 2;

    /// <summary>Hide the player during the closing camera.</summary>
    public bool hidePlayer;

    /// <summary>Ground collider switched on while another camera than the player's is current.</summary>
    public SceneObject? navmeshCollider;

    /// <summary>Layers that block the view between waypoints.</summary>
    public LayerSet waypointsMask = LayerSet.Of(0);

    /// <summary>The second playable character of a quest.</summary>
    public Player? alternatePlayer;

    /// <summary>The AI zone during a base siege.</summary>
    public int seigeAiZone = 2;

    // Run-time state that other components use.

    /// <summary>The main player while the alternate one is in control.</summary>
    public Player? currPlayer;
}
