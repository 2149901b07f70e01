namespace Quelbrand;

/// <summary>Widens the crosshair with the gun's spread.</summary>
public sealed class CrosshairAnimator : Component
{
    /// <summary>The crosshair on screen.</summary>
    public static HudBox? rt;

    /// <summary>Its side at rest and at full spread, in canvas units.</summary>
    public float minSize = 32, maxSize = 64;

    /// <summary>Seconds over which its size follows.</summary>
    public float smoothTime = 0.15f;
}
