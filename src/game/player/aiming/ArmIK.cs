namespace Quelbrand;

/// <summary>Bends arms so that the hands stay on the weapon.</summary>
public sealed class ArmIK : Component
{
    /// <summary>The arms, the left one first.</summary>
    public AimArm[] arms = [];

    /// <summary>Solve by itself late in each frame.</summary>
    public bool useUpdate;

    /// <summary>Brings each hand to its grip, once the weapon has been aimed.</summary>
    public void LateUpdate3()
    {
        for (var index = 0; index < arms.Length; index++)
        {
            var arm = arms[index];
            // A missing grip ends the list, which tells only while another arm follows: the last arm at rest is left alone.
            if (arm.adjustment <= 0 && index == arms.Length - 1)
                return;
            if (!arm.aimWeapon.Exists())
                return;
            if (arm.adjustment > 0 && arm.shoulder.Exists() && arm.elbow.Exists() && arm.wrist.Exists())
                Reach(arm.shoulder, arm.elbow, arm.wrist, arm.aimWeapon, arm.adjustment);
        }
    }

    protected override void OnLateFrame()
    {
        if (useUpdate)
            LateUpdate3();
    }

    private static void Reach(Transform shoulder, Transform elbow, Transform wrist, Transform grip, float weight)
    {
        var posedShoulder = shoulder.Rotation;
        var posedElbow = elbow.Rotation;
        var posedWrist = wrist.Rotation;
        var gripRotation = grip.Rotation;
        Solve(shoulder, posedShoulder, elbow, wrist, grip.Position);
        var solvedElbow = elbow.Rotation;
        shoulder.Rotation = Maths.Lerp(posedShoulder, shoulder.Rotation, weight);
        elbow.Rotation = Maths.Lerp(posedElbow, solvedElbow, weight);
        wrist.Rotation = Maths.Lerp(posedWrist, gripRotation, weight);
    }

    /// <summary>Puts the wrist on a point, with the elbow still bent the way the pose had it; the shoulder is turned so now.</summary>
    private static void Solve(Transform shoulder, Quaternion shoulderRotation, Transform elbow, Transform wrist, Vector3 target)
    {
        var start = shoulder.Position;
        var (upper, lower) = (elbow.Position - start, wrist.Position - elbow.Position);
        var span = upper + lower;
        var bendDirection = Vector3.Cross(span.Normalized, Vector3.Cross(span.Normalized, lower.Normalized).Normalized);
        var elbowGoal = findKnee(start, target, upper.Length(), lower.Length(), bendDirection);

        shoulder.Rotation = Quaternion.FromTo(upper, elbowGoal - start) * shoulderRotation;
        elbow.Rotation = Quaternion.FromTo(wrist.Position - elbow.Position, target - elbowGoal) * elbow.Rotation;
    }

    /// <summary>Where the middle joint of a limb lies when its end is at <paramref name="ankle"/>, or as near as it gets.</summary>
    private static Vector3 findKnee(Vector3 hip, Vector3 ankle, float upper, float lower, Vector3 bendDirection)
    {
        const float Slack = 0.001f;
        var axis = (ankle - hip).Normalized;
        var length = Maths.Clamp(Vector3.Distance(hip, ankle), MathF.Abs(upper - lower) * (1 + Slack), (upper + lower) * (1 - Slack));
        var along = Maths.Ratio(upper * upper + length * length - lower * lower, 2 * length);
        var aside = MathF.Sqrt(MathF.Max(upper * upper - along * along, 0));
        return hip + axis * along + Maths.ProjectOntoPlane(bendDirection, axis).Normalized * aside;
    }
}
