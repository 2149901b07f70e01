/*
 * Places the camera once a frame: down the gun's sight, from the eyes or over the shoulder.
 * UpdateFunction does the work, reached from LateUpdate3 for the player's own camera and from
 * OnLateFrame for a free one, which first copies its state from the player's in StartView. It
 * settles zoom and rotation, picks the view by ironSight and startThirdPerson, and only then hides
 * the figure, turns the body towards an enemy, widens the field of view and moves the crosshair.
 * The body's camRotation is shared with TPSAnimation: a free camera writes it, the player's own
 * only reads it here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

public sealed partial class TPSCamera
{
    /// <summary>Factor on <see cref="smoothSpeed"/> for the crosshair's slide.</summary>
    private const float CrosshairRate = 1.5f;

    private Player? player;
    private TPSAnimation? tpsAnim;

    /// <summary>Yaw and pitch of the free camera, in degrees.</summary>
    private float x, y;

    /// <summary>The normal field of view.</summary>
    private float currentFOV;

    /// <summary>
    /// Set by Zoom and read by WidenAgain later in the frame, so that only one of them moves the
    /// field of view.
    /// </summary>
    private bool zoom;

    /// <summary>Where the fallen bone stood from the followed point as the fall began; none while the player lives.</summary>
    private Vector3? fallFrom;
    /// <summary>
    /// The head's own materials, copied at the first enabling that finds a mesh; empty until then.
    /// </summary>
    private Material?[] originalMat = [];
    private bool headHidden;

    /// <summary>What the player's figure is drawn with: body, clothes and what it holds or carries.</summary>
    private Visual[] figure = [];

    /// <summary>Those of them that were shown when the figure was hidden, to be shown again.</summary>
    private readonly List<Visual> hiddenFigure = [];

    private bool figureHidden;
    private Component? sightEffectR, sightEffectL;

    /// <summary>The pixel straight ahead: in a headset the right eye's, as the middle of the screen lies between the two.</summary>
    private Vector2 ViewMiddle => GameStatus.headsetMode && cameraR.Exists() ? cameraR.PixelBox.Centre : Display.Size / 2;

    /// <summary>
    /// The share of the remaining gap closed this frame: a smoothSpeed of 10 and a frame of 0.02 s
    /// give 0.2.
    /// </summary>
    private float Smoothing => Clock.Delta * smoothSpeed;

    /// <summary>
    /// Unless zoomWhenAutoAim is set, aiming zooms only while auto-aim is off; without a GameStatus
    /// it counts as off.
    /// </summary>
    private bool ZoomsToAim => zoomWhenAim && (zoomWhenAutoAim || !GameStatus.instance.Exists() || !GameStatus.instance.autoAim.autoAiming);

    private bool IsDissolving => player.Exists() && player.annihilation;

    /// <summary>
    /// Read from the right eye and written to both. Without a right eye it reads as currentFOV, so
    /// that no zoom is seen.
    /// </summary>
    private float FieldOfView
    {
        get => cameraR.Exists() ? cameraR.fieldOfView : currentFOV;
        set
        {
            if (cameraR.Exists())
                cameraR.fieldOfView = value;
            if (cameraL.Exists())
                cameraL.fieldOfView = value;
        }
    }

    /// <summary>Places the camera, once the body has been posed and aimed. A free camera places itself.</summary>
    public void LateUpdate3()
    {
        if (!ragdollCamera)
            UpdateFunction();
    }

    /// <summary>The player has been put somewhere else: the camera does not glide there.</summary>
    public void IsDead()
    {
        // Moving the smoothed point straight onto its target leaves no gap to glide over.
        if (thdTarget.Exists())
            smoothTargetPos = thdTarget.Position;
    }

    /// <summary>A free camera takes over from the player's, where that one is.</summary>
    public void StartView()
    {
        if (!ragdollCamera)
        {
            ShaderGlobals.MaxDistRatio = 0;
            return;
        }

        player = LevelStatus.player;
        if (!player.Exists() || !player.tpsCam.Exists())
            return;
        // Taking over the smoothed point and distance lets the view carry on from where the
        // player's camera had it.
        var own = player.tpsCam;
        tpsAnim = player.tpsAnim;
        cameraJoystick = own.cameraJoystick;
        cameraOffset = own.cameraOffset;
        (smoothTargetPos, currentDistance) = (own.smoothTargetPos, own.currentDistance);
        (x, y) = (Transform.Angles.Y, Transform.Angles.X);
        ironSight = false;
    }

    public void SwitchCamera()
    {
        if (!GameStatus.headsetMode && switchViews && !IsDissolving)
            SwitchView(!startThirdPerson);
    }

    public void SwitchView(bool thirdPerson)
    {
        startThirdPerson = thirdPerson;
        LeaveSight();
    }

    /// <summary>
    /// Toggles the sight. Entering needs a held gun with a sight target and a body that is not
    /// busy; if the player is already aiming, CameraAimTargets.aimed must be true as well.
    /// </summary>
    public void IronSight()
    {
        if (ragdollCamera || !tpsAnim.Exists())
            return;
        if (ironSight)
            LeaveSight();
        else
            ironSight = HasSight(out _) && !TPSAnimation.busy && (!tpsAnim.aim || CameraAimTargets.aimed);
    }

    public void HideHead(bool hide)
    {
        // Materials are left alone while the player dissolves, so headHidden then keeps its old
        // value too.
        if (!hideHead || hide == headHidden || IsDissolving || !playerMesh.Exists())
            return;
        headHidden = hide;
        playerMesh.Materials = hide ? replaceMat : originalMat;
    }

    /// <summary>This frame's step of a view towards its goal.</summary>
    public Quaternion Trail(Quaternion view, Quaternion goal) => inertia ? Maths.Slerp(view, goal, Clock.Delta * maxInertialSpeed) : goal;

    protected override void OnCreate()
    {
        rotateTransform = Transform;
        startThirdPerson &= !GameStatus.headsetMode;
        // Must be read before anything zooms, as WidenAgain returns to this value.
        currentFOV = FieldOfView;
        if (Get<PhysicsBody>() is { } body)
            body.Locks |= BodyLocks.Turn;
        if (ragdollCamera)
            return;
        (player, tpsAnim) = (Transform.Root.Get<Player>(), Transform.Root.Get<TPSAnimation>());
        // Inactive parts are gathered too, so those switched on later can also be hidden.
        figure = Array.FindAll(Transform.Root.GetAllBelow<Visual>(includeInactive: true), part => part is MeshVisual or SkinnedVisual);
        (currentDistance, cameraOffset) = (startThirdPerson ? scrollMaxLimit : fstDistance, camOffset);
    }

    protected override void OnEnable()
    {
        if (hideHead && originalMat.Length == 0 && playerMesh.Exists())
            originalMat = [.. playerMesh.Materials];
        if (!ragdollCamera)
            IsDead();
        EndPauseEffect(cameraR);
        EndPauseEffect(cameraL);
    }

    protected override void OnStart() => StartView();

    /// <summary>
    /// Gives back the head and figure, which would otherwise stay hidden while this camera is off.
    /// </summary>
    protected override void OnDisable()
    {
        HideHead(false);
        HideFigure(false);
    }

    protected override void OnFrame()
    {
        if (Controls.Pressed("Camera") && !Player.TimeStandsStill)
            SwitchCamera();
        if (Controls.Pressed("IronSight") && !Player.TimeStandsStill)
            IronSight();
        var trails = startThirdPerson && LevelStatus.currCamera == rotateTransform;
        ShaderGlobals.MaxDistRatio = trails ? Maths.Ratio(currentDistance, distance) : 0;
    }

    protected override void OnLateFrame()
    {
        if (ragdollCamera)
            UpdateFunction();
    }

    private static void EndPauseEffect(Camera? eye)
    {
        if (eye.Exists() && GameStatus.instance.Exists() && eye.Get(GameStatus.instance.mainMenu.pauseFilterEffect) is { } pauseEffect)
            pauseEffect.Enabled = false;
    }

    private bool HasSight([NotNullWhen(true)] out UniversalGun? gun)
    {
        // Set first because the chain below can stop before HoldsGun assigns it.
        gun = null;
        return player.Exists() && player.HoldsGun(out gun) && gun.sightTarget.Exists();
    }

    private void LeaveSight()
    {
        ironSight = false;
        if (simpleSight && tpsAnim.Exists())
            tpsAnim.inSight = false;
    }

    private void UpdateFunction()
    {
        if (Clock.Delta == 0 || Clock.Scale == 0 || !fstTarget.Exists() || !thdTarget.Exists() || !player.Exists() || !tpsAnim.Exists())
            return;
        // Zooming from 60 to 30 degrees gives 0.5, so a free camera turns half as fast. Gaps up to
        // 0.1 count as none, since the smoothing only creeps towards its goal. This uses the field
        // of view left by the last frame, as Zoom runs after it.
        fovMultiplier = MathF.Abs(FieldOfView - currentFOV) > 0.1f ? FieldOfView / currentFOV : 1;
        Zoom(tpsAnim);
        if (ragdollCamera)
            LookFreely(tpsAnim);
        // Read after LookFreely, which may just have changed it.
        rotation = tpsAnim.camRotation;

        // HasSight must run first, as it also assigns the gun. After this check ironSight implies
        // a gun, which the uses of gun! below rely on.
        if (!HasSight(out var gun) && ironSight)
            LeaveSight();
        if (ironSight)
            ViewDownSight(gun!, tpsAnim);
        else if (!startThirdPerson || GameStatus.headsetMode)
            ViewFromEyes(fstTarget, tpsAnim);
        else
            ViewOverShoulder(FollowedPoint(thdTarget));

        HideFigure(squeezed && !IsDissolving);
        KeepFacingEnemy();
        if (sightEffect.Length > 0)
            IronSightEffect(ironSight && GameStatus.enableEffects && !gun!.scopeCamera.Exists());
        if (!ironSight && !ragdollCamera)
            WidenAgain(player);
        SlideCrosshair();
    }

    /// <summary>The point followed over the shoulder: the target, or while the player falls dead the way that the body goes.</summary>
    private Vector3 FollowedPoint(Transform target)
    {
        if (ragdollCamera || !fallTarget.Exists() || !player!.isDead)
        {
            fallFrom = null;
            return target.Position;
        }
        // The offset is taken once, in the first frame of the fall, so the view starts without a
        // jump. With the target at height 1.6 and the bone at 1.0 it is -0.6; once the bone is
        // down at 0.2, the followed point is at 0.8.
        fallFrom ??= fallTarget.Position - target.Position;
        return fallTarget.Position - fallFrom.Value;
    }

    private void Zoom(TPSAnimation body)
    {
        // Over the shoulder, aiming zooms if ZoomsToAim allows it; otherwise the Fire3 button
        // does. This only narrows the view, and WidenAgain undoes it.
        zoom = (startThirdPerson && ZoomsToAim ? body.aim : Controls.Held("Fire3")) && !ironSight && !TPSAnimation.busy && !ragdollCamera;
        if (zoom)
            FieldOfView = Maths.Lerp(FieldOfView, zoomFOV, Smoothing);
    }

    private void LookFreely(TPSAnimation body)
    {
        var turn = LookInput.Read(cameraJoystick) * fovMultiplier;
        (x, y) = (x + turn.X, y + turn.Y);
        body.camRotation = Trail(body.camRotation, body.gyro.View(ref x, ref y, limits: null, GameStatus.headsetMode, smoothing: 1));
    }

    /// <summary>In a fight the body makes up for how far the enemy's bearing has changed since it was taken this frame.</summary>
    private void KeepFacingEnemy()
    {
        if (!PlayerSpeech.fightOn || !PlayerSpeech.enemy.Exists() || PlayerSpeech.currEnemy != PlayerSpeech.enemy)
            return;
        var tr = Transform.Root;
        // Kept from before the body turns, to be put back if a wall lies between the old and new
        // places. The body stays turned even then.
        var (place, view) = (Transform.Position, Transform.Rotation);
        var fightCamRot = Quaternion.Look((PlayerSpeech.enemy.Root.Position - tr.Position).Flat);
        // If the bearing was 30 degrees when taken and is 34 now, the body turns 4 further.
        var drift = Quaternion.Euler(0, fightCamRot.Angles.Y - PlayerSpeech.enemyRotation.Angles.Y, 0);
        tr.Rotation = drift * tr.Rotation;

        // The camera turns with the body, but may not be swung into a wall.
        if (Casts.Line(place, Transform.Position, out _, lineOfSightMask, triggers: false))
            Transform.SetPose(place, view);
    }

    private void HideFigure(bool hide)
    {
        if (hide == figureHidden)
            return;
        figureHidden = hide;
        if (!hide)
        {
            foreach (var part in hiddenFigure)
                part.Enable(true);
            hiddenFigure.Clear();
            return;
        }
        foreach (var part in figure)
        {
            // Parts already off are not listed, so showing the figure again does not switch them
            // on.
            if (part.Exists() && part.Enabled)
            {
                hiddenFigure.Add(part);
                part.Enabled = false;
            }
        }
    }

    private void IronSightEffect(bool shown)
    {
        SwitchEffect(ref sightEffectR, cameraR, shown);
        if (GameStatus.headsetMode)
            SwitchEffect(ref sightEffectL, cameraL, shown);
    }

    private void SwitchEffect(ref Component? effect, Camera? eye, bool shown)
    {
        // Looked up when first needed and kept in the caller's field; a missing one is looked for
        // again at the next call.
        if (!effect.Exists() && eye.Exists())
            effect = eye.Get(sightEffect);
        if (effect.Exists())
            effect.Enabled = shown;
    }

    private void WidenAgain(Player owner)
    {
        // Out of the sight with the gun still in scope, the message has PlayerWeapons show its
        // models again.
        if (owner.HoldsGun(out var gun) && gun.inScope)
            Transform.Root.SendDown("HideOptics");
        if (!zoom)
            FieldOfView = Maths.Lerp(FieldOfView, currentFOV, Smoothing);
    }

    private void SlideCrosshair()
    {
        var crosshair = CrosshairAnimator.rt;
        if (!crosshair.Exists())
            return;
        // Under auto-aim the crosshair goes to the enemy's place on screen, otherwise back to the
        // middle of the view.
        var point = PlayerSpeech.autoAim && PlayerSpeech.enemy.Exists() && Camera.Main is var main && main.Exists()
            ? main.WorldToScreen(PlayerSpeech.enemy.Position).AsVector2()
            : ViewMiddle;
        crosshair.ScreenPosition = Maths.Lerp(crosshair.ScreenPosition, point, Smoothing * CrosshairRate);
    }
}
