namespace Quelbrand;

/// <summary>The game state that outlives every scene: campaign table, settings, statistics and saves.</summary>
[RunsEarly(0)]
public sealed partial class GameStatus : Component
{
    /// <summary>The main menu's scene.</summary>
    public string mainMenuLevel = "StartMenu";

    /// <summary>The statistics scene shown between levels.</summary>
    public string scoreLevel = "Score";

    /// <summary>The scene that follows the last level.</summary>
    public string gameOverLevel = "GameOver";

    /// <summary>Scene loaded on top of the level in an endless run; empty for none.</summary>
    public string endlessModeLevel = "";

    /// <summary>Levels are played one after another; off, the campaign is driven by quests.</summary>
    public bool arcadeMode = true;

    /// <summary>The quest campaign keeps a resume slot and continues from it.</summary>
    public bool resumeGame = true;

    /// <summary>The campaign table.</summary>
    public Levels[] levels = [new()];

    /// <summary>Jingle of a completed quest.</summary>
    public Sound? questCompletedSound;

    /// <summary>Menu, fade and loading configuration.</summary>
    public MainMenu mainMenu = new();

    /// <summary>Layout of the shop's pages.</summary>
    public ShopGuiStyles shopGuiStyles = new();

    /// <summary>Aim assistance.</summary>
    public AutoAim autoAim = new();

    /// <summary>Advert limits.</summary>
    public AdsControl adsControl = new();

    /// <summary>Version of the save format; below 35, saves are upgraded at every launch.</summary>
    public int build = 1;

    /// <summary>A weapon picked up is selected at once.</summary>
    public bool autoselectWeapons;

    /// <summary>Characters switch away from an empty weapon.</summary>
    public bool autoselectWhenEmpty;

    /// <summary>The options offer the radar settings.</summary>
    public bool showRadarMenu;

    /// <summary>Most decals alive at once.</summary>
    public int maxProjectors = 5;

    /// <summary>Lowest quality level with water effects.</summary>
    public int minWaterQualityLevel = 2;

    /// <summary>Lowest quality level with the extra lights.</summary>
    public int minLightsQualityLevel = 3;

    /// <summary>Lowest quality level with the best tree materials.</summary>
    public int minTreesQualityLevel = 4;

    /// <summary>Factor on mouse look input.</summary>
    public float mouseMultiplier = 0.14f;

    /// <summary>Factor on gamepad look input.</summary>
    public float gamepadMultiplier = 1;

    /// <summary>Megabytes at or below which a device is short of memory.</summary>
    public int lowMemorySize = 1536;

    /// <summary>Megabytes at or below which a device starts with expensive effects off.</summary>
    public int lowGraphicsSize = 1024;

    // Run-time state that other components use.

    /// <summary>The stored high score.</summary>
    public int previousRecord;

    /// <summary>This is an endless run.</summary>
    public bool endless;

    /// <summary>The run continues from the resume slot.</summary>
    public bool resume;

    /// <summary>Where the resume slot was written.</summary>
    public int resumeLevelIndex, resumeQuestIndex = -1, resumeQuestState, resumeQuestNumber;

    /// <summary>Quests completed in this playthrough of the level.</summary>
    public int completedQuestsCounter;

    /// <summary>Number of this playthrough.</summary>
    public int newGameCounter;

    /// <summary>Times the campaign has been completed.</summary>
    public int endlessCounter;

    /// <summary>Keys that get the playthrough stamp at the next save.</summary>
    public List<string> counterStates = [];

    /// <summary>Keys that get the progress stamp at the next save.</summary>
    public List<string> saveStates = [];

    /// <summary>Names of the save-aware objects met in this level.</summary>
    public List<string> pickups = [];

    /// <summary>The level's mandatory quests, and how many are done.</summary>
    public int mandatoryQuests, mandatoryCompleted;

    public static GameStatus? instance;

    /// <summary>Phrase key of the level or quest name in the banner.</summary>
    public static string currentLevelName = "";

    /// <summary>The active scene at level start.</summary>
    public static string currLevel = "";

    /// <summary>The additional scene loaded on top of the level.</summary>
    public static string addLevel = "";

    /// <summary>The main player's additional scene while an alternate player is in control.</summary>
    public static string currAddLevel = "";

    /// <summary>Index into <c>levels</c>.</summary>
    public static int currLevelIndex;

