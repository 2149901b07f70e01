namespace Quelbrand;

/// <summary>Bends head and spine towards a target.</summary>
public sealed class HeadLookController : Component
{
    /// <summary>Rate at which a chain's up direction follows its bend, a second.</summary>
    private const float UpResponsiveness = 5;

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

    private bool isSetUp;

    /// <summary>The signed degrees from one direction to another, as seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 from, Vector3 to, Vector3 axis) =>
        Maths.SignedAngle(Maths.ProjectOntoPlane(from, axis), Maths.ProjectOntoPlane(to, axis), axis);

    public void LateUpdateFunction()
    {
        if (Clock.Delta != 0 && isSetUp)
            Look();
        if (useUpdate)
            SendDown("LateUpdate2");
    }

    protected override void OnStart()
    {
        if (!rootNode.Exists())
            rootNode = Transform;
        foreach (var segment in segments)
            SetupSegment(segment);
        isSetUp = true;
    }

    protected override void OnLateFrame()
    {
        if (useUpdate)
            LateUpdateFunction();
    }

    private static Quaternion FrameOf(Transform bone) => bone.Parent.Exists() ? bone.Parent.Rotation : Quaternion.Identity;

    private static Vector3 Pointing(Transform? joint) =>
        joint.Exists() && joint.Children is [var child, ..] ? child.Position - joint.Position : Vector3.Zero;

    /// <summary>How far a chain bends for a target that lies some degrees off.</summary>
    private static float BendFor(BendingSegment segment, float angle)
    {
        var off = MathF.Abs(angle);
        var share = MathF.Max(0, off - segment.thresholdAngleDifference) * MathF.Abs(segment.bendingMultiplier);
        var bend = MathF.Min(MathF.Max(share, off - segment.maxAngleDifference), segment.maxBendingAngle);
        return bend * Maths.Sign(angle) * Maths.Sign(segment.bendingMultiplier);
    }

    private static void FollowGoal(BendingSegment segment, Vector3 goal)
    {
        var up = segment.referenceUpDir;
        var across = AngleAroundAxis(segment.referenceLookDir, goal, up);
        var down = AngleAroundAxis(Maths.ProjectOntoPlane(goal, up), goal, Vector3.Cross(up, goal));
        var step = Clock.Delta * segment.responsiveness;
        segment.angleH = Maths.Lerp(segment.angleH, BendFor(segment, across), step);
        segment.angleV = Maths.Lerp(segment.angleV, BendFor(segment, down), step);
    }

    /// <summary>The turn, in the world, that takes a chain from its pose to its present angles.</summary>
    private static Quaternion WholeBend(BendingSegment segment, Quaternion frame)
    {
        var (ahead, up) = (segment.referenceLookDir, segment.referenceUpDir);
        var look = Quaternion.AroundAxis(segment.angleH, up) * Quaternion.AroundAxis(segment.angleV, Vector3.Cross(up, ahead)) * ahead;
        var upright = Maths.Slerp(segment.dirUp, Maths.ProjectOntoPlane(up, look).Normalized, Clock.Delta * UpResponsiveness);
        segment.dirUp = Maths.ProjectOntoPlane(upright, look).Normalized;
        return frame * Quaternion.Look(look, segment.dirUp) * (frame * Quaternion.Look(ahead, up)).Inverted;
    }

    private void SetupSegment(BendingSegment segment)
    {
        if (!segment.firstTransform.Exists() || !segment.lastTransform.Exists())
            return;
        MeasureReference(segment, FrameOf(segment.firstTransform).Inverted, headLookVector.Normalized, headUpVector.Normalized);
        segment.angleH = segment.angleV = 0;

        List<Transform> chain = [segment.lastTransform];
        while (chain[^1] != segment.firstTransform && chain[^1].Parent is var parent && parent.Exists())
            chain.Add(parent);
        segment.chain = [.. chain];
        segment.origRotations = Array.ConvertAll(segment.chain, bone => bone.LocalRotation);
    }

    /// <summary>The body's forward and up in the frame of the bone above a chain, given the turn back from that frame.</summary>
    private void MeasureReference(BendingSegment segment, Quaternion intoFrame, Vector3 ahead, Vector3 up)
    {
        var body = intoFrame * rootNode!.Rotation;
        segment.referenceLookDir = body * ahead;
        segment.dirUp = segment.referenceUpDir = body * up;
    }

    private void Look()
    {
        if (!pause && targetTransform.Exists() && targetTransform.Owner.ActiveInScene)
            target = targetTransform.Position;

        Span<Vector3> posed = stackalloc Vector3[nonAffectedJoints.Length];
        for (var index = 0; index < posed.Length; index++)
            posed[index] = Pointing(nonAffectedJoints[index].joint);

        var (ahead, up) = (headLookVector.Normalized, headUpVector.Normalized);
        foreach (var segment in segments)
            Bend(segment, ahead, up);

        for (var index = 0; index < posed.Length; index++)
        {
            if (nonAffectedJoints[index] is not { joint: var joint, effect: var effect } || !joint.Exists())
                continue;
            var bent = Pointing(joint);
            joint.Rotation = Quaternion.FromTo(bent, Maths.Slerp(posed[index], bent, effect)) * joint.Rotation;
        }
    }

    private void Bend(BendingSegment segment, Vector3 ahead, Vector3 up)
    {
        var chain = segment.chain;
        if (chain.Length == 0 || !chain[0].Exists())
            return;
        for (var index = 0; overrideAnimation && index < chain.Length; index++)
            chain[index].LocalRotation = segment.origRotations[index];

        var frame = FrameOf(chain[^1]);
        var intoFrame = frame.Inverted;
        if (fixAnimsDifference)
            MeasureReference(segment, intoFrame, ahead, up);
        FollowGoal(segment, intoFrame * (target - chain[0].Position).Normalized);
        if (segment.effect <= 0)
            return;

        var share = Maths.Slerp(Quaternion.Identity, WholeBend(segment, frame), segment.effect / segment.chainLength);
        foreach (var bone in chain)
            bone.Rotation = share * bone.Rotation;
    }
}
