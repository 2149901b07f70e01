/*
 * Builds idle clips in two ways. Looking around, stretching and checking a watch are chains of
 * keys that start and end on Standing, while waving, cowering, defusing and dancing compute each
 * pose from the loop fraction t. Those loops close without a jump because t reaches Sway and Crest
 * only in whole multiples. Both dances lay their own arms over the shared Bouncing body.
 */
using static Vantrel.Art.Angles;
using static Vantrel.Art.Human;

namespace Vantrel.Art;

/// <summary>What people do when they are not going anywhere.</summary>
internal static class IdleClips
{
    private static readonly Pose OnLeftLeg = Standing.Shifted(0.05f, -0.012f, 0).Bent(0, 0, 4) with { Pelvis = new(0, 0, 5) };

    public static IEnumerable<Motion> All() =>
    [
        LookAround(),
        Stretch(),
        CheckWatch(),
        new Motion("Wave", 1.6f, Waving).Looped,
        new Motion("Cower", 2, Cowering).Looped,
        new Motion("Defuse", 1.4f, Defusing).Looped,
        new Motion("DanceSway", 2, t => Swaying(t * 2)).Looped,
        new Motion("DancePoint", 2, t => Pointing(t * 2)).Looped,
    ];

    private static Motion LookAround()
    {
        // Mirroring this pose moves the weight to the right leg as well, and a negative yaw added
        // afterwards turns the head further to the right.
        var left = OnLeftLeg.Bent(0, 14) with { Head = new(-4, 48, 0) };
        return Motion.Through("IdleLook", Standing, new(0.7f, left), new(1.5f, left.Looking(3, 6)), new(2.4f, left.Mirrored),
            new(3.3f, left.Mirrored.Looking(-6, -4)), new(4, Standing));
    }

    private static Motion Stretch()
    {
        var lifting = Standing.WithArms(Raised(0.3f, 1.4f, 0.3f, 1));
        var tall = Standing.Bent(-10).WithArms(Raised(0.14f, 1.95f, 0.03f, 3)) with { Head = new(-18, 0, 0) };
        // The small shift to the left offsets the 15 degree lean to the right, so the body stays
        // over its feet.
        var leaning = tall.Bent(0, 0, 15).Shifted(0.04f, -0.01f, 0) with { Head = new(-6, 0, 16) };
        return Motion.Through("IdleStretch", Standing, new(0.45f, lifting, Ease.Strike), new(1, tall, Ease.Snap), new(1.7f, leaning),
            new(2.5f, leaning.Mirrored), new(3.1f, Standing.WithArms(Raised(0.6f, 1.4f, 0.1f, 0.3f)), Ease.Strike),
                new(3.6f, Standing, Ease.Snap));
    }

    private static Motion CheckWatch()
    {
        var reading = OnLeftLeg.Bent(5) with { Head = new(28, 8, 0), LeftArm = Raised(0.03f, 1.3f, 0.3f, 2) };
        return Motion.Through("IdleWatch", Standing, new(0.6f, reading), new(1.7f, reading.Looking(3, 0, 8)),
            new(2.3f, OnLeftLeg with { Head = new(-14, -20, 0) }), new(3, Standing));
    }

    private static Pose Waving(float t) =>
        OnLeftLeg.Bent(-2, 0, -6).Looking(-4, 0, 5) with { RightArm = Raised(-0.42f - (0.11f * Sway(t * 3)), 1.8f, 0.12f, -1) };

    /// <summary>
    /// Six sways in two seconds make a tremor of one degree, laid over one slow turn from side to
    /// side.
    /// </summary>
    private static Pose Cowering(float t) => Crouching.Bent(8 + Sway(t * 6), 5 * Sway(t)).Looking(34, 18 * Sway(t))
        .WithArms(Raised(0.12f, 1.72f, 0.12f, 0.5f) with { Bend = new(0.5f, -0.4f, 1) });

    private static Pose Defusing(float t) => Crouching.Bent(12, 3 * Sway(t)).Looking(14, 5 * Crest(t)) with
    {
        LeftArm = Hand(0.12f, 1.38f + (0.02f * Sway(t)), 0.47f),
        RightArm = Hand(-0.1f + (0.04f * Crest(t * 2)), 1.38f + (0.04f * Sway(t * 3)), 0.46f),
    };

    /// <summary>
    /// One beat sways left, then right, and dips twice. At beat 0.25 the weight is fully left, the
    /// body at its lowest (-0.12) and the right heel raised by 26 degrees; Math.Max keeps the
    /// loaded foot flat instead of giving it a negative angle.
    /// </summary>
    private static Pose Bouncing(float beat) => (Standing with
    {
        Shift = new(0.08f * Sway(beat), -0.08f + (0.04f * Crest(beat * 2)), 0),
        Pelvis = new(0, 14 * Sway(beat), 9 * Sway(beat)),
        LeftLeg = Tiptoe(0.2f, 0, Math.Max(0, -26 * Sway(beat)), 14),
        RightLeg = Tiptoe(-0.2f, 0, Math.Max(0, 26 * Sway(beat)), -14),
    }).Bent(3, -12 * Sway(beat), 9 * Sway(beat)).Looking(-7 * Crest(beat * 2), 0, -8 * Sway(beat));

    private static Pose Swaying(float beat) => Bouncing(beat) with
    {
        LeftArm = Raised(0.3f + (0.12f * Sway(beat)), 1.4f + (0.2f * Sway(beat)), 0.27f, 0.8f),
        RightArm = Raised(-0.3f + (0.12f * Sway(beat)), 1.4f - (0.2f * Sway(beat)), 0.27f, -0.8f),
    };

    /// <summary>
    /// At beat 0.25 the hand is high and out to the right (-0.51, 1.87), at 0.75 low and across the
    /// body (0.03, 1.07). The head turns and tilts with it.
    /// </summary>
    private static Pose Pointing(float beat) => Bouncing(beat).Looking(-12 * Sway(beat), -20 * Sway(beat)) with
    {
        LeftArm = Hand(0.21f, 1.05f, 0.05f) with { Bend = new(1, 0, -0.3f) },
        RightArm = Raised(-0.24f - (0.27f * Sway(beat)), 1.47f + (0.4f * Sway(beat)), 0.32f - (0.08f * Sway(beat)), -1),
    };
}
