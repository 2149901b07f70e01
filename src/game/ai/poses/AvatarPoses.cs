namespace Quelbrand;

/// <summary>One step in a sequence of poses.</summary>
public sealed class AvatarPoses
{
    /// <summary>Value given to the animator's "pose".</summary>
    public int poseIndex;

    /// <summary>Seconds it is held.</summary>
    public float poseTime = 1;
}
