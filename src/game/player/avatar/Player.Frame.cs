/*
 * Sets the player up and drives it frame by frame. OnCreate finds the parts first, since the
 * camera effects and the ringing prepared after them use the camera and the volume found. OnFrame
 * does nothing while time stands still; otherwise it updates the animation, the water state, the
 * vitals and the items, in that order. OnLateFrame settles the pose from the body through the gun
 * and the arms to the camera, then refreshes the HUD, and has no such stop for a pause. HidePlayer
 * sets hidePlayer, by which both skip the work on the body.
 */
namespace Quelbrand;

public sealed partial class Player
{
    private SoundSource[] aus = [];

    /// <summary>What the last hiding switched off.</summary>
    private Component[] coms = [];

    /// <summary>The volume of the player's own sounds.</summary>
    private float vol = 1;

    /// <summary>Whether the HUD is away: in a pause, a dialog, the shop, a cut-scene or a death.</summary>
    public static bool HudHidden => LevelStatus.pauseMenu.Exists() && LevelStatus.pauseMenu.hideGUI;

    /// <summary>The body is neither hurt nor worn down while the HUD is away, except in a dialog or the shop.</summary>
    private static bool OutOfPlay => HudHidden && !LevelStatus.pauseMenu!.showDialog && !LevelStatus.pauseMenu.showShop;

    /// <summary>The game is paused, or an advert shows: the player's keys and buttons do nothing.</summary>
    public static bool TimeStandsStill => Clock.Delta == 0 || Clock.Scale == 0;

    public Player() => (hud, drugs, deadBody) = (new(this), new(this), new(this));

    /// <summary>
    /// The top of the capsule: at Y 10, with height 2 and centre 0.5, it is 11.5. Without a
    /// controller it is the position itself.
    /// </summary>
    private float HeadHeight => t.Position.Y + (controller.Exists() ? controller.Height * 0.5f + controller.Centre.Y : 0);

    public void LevelCompleted()
    {
        if (LevelStatus.instance.Exists())
            Run(LevelStatus.instance.LevelCompleted());
    }

    /// <summary>Takes the avatar out of the level, or brings it back. The object itself stays active, and its routines run on.</summary>
    public void HidePlayer(bool hide)
    {
        hidePlayer = hide;
        // The list is taken at hiding and used again at the return, so a part added in between is
        // not touched.
        if (hide)
            coms = Array.FindAll(GetAll<Component>(), part => part is not (Player or Collider or PhysicsBody or Visual));
        foreach (var part in coms)
            part.Enabled = !hide;
        foreach (var child in t.Children.ToArray())
            child.Owner.Active = !hide && (child.Owner != playerHealth.armorObject || playerHealth.hasArmor);
        if (hide)
            return;
        foreach (var source in aus)
            source.Pitch = 1;
    }

    /// <summary>
    /// Asks the player's own water script first, then compares the head with the level's water, and
    /// with neither falls back on the stored flag.
    /// </summary>
    public bool isUnderWater() =>
        waterScript.Exists() ? waterScript.isUnderWater()
        : LevelStatus.underwaterScript.Exists() ? HeadHeight < LevelStatus.underwaterScript.waterLevel
        : underWater;

    /// <summary>The on-screen action button: raises <see cref="action"/> for one frame.</summary>
    public Steps Action()
    {
        // A second call while the flag is up lowers it at once and ends.
        action = !action;
        if (!action)
            yield break;
        yield return Wait.Frame;
        action = false;
    }

    /// <summary>A path follower's answer to "TargetPosition".</summary>
    public void Path(List<Vector3> points) => path = points;

    protected override void OnCreate()
    {
        FindBody();
        FindParts();
        // AimBody calls it in the late frame instead, at its place in the order.
        if (headLookControl.Exists())
            headLookControl.useUpdate = false;
        if (agent.Exists())
            agent.ClearPath();
        if (maxCarriedWeapons == 1 && GameStatus.instance.Exists())
            GameStatus.instance.autoselectWeapons = true;

        drugs.FindEffects(camTransform, drugsCameraEffect);
        hud.Prepare();
        PrepareRinging();
        PrepareInventory();
        // The second argument is false only for an Unarmed slot without a weapon.
        if (Slot(currentWeapon) is { } slot)
            ActivateWeapon(currentWeapon, slot.animationType != AnimType.Unarmed || slot.hasWeapon, activated: true);
    }

