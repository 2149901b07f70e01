/*
 * Makes the creature clips as motions, which become keyframes when they are baked on the Beast
 * skeleton. Loops compute a pose from the phase t; single actions run through keyed poses at
 * rising times by way of Motion.Through. Nearly all poses derive from Standing, so a change to it
 * or to the paws in Beast shifts the whole set.
 */
using static Vantrel.Art.Angles;
using static Vantrel.Art.Beast;

namespace Vantrel.Art;

/// <summary>Everything that a four-legged creature does.</summary>
internal static class BeastClips
{
    /// <summary>
    /// Roll here serves the forepaws only; Stepping swaps in another for the hind paws and keeps
    /// the remaining settings.
    /// </summary>
    private static readonly Gait Trot = new(2.5f, 0.5f, 0.4f, 0.09f) { Roll = (0, 35), Lead = 0.5f, Sole = (0, 0.06f) };
    private static readonly Gait Gallop = new(5, 0.46f, 0.25f, 0.17f) { Roll = (8, 50), Lead = 0.5f, Sole = (0, 0.06f) };

    /// <summary>
    /// The crouch from which the jump starts, which the bite passes through and on which the spit
    /// is built.
    /// </summary>
    private static readonly Pose Coiled = Standing.Shifted(0, -0.1f, -0.1f)
        .Looking(-6) with
    { Hips = new(8, 0, 0), Jaw = 14, Tail = new(18, 0, 0) };

    /// <summary>
    /// The hips drop from 0.63 to 0.25 and the hocks from 0.19 to 0.06, near the ground. Looking by
    /// 34 makes up for most of the 38 degrees that the body tilts back.
    /// </summary>
    private static readonly Pose Sitting = (Standing with { Shift = new(0, -0.38f, 0.06f), Hips = new(-38, 0, 0), Tail = new(24, 20, 0) })
        .Looking(34).WithLegs(HindPaw.Turned(-72).Moved(0.05f, -0.13f, 0.12f));

    /// <summary>
    /// The push points away from the side that was hit: a blow from the left, at +X, pushes towards
    /// -X.
    /// </summary>
    public static IEnumerable<Motion> All() =>
    [
        new Motion("Stand", 2, t => Panting(Standing, t)).Looped,
        Trot.ToMotion("Walk", Trotting),
        Gallop.ToMotion("Run", Galloping),
        Leap(),
        Bite(),
        Swipe(),
        Cast(),
        .. Idles(),
        new Motion("Dance", 1.6f, Dancing).Looped,
        .. From("Front", -Vector3.UnitZ, 1),
        .. From("Back", Vector3.UnitZ, -1),
        .. From("Left", -Vector3.UnitX, 1),
        .. From("Right", Vector3.UnitX, -1),
    ];

    /// <summary>
    /// Lays breathing over any pose. Tail and gaze add to what the pose has, but the jaw is
    /// replaced. Multiples of t must be whole numbers, or a loop would jump where it starts again.
    /// </summary>
    private static Pose Panting(Pose pose, float t) => pose.Shifted(0, 0.005f * Sway(t * 2), 0).Looking(2 * Sway(t * 2), 4 * Sway(t)) with
    {
        Jaw = 9 + (4 * Sway(t * 4)),
        Tail = pose.Tail + new Vector3(0, 14 * Sway(t * 2), 0),
    };

    /// <summary>Sets the paws by when each lands in the stride: left fore, right fore, left hind, right hind.</summary>
    private static Pose Stepping(Gait gait, float t, Vector4 landings) => Standing with
    {
        LeftArm = gait.Step(Forepaw.Moved(-0.03f, 0, 0.02f), t - landings.X),
        RightArm = gait.Step(Forepaw.Moved(-0.03f, 0, 0.02f).Mirrored, t - landings.Y),
        LeftLeg = (gait with { Roll = (22, 24) }).Step(HindPaw, t - landings.Z),
        RightLeg = (gait with { Roll = (22, 24) }).Step(HindPaw.Mirrored, t - landings.W),
    };

    /// <summary>
    /// Diagonal pairs land together: left fore with right hind at 0, the other two at 0.5. The body
    /// therefore bobs twice in a stride, while pelvis and chest twist once, against each other.
    /// </summary>
    private static Pose Trotting(float t) => Stepping(Trot, t, new(0, 0.5f, 0.5f, 0)).Looking(8 + (3 * Sway(t * 2))) with
    {
        Shift = new(0, -0.035f - (0.014f * Crest((t * 2) - 0.4f)), 0),
        Pelvis = new(0, 5 * Crest(t), 0),
        Chest = new(0, -3 * Crest(t), 0),
        Tail = new(6, 12 * Sway(t), 0),
        Jaw = 8,
    };

