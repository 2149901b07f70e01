/*
 * Builds five clips for each of four sides from which a body can be struck. All gives From a push
 * direction, the pose to lie in and the pose to rise through; the push points away from the blow,
 * with +Z ahead of the body and +X to its left. From turns that vector into reeling, winded and
 * stepping poses and chains them with Standing. Death ends on the same lying pose that GetUp
 * starts from, so the two join without a jump.
 */
using static Vantrel.Art.Human;

namespace Vantrel.Art;

/// <summary>Flinches, staggers, falls and getting up, each named for the side that the blow comes from.</summary>
internal static class HurtClips
{
    private static readonly Pose OnBack = (Standing with
    {
        Shift = new(0, -0.85f, -0.6f),
        Hips = new(-88, 0, 0),
        LeftLeg = Foot(0.22f, 0.2f).Turned(-62, 30),
        RightLeg = Foot(-0.15f, 0.06f).Turned(-25, -20),
        LeftArm = Hand(0.62f, 1.2f, -0.05f) with { Bend = new(0.4f, 1, -0.2f) },
        RightArm = Hand(-0.48f, 1.02f, -0.05f) with { Bend = new(-1, 0, -0.2f) },
    }).Looking(6, 35);

    private static readonly Pose OnFace = (Standing with
    {
        Shift = new(0, -0.84f, 0.6f),
        Hips = new(88, 0, 0),
        LeftLeg = Foot(0.24f, -0.16f).Turned(140, 25) with { Bend = new(1, 0, 0.3f) },
        RightLeg = Foot(-0.14f, -0.28f).Turned(150, -12) with { Bend = new(-0.6f, 0, 0.5f) },
        LeftArm = Hand(0.42f, 1.68f, 0.08f) with { Bend = new(1, -0.5f, 0) },
        RightArm = Hand(-0.38f, 0.96f, 0.08f) with { Bend = new(-1, 0, 0) },
    }).Looking(-12, 60);

    /// <summary>
    /// Rolled 84 degrees to the right for a blow from the left. A blow from the right uses the
    /// mirror image, so a change here shows in both.
    /// </summary>
    private static readonly Pose OnRightSide = (Standing with
    {
        Shift = new(-0.6f, -0.8f, 0),
        Hips = new(0, 0, 84),
        LeftLeg = new(new(0.05f, 0.1f, 0.2f), new(-0.2f, 0.3f, 1), Quaternion.Identity, 1),
        RightLeg = new(new(0.2f, 0.09f, -0.1f), new(0, 0.3f, 1), Quaternion.Identity, 1),
        LeftArm = Hand(-0.06f, 1.15f, 0.3f) with { Bend = new(1, -0.5f, 0) },
        RightArm = Hand(-0.21f, 1.55f, 0.45f) with { Bend = new(0, -1, 0) },
    }).Bent(14).Looking(10, 0, 24);

    private static readonly Pose Kneeling = (Crouching with { Shift = new(0, -0.46f, 0), Hips = new(24, 0, 0) })
        .WithArms(Hand(0.25f, 1.1f, 0.42f));

    public static IEnumerable<Motion> All() =>
    [
        .. From("Front", -Vector3.UnitZ, OnBack, Sitting()),
        .. From("Back", Vector3.UnitZ, OnFace, OnAllFours()),
        .. From("Left", -Vector3.UnitX, OnRightSide, Propped()),
        .. From("Right", Vector3.UnitX, OnRightSide.Mirrored, Propped().Mirrored),
    ];

    /// <summary>
    /// Clears the neck and head that OnBack turned aside, so the face comes forward as the hips
    /// rise from -88 to -24 degrees.
    /// </summary>
    private static Pose Sitting() => (OnBack with { Shift = new(0, -0.82f, -0.45f), Hips = new(-24, 0, 0), Neck = default, Head = default })
        .Bent(30).WithLegs(Foot(0.17f, 0.08f, 10) with { Bend = new(0.3f, 1, 1) }).WithArms(Hand(0.33f, 0.92f, -0.15f));

    private static Pose OnAllFours() => (Standing with { Shift = new(0, -0.5f, 0.2f), Hips = new(76, 0, 0) })
        .Looking(-30).WithLegs(Tiptoe(0.14f, -0.26f, 70)).WithArms(Hand(0.26f, 1.42f, 0.5f));

    /// <summary>
    /// The head rolls 20 degrees back against the 38 of the hips, which keeps the face nearer
    /// upright.
    /// </summary>
    private static Pose Propped() =>
        (Kneeling with { Shift = new(-0.35f, -0.58f, 0), Hips = new(10, 0, 38), RightArm = Hand(-0.42f, 1.22f, 0.28f) })
        .Looking(0, 0, -20);

