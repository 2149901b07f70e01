namespace Quelbrand;

/// <summary>Takes a character's animator through a sequence of poses, once.</summary>
public sealed class AnimatorPosesSelector : Component
{
    /// <summary>The steps; an empty entry ends the sequence, and the last pose stays.</summary>
    public AvatarPoses?[] poses = [new()];

    protected override void OnStart()
    {
        if (Get<StateAnimator>() is { } avatar)
            Run(SetPoses(avatar));
    }

    private Steps SetPoses(StateAnimator avatar)
    {
        foreach (var step in poses)
        {
            if (step is null)
                yield break;
            avatar.SetInteger("pose", step.poseIndex);
            yield return Wait.Seconds(step.poseTime);
        }
    }
}
