namespace Quelbrand;

/// <summary>Turns input into the player's movement, look, aim and animation.</summary>
[RunsEarly(1)]
public sealed partial class TPSAnimation : Component
{
    private static readonly int airborneID = StateAnimator.HashOf("Airborne"), grenadeFireID = StateAnimator.HashOf("GrenadeFire");
    private static readonly int unarmedFireID = StateAnimator.HashOf("UnarmedFire"), meleeFireID = StateAnimator.HashOf("MeleeFire");

    /// <summary>Movement settings and the touch sticks.</summary>
    public TPSMovement tpsMovement = new();

    /// <summary>Seconds after the last shot until the weapon is lowered; 0 for never.</summary>
    public float aimTime;

    /// <summary>Whom the head turns to.</summary>
    public bool lookAtFriends = true, lookAtEnemies = true;

    /// <summary>Animator layer of full-body actions.</summary>
    public int fullBodyLayer = 1;

    /// <summary>Animator layer of blocks, throws and light hits.</summary>
    public int upperBodyRootLayer = 2;

    /// <summary>Animator layer of weapon handling.</summary>
    public int upperBodyLayer = 3;

    /// <summary>Jumps and falls.</summary>
    public TPSJumping tpsJumping = new();

    /// <summary>Idle animations.</summary>
    public TPSIdle tpsIdle = new();

    /// <summary>The left hand's grip.</summary>
    public TPSLeftHand tpsLeftHand = new();

    /// <summary>The foot bones.</summary>
    public Transform? leftFoot, rightFoot;

    /// <summary>Share of a stride added when telling which leg is in front.</summary>
    public float runCycleLegOffset = 0.2f;

    /// <summary>Height of the crouched capsule in metres.</summary>
    public float crouchedControllerHeight = 0.9f;

    /// <summary>Height of the player's eye object while crouched, in metres.</summary>
    public float crouchedPlayerObjectY = 0.8f;

    /// <summary>An armed player flinches with the medium reaction instead of the light one.</summary>
    public bool useMedDamage;

    // Run-time state that other components use.

    /// <summary>Run instead of walking.</summary>
    public bool run;

    /// <summary>The player cannot aim or act just now.</summary>
    public static bool busy;

    /// <summary>Look yaw and pitch in degrees.</summary>
    public float inputX, inputY;

    /// <summary>Recoil added to yaw and pitch, in degrees.</summary>
    public float x, y;

    /// <summary>This frame's look rotation.</summary>
    public Quaternion camRotation = Quaternion.Identity;

    /// <summary>1 while moving, falling to 0 as the body comes to a stand.</summary>
    public float invLerp;

    /// <summary>This frame's wanted movement in world space.</summary>
    public Vector3 directionVector;

    /// <summary>Motor input of the last frame with movement.</summary>
    public Vector3 savedDir;

    /// <summary>There is movement input.</summary>
    public bool movement = true;

    /// <summary>A script moves the player, so input is ignored.</summary>
    public bool moved;

    public bool crouch;

    /// <summary>Something overhead keeps the player crouched.</summary>
    public bool crouching;

    public bool aim, shoot;

    /// <summary>The iron sight returns when aiming resumes.</summary>
    public bool inSight;

    /// <summary>What is in hand.</summary>
    public bool unarmed, armed, grenade;

    public bool block, duck;

    /// <summary>The body leads the turn and the camera follows.</summary>
    public bool rotateCamera;

    /// <summary>Which attack animation plays.</summary>
    public bool unarmedFire, unarmedFireRoot, grenadeFire;

    /// <summary>An enemy is in view, so idle animations stop.</summary>
    public bool stopWaiting;

    /// <summary>An idle animation plays.</summary>
    public bool waiting;

    /// <summary>A reload, a weapon change or work on a bomb is under way.</summary>
    public bool reloading, weaponChanged, deactivate;

    /// <summary>Control is taken away.</summary>
    public bool cantControl;

    /// <summary>A hit reaction plays.</summary>
    public bool damage, heavyDamage;

    /// <summary>The bags are carried, which forces a walk.</summary>
    public bool switched;

    /// <summary>The bags are in the hands.</summary>
    public bool carringBags;

    /// <summary>On the ground: not jumping, falling or climbing.</summary>
    public bool groundedWeight = true;

    public StateAnimator avatar = null!;
}
