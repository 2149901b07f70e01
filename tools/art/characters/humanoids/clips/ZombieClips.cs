/*
 * Gives the infected their clips by laying a swaying, stooped upper body over the ordinary
 * strides, and by chaining keyed attacks. Lurching takes legs from MovementClips.Striding and
 * replaces the arms with ones stretched out ahead. The attacks start and end on Slumped, or on its
 * mirror image for the left claw.
 */
using static Vantrel.Art.Angles;
using static Vantrel.Art.Human;

namespace Vantrel.Art;

/// <summary>The stoop, the shamble and the clawing of the infected.</summary>
internal static class ZombieClips
{
    private static readonly Gait Shamble = new(1, 1.25f, 0.6f, 0.035f) { Roll = (4, 30) };

    private static readonly Pose Slumped = Ready.Bent(20, 8, 7).Looking(-14, -8, 16) with
    {
        LeftArm = Hand(0.25f, 0.94f, 0.24f),
        RightArm = Hand(-0.26f, 1.02f, 0.33f),
    };

    public static IEnumerable<Motion> All() =>
    [
        new Motion("ZombieStand", 3, t => Slumped.Bent(3 * Sway(t * 2), 5 * Sway(t), 4 * Crest(t)).Looking(0, 10 * Crest(t))).Looped,
        Shamble.ToMotion("ZombieWalk", t => Lurching(MovementClips.Striding(Shamble, t, lean: 4), t)),
        MovementClips.Jog.ToMotion("ZombieRun", t => Lurching(MovementClips.Striding(MovementClips.Jog, t, lean: 10), t)),
        Claw(),
        Claw().Mirrored("ZombieClawLeft"),
        Maul(),
    ];

    /// <summary>
    /// The 0.3 equals MovementClips.LeftLanding and must change with it: the chest is turned
    /// furthest left, by 7 degrees, as the left foot lands, and its roll peaks a quarter stride
    /// later.
    /// </summary>
    private static Pose Lurching(Pose legs, float t) =>
        legs.Under(Slumped.Bent(3 * Sway(t * 2), 7 * Crest(t - 0.3f), 8 * Sway(t - 0.3f)) with
        {
            LeftArm = Raised(0.22f, 1.46f + (0.06f * Sway(t)), 0.5f, 0.6f).Turned(5, 0, 70),
            RightArm = Raised(-0.25f, 1.34f - (0.06f * Sway(t)), 0.48f, -0.6f).Turned(15, 0, -70),
        });

    private static Motion Claw()
    {
        var wound = Slumped.Bent(-22, -40) with { RightArm = Raised(-0.5f, 1.75f, 0.05f, -1) };
        var landed = Slumped.Bent(6, 20).Shifted(0, -0.03f, 0.14f) with { RightArm = Raised(-0.25f, 1.58f, 0.53f, -1) };
        // Built on the landed pose, so the forward lunge of 0.14 is kept while the hand sweeps on
        // across the body.
        var spent = landed.Bent(12, 20) with { RightArm = Raised(0.02f, 1.2f, 0.4f, -1) };
        return Motion.Through("ZombieClawRight", Slumped, new(0.3f, wound), new(0.45f, landed, Ease.Strike), new(0.6f, spent, Ease.Snap),
            new(1, Slumped));
    }

    private static Motion Maul()
    {
        // Rears back 32 degrees with both arms high, so that the fall onto the victim by 0.52
        // seconds covers a wide arc.
        var reared = Slumped.Bent(-32, -8).WithArms(Raised(0.4f, 1.8f, 0.2f, 1));
        var landed = Slumped.Bent(14, -8).Looking(-16).Shifted(0, -0.06f, 0.2f).WithArms(Raised(0.13f, 1.58f, 0.5f, 1));
        return Motion.Through("ZombieMaul", Slumped, new(0.35f, reared), new(0.52f, landed, Ease.Strike),
            new(0.7f, landed.Bent(10), Ease.Snap), new(1.1f, Slumped));
    }
}
