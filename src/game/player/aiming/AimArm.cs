namespace Quelbrand;

/// <summary>One arm and the grip it reaches for.</summary>
public sealed class AimArm
{
    /// <summary>The arm's bones.</summary>
    public Transform? shoulder, elbow, wrist;

    /// <summary>The grip; none ends the list of arms.</summary>
    public Transform? aimWeapon;

    /// <summary>0 keeps the animated pose, 1 takes the solved one.</summary>
    public float adjustment;
}
