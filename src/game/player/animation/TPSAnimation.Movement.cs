namespace Quelbrand;

public sealed partial class TPSAnimation
{
    /// <summary>A smaller push of a stick is no movement.</summary>
    private const float LeastPush = 0.1f;

    /// <summary>Below this the animator's stride is a stand.</summary>
    private const float LeastStride = 0.02f;

    /// <summary>Shares of the camera's inertial speed at which the body turns to the view.</summary>
    private const float AimingTurnRate = 0.25f, IdleTurnRate = 0.75f;

    /// <summary>This frame's factor on the speed: gait, health, water.</summary>
    private float walkFactor = 1;

    /// <summary>The animator's "vertical" and "horizontal".</summary>
    private float forwardAmount, turnAmount;

    /// <summary>The ground speed of the last frame of movement, and what is left of it.</summary>
    private float savedSpeed, slowDown;

    private bool moving;

    /// <summary>The leg in front at the last footstep: 1 or -1.</summary>
    private int currLeg;

    /// <summary>The body goes where input, a script or an animation takes it.</summary>
    private bool IsDriven => movement || moved || unarmedFireRoot || heavyDamage;

    /// <summary>
    /// The legs still step: the stop blend runs, or the animator's stride has yet to die down. Until they stand, the stride carries
    /// the body, so that the feet keep to the ground instead of gliding with it or treading on the spot once it stands.
    /// </summary>
    private bool IsStriding =>
        invLerp > 0 || new Vector2(RunsFree ? 0 : avatar.GetNumber("horizontal"), avatar.GetNumber("vertical")).Length() > LeastStride;

    /// <summary>The body turns to where it goes, instead of strafing.</summary>
    private bool RunsFree => OverShoulder && !Aiming;

    public void Run() => run = !run;

    private static bool IsPushed(float across, float along) => MathF.Abs(across) + MathF.Abs(along) > LeastPush;

    /// <summary>Radians from straight ahead to a direction in the body's frame.</summary>
    private static float Bearing(Vector3 local) => Maths.Near(local.Flat, Vector3.Zero) ? 0 : MathF.Atan2(local.X, local.Z);

    private Vector2 ReadWalk(bool listening)
    {
        movement = false;
        if (!listening)
            return Vector2.Zero;
        var stick = Touches.Any && tpsMovement.movementJoystick.Exists() ? tpsMovement.movementJoystick.position : Vector2.Zero;
        movement = IsPushed(Controls.RawAxis("Horizontal"), Controls.RawAxis("Vertical"))
            || IsPushed(Controls.RawAxis("Horizontal2"), Controls.RawAxis("Vertical2"))
            || IsPushed(stick.X, stick.Y);
        return stick + new Vector2(
            Controls.Axis("Horizontal") + Controls.Axis("Horizontal2"), Controls.Axis("Vertical") + Controls.Axis("Vertical2"));
    }

    private void Move(Vector2 walk)
    {
        if (!moved)
            directionVector = Vector3.Zero;
        if (!cantControl && !moved && !heavyDamage)
            FollowInput(walk);
        if (GameStatus.toStandRootMotion || IsDriven || !groundedWeight)
            motor.inputMoveDirection = directionVector;

        var moveDirection = t.DirectionToLocal(invLerp <= 0 || IsDriven ? directionVector : savedDir);
        forwardAmount = moveDirection.Z;
        turnAmount = RunsFree ? Bearing(moveDirection) : moveDirection.X;

        if (moved)
            return;
        if (RunsFree && !motor.ladderClimbing)
            ApplyExtraTurnRotation();
        else if (motor.ladderClimbing && ladders.ladder.Exists() && camera.startThirdPerson)
            UpdateFacingDirection(-ladders.ladder.Forward);
    }

    private void FollowInput(Vector2 walk)
    {
        var heading = Quaternion.Look(Maths.ProjectOntoPlane(camRotation * Vector3.Forward, t.Up), t.Up);
        var facesEnemy = PlayerSpeech.autoAim && OverShoulder;
        var frame = RunsFree || facesEnemy ? heading : t.Rotation;
        var direction = frame * new Vector3(walk.X, 0, walk.Y);

        ChooseSpeed();
        directionVector = (motor.ladderClimbing ? ladders.Along(walk) : RunsFree ? direction.Limited(1) : direction) * walkFactor;

        // In slow motion the player's own animations stay faster than the world.
        avatar.SetNumber("currStateSpeed", Clock.Scale == 1 ? 1 : tpsMovement.waterMultiplier / Clock.Scale);

        if (RunsFree || (rotateCamera && !OverShoulder))
            return;
        var yaw = (facesEnemy ? PlayerSpeech.enemyRotation : heading).Angles.Y;
        var rate = camera.maxInertialSpeed * (Aiming ? AimingTurnRate : IdleTurnRate);
        t.LocalAngles = t.LocalAngles with { Y = Maths.LerpAngle(t.LocalAngles.Y, yaw, Clock.Delta * rate) };
    }

