namespace Quelbrand;

public sealed partial class TPSAnimation
{
    /// <summary>Share of the camera's inertial speed at which recoil wears off.</summary>
    private const float RecoilRecovery = 0.25f;

    private readonly ViewFollow follow = new();

    /// <summary>Yaw from the enemy's direction during a fight, in degrees.</summary>
    private float enemyIncrement;

    /// <summary>Shared with the camera of the dead body, so that the view does not jump.</summary>
    public GyroLook gyro { get; } = new();

    private static bool FollowsPlayer => GameStatus.followCamera && !GameStatus.headsetMode;

    /// <summary>A finger holds the jump button, so the view turned with it is no look about.</summary>
    private bool JumpHeld =>
        tpsMovement.jumpJoystick is var button && button.Exists() && !button.touchExclusive && button.IsFingerDown();

    /// <summary>The view keeps to the enemy that auto-aim has found, or that is seen while there is no aiming.</summary>
    private bool LockedOnEnemy => PlayerSpeech.enemy.Exists() && ((NoAimMode && CanSeeEnemy) || PlayerSpeech.autoAim) && groundedWeight;

    public void AttachGyro(bool attach) => gyro.AttachGyro(attach, camera.Exists() ? camera.Transform : Transform, Transform);

    public void StartRotate() => rotateCamera = true;

    public void StopRotate() => rotateCamera = false;

    private void StartLook()
    {
        follow.startY = camera.Transform.LocalAngles.X;
        camRotation = t.LocalRotation;
        if (GameStatus.useGyro || GameStatus.headsetMode)
            AttachGyro(true);
    }

    private void ResetLook()
    {
        (inputX, inputY) = (t.LocalAngles.Y, t.LocalAngles.X);
        x = y = 0;
        follow.Stop();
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
        var jumpHeld = JumpHeld;
        if (turnedByHand && !jumpHeld)
            follow.TurnedByHand();
        var locked = LockedOnEnemy;
        if (!follow.Swings(walk, movement, IsViewFree(locked, jumpHeld), locked, player.isDead))
            return;

        var (yaw, pitch) = locked
            ? (PlayerSpeech.enemyRotation.Angles.Y, Quaternion.Look(PlayerSpeech.enemy!.Position - camera.Transform.Position).Angles.X)
            : (t.LocalAngles.Y, follow.startY);
        inputX = Maths.LerpAngle(inputX, yaw, Clock.Delta * camera.followSpeed);
        inputY = Maths.LerpAngle(inputY, pitch, Clock.Delta * camera.followSpeed);
    }

    /// <summary>Nothing else has the view: no fight, no look from the eyes, no aim but at the locked enemy, no jump, no hand.</summary>
    private bool IsViewFree(bool locked, bool jumpHeld) =>
        !PlayerSpeech.fightOn && OverShoulder && (!Aiming || locked) && !jumpHeld && !follow.IsPaused;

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
