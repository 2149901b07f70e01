namespace Quelbrand;

public sealed partial class TPSCamera
{
    /// <summary>Metres kept between the shoulder pivot and a wall.</summary>
    private const float PivotClearance = 0.1f;

    /// <summary>Metres kept clear all round the camera, so that a wall met at a slant does not cut the corner of the picture.</summary>
    private const float LensRadius = 0.09f;

    /// <summary>Metres from the shoulder pivot within which a wall has pushed the camera into the head, which is then hidden.</summary>
    private const float HeadRoom = 0.6f;

    /// <summary>Metres and degrees within which a close view has been reached.</summary>
    private const float NearEnough = 0.01f, NarrowEnough = 5;

    /// <summary>Metres from the shoulder pivot to where the camera would be with nothing in the way.</summary>
    private float distance;

    private float currentDistance;

    /// <summary>The distance chosen with the wheel.</summary>
    private float scrollDistance = 2.4f;

    private Vector3 smoothTargetPos;
    private Vector3 cameraOffset;

    private void PlaceBehind(Vector3 point, Quaternion view) => Transform.SetPose(point + view * Vector3.Back * currentDistance, view);

    /// <summary>Closes in on a distance, and tells whether it has got there.</summary>
    private bool CloseIn(float goal, bool atOnce)
    {
        IsDead();
        currentDistance = atOnce ? goal : Maths.Lerp(currentDistance, goal, Smoothing);
        return MathF.Abs(currentDistance - goal) < NearEnough;
    }

    private void ViewDownSight(UniversalGun gun, TPSAnimation body)
    {
        if (CloseIn(sightDistance, instantSwitching) && MathF.Abs(FieldOfView - sightFOV) < NarrowEnough)
        {
            if (gun.scopeTexture.Exists() && !body.weaponChanged)
            {
                FieldOfView = gun.scopeFOV;
                Transform.Root.SendRequired("ShowOptics", MessageScope.Down);
            }
            HideHead(true);
        }
        else if (!gun.inScope)
        {
            FieldOfView = Maths.Lerp(FieldOfView, sightFOV, Smoothing);
            if (instantSwitching && startThirdPerson)
                HideHead(true);
        }
        PlaceBehind(gun.sightTarget!.Position, rotation);
    }

    private void ViewFromEyes(Transform eyes, TPSAnimation body)
    {
        if (CloseIn(fstDistance, instantSwitching || ragdollCamera))
            HideHead(true);
        PlaceBehind(eyes.Position, ragdollCamera ? eyes.Rotation : EyeView(eyes, body));
    }

    /// <summary>The look rotation, unless an animation or the turning body leads the view.</summary>
    private Quaternion EyeView(Transform eyes, TPSAnimation body)
    {
        var climbing = player!.cm.Exists() && player.cm.ladderClimbing;
        if ((body.reloading && animateWeaponReload) || body.heavyDamage || body.deactivate || climbing)
        {
            if (body.heavyDamage)
                body.inputX = eyes.Angles.Y;
            return Quaternion.Euler(eyes.Angles + Vector3.UnitX * body.inputY);
        }
        if (!body.rotateCamera)
            return rotation;
        body.inputX = Quaternion.Look(eyes.Forward.Flat).Angles.Y;
        return Quaternion.Euler(rotation.Angles with { Y = body.inputX });
    }

    private void ViewOverShoulder(Vector3 target)
    {
        smoothTargetPos = target with { Y = Maths.Lerp(smoothTargetPos.Y, target.Y, Smoothing) };
        cameraOffset = Maths.Lerp(cameraOffset, zoom && ZoomsToAim && player!.CurrentGun.Exists() ? zoomOffset : camOffset, Smoothing);

        var pivot = ShoulderPivot(target);
        var boom = smoothTargetPos + rotation * cameraOffset - pivot;
        distance = boom.Length();
        var direction = boom.Normalized;

        currentDistance = zoom && !ZoomsToAim ? scrollMinLimit : Maths.Lerp(currentDistance, WantedDistance(), Smoothing);
        if (Casts.Ray(pivot, direction, out var wall, currentDistance + closerRadius, lineOfSightMask, triggers: false))
            currentDistance = MathF.Max(wall.Distance - closerRadius, 0);
        currentDistance = Room(pivot, direction, currentDistance, LensRadius);

        Transform.SetPose(pivot + direction * currentDistance, rotation);
        HideHead(currentDistance < HeadRoom);
    }

    private Vector3 ShoulderPivot(Vector3 target)
    {
        var offset = Quaternion.Euler(0, rotation.Angles.Y, 0) * closeOffset;
        return target + offset.Normalized * Room(target, offset, offset.Length(), PivotClearance);
    }

    /// <summary>How far a ball gets along a line.</summary>
    private float Room(Vector3 from, Vector3 direction, float length, float radius) =>
        Casts.Sphere(from, radius, direction, out var hit, length, lineOfSightMask, triggers: false) ? hit.Distance : length;

    private float WantedDistance()
    {
        if (zoom || GameStatus.scrollSelectsWeapons)
            return distance;
        var nearer = Controls.Axis("Mouse ScrollWheel") * smoothSpeed;
        return scrollDistance = Maths.Clamp(scrollDistance - nearer, scrollMinLimit, scrollMaxLimit);
    }
}
