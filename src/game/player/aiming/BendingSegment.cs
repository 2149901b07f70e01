namespace Quelbrand;

/// <summary>One chain of bones that turns towards the target.</summary>
public sealed class BendingSegment
{
    /// <summary>The bone nearest the root, and the one the look is measured from.</summary>
    public Transform? firstTransform, lastTransform;

    /// <summary>Degrees ignored.</summary>
    public float thresholdAngleDifference;

    /// <summary>Share of the remaining angle that the chain takes.</summary>
    public float bendingMultiplier = 0.6f;

    /// <summary>Degrees the look may lag before the chain takes the rest in full.</summary>
    public float maxAngleDifference = 30;

    /// <summary>Most degrees of bend.</summary>
    public float maxBendingAngle = 80;

    /// <summary>Rate at which the bend follows, a second.</summary>
    public float responsiveness = 5;

    /// <summary>When this chain is used.</summary>
    public SegmentType segmentType;

    /// <summary>Weight of the bend, 0..1.</summary>
    public float effect = 1;

    // Run-time state.

    public float angleH, angleV;

    public Vector3 dirUp, referenceLookDir, referenceUpDir;

    /// <summary>The bones, from the last up to the first.</summary>
    public Transform[] chain = [];

    /// <summary>Their rest rotations.</summary>
    public Quaternion[] origRotations = [];

    public int chainLength => chain.Length;
}
