/*
 * Turns the speed and direction in ai into torque, brakes, steering and engine sound at each
 * physics step. ChooseWay picks gear, side and angle; DriveWheels applies them and gives the
 * revolutions that SoundEngine follows. Impacts go to GetClearOf, which overwrites the same gear
 * and angle and sets collided, and ChooseWay then leaves them alone until perpTime has passed.
 */
namespace Quelbrand;

public sealed partial class SimpleCar
{
    private const float AbeamAngle = 89;
    private const float MaxRoll = 45;
    private const float MaxRpm = 6500;
    private const float HighestPitch = 5;

    /// <summary>It drives forwards, not in reverse.</summary>
    private bool inFront = true;

    private bool toRight = true;

    /// <summary>Degrees of steering asked for, before <see cref="toRight"/> and the gear give them a sign.</summary>
    private float angle;

    /// <summary>It is getting clear of something it hit.</summary>
    private bool collided;

    /// <summary>Game time until which it stays in its gear.</summary>
    private float perpTime = -1;

    /// <summary>
    /// The smoothing speed that steering carries from step to step, and the game time after which
    /// an idle engine falls silent.
    /// </summary>
    private float stVelocity, killEngine;

    protected override void OnPhysicsStep()
    {
        var acc = ai.speed;
        // An escape does not run out while the car is told to stand. This must precede ChooseWay,
        // which ends an escape whose time is up.
        if (collided && acc == 0)
            HoldManoeuvre();
        ChooseWay(ai.direction);

        var gear = inFront ? 1 : -1;
        // In reverse the nose swings against the wheels, so the gear flips the steering too: a
        // goal 100 degrees to the right gives reverse, angle 80 and steer -80, and the nose still
        // comes round to the right.
        var motorRPM = DriveWheels(throttle: acc * gear, steer: (toRight ? angle : -angle) * gear);
        SoundEngine(MathF.Max(MathF.Min(motorRPM, MaxRpm), idleRPM), pulling: acc != 0);
        LimitRoll();
    }

    protected override void OnImpactBegin(Impact impact) => GetClearOf(impact.Points);

    protected override void OnImpactStay(Impact impact)
    {
        // A lasting contact must not choose the way out anew at each step; a new impact may.
        if (!collided)
            GetClearOf(impact.Points);
    }

    private void HoldManoeuvre() => perpTime = Clock.Now + 2 * perpAngleInterval;

    private void ChooseWay(Vector3 goal)
    {
        var local = Transform.DirectionToLocal(goal);
        var ahead = local.Z > 0;
        if (perpTime < Clock.Now)
            (inFront, collided) = (ahead, false);
        else if (collided)
            return;

        angle = AngleToAxis(goal, ahead);
        // Measured to the nearer end of the car, the angle peaks at 90. There the goal flips
        // between ahead and behind, so the gear is held to stop the car shuttling.
        if (angle > AbeamAngle)
            perpTime = Clock.Now + perpAngleInterval;
        toRight = local.X > 0;
    }

    private float AngleToAxis(Vector3 direction, bool front) => Maths.Angle(direction, Transform.Forward.Flat * (front ? 1 : -1));

    /// <summary>Gives the sum of the wheels' revolutions a minute.</summary>
    private float DriveWheels(float throttle, float steer)
    {
        var motor = busy || rb.Velocity.Length() >= maxAllowedSpeed ? 0 : throttle;
        var (up, revolutions) = (Transform.Up, 0f);
        foreach (var wheel in wheels)
        {
            var tyre = wheel.Col;
            wheel.Pose(up);
            tyre.MotorTorque = motor * wheel.Torque;
            tyre.BrakeTorque = throttle == 0 ? brakeTorque : 0;
            if (wheel.MaxSteer != 0 && throttle != 0 && !busy)
            {
                var wanted = Maths.Clamp(steer, -wheel.MaxSteer, wheel.MaxSteer);
                tyre.SteerAngle = Maths.Smooth(tyre.SteerAngle, wanted, ref stVelocity, steerSmooth, Clock.Delta);
            }
            revolutions += tyre.RevolutionsPerMinute;
        }
        return revolutions;
    }

    private void SoundEngine(float motorRPM, bool pulling)
    {
        if (!au.Exists())
            return;
        au.Pitch = Maths.Clamp(pitchMult * Maths.Ratio(motorRPM - idleRPM, idleRPM) + 1, 1, HighestPitch);
        if (!busy && (pulling || motorRPM > idleRPM + 1))
        {
            if (!au.IsPlaying)
                au.Play();
            killEngine = Clock.Now + killEngineSoundTimeout;
        }
        else if (au.IsPlaying && Clock.Now > killEngine)
        {
            au.Stop();
        }
    }

    private void LimitRoll()
    {
        var angles = Transform.LocalAngles;
        if (MathF.Abs(Maths.AngleDelta(0, angles.Z)) > MaxRoll)
            Transform.LocalAngles = angles with { Z = 0 };
    }

    /// <summary>Backs off from, or drives away from, whatever touches the car above its hubs.</summary>
    private void GetClearOf(ReadOnlySpan<ImpactPoint> contacts)
    {
        if (contacts.IsEmpty || !obstacleHeight.Exists())
            return;
        var highest = contacts[0];
        foreach (var contact in contacts)
        {
            if (contact.Point.Y >= highest.Point.Y)
                highest = contact;
        }
        // A car touched only at or below obstacleHeight drives on as before.
        if (obstacleHeight.PointToLocal(highest.Point).Y <= 0)
            return;

        collided = true;
        HoldManoeuvre();
        var away = (Transform.Position - highest.Point).Flat;
        inFront = Transform.DirectionToLocal(away).Z > 0;
        var normal = Transform.DirectionToLocal(highest.Normal);
        // After a blow mostly from the side, the sign of angle cancels the gear in OnPhysicsStep:
        // a normal to the right and 30 degrees give steer -30 in either gear. Other blows keep the
        // side last chosen.
        if (MathF.Abs(normal.Z) < MathF.Abs(normal.X))
            (toRight, angle) = (normal.X > 0, AngleToAxis(away, inFront) * (inFront ? -1 : 1));
        else
            angle = maxSteerAngle;
    }
}
