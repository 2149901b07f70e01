namespace Quelbrand;

/// <summary>Finds the point the player aims at.</summary>
[RunsEarly(1)]
public sealed partial class CameraAimTargets : Component
{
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

    // Run-time state that other components use.

    /// <summary>The point aimed at.</summary>
    public static Vector3 aimTargetPos;

    /// <summary>The point at full range along the aim, or the locked target.</summary>
    public static Vector3 fixedTargetPos;

    /// <summary>An obstacle is right in front of the gun.</summary>
    public static bool tooClose;

    /// <summary>The aim allows firing.</summary>
    public static bool aimed;
}
