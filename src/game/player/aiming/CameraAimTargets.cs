namespace Quelbrand;

/// <summary>Finds the point the player aims at.</summary>
[RunsEarly(1)]
public sealed class CameraAimTargets : Component, IChecked
{
    /// <summary>Metres from the player within which a gun at arm's length may reach past what it is aimed at.</summary>
    private const float PointBlank = 2;

    /// <summary>Length and radius, in metres, of the space before the player's chest that the crosshair passes by.</summary>
    private const float BlindLength = 1.3f, BlindRadius = 0.25f;

    /// <summary>Optional markers moved to the two points.</summary>
    public Transform? aimTarget, fixedTarget;

    /// <summary>Length of the aim ray in metres.</summary>
    public float range = 50;

    /// <summary>Degrees from <c>angleFrom</c>'s forward axis within which a point is accepted.</summary>
    public float maxAimAngle = 30;

    /// <summary>The reference of that angle.</summary>
    public Transform? angleFrom;

    /// <summary>Metres within which an obstacle is too close to aim.</summary>
    public float minDistance = 1;

    /// <summary>Where that distance is measured from.</summary>
    public Transform? distanceFrom;

    /// <summary>Layers the aim ray hits.</summary>
    public LayerSet aimRaycastMask = LayerSet.All;

    /// <summary>Layers that can be too close.</summary>
    public LayerSet fixedRaycastMask = LayerSet.All;

    /// <summary>Layers that are hit straight before the player, where a view over the shoulder cannot put the crosshair.</summary>
    public LayerSet blindSpotMask;

    // Run-time state that other components use.

    /// <summary>The point aimed at.</summary>
    public static Vector3 aimTargetPos;

    /// <summary>The point at full range along the aim, or the locked target.</summary>
    public static Vector3 fixedTargetPos;

    /// <summary>An obstacle is right in front of the gun.</summary>
    public static bool tooClose;

    /// <summary>The aim allows firing.</summary>
    public static bool aimed;

    /// <summary>Whichever of the two references lies farther from the camera; what is nearer than it is behind the gun.</summary>
    private Transform? distantTransform;

    private Predicate<Collider>? isOther;

    private static bool IsLocked => PlayerSpeech.autoAim && PlayerSpeech.enemy.Exists();

    /// <summary>Turns to this frame's look rotation and finds what lies that way.</summary>
    public void UpdateFunction()
    {
        var player = LevelStatus.player;
        if (!player.Exists() || !player.tpsAnim.Exists() || !angleFrom.Exists() || !distanceFrom.Exists())
            return;
        Transform.Rotation = player.tpsAnim.camRotation;
        AimTargets(player, angleFrom, distanceFrom);
        if (aimTarget.Exists())
            aimTarget.Position = aimTargetPos;
        if (fixedTarget.Exists())
            fixedTarget.Position = fixedTargetPos;
    }

    /// <summary>Finds what a shot from the muzzle would miss: a target at point-blank range, or what the gun pokes through.</summary>
    public bool FindPointBlank(Vector3 chest, Vector3 muzzle, out Vector3 point)
    {
        point = aimTargetPos;
        if (IsLocked && Vector3.Distance(chest, point) < PointBlank)
            return true;

        isOther ??= collider => !collider.IsTrigger && collider.Transform.Root != Transform.Root;
        var abreast = Transform.Position + Transform.Forward * Vector3.Dot(chest - Transform.Position, Transform.Forward);
        CastHit hit = default;
        var found = (!IsLocked && Casts.Line(abreast, abreast + Transform.Forward * PointBlank, out hit, aimRaycastMask, filter: isOther))
            || Casts.Sphere(chest, BlindRadius, Transform.Forward, out hit, BlindLength, blindSpotMask, filter: isOther)
            || Casts.Line(chest, muzzle, out hit, aimRaycastMask, filter: isOther);
        point = hit.Point;
        return found;
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && (!angleFrom.Exists() || !distanceFrom.Exists()))
            check.Error("nothing can be aimed at without angleFrom and distanceFrom");
    }

    protected override void OnCreate()
    {
        if (angleFrom.Exists() && distanceFrom.Exists())
            distantTransform = DistanceTo(distanceFrom.Position) >= DistanceTo(angleFrom.Position) ? distanceFrom : angleFrom;
    }

    private float DistanceTo(Vector3 point) => Vector3.Distance(Transform.Position, point);

    private bool IsInCone(Transform reference, Vector3 point) => Maths.Angle(reference.Forward, point - reference.Position) < maxAimAngle;

    private void AimTargets(Player player, Transform reference, Transform nearest)
    {
        if (IsLocked)
        {
            aimTargetPos = fixedTargetPos = PlayerSpeech.enemy!.Position;
            var towardsBody = (Transform.Root.Position - reference.Position).Flat;
            tooClose = false;
            aimed = Maths.Near(towardsBody, Vector3.Zero) || Maths.Angle(towardsBody, reference.Forward.Flat) > 90;
        }
        else
        {
            var sight = new Ray(Transform.Position, Transform.Forward);
            aimTargetPos = fixedTargetPos = sight.At(range);
            if (Casts.Ray(sight, out var hit, range, aimRaycastMask) && IsAheadOfGun(hit) && IsInCone(reference, hit.Point))
                aimTargetPos = hit.Point;
            tooClose = Casts.Ray(nearest.Position, sight.Direction, out _, minDistance, fixedRaycastMask);
            aimed = IsInCone(reference, fixedTargetPos);
        }
        aimed = !tooClose && (aimed || PlayerSpeech.ironSight || player.CurrentSlot is { animationType: AnimType.Grenade });
    }

    private bool IsAheadOfGun(CastHit hit) => !distantTransform.Exists() || hit.Distance > DistanceTo(distantTransform.Position);
}
