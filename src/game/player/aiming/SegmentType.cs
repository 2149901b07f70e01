namespace Quelbrand;

/// <summary>When a chain of bones bends towards the target.</summary>
public enum SegmentType
{
    LookingAt,
    AimingUnarmed,
    AimingWeapon,
}