    private static IEnumerable<Motion> From(string side, Vector3 push, Pose lying, Pose rising)
    {
        var jolted = Reeling(push, 1);
        var thrown = Reeling(push, 1.9f);
        // Trunk coverage leaves the legs and arms to the clip beneath, so the arms that Reeling
        // sets do not show here.
        yield return Motion.Through("Flinch" + side, Standing, new(0.08f, Reeling(push, 0.8f), Ease.Snap),
            new(0.35f, Standing)) with
        { Coverage = Coverage.Trunk };
        yield return Motion.Through("Hit" + side, Standing, new(0.09f, jolted, Ease.Snap), new(0.27f, Winded(push, 0.5f)),
            new(0.5f, Standing));
        // The foot is in the air at 0.12, planted 0.42 out by 0.3, and stays there until 0.6 while
        // the body folds over it. It lifts again on the way home. A push straight ahead or back
        // has an X of 0 and so moves the right foot.
        yield return Motion.Through("Stagger" + side, Standing, new(0.12f, Stepped(thrown, push, 0.2f, 0.1f), Ease.Snap),
            new(0.3f, Stepped(thrown.Shifted(push.X * 0.1f, -0.04f, push.Z * 0.1f), push, 0.42f, 0)),
            new(0.6f, Stepped(Winded(push, 1.6f), push, 0.42f, 0)),
            new(0.82f, Stepped(Winded(push, 0.7f), push, 0.2f, 0.07f), Ease.Strike), new(1, Standing, Ease.Snap));

        // The mix would also drag the feet part of the way to their lying places; putting the
        // standing legs back keeps them planted while the body drops.
        var buckled = Pose.Mix(thrown, lying, 0.36f)
            .Shifted(0, -0.02f, 0) with
        { LeftLeg = Standing.LeftLeg, RightLeg = Standing.RightLeg };
        // A rebound between two identical lying keys. For a blow from the front push.Z is -1, so
        // the chest pitches 7 degrees forward and the head 14, lifting them off the ground.
        var bounced = lying.Shifted(0, 0.04f, 0).Bent(-push.Z * 7, 0, push.X * 7).Looking(-push.Z * 14, 0, push.X * 14);
        yield return Motion.Through("Death" + side, Standing, new(0.12f, thrown, Ease.Snap), new(0.42f, buckled, Ease.Strike),
            new(0.68f, lying, Ease.Strike), new(0.78f, bounced, Ease.Snap), new(0.92f, lying, Ease.Strike), new(1, lying));
        yield return Motion.Through("GetUp" + side, lying, new(0.4f, rising), new(0.8f, Kneeling), new(1.25f, Standing));
    }

    /// <summary>
    /// The trunk goes with the push and the head lags against it: from the front at force 1 the
    /// trunk pitches 14 degrees back and the head 9 forward. The constant 7 of yaw twists the body
    /// even when push.X is 0.
    /// </summary>
    private static Pose Reeling(Vector3 push, float force) => Standing
        .Bent(push.Z * 14 * force, ((push.X * 10) + 7) * force, -push.X * 13 * force)
        .Looking(push.Z * -9 * force, 0, push.X * 8 * force)
        .Shifted(push.X * 0.05f * force, -0.03f * force, push.Z * 0.05f * force)
        .WithArms(Hand(0.3f + (0.07f * force), 0.92f + (0.13f * force), 0.12f - (push.Z * 0.1f * force)));

    /// <summary>
    /// Force scales the curl, the head and the sinking, but the hands clutch the same place however
    /// hard the blow.
    /// </summary>
    private static Pose Winded(Vector3 push, float force) =>
        Standing.Bent(17 * force).Looking(4 * force).Shifted(push.X * 0.12f * force, -0.08f * force, push.Z * 0.12f * force) with
        {
            LeftArm = Hand(0.08f, 1.12f, 0.19f) with { Bend = new(1, -0.5f, 0) },
            RightArm = Hand(-0.3f, 0.98f, 0.2f),
        };

    /// <summary>Throws out the foot that can catch the body.</summary>
    private static Pose Stepped(Pose pose, Vector3 push, float distance, float height) => push.X > 0
        ? pose with { LeftLeg = pose.LeftLeg.Moved(push.X * distance, height, push.Z * distance) }
        : pose with { RightLeg = pose.RightLeg.Moved(push.X * distance, height, push.Z * distance) };
}
