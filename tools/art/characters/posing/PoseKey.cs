namespace Vantrel.Art;

/// <summary>How a body arrives at a key.</summary>
internal enum Ease
{
    Smooth,
    Steady,

    /// <summary>Gathers speed, as a fall or a blow does.</summary>
    Strike,

    /// <summary>Sets off at full speed and settles, as a recoil does.</summary>
    Snap,
}

/// <summary>A pose to be reached at a time, in seconds.</summary>
internal readonly record struct PoseKey(float Time, Pose Pose, Ease Ease = Ease.Smooth)
{
    public float Progress(float t) => Ease switch
    {
        Ease.Steady => t,
        Ease.Strike => t * (0.4f + (0.6f * t)),
        Ease.Snap => t * (2 - t),
        _ => t * t * (3 - (2 * t)),
    };
}
