namespace Quelbrand;

/// <summary>An aimer's own target and its limits.</summary>
public sealed class CustomTargetSettings
{
    /// <summary>The target; set by the aimer's owner.</summary>
    public Transform? customTarget;

    /// <summary>Degrees within which it can be aimed at.</summary>
    public float maxAimAngle = 30;

    /// <summary>The reference of that angle; the aimer when none.</summary>
    public Transform? angleFrom;

    /// <summary>Metres within which it is too close.</summary>
    public float minAimDistance = 1;

    /// <summary>Where that is measured from; the aimer when none.</summary>
    public Transform? distanceFrom;
}
