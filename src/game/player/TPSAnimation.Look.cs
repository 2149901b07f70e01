namespace Quelbrand;

public sealed partial class TPSAnimation
{
    /// <summary>Seconds for which the follow camera waits after the view was turned by hand.</summary>
    private const float FollowPause = 1;

    /// <summary>Share of the camera's inertial speed at which recoil wears off.</summary>
    private const float RecoilRecovery = 0.25f;

    /// <summary>Yaw from the enemy's direction during a fight, in degrees.</summary>
    private float enemyIncrement;

    /// <summary>The pitch that the follow camera returns to.</summary>
    private float startY;

    private float followTime;

    /// <summary>The follow camera may turn behind the player, and has not yet got there.</summary>
    private bool rotateForward = true, unfinished;

    /// <summary>Shared with the camera of the dead body, so that the view does not jump.</summary>
    public GyroLook gyro { get; } = new();

    private static bool FollowsPlayer => GameStatus.followCamera && !GameStatus.headsetMode;

    public void AttachGyro(bool attach) => gyro.AttachGyro(attach, camera.Exists() ? camera.Transform : Transform, Transform);

    public void StartRotate() => rotateCamera = true;

    public void StopRotate() => rotateCamera = false;

    private void StartLook()
    {
        startY = camera.Transform.LocalAngles.X;
        camRotation = t.LocalRotation;
        if (GameStatus.useGyro || GameStatus.headsetMode)
            AttachGyro(true);
    }

    private void ResetLook()
    {
        (inputX, inputY) = (t.LocalAngles.Y, t.LocalAngles.X);
        x = y = 0;
        unfinished = false;
    }

    private void Look(Vector2 walk, bool listening)
    {
        var turn = listening ? LookInput.Read(camera.cameraJoystick) * camera.fovMultiplier : Vector2.Zero;
        if (PlayerSpeech.fightOn)
            enemyIncrement += turn.X;
        else
            inputX += turn.X;
        inputY += turn.Y;

        // With no ragdoll to watch, the view circles the body at its inertial speed in degrees a real second.
        if (player.isDead && !player.playerHealth.deadReplacement.Exists() && Clock.Scale == Player.FrozenScale)
            inputX += camera.maxInertialSpeed * Clock.Delta / Player.FrozenScale;

        if (tpsMovement.fireJoystick.Exists())
            tpsMovement.fireJoystick.touchExclusive = FollowsPlayer;
        if (FollowsPlayer)
            Follow(walk, turnedByHand: turn.X != 0);
        AnchorToEnemy();

        var limits = (camera.yMinLimit, camera.yMaxLimit);
        var gyroRotation = gyro.View(ref inputX, ref inputY, limits, GameStatus.headsetMode, GameStatus.gyroSmoothing);
        var recovery = Clock.Delta * camera.maxInertialSpeed * RecoilRecovery;
        (x, y) = (Maths.Lerp(x, 0, recovery), Maths.Lerp(y, 0, recovery));
        camRotation = camera.Trail(camRotation, gyroRotation * Quaternion.Euler(y, x, 0));
    }

    /// <summary>Swings the view behind the walking player, or onto the enemy that is locked on.</summary>
    private void Follow(Vector2 walk, bool turnedByHand)
    {
        var jumpButton = tpsMovement.jumpJoystick;
        var jumpHeld = jumpButton.Exists() && !jumpButton.touchExclusive && jumpButton.IsFingerDown();
        if (turnedByHand && !jumpHeld)
            followTime = Clock.Now;

        var locked = PlayerSpeech.enemy.Exists() && ((NoAimMode && CanSeeEnemy) || PlayerSpeech.autoAim) && groundedWeight;
        var free = !PlayerSpeech.fightOn && OverShoulder && (!Aiming || locked) && !jumpHeld && Clock.Now >= followTime + FollowPause;
        var turning = free && (locked || MathF.Abs(walk.X) > 0.5f || walk.Y > 0);

        rotateForward = locked ? rotateForward && movement && walk.Y >= 0 : rotateForward || movement;
        unfinished = (unfinished || turning || movement) && free && rotateForward && !player.isDead;
        if (!turning && (movement || !unfinished))
            return;

        var (yaw, pitch) = locked
            ? (PlayerSpeech.enemyRotation.Angles.Y, Quaternion.Look(PlayerSpeech.enemy!.Position - camera.Transform.Position).Angles.X)
            : (t.LocalAngles.Y, startY);
        inputX = Maths.LerpAngle(inputX, yaw, Clock.Delta * camera.followSpeed);
        inputY = Maths.LerpAngle(inputY, pitch, Clock.Delta * camera.followSpeed);
    }

    /// <summary>In a fight the view keeps its angle to the enemy, and looking about changes that angle.</summary>
    private void AnchorToEnemy()
    {
        if (!PlayerSpeech.fightOn || !PlayerSpeech.enemy.Exists())
        {
            PlayerSpeech.currEnemy = null;
            return;
        }

        var bearing = PlayerSpeech.enemyRotation.Angles.Y;
        if (PlayerSpeech.currEnemy != PlayerSpeech.enemy)
            (PlayerSpeech.currEnemy, enemyIncrement) = (PlayerSpeech.enemy, inputX - bearing);
        inputX = bearing + enemyIncrement;
    }
}
