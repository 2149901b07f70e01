/*
 * Drives the player's third-person frame, and sets up and resets the state that the rest of the
 * class shares. UpdateFunction settles who has control, turns input into view and movement, runs
 * jumps and idling, then rereads the ground and weapon states before it aims, crouches and blends.
 * AnimateMovement, AnimateAim and AnimateFlight then pass the results to the animator. Frames are
 * skipped until OnStart has found the needed components and set started. IsDead clears the running
 * state at start, on enabling and whenever it is called.
 */
namespace Quelbrand;

public sealed partial class TPSAnimation : IChecked
{
    private Transform t = null!;
    private Player player = null!;
    private CharacterMotor motor = null!;
    private CapsuleController capsule = null!;
    private TPSCamera camera = null!;
    private FadeGUITexture? crosshair;
    private bool started;

    /// <summary>The volume of the player's own sounds.</summary>
    private float vol = 1;

    private static bool NoAimMode => GameStatus.instance.Exists() && GameStatus.instance.autoAim.noAimMode;

    private static bool ChoosingDestination => LevelStatus.pauseMenu.Exists() && LevelStatus.pauseMenu.showDestination;

    private bool IsAlive => player.playerHealth.hitPoints > 0;

    private bool IsExhausted => player.playerHealth.staminaFraction < 0.1f;

    private bool OverShoulder => camera.startThirdPerson && !TPSCamera.ironSight;

    private bool Aiming => aim && !busy;

    private bool CanSeeEnemy => player.playerSpeech.Exists() && player.playerSpeech.canSeeEnemy;

    private AnimType HeldType => TypeOf(player.currentWeapon);

    private bool HoldsFirearm => HeldType is AnimType.Pistol or AnimType.Weapon;

    /// <summary>The player's frame: input, view, movement, aim, and what the animator is told of them.</summary>
    public void UpdateFunction()
    {
        // FollowInput divides by Clock.Scale, so a stopped clock must not get past here.
        if (!started || Clock.Delta == 0 || Clock.Scale == 0)
            return;
        SettleControl();

        // With the HUD hidden, the view still listens while a script moves the player or after
        // death; walking also needs a living player.
        var listening = !Player.HudHidden || moved || player.isDead;
        var walk = ReadWalk(listening && !player.isDead);
        Look(walk, listening);
        Move(walk);
        if (tpsJumping.doJumping)
            JumpAndFall();
        if (tpsIdle.doWaiting)
            Idle();

        // Look and Move above used the ground state of the previous frame. Reading it after
        // JumpAndFall lets a take-off count in this same frame.
        ReadStates();
        AimAndFire();
        UpdateCrouch();
        BlendAim();
        GlideToStand();

        // GlideToStand must come first, because it scales down the forward and turn amounts that
        // are sent here.
        AnimateMovement();
        AnimateAim();
        // SoundFootsteps marks a step in legGrounded, which AnimateFlight uses up at take-off, so
        // both get the same leg in this order.
        var leg = FrontLeg();
        SoundFootsteps(leg);
        AnimateFlight(leg);
    }