    protected override void OnEnable()
    {
        // The listener is shared by the whole game, so a volume that a deafening hit had turned
        // down is put right here.
        SoundListener.Paused = false;
        SoundListener.Volume = GameStatus.listenerVolume;
    }

    protected override void OnFrame()
    {
        if (TimeStandsStill)
            return;
        if (!hidePlayer && tpsAnim.Exists())
            tpsAnim.UpdateFunction();
        if (cameraTargets.Exists())
            cameraTargets.UpdateFunction();
        FollowWater();
        if (playerHealth.hitPoints > 0 && !isDead && !GameStatus.fade && !OutOfPlay)
            UpdateVitals();
        // Items can be stepped through while the player is dead; UpdateItems itself refuses to use
        // one then.
        if (inventory.Length > 0)
            UpdateItems();
        // The last step may end a little below 0, which is why the timer is tested with "greater
        // than 0" and not for equality.
        if (playerHealth.noDamageTimer > 0)
            playerHealth.noDamageTimer -= Clock.Delta;
    }

    /// <summary>Each part builds on the pose that the one before it has left.</summary>
    protected override void OnLateFrame()
    {
        if (!hidePlayer)
            AimBody();
        if (HoldsGun(out var gun))
        {
            gun.LateUpdate3();
            if (gun.lasersight.Exists())
                gun.lasersight.LateUpdate3();
        }
        if (!hidePlayer && armIK.Exists())
            armIK.LateUpdate3();
        // While the player is dead the view may be through the body's camera, and this one then
        // rests.
        if (tpsCam.Exists() && (!isDead || camTransform == LevelStatus.currCamera))
            tpsCam.LateUpdate3();
        UpdateGUI();
    }

    private static Transform? TaggedBelow(Transform parent, string tag)
    {
        // The search goes depth first: a child's whole branch comes before its next sibling, and
        // the parent itself is not tested.
        foreach (var child in parent.Children)
        {
            var found = child.Tag == tag ? child : TaggedBelow(child, tag);
            if (found.Exists())
                return found;
        }
        return null;
    }

    private void FindBody()
    {
        t = Transform;
        controller = Get<CapsuleController>();
        col = Get<Collider>();
        var eye = TaggedBelow(t, "Player");
        playerTransform = eye.Exists() ? eye : t;
        playerObject = playerTransform.Owner;
        tpsCam = GetBelow<TPSCamera>();
        camTransform = tpsCam.Exists() ? tpsCam.Transform : playerTransform;
        au = Get<SoundSource>();
        aus = GetAllBelow<SoundSource>(includeInactive: true);
        if (au.Exists())
            vol = au.Volume;
    }

    private void FindParts()
    {
        cm = Get<CharacterMotor>();
        tpsAnim = Get<TPSAnimation>();
        playerSpeech = Get<PlayerSpeech>();
        headLookControl = Get<HeadLookController>();
        armIK = Get<ArmIK>();
        recruitFriend = Get<RecruitFriend>();
        agent = Get<PathPlanner>();
        cameraTargets = GetBelow<CameraAimTargets>();
        playerWeapons = GetBelow<PlayerWeapons>();
        waterScript = GetBelow<WaterInteractions>();
        footprintsScript = GetBelow<FootPrints>();
        switchWeapons = GetAllBelow<SwitchWeapons>();
        aimWeapons = GetAllBelow<AimWeapons>(includeInactive: true);
        timeScaler = Find.First<SlowMo>();
    }

    private void FollowWater()
    {
        if (waterScript.Exists())
        {
            (inWater, underWater) = (waterScript.inWater, waterScript.underWater);
        }
        else if (LevelStatus.underwaterScript.Exists())
        {
            // The position decides inWater and the head underWater: with the level at 1.5, the
            // position at 1 and the head at 2, only inWater holds.
            var level = LevelStatus.underwaterScript.waterLevel;
            (inWater, underWater) = (t.Position.Y < level, HeadHeight < level);
        }
        if (footprintsScript.Exists())
            (footprintsScript.inWater, footprintsScript.underWater) = (inWater, underWater);
    }

    private void AimBody()
    {
        if (headLookControl.Exists())
            headLookControl.LateUpdateFunction();
        foreach (var aimer in aimWeapons)
            aimer.LateUpdate2();
    }
}
