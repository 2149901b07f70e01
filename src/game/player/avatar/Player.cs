namespace Quelbrand;

/// <summary>The player's character: vitals, weapons, items and HUD.</summary>
[RunsEarly(1)]
public sealed partial class Player : Component
{
    /// <summary>Vitals, armour, lives and death.</summary>
    public PlayerHealth playerHealth = new();

    /// <summary>The HUD's elements.</summary>
    public PlayerGUI playerGUI = new();

    /// <summary>Weapon slots; slot 0 is unarmed.</summary>
    public Weapons[] weapons = [];

    /// <summary>The slot in hand.</summary>
    public int currentWeapon = 1;

    /// <summary>Most droppable weapons owned at once.</summary>
    public int maxCarriedWeapons = 10;

    /// <summary>Plays the sound of a weapon change.</summary>
    public SoundSource? weaponChangeSource;

    /// <summary>Item slots.</summary>
    public Inventory[] inventory = [];

    /// <summary>The selected item slot.</summary>
    public int currentInventory;

    /// <summary>Most units carried, over all slots.</summary>
    public int maxCarriedHealthBags = 2, maxCarriedFood = 4;

    /// <summary>Type name of the camera effect shown on drugs.</summary>
    public string drugsCameraEffect = "MotionBlur";

    /// <summary>Key cards carried.</summary>
    public bool hasFirstKey, hasSecondKey, hasThirdKey;

    /// <summary>Key cards used on their locks.</summary>
    public bool firstKeyUsed, secondKeyUsed, thirdKeyUsed;

    // Run-time state that other components use.

    /// <summary>Key cards picked up at some time in this playthrough.</summary>
    public bool hadFirstKey, hadSecondKey, hadThirdKey;

    public Transform t = null!;

    public Collider? col;

    public CapsuleController? controller;

    public CharacterMotor? cm;

    public TPSCamera? tpsCam;

    public CameraAimTargets? cameraTargets;

    public TPSAnimation? tpsAnim;

    /// <summary>The child tagged "Player", which others look and aim at.</summary>
    public SceneObject? playerObject;

    /// <summary>Where <c>playerObject</c> is.</summary>
    public Transform playerTransform = null!;

    public PlayerSpeech? playerSpeech;

    public PlayerWeapons? playerWeapons;

    public SwitchWeapons[] switchWeapons = [];

    public HeadLookController? headLookControl;

    public AimWeapons[] aimWeapons = [];

    public ArmIK? armIK;

    public RecruitFriend? recruitFriend;

    public WaterInteractions? waterScript;

    public FootPrints? footprintsScript;

    /// <summary>Plans the route drawn on the map.</summary>
    public PathPlanner? agent;

    public SoundSource? au;

    public SlowMo? timeScaler;

    public Transform camTransform = null!;

    public bool inWater, underWater;

    public bool flashlight;

    /// <summary>The slot in hand is the first of its pair.</summary>
    public bool primary = true;

    /// <summary>The on-screen action button was pressed this frame.</summary>
    public bool action;

    public bool hidePlayer;

    public bool isDead;

    public bool usingDrugs;

    /// <summary>The current death dissolves the body.</summary>
    public bool annihilation;

    /// <summary>Item slots that hold something.</summary>
    public int inventoriesCount;

    /// <summary>Droppable weapons owned and usable.</summary>
    public int weaponsCount;

    /// <summary>The slot in hand before the last change.</summary>
    public int previousWeapon;

    /// <summary>The slot that comes back after the weapon was put away.</summary>
    public int hiddenWeapon;

    /// <summary>The route last answered by a path follower.</summary>
    public List<Vector3> path = [];
}
