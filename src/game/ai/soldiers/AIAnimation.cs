namespace Quelbrand;

/// <summary>The body of a soldier: moves and animates as its brain asks.</summary>
public sealed partial class AIAnimation : Component, IBodyOwner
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

    // Run-time state that the brain writes.

    public bool aim, crouch;

    /// <summary>The brain is alert, so idling stops.</summary>
    public bool stopWaiting;

    public AIAnimation() => Body = new(this);

    public AgentBody Body { get; }

    /// <summary>Index of the clips in use.</summary>
    public int weaponIndex { get; private set; }

    /// <summary>Height of the standing capsule.</summary>
    public float currControllerHeight { get; private set; }

    Pace IBodyOwner.Pace => aiMovement.Pace;
    FallRules IBodyOwner.Falls => aiJumping.Rules;
    IdleRules IBodyOwner.Idles => aiIdle.Rules;
    ReactionRules IBodyOwner.Reactions => aiDamage.Rules;
    bool IBodyOwner.IsMovedByPathfinding => movedByPathfinding;
    Transform? IBodyOwner.MagicShootEffect => magicShootEffect;
    bool IBodyOwner.IsRestless => stopWaiting || crouch;

    GaitClips IBodyOwner.Gait => new(
        anims.noLocomotionStand, anims.noLocomotionWalk, anims.noLocomotionRun, anims.walkCycles, anims.runCycles,
        aiNoLocomotion.speedMultiplier, aiNoLocomotion.leftFoot, aiNoLocomotion.rightFoot);

    /// <summary>Message: a new life begins.</summary>
    public void IsDead()
    {
        aim = crouch = false;
        Body.Reset();
        StopWeaponClips();
        if (Body.Motor.Exists())
            SendDown("WeaponChanged");
    }

    public void SetSpeed(float speed) => Body.SetSpeed(speed, crouch ? aiMovement.crouchMultiplier : 1f);

    public void MoveTowards(Vector3 direction) => Body.MoveTowards(direction);

    /// <summary>Backs away at the speed last set, while turning to face along <paramref name="facing"/>.</summary>
    public void MoveBackwards(Vector3 facing)
    {
        Body.RotateTowards(facing);
        Body.MoveBackwards();
    }

    public void MagicShoot(bool on) => Body.MagicShoot(on);

    public void ReachedEndOfPath(bool reached) => Body.ReachedEndOfPath = reached;

    public void PlayDamageAnim(DamageInfo damageInfo)
    {
        if (Body.CanReact)
            Run(Body.PlayDamageAnim(damageInfo));
    }

    public Steps MagicDamage(float magicTime) => Body.MagicDamage(magicTime);

    void IBodyOwner.OnDying() => Send("ChangeTag", true);

    void IBodyOwner.OnStun(bool stunned)
    {
        Send("ChangeTag", stunned);
        Send("IgnoreEnemies", stunned);
        if (!stunned)
            Send("NextWaypoint");
    }

    protected override void OnEnable() => IsDead();

    protected override void OnStart()
    {
        ChooseAnims();
        Body.SetUp(Get<ClipPlayer>(), Get<StateAnimator>());
        currControllerHeight = Body.Capsule.Exists() ? Body.Capsule.Height : 0f;
        SetUpWeapon();
    }

    protected override void OnFrame()
    {
        Body.Step();
        PlaceLeftHand();
        ShowWeapon();
        if (useCrouchLayer)
            Body.Ease("crouched", crouch);
    }
}