    /// <summary>Drops whatever the player was doing, after a respawn or a teleport.</summary>
    public void IsDead()
    {
        if (!started)
            return;
        resets++;
        ResetLook();
        ResetFlight();
        aim = shoot = busy = moved = cantControl = crouch = rotateCamera = TPSCamera.ironSight = false;
        damage = heavyDamage = reloading = weaponChanged = deactivate = false;
        StopBlocking();
        walkFactor = 1;
        avatar.SetFlag("death", false);
        avatar.SetInteger("prevAnimTypeIndex", (int)TypeOf(player.previousWeapon));
        AnimateHeldWeapon();
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && !FindParts())
            check.Error("it needs a Player, StateAnimator, CharacterMotor and CapsuleController beside it, and a TPSCamera below");
    }

    protected override void OnCreate() => FindParts();

    protected override void OnEnable()
    {
        // Before OnStart this returns at once, as started is still false; on a later enabling it
        // does the full reset.
        IsDead();
        StopIdle();
    }

    protected override void OnStart()
    {
        started = FindParts();
        if (!started)
            return;
        ladders.SetUp();
        if (player.playerGUI.crosshairGUI.Exists())
            crosshair = player.playerGUI.crosshairGUI.Get<FadeGUITexture>();
        if (player.au.Exists())
            vol = player.au.Volume;
        if (player.footprintsScript is var prints && prints.Exists())
        {
            prints.leftFoot = leftFoot;
            prints.rightFoot = rightFoot;
            prints.alternative = false;
        }

        // Makes the default gait the usual one: with defaultIsWalk true, run starts false, so
        // ChooseSpeed finds the player walking as expected and keeps the factor at 1.
        run = !tpsMovement.defaultIsWalk;
        // Keeps the configured limits, since GlideToStand overwrites the motor's speed and
        // StartJump its jump height.
        tpsMovement.currForwardSpeed = motor.movement.maxForwardSpeed;
        tpsJumping.currJumpHeight = motor.jumping.baseHeight;
        tpsIdle.doWaiting = tpsIdle.idleAnimations.Length > 0;
        stance.SetUp(player, capsule, camera);
        StartLook();
        // Has to follow the setting of started, or the reset would be skipped.
        IsDead();
    }

    public TPSAnimation() => (ladders, stance) = (new(this), new(this));

    private bool FindParts()
    {
        t = Transform;
        player = Get<Player>()!;
        avatar = Get<StateAnimator>()!;
        motor = Get<CharacterMotor>()!;
        capsule = Get<CapsuleController>()!;
        camera = GetBelow<TPSCamera>(includeInactive: true)!;
        // The lookups above may yield null despite their "!", so this result must be checked
        // before the fields are used.
        return player.Exists() && avatar.Exists() && motor.Exists() && capsule.Exists() && camera.Exists();
    }

    private AnimType TypeOf(int slot) => player.Slot(slot)?.animationType ?? AnimType.Unarmed;

    private void SettleControl()
    {
        var sidelined = Player.HudHidden && !moved;
        motor.canControl = IsAlive && !cantControl && !heavyDamage && !sidelined;
        // A plain hit makes an armed player busy, but an unarmed one only when it is heavy.
        busy = motor.ladderClimbing || reloading || weaponChanged || deactivate || (unarmed ? heavyDamage : damage) || sidelined
            || ChoosingDestination;
    }

    private void ReadStates()
    {
        // A drop shorter than the threshold, such as a step down, still counts as ground, while a
        // jump or a ladder ends it at once.
        groundedWeight = !tpsJumping.jump && tpsJumping.fallingTimer < tpsJumping.fallTimeThreshold && !motor.ladderClimbing;
        // Relies on the order of AnimType: a value placed before Pistol counts as unarmed.
        unarmed = HeldType < AnimType.Pistol;
        armed = NoAimMode && HoldsFirearm;
        grenade = HeldType == AnimType.Grenade && !player.IsEmpty(player.currentWeapon);

        var attackLayer = player.primary ? upperBodyRootLayer : fullBodyLayer;
        var attack = avatar.CurrentState(attackLayer).NameHash;
        unarmedFire = unarmed && (attack == unarmedFireID || attack == meleeFireID);
        unarmedFireRoot = unarmedFire && !player.primary;
        grenadeFire = avatar.CurrentState(upperBodyRootLayer).NameHash == grenadeFireID;

        // An attack state that is still current while its layer is in transition is taken as
        // ending, which gives the view back.
        var attackEnds = unarmedFire && avatar.IsInTransition(attackLayer);
        if (attackEnds || motor.ladderClimbing || reloading || weaponChanged || deactivate || damage)
            rotateCamera = false;
    }
}