    /// <summary>
    /// The hind paws land at 0 and 0.1, the forepaws at 0.42 and 0.54, and nothing lands for the
    /// rest of the stride. The bend of the back, the pelvis and the forward shift share one phase
    /// so that the body gathers as a whole.
    /// </summary>
    private static Pose Galloping(float t) => Stepping(Gallop, t, new(0.42f, 0.54f, 0, 0.1f)).Bent(12 * Crest(t - 0.9f)) with
    {
        Shift = new(0, -0.06f + (0.04f * Crest(t - 0.68f)), 0.03f * Crest(t - 0.9f)),
        Hips = new((7 * Crest(t - 0.62f)) - (7 * Crest(t - 0.9f)), 0, 0),
        Pelvis = new(-14 * Crest(t - 0.9f), 0, 0),
        Neck = new(18 - (7 * Crest(t - 0.7f)), 0, 0),
        Head = new(-14, 0, 0),
        Tail = new(-6 + (12 * Sway(t)), 0, 0),
        Jaw = 16 + (6 * Sway(t)),
    };

    /// <summary>
    /// Starts in the crouch and ends in the landing pose, so unlike the attacks it neither begins
    /// nor ends in Standing.
    /// </summary>
    private static Motion Leap()
    {
        var stretched = (Standing with { Jaw = 42, Neck = new(18, 0, 0), Head = new(-12, 0, 0) })
            .WithArms(Forepaw.Moved(0.03f, 0.3f, 0.44f).Turned(-30)).WithLegs(HindPaw.Moved(0, 0.14f, -0.32f).Turned(75));
        var landing = stretched.WithArms(Forepaw.Moved(0.02f, 0.1f, 0.28f).Turned(-10))
            .WithLegs(HindPaw.Moved(0, 0.14f, 0.05f).Turned(20)) with
        { Jaw = 20 };
        // Negative pitch lifts the front: the body leaves nose up by 22 degrees, levels out, and
        // comes down nose first by 10.
        return Motion.Through("Jump", Coiled, new(0.15f, stretched.Tossed(default, new(-22, 0, 0)), Ease.Snap),
            new(0.4f, stretched, Ease.Steady),
            new(0.7f, landing.Tossed(new(0, 0.08f, 0), new(10, 0, 0))));
    }

    private static Motion Bite()
    {
        var gaping = Standing.Shifted(0, -0.04f, 0.17f) with { Neck = new(14, 0, 0), Head = new(-30, 0, 14), Jaw = 48 };
        var shut = gaping with { Head = new(-4, 0, 14), Jaw = 0 };
        // The jaw closes within 0.07 seconds, then the head shakes to one side and the other with
        // the teeth still shut.
        return Motion.Through("Bite", Standing, new(0.16f, Coiled), new(0.3f, gaping, Ease.Snap), new(0.37f, shut, Ease.Strike),
            new(0.47f, shut.Looking(0, 26, -20)), new(0.57f, shut.Looking(0, -22, 10)), new(0.8f, Standing));
    }

    private static Motion Swipe()
    {
        // The paw is mirrored before it is moved, so the offsets are plain model axes. It rises to
        // X -0.33 and height 0.92, then strikes across the middle to X 0.05 and height 0.29.
        var reared = Rearing(28) with { RightArm = Forepaw.Mirrored.Moved(-0.2f, 0.85f, 0.2f).Turned(-70), Jaw = 36 };
        var struck = Standing.Shifted(0, -0.04f, 0.12f)
            .Bent(0, 14) with
        { RightArm = Forepaw.Mirrored.Moved(0.18f, 0.22f, 0.5f).Turned(-10), Jaw = 24 };
        return Motion.Through("Swipe", Standing, new(0.28f, reared), new(0.42f, struck, Ease.Strike),
            new(0.5f, struck.Bent(3, 6), Ease.Snap), new(0.8f, Standing));
    }

    private static Motion Cast()
    {
        // Rearing turns the gaze down by 17.6 to level it; the -34 outweighs that and throws the
        // head back before the spit.
        var drawn = Rearing(22).Looking(-34) with { Jaw = 12, Tail = new(30, 0, 0) };
        var spitting = Coiled.Shifted(0, 0.04f, 0.16f) with { Neck = new(14, 0, 0), Head = new(-30, 0, 0), Jaw = 46, Tail = new(36, 0, 0) };
        return Motion.Through("Cast", Standing, new(0.3f, drawn), new(0.45f, spitting, Ease.Strike), new(0.75f, spitting.Looking(0, 5, 6)),
            new(1.05f, spitting.Looking(0, -5, -6)), new(1.4f, Standing));
    }

