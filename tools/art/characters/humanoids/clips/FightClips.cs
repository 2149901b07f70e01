/*
 * Builds the close-combat clips from a few key poses. Everything starts from Guard or BladeGuard
 * and returns to it, so a clip can follow another or the looping guard without a jump. Twisted
 * supplies the body's turn, the Punches, Slashes and Kicks methods choose the poses, and Hold,
 * Blow and Kick give them their timing. The right hand is on the negative X side, so sideways
 * values change sign between the hands.
 */
using static Vantrel.Art.Angles;
using static Vantrel.Art.Human;

namespace Vantrel.Art;

/// <summary>Fists, feet and the blade.</summary>
internal static class FightClips
{
    /// <summary>
    /// The head's yaw of 18 cancels the chest's -18, so the face stays towards the opponent.
    /// </summary>
    private static readonly Pose Guard = Ready.Bent(9, -18).Looking(-2, 18) with
    {
        LeftArm = Raised(0.16f, 1.44f, 0.32f, 0.3f),
        RightArm = Raised(-0.11f, 1.43f, 0.23f, -0.3f),
    };

    /// <summary>
    /// Reads Guard, so it must stay below it: static fields are set in the order they are written.
    /// </summary>
    private static readonly Pose BladeGuard = (Guard with { LeftArm = Raised(0.2f, 1.3f, 0.3f, 0.5f) })
        .Gripping(new(-0.26f, 1.2f, 0.34f), new(-38, 8, 0));

    public static IEnumerable<Motion> All() =>
    [
        new Motion("Guard", 1.2f, t => Guard.Bent(1.5f * Sway(t), 2 * Crest(t))).Looped.UpperBody,
        new Motion("BladeGuard", 2.4f, t => BladeGuard.Breathing(t)).Looped.UpperBody,
        .. Punches(),
        .. Slashes(),
        .. Kicks(),
        Hold("Block", Guard.Bent(10, 14).Looking(14, -14).WithArms(Raised(0.07f, 1.6f, 0.23f, 0.25f))).UpperBody,
        Hold("Duck", Guard.Bent(58, 10, 10).Looking(-22).WithArms(Raised(0.12f, 1.6f, 0.2f, 0.4f))).UpperBody,
    ];

    /// <summary>
    /// Snaps into the pose, then leans three degrees further until 0.6, so the figure doesn't
    /// freeze while holding.
    /// </summary>
    private static Motion Hold(string name, Pose pose) =>
        Motion.Through(name, Guard, new(0.14f, pose, Ease.Snap), new(0.6f, pose.Bent(3)), new(0.85f, Guard));

    /// <summary>
    /// All blows share these key times and differ in Length. Passing the same pose as landed and
    /// spent holds the hit from 0.42 to 0.58; a different one carries the swing past the target.
    /// </summary>
    private static Motion Blow(string name, Pose guard, Pose wound, Pose landed, Pose spent, float length) => Motion.Through(
        name, guard, new(0.24f, wound), new(0.42f, landed, Ease.Strike), new(0.58f, spent, Ease.Snap), new(1, guard)) with
    { Length = length };

    /// <summary>Turns the shoulders while the eyes stay on the target.</summary>
    private static Pose Twisted(Pose pose, float pitch, float yaw) =>
        pose.Bent(pitch, yaw).Looking(-pitch * 0.6f, -yaw).Shifted(0, -0.002f * pitch, 0.006f * pitch);

    private static IEnumerable<Motion> Punches()
    {
        // Raised's last argument points the elbow. The straight punches use 1 or -1; the hooks use
        // 4 or -4, so that the elbow swings out almost level. Wind-ups turn the shoulders against
        // the blow, as with 8 before the jab's -20.
        var jab = Twisted(Guard, 9, -20) with { LeftArm = Raised(0.43f, 1.58f, 0.48f, 1) };
        var cross = Twisted(Guard, 12, 54) with { RightArm = Raised(-0.4f, 1.62f, 0.48f, -1) };
        var leftHook = Twisted(Guard, 9, -26) with { LeftArm = Raised(0.26f, 1.58f, 0.48f, 4) };
        var rightHook = Twisted(Guard, 9, 56) with { RightArm = Raised(-0.24f, 1.58f, 0.48f, -4) };
        yield return Blow("Jab", Guard, Twisted(Guard, 0, 8), jab, jab, 0.45f);
        yield return Blow("Cross", Guard, Twisted(Guard, -2, -14), cross, cross, 0.55f);
        yield return Blow("LeftHook", Guard, Twisted(Guard, 4, 34) with { LeftArm = Raised(0.46f, 1.38f, 0.24f, 2) }, leftHook,
            Twisted(leftHook, 0, -14), 0.6f);
        yield return Blow("RightHook", Guard, Twisted(Guard, 2, -18) with { RightArm = Raised(-0.46f, 1.38f, 0.2f, -2) }, rightHook,
            Twisted(rightHook, 0, 14), 0.6f);
    }

