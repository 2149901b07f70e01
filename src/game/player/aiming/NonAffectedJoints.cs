namespace Quelbrand;

/// <summary>A joint that follows a bend only in part.</summary>
public sealed class NonAffectedJoints
{
    /// <summary>The joint.</summary>
    public Transform? joint;

    /// <summary>1 follows the bend fully, 0 not at all.</summary>
    public float effect;
}
