namespace Quelbrand;

/// <summary>What an aimer points at.</summary>
public enum Target
{
    CameraAimTarget,
    CameraFixedTarget,
    CustomTarget,
    EnemyWeapon,
    Eye,
}
