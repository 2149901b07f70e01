namespace Quelbrand;

/// <summary>Turns a weapon or an eye towards a target.</summary>
public sealed partial class AimWeapons : Component
{
    /// <summary>Aiming is allowed.</summary>
    public bool on = true;

    /// <summary>Turn gradually.</summary>
    public bool smooth = true;

    /// <summary>Rate of that turn, a second.</summary>
    public float aimSpeed = 15;

    /// <summary>What to aim at.</summary>
    public Target targetType = Target.CustomTarget;

    /// <summary>Target and limits when it is not the camera's.</summary>
    public CustomTargetSettings customTargetSettings = new();
}
