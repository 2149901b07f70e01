namespace Quelbrand;

/// <summary>Puts a character's animator into one pose.</summary>
public sealed class AnimatorPoseSelector : Component
{
    /// <summary>The pose that it starts in.</summary>
    public AvatarPose poseOnStart;

    private StateAnimator? avatar;

    public void SetPose(int pose)
    {
        if (avatar.Exists())
            avatar.SetInteger("pose", pose);
    }

    protected override void OnStart()
    {
        avatar = Get<StateAnimator>();
        SetPose((int)poseOnStart);
    }
}