    /// <summary>Index into the level's quests; -1 for none.</summary>
    public static int currQuestIndex = -1;

    /// <summary>Fade pictures chosen for this level and the next.</summary>
    public static Picture? currTexture, nextTexture;

    /// <summary>The task text now in force.</summary>
    public static string currLevelTask = "";

    /// <summary>The scene that follows this level.</summary>
    public static string nextLevel = "";

    /// <summary>This level's tally.</summary>
    public static int enemiesOnLevel, enemiesKilled, enemiesLeftAlive, bossesOnLevel, bossesKilled, itemsOnLevel, itemsFound, playerDeaths;

    /// <summary>Game time at which the level began.</summary>
    public static float timeOnLevelStart;

    /// <summary>Seconds played on the level.</summary>
    public static float levelTime;

    /// <summary>The level's score, which is also the player's money.</summary>
    public static int levelScore;

    /// <summary>Reward of the current quest.</summary>
    public static int questScore;

    /// <summary>Sum of the level's penalties.</summary>
    public static int negativeScore;

    /// <summary>The campaign's tally.</summary>
    public static int totalEnemies, totalEnemiesKilled, totalEnemiesLeftAlive, totalBossesKilled, totalItems, totalItemsFound,
        totalPlayerDeaths, totalScore;

    /// <summary>Seconds played in the campaign.</summary>
    public static float totalGameTime;

    /// <summary>Menus use the tablet layout.</summary>
    public static bool isTablet;

    /// <summary>Volume settings, 0..1.</summary>
    public static float listenerVolume = 1, musicVolume = 1;

    public static bool fullscreenMode;

    /// <summary>The resolution used in full screen.</summary>
    public static Resolution savedRes;

    /// <summary>Scale of the menus.</summary>
    public static float guiMult = 1;

    /// <summary>Graphics settings.</summary>
    public static bool enableLights = true, flashlightShadows = true, moreShadows, enableEffects = true, enableMoreEffects, aa;

    /// <summary>The quality level allows water effects.</summary>
    public static bool enableWaterEffects;

    /// <summary><c>targetRate</c> replaces the device's own frame rate.</summary>
    public static bool fastTargetRate = true;

    /// <summary>Frames per second.</summary>
    public static int targetRate = 60;

    public static bool vSync;

    /// <summary>Landscape right instead of landscape left.</summary>
    public static bool rotateScreen;

    public static bool onScreenControls = true;

    public static bool scrollSelectsWeapons = true;

    public static bool showRadar = true;

    /// <summary>The radar shows only what the player can see.</summary>
    public static bool realMode;

    /// <summary>The camera turns by itself behind the player, and towards the enemy.</summary>
    public static bool followCamera, fightCamera = true;

    public static float mouseSensitivityX = 30, mouseSensitivityY = 10;

    public static bool invertY;

    /// <summary>The second set of touch sticks is used.</summary>
    public static bool alternateControls = true;

    /// <summary>Coming to a stand uses root motion.</summary>
    public static bool toStandRootMotion;

    /// <summary>Decals alive; their owners count them up and down.</summary>
    public static int projectors;

    /// <summary>There is room for another decal.</summary>
    public static bool projectorsAllowed;

    /// <summary>Phrase key shown after "Loading".</summary>
    public static string loadText = "";

    /// <summary>A scene load is running.</summary>
    public static bool isLoaded;

    /// <summary>A fading load or a swap of the additional scene is running.</summary>
    public static bool fade;

    /// <summary>An advert is ready, is on screen, has just ended.</summary>
    public static bool isAdPlayable, isAdShown, isAdPlayed;

    /// <summary>Real time after which the next advert may show.</summary>
    public static float adsTimer = -1;

    /// <summary>Adverts shown in this launch.</summary>
    public static int adsCounter;

    /// <summary>Launches so far.</summary>
    public static int sessionCounter;

    public static bool autoSave = true;

    public static bool showFps;

    /// <summary>What the device was found to be at start-up.</summary>
    public static bool lowMemory, lowGraph, gyroSupported;

    /// <summary>Headset and gyroscope settings.</summary>
    public static bool headsetMode, useGyro = true, fullVR, fingerRotation = true;

    public static float gyroSensitivity = 1.5f, gyroSmoothing = 1;
}
