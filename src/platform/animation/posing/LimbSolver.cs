/*
 * Solves a two-bone limb in world space: it swings the whole limb towards the goal, places the
 * elbow by the law of cosines, then turns the shoulder and the elbow to match.
 */
namespace Vantrel.Platform;

/// <summary>Bends the two bones above a hand so that it comes to a point, keeping the elbow on the side where the clips put it.</summary>
internal static class LimbSolver
{
    private const float LongestReach = 0.999f;

    public static void Reach(Transform hand, Vector3 goal)
    {
        if (hand.Parent is not { Parent: { } shoulder } elbow)
            return;
        var start = shoulder.Position;
        var upperArm = elbow.Position - start;
        var (upper, lower) = (upperArm.Length(), Vector3.Distance(elbow.Position, hand.Position));
        var direction = (goal - start).Normalized;
        // Beyond these bounds no triangle closes, so a goal too far or too near is only
        // approached.
        var distance = Maths.Clamp(Vector3.Distance(start, goal), MathF.Abs(upper - lower), (upper + lower) * LongestReach);

        var swing = Quaternion.FromTo(hand.Position - start, direction);
        var outwards = Maths.ProjectOntoPlane(swing * upperArm, direction).Normalized;
        if (outwards == Vector3.Zero)
            outwards = Quaternion.Look(direction) * Vector3.Down;
        // Bones of 3 and 4 at distance 5 give 18 / 10 = 1.8 along and 2.4 outwards.
        var along = Maths.Ratio(upper * upper - lower * lower + distance * distance, 2f * distance);
        var bent = direction * along + outwards * MathF.Sqrt(MathF.Max(upper * upper - along * along, 0f));

        shoulder.Rotation = Quaternion.FromTo(swing * upperArm, bent) * swing * shoulder.Rotation;
        // The positions are read again because turning the shoulder has moved them.
        elbow.Rotation = Quaternion.FromTo(hand.Position - elbow.Position, direction * distance - bent) * elbow.Rotation;
    }
}
