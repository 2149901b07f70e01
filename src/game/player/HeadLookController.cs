namespace Quelbrand;

/// <summary>Bends head and spine towards a target.</summary>
public sealed partial class HeadLookController : Component
{
    /// <summary>The body's frame of reference; its own transform when none.</summary>
    public Transform? rootNode;

    /// <summary>The chains of bones, bent in this order.</summary>
    public BendingSegment[] segments = [];

    /// <summary>Joints partly turned back afterwards.</summary>
    public NonAffectedJoints[] nonAffectedJoints = [];

    /// <summary>The body's forward and up in the frame of <c>rootNode</c>.</summary>
    public Vector3 headLookVector = Vector3.UnitZ, headUpVector = Vector3.UnitY;

    /// <summary>The point looked at.</summary>
    public Vector3 target;

    /// <summary>Followed while it is set and active.</summary>
    public Transform? targetTransform;

    /// <summary>Bend from the rest pose instead of the animated one.</summary>
    public bool overrideAnimation;

    /// <summary>Measure each chain's rest directions anew every frame.</summary>
    public bool fixAnimsDifference = true;

    /// <summary>Bend by itself late in each frame, then let the aimers follow.</summary>
    public bool useUpdate = true;

    // Run-time state that other components use.

    /// <summary>Keep the last point instead of following the target.</summary>
    public bool pause;
}
