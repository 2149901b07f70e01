namespace Quelbrand;

/// <summary>Aim assistance.</summary>
public sealed class AutoAim
{
    /// <summary>Weapons are handled and fired without an aiming pose.</summary>
    public bool noAimMode;

    /// <summary>The player's auto-aim option.</summary>
    public bool autoAiming;

    /// <summary>Degrees from the camera's axis within which a target is in view.</summary>
    public float thirdPersonMaxAngle = 90;

    /// <summary>Squared metres within which the nearest enemy stays the target.</summary>
    public float aimToClosestRange = 10;
}
