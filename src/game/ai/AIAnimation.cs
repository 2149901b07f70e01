namespace Quelbrand;

/// <summary>The body of a soldier: moves and animates as its brain asks.</summary>
public sealed partial class AIAnimation : Component
{
    /// <summary>It carries a weapon.</summary>
    public bool hasWeapon = true;

    /// <summary>Speeds.</summary>
    public AIMovement aiMovement = new();

    /// <summary>Playback of walking, and the feet.</summary>
    public AINoLocomotion aiNoLocomotion = new();

    /// <summary>The bone above which weapon clips play.</summary>
    public Transform? spine;

    /// <summary>A set of clips for each weapon.</summary>
    public AIAnims[] aiAnims = [new()];

    /// <summary>Value of the animator's "firing".</summary>
    public int avatarWeaponIndex;

    /// <summary>Holder of the emitters of a magic attack.</summary>
    public Transform? magicShootEffect;

    /// <summary>It can crouch.</summary>
    public bool useCrouchLayer;

    /// <summary>Height of the crouched capsule in metres.</summary>
    public float crouchedControllerHeight = 0.9f;

    /// <summary>Height of the eye while crouched, in metres.</summary>
    public float crouchedLookFromY = 0.8f;

    /// <summary>Reactions to hits and death.</summary>
    public AIDamage aiDamage = new();

    /// <summary>Jumps and falls.</summary>
    public AIJumping aiJumping = new();

    /// <summary>Idling and dancing.</summary>
    public AIIdle aiIdle = new();

    /// <summary>The left hand's grip.</summary>
    public AILeftHand aiLeftHand = new();

    /// <summary>A path follower moves the body, so the brain does not steer.</summary>
    public bool movedByPathfinding;

    // Run-time state that other components use.

    public ClipPlayer? a;

    public StateAnimator? avatar;

    public CharacterDamage? cd;

    public CapsuleController? controller;

    public int weaponIndex;

    /// <summary>Height of the standing capsule.</summary>
    public float currControllerHeight;

    public bool aim, crouch, dance;

    /// <summary>A hit reaction or a reload plays.</summary>
    public bool busy;

    /// <summary>An idle or dance clip plays.</summary>
    public bool waiting;

    /// <summary>The brain is alert, so idling stops.</summary>
    public bool stopWaiting;

    /// <summary>Stunned by magic.</summary>
    public bool magicDamage;

    /// <summary>The last order was a step along a route, not a turn.</summary>
    public bool moved;

    public bool reachedEndOfPath;
}
