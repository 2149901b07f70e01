namespace Quelbrand;

public sealed partial class TPSCamera
{
    /// <summary>Metres kept between the shoulder pivot and a wall.</summary>
    private const float PivotClearance = 0.1f;

    /// <summary>Metres kept clear all round the camera, so that a wall met at a slant does not cut the corner of the picture.</summary>
    private const float LensRadius = 0.09f;

    /// <summary>
    /// Metres kept clear round the lines from the camera to the body and to the head. A post or a rock that stands beside the way
    /// back from the shoulder may still hide the player from there.
    /// </summary>
    private const float SightRadius = 0.05f;

    /// <summary>
    /// Metres from the shoulder pivot within which a wall has pushed the camera up to the head. The body would then fill the
    /// picture, and the player's figure is hidden.
    /// </summary>
    private const float HeadRoom = 0.7f;

    /// <summary>Metres more that the wall must give before the figure shows again, so that it does not flicker.</summary>
    private const float HeadRoomLeeway = 0.05f;

    /// <summary>
    /// The share of a ball's radius that must be free of anything, so that a wall which the ball has just been brought up to
    /// does not count as touching it.
    /// </summary>
    private const float TouchMargin = 0.8f;

    /// <summary>Halvings in the search for how far a ball gets past surfaces that face away, or a line of sight past a post.</summary>
    private const int ReachSearchSteps = 6;

    /// <summary>Metres and degrees within which a close view has been reached.</summary>
    private const float NearEnough = 0.01f, NarrowEnough = 5;

    /// <summary>Metres from the shoulder pivot to where the camera would be with nothing in the way.</summary>
    private float distance;

    private float currentDistance;

    /// <summary>The distance chosen with the wheel.</summary>
    private float scrollDistance = 2.4f;

    private Vector3 smoothTargetPos;
    private Vector3 cameraOffset;

    /// <summary>A wall has pushed the camera up to the head, and the figure is hidden.</summary>
    private bool squeezed;

    /// <summary>Puts the camera behind a point, or as near there as the lens gets from a point that is surely clear.</summary>
    private void PlaceBehind(Vector3 point, Quaternion view, Vector3 clear) =>
        Transform.SetPose(Approach(clear, point + view * Vector3.Back * currentDistance), view);

    /// <summary>Closes in on a distance, and tells whether it has got there.</summary>
    private bool CloseIn(float goal, bool atOnce)
    {
        IsDead();
        currentDistance = atOnce ? goal : Maths.Lerp(currentDistance, goal, Smoothing);
        return MathF.Abs(currentDistance - goal) < NearEnough;
    }

    private void ViewDownSight(UniversalGun gun, TPSAnimation body)
    {
        squeezed = false;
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
        PlaceBehind(gun.sightTarget!.Position, rotation, clear: thdTarget!.Position);
    }

    private void ViewFromEyes(Transform eyes, TPSAnimation body)
    {
        squeezed = false;
        if (CloseIn(fstDistance, instantSwitching || ragdollCamera))
            HideHead(true);
        PlaceBehind(eyes.Position, ragdollCamera ? eyes.Rotation : EyeView(eyes, body), clear: thdTarget!.Position);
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
        currentDistance = Reach(pivot, direction, currentDistance, LensRadius);
        currentDistance = InClearSight(target, pivot, direction, currentDistance, SightRadius);
        currentDistance = InClearSight(fstTarget!.Position, pivot, direction, currentDistance, SightRadius);

        var close = currentDistance < HeadRoom + (squeezed ? HeadRoomLeeway : 0);
        squeezed = close && !ragdollCamera;
        Transform.SetPose(pivot + direction * currentDistance, rotation);
        HideHead(close);
    }

    /// <summary>A point, or as near it as the lens gets from another.</summary>
    private Vector3 Approach(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return from + way.Normalized * Reach(from, way, way.Length(), LensRadius);
    }

    /// <summary>
    /// How far a ball gets along a line. Casts meet only the fronts of surfaces, so a sheet seen from behind, or a shell whose
    /// faces were turned inwards, would let it through: the line is then shortened until nothing touches it at all. What
    /// touches the ball where it starts, such as the ground under a body that lies on it, cannot be helped and is passed by.
    /// </summary>
    private float Reach(Vector3 from, Vector3 direction, float length, float radius) =>
        InClearSight(from, from, direction, Room(from, direction, length, radius), radius);

    /// <summary>
    /// How far along a line a point stays in sight of another, with room for a ball all the way between them. What is in the way
    /// of the line's start cannot be helped and is passed by.
    /// </summary>
    private float InClearSight(Vector3 eye, Vector3 from, Vector3 direction, float length, float radius)
    {
        direction = direction.Normalized;
        if (!Touches(eye, from + direction * length, radius) || Touches(eye, from, radius))
            return length;
        var (clear, blocked) = (0f, length);
        for (var step = 0; step < ReachSearchSteps; step++)
        {
            var middle = (clear + blocked) / 2;
            if (Touches(eye, from + direction * middle, radius))
                blocked = middle;
            else
                clear = middle;
        }
        return clear;
    }

    /// <summary>Whether anything touches a line kept clear for a ball, either way that its surfaces face.</summary>
    private bool Touches(Vector3 from, Vector3 to, float radius) =>
        Casts.AnyInCapsule(from, to, radius * TouchMargin, lineOfSightMask, triggers: false);

    private Vector3 ShoulderPivot(Vector3 target)
    {
        var offset = Quaternion.Euler(0, rotation.Angles.Y, 0) * closeOffset;
        return target + offset.Normalized * Reach(target, offset, offset.Length(), PivotClearance);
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