    /// <summary>
    /// The order matters. The forepaws are set before the toss and rise with the body; the hind
    /// paws are set again after it, which plants them back on the ground. The gaze makes up for 0.8
    /// of the tilt, 22.4 degrees of 28.
    /// </summary>
    private static Pose Rearing(float degrees) =>
        Standing.WithArms(Forepaw.Moved(0, 0.2f, 0.08f).Turned(60)).Tossed(new(0, -0.07f, -0.03f), new(-degrees, 0, 0)).WithLegs(HindPaw)
            .Looking(degrees * 0.8f);

    private static IEnumerable<Motion> Idles()
    {
        var sniffing = Standing with { Hips = new(9, 0, 0), Neck = new(62, 0, 0), Head = new(-12, 0, 0), Tail = new(16, 0, 0) };
        // Neck and Head are replaced, which drops the level gaze that Sitting had and lets the
        // muzzle point up.
        var howling = Sitting with { Neck = new(-4, 0, 0), Head = new(-14, 0, 0), Jaw = 28 };
        yield return Motion.Through("IdleSniff", Standing, new(0.6f, sniffing), new(1.2f, sniffing.Looking(3, 30)),
            new(1.9f, sniffing.Looking(0, -28)),
            new(2.4f, Standing.Looking(-14, -20)), new(3, Standing));
        yield return Motion.Through("IdleSit", Standing, new(0.7f, Sitting), new(1.3f, Sitting.Looking(0, 24, 14)), new(1.9f, howling),
            new(2.9f, howling.Looking(-6)), new(3.4f, Sitting), new(4, Standing));
    }

    private static Pose Dancing(float t)
    {
        var upright = Rearing(58).Shifted(0.04f * Sway(t), 0.025f * Crest(t * 4), 0).Bent(0, 8 * Sway(t)).Looking(0, 0, 18 * Sway(t));
        // The forepaws pump in opposite directions, and this tail replaces the wag that Panting
        // adds.
        return Panting(upright, t) with
        {
            LeftArm = upright.LeftArm.Moved(0, 0.1f * Sway(t * 2), 0),
            RightArm = upright.RightArm.Moved(0, -0.1f * Sway(t * 2), 0),
            Tail = new(30, 30 * Sway(t * 4), 0),
        };
    }

    /// <summary>Reactions to a blow from one side; the dead fall to their right when <paramref name="fall"/> is 1.</summary>
    private static IEnumerable<Motion> From(string side, Vector3 push, float fall)
    {
        // Every offset grows with force, so one formula serves hit, stagger and death. At force 1
        // the head turns by 32 for a push to -X, by -16 for one to +X, and by 8 for a push along
        // Z.
        Pose Reeling(float force) => Standing.Shifted(push.X * 0.07f * force, -0.05f * force, push.Z * 0.07f * force)
            .Bent(0, -push.X * 12 * force, -push.X * 8 * force).Looking(push.Z * 16 * force, (8 - (push.X * 24)) * force) with
        { Jaw = 20 * force, Tail = new(-20 * force, 0, 0) };

        var limp = (Standing with { Jaw = 18, Neck = new(14, -fall * 10, 0) }).WithArms(Forepaw.Moved(-0.08f, 0.08f, 0.1f).Turned(40))
            .WithLegs(HindPaw.Moved(-0.06f, 0.05f, -0.06f).Turned(25));
        // The hips come down from 0.63 to 0.17, and the roll stops at 86 degrees. Tossing carries
        // the folded legs along.
        var lying = limp.Tossed(new(-fall * 0.25f, -0.46f, push.Z * 0.2f), new(0, 0, fall * 86));
        yield return Motion.Through("Hit" + side, Standing, new(0.08f, Reeling(1), Ease.Snap), new(0.4f, Standing));
        yield return Motion.Through("Stagger" + side, Standing, new(0.1f, Reeling(2), Ease.Snap),
            new(0.45f, Reeling(1.4f).Shifted(0, -0.14f, 0)), new(0.8f, Standing));
        // The body strikes the ground at 0.52, bounces by 0.04 and settles at 0.76. The last key
        // repeats the lying pose, so the clip ends at rest on the ground and not in Standing.
        yield return Motion.Through("Death" + side, Standing, new(0.12f, Reeling(1.8f), Ease.Snap), new(0.52f, lying, Ease.Strike),
            new(0.62f, lying.Shifted(0, 0.04f, 0), Ease.Snap), new(0.76f, lying, Ease.Strike), new(0.8f, lying));
    }
}
