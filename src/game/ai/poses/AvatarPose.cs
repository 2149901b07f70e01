namespace Quelbrand;

/// <summary>Values of the animator's "pose".</summary>
public enum AvatarPose
{
    Stand,
    StandAim,
    Crouch,
    CrouchAim,
    Idle,
    Idle2,
    Idle3,
}