    private static IEnumerable<Motion> Slashes()
    {
        // Twisting must come first. Gripping converts the place into the chest's space using the
        // pose it is given, so a later turn would carry the blade away from it.
        static Pose Cut(float pitch, float yaw, Vector3 grip, Vector3 angles) => Twisted(BladeGuard, pitch, yaw).Gripping(grip, angles);

        var wideRight = Cut(-4, -26, new(-0.5f, 1.52f, 0.02f), new(-40, -100, -70));
        var wideLeft = Cut(12, 66, new(0.26f, 1.15f, 0.42f), new(14, 80, -80));
        var thrust = Cut(16, 52, new(-0.05f, 1.3f, 0.8f), new(0, 3, 0));
        yield return Blow("Chop", BladeGuard, Cut(-14, 0, new(-0.24f, 1.82f, 0.06f), new(-125, 0, 0)),
            Cut(14, 40, new(-0.1f, 1.38f, 0.7f), new(-12, 4, 0)), Cut(24, 48, new(-0.02f, 1, 0.55f), new(48, 12, 0)), 0.65f);
        yield return Blow("Stab", BladeGuard, Cut(-2, -20, new(-0.3f, 1.2f, 0.05f), new(-4, 6, 0)), thrust, thrust, 0.55f);
        yield return Blow("Backhand", BladeGuard, Cut(4, 62, new(0.2f, 1.45f, 0.28f), new(-30, 105, 70)),
            Cut(12, 30, new(-0.12f, 1.32f, 0.72f), new(0, 0, 80)), Cut(8, -14, new(-0.62f, 1.2f, 0.25f), new(10, -80, 80)), 0.6f);
        // Sweeps from the right at x -0.5 to the left at 0.26; the backhand goes the other way,
        // with its roll reversed.
        yield return Blow("Slash", BladeGuard, wideRight, Cut(12, 34, new(-0.1f, 1.32f, 0.72f), new(0, 0, -80)), wideLeft, 0.6f);
    }

    private static IEnumerable<Motion> Kicks()
    {
        // Shifts the weight towards the left foot, which carries the body while the right leg
        // kicks.
        var balanced = Guard.Shifted(0.08f, 0.02f, 0.14f) with { Pelvis = new(-8, 0, 0), RightArm = Hand(-0.36f, 1.15f, 0) };
        var chambered = balanced with { RightLeg = new(new(-0.06f, 0.55f, 0.32f), new(0, 1, 1), Turn(30)) };
        // Brings the folded leg out to the side, to about x -0.41 and y 0.7, so that the round
        // kick comes in across the body.
        var turning = chambered with { Hips = new(-6, 20, -12), RightLeg = chambered.RightLeg.Moved(-0.35f, 0.15f, -0.1f) };
        var front = balanced.Bent(10).Shifted(0, 0, 0.1f) with
        {
            Hips = new(-20, 14, 0),
            RightLeg = new(new(-0.02f, 1.05f, 1.04f), new(0, 0.3f, 1), Turn(-70)),
        };
        // The standing foot turns out by 60 degrees with the hips, and the head turns back by 45
        // to keep facing ahead.
        var round = balanced.Looking(0, -45, 20).Shifted(0, 0, 0.06f) with
        {
            Hips = new(-12, 55, -26),
            Pelvis = new(-10, 10, -22),
            LeftLeg = Foot(0.14f, 0.17f, 60),
            RightLeg = new(new(0, 1.25f, 1), new(0, 0.3f, 1), Turn(0), 1),
        };
        yield return Kick("FrontKick", chambered, front);
        yield return Kick("RoundKick", turning, round);
    }

    /// <summary>
    /// The leg passes through the folded pose both before and after the hit, so it is drawn back
    /// instead of dropping straight from full reach. The hit is held from 0.33 to 0.39.
    /// </summary>
    private static Motion Kick(string name, Pose chambered, Pose landed) => Motion.Through(
        name, Guard, new(0.2f, chambered, Ease.Strike), new(0.33f, landed, Ease.Snap), new(0.39f, landed),
        new(0.55f, chambered, Ease.Strike), new(0.8f, Guard, Ease.Snap));
}