    private void ChooseSpeed()
    {
        var health = player.playerHealth;
        var walks = Controls.KeyHeld(Key.LeftShift) || Controls.KeyHeld(Key.RightShift) || !run || switched || IsExhausted;
        var usualGait = walks == tpsMovement.defaultIsWalk;
        Pant(!usualGait && IsExhausted && health.foodAmount > 0);

        walkFactor = usualGait ? 1 : tpsMovement.walkMultiplier;
        if (damage || reloading || weaponChanged)
            walkFactor *= tpsMovement.reloadMultiplier;
        if (health.healthAffectsSpeed)
            walkFactor *= Maths.Clamp(health.healthFraction * 2, tpsMovement.minHealthMultiplier, 1);
        tpsMovement.jumpMultiplier = walkFactor;
        if ((player.waterScript.Exists() && player.waterScript.waterDepth > tpsMovement.depthToReduceSpeed) || player.underWater)
            walkFactor *= tpsMovement.waterMultiplier;
    }

    /// <summary>Plays or ends the panting that the vitals have put on the player's sound source. It is heard in close views only.</summary>
    private void Pant(bool outOfBreath)
    {
        var voice = player.au;
        if (!voice.Exists() || !tpsMovement.restSound.Exists() || voice.Clip != tpsMovement.restSound)
            return;
        if (outOfBreath && (OverShoulder || PlayerSpeech.playing || player.underWater))
        {
            voice.Pause();
        }
        else if (outOfBreath && !voice.IsPlaying)
        {
            voice.Volume = vol;
            voice.Play();
        }
        else if (!outOfBreath && voice.IsPlaying)
        {
            voice.Stop();
            (voice.Clip, voice.Volume) = (null, vol);
        }
    }

    private float TurnSpeed(float forward) => Maths.Lerp(tpsMovement.stationaryTurnSpeed, tpsMovement.movingTurnSpeed, MathF.Abs(forward));

    private void ApplyExtraTurnRotation()
    {
        var grip = groundedWeight ? 1 : Maths.Ratio(motor.movement.maxAirAcceleration, motor.movement.maxGroundAcceleration);
        TurnBy(turnAmount, TurnSpeed(forwardAmount) * grip);
    }

    private void UpdateFacingDirection(Vector3 direction)
    {
        var local = t.DirectionToLocal(direction);
        if (local.Length() > LeastPush)
            TurnBy(Bearing(local), TurnSpeed(local.Z));
    }

    /// <summary>Turns towards a bearing in radians, by so many degrees a second for each; a long frame never turns past it.</summary>
    private void TurnBy(float bearing, float speed)
    {
        if (motor.canControl && bearing != 0)
            t.TurnLocally(0, bearing * MathF.Min(speed * Clock.Delta, Maths.ToDegrees), 0);
    }

    /// <summary>When the input ends, the motor carries the body on for a moment while the stride dies down.</summary>
    private void GlideToStand()
    {
        if (IsDriven)
        {
            moving = true;
            invLerp = 1;
            savedDir = motor.inputMoveDirection;
            motor.movement.maxForwardSpeed = savedSpeed = MathF.Min(motor.groundedVelocity.Flat.Length(), tpsMovement.currForwardSpeed);
            return;
        }

        if (moving)
            (moving, slowDown) = (false, savedSpeed);
        if (!groundedWeight)
            return;
        slowDown = tpsMovement.toStandTransitionTime > 0 ? slowDown - Clock.UnscaledDelta / tpsMovement.toStandTransitionTime : 0;
        invLerp = Maths.InverseLerp(0, savedSpeed, slowDown);
        forwardAmount *= invLerp;
        turnAmount *= invLerp;
        if (!GameStatus.toStandRootMotion)
            motor.inputMoveDirection = savedDir * invLerp * invLerp;
    }

    private void AnimateMovement()
    {
        var smoothness = tpsMovement.movementSmoothness;
        avatar.SetNumber("vertical", forwardAmount, smoothness, Clock.UnscaledDelta);
        avatar.SetNumber("horizontal", turnAmount, smoothness, Clock.UnscaledDelta);
        avatar.applyRootMotion = (IsDriven || GameStatus.toStandRootMotion || IsStriding) && groundedWeight
            && !cantControl && !GameStatus.fade && !motor.teleport;
        avatar.SetNumber("firstPerson", !OverShoulder || (aim && CameraAimTargets.tooClose) ? 1 : 0, smoothness, Clock.Delta);
        avatar.SetNumber("crouched", stance.crouchWeight);
    }

    private int FrontLeg() => Maths.Wrap(avatar.CurrentState(0).NormalisedTime + runCycleLegOffset, 1) < 0.5f ? 1 : -1;

    private void SoundFootsteps(int leg)
    {
        if (!groundedWeight)
            return;
        if (grounded && avatar.CurrentState(fullBodyLayer).NameHash != airborneID)
            legGrounded = true;
        if (leg == currLeg || (forwardAmount == 0 && turnAmount == 0))
            return;
        currLeg = leg;
        Send("FootPrint", leg > 0 ? rightFoot : leftFoot);
        Send("OnFootStrike");
    }
}
