namespace Quelbrand;

/// <summary>When a soldier's left hand holds the weapon.</summary>
public sealed class AILeftHand
{
    /// <summary>Grip even when not aiming.</summary>
    public bool alwaysSnapHandToWeapon;

    /// <summary>Keep the grip in the air, and through idle clips.</summary>
    public bool includingJump = true, includingIdle = true;
}
