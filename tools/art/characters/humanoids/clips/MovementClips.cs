/*
 * Computes the gaits, jumps and climbing from periodic functions of the loop fraction. Striding is
 * the core: strafes, sneaking and the infected all take their legs from it, with LeftLanding
 * fixing when the left foot comes down. Limb helpers describe the left side, and the right side is
 * either given a negative x or mirrored. All also makes a rifle version of each plain clip by
 * laying WeaponClips.RifleCarry over its legs.
 */
using static Vantrel.Art.Angles;
using static Vantrel.Art.Human;

namespace Vantrel.Art;

/// <summary>How people stand, walk, run, strafe, crouch, jump and climb.</summary>
internal static class MovementClips
{
    /// <summary>The point of every stride at which the left foot lands; the game times its footsteps by it.</summary>
    public const float LeftLanding = 0.3f;

    public static readonly Gait Walk = new(1.6f, 0.92f, 0.55f, 0.06f) { Roll = (18, 42) };
    public static readonly Gait Jog = new(3, 0.72f, 0.36f, 0.17f) { Roll = (10, 48), Lead = 0.4f };
    /// <summary>
    /// Its speed is also the yardstick for vigour in Striding, so changing it alters the twist and
    /// arm swing of the slower gaits too.
    /// </summary>
    private static readonly Gait Run = new(5.2f, 0.64f, 0.27f, 0.27f) { Roll = (6, 58), Lead = 0.38f };
    private static readonly Gait Sneak = new(1.7f, 0.8f, 0.52f, 0.07f) { Roll = (10, 36), Lead = 0.56f };
    /// <summary>
    /// With no speed the feet step on the spot; the stance still comes from Walk.
    /// </summary>
    private static readonly Gait Shuffle = Walk with { Speed = 0, Roll = (0, 14) };

    /// <summary>Each way to strafe, how far the pelvis turns for it, and the running speed.</summary>
    private static readonly (string Name, float Heading, float Pelvis, float Speed)[] Strafes =
    [
        ("Forward", 0, 0, 4.8f), ("ForwardLeft", 45, 32, 4.5f), ("Left", 90, 52, 4), ("BackLeft", 135, -32, 3.6f),
        ("Back", 180, 0, 3.4f), ("BackRight", -135, 32, 3.6f), ("Right", -90, -58, 4), ("ForwardRight", -45, -36, 4.5f),
    ];

    public static IEnumerable<Motion> All()
    {
        // Held as an array because the clips are listed once as they are and once more as the
        // source of the rifle versions.
        Motion[] plain =
        [
            new Motion("Stand", 3.2f, t => Standing.Breathing(t)).Looped,
            Walk.ToMotion("Walk", t => Striding(Walk, t, lean: 2)),
            Jog.ToMotion("Jog", t => Striding(Jog, t, lean: 5)),
            .. Jumps(),
        ];
        return
        [
            .. plain,
            .. plain.Select(clip => clip.Varied("Rifle" + clip.Name, pose => pose.Under(WeaponClips.RifleCarry))),
            Run.ToMotion("Run", t => Striding(Run, t, lean: 11)),
            Shuffle.ToMotion("Turn", Shuffling),
            new Motion("Ready", 3.2f, t => Ready.Breathing(t)).Looped,
            new Motion("Crouch", 3.2f, t => Crouching.Breathing(t)).Looped,
            .. Strafes.SelectMany(way => Strafing(way.Name, way.Heading, way.Pelvis, way.Speed)),
            new Motion("Climb", 0.8f, Climbing).Looped,
        ];
    }

    /// <summary>The body at <paramref name="t"/> of a stride, its legs turned <paramref name="pelvis"/> degrees.</summary>
    public static Pose Striding(Gait gait, float t, float lean = 0, float pelvis = 0)
    {
        // Phase is 0 when the left foot lands; the right leg runs half a stride later.
        var phase = t - LeftLanding;
        // Below 0.5 the two stances cannot fill the stride, so both feet leave the ground: a
        // stance of 0.3 leaves 0.4 of the stride in flight.
        var runs = gait.Stance < 0.5f;
        var onLeft = Crest(phase - (gait.Stance / 2));
        // Peaks in the middle of either foot's stance, twice a stride. There a runner is at the
        // lowest point (-0.105) and a walker at the highest (-0.008).
        var midStance = Crest(2 * (phase - (gait.Stance / 2)));
        // Going backwards the landing foot is behind, so the swing is reversed and weakened to
        // 0.6. The margin of -0.1 keeps a straight sideways step out of that case.
        var leftAhead = Crest(phase + (runs ? 0.1f : 0)) * (gait.Direction.Z < -0.1f ? -0.6f : 1);
        var vigour = Math.Min(1, gait.Speed / Run.Speed);
        var twist = (5 + (7 * vigour)) * leftAhead;
        // The pelvis takes back the yaw of the hips, so the legs are turned only by the pelvis
        // angle less the twist. Each arm swings against the leg on its own side.
        var body = Standing with
        {
            Shift = new(0.016f * onLeft, runs ? -0.07f - (0.035f * midStance) : -0.032f + (0.024f * midStance), 0),
            Hips = new(lean, lean * 0.5f * leftAhead, 0),
            Pelvis = new(0, pelvis - twist - (lean * 0.5f * leftAhead), 3 * onLeft),
            LeftLeg = gait.Step(Track(0.09f, pelvis), phase),
            RightLeg = gait.Step(Track(-0.09f, pelvis), phase + 0.5f),
            LeftArm = Swinging(-leftAhead, runs, vigour),
            RightArm = Swinging(leftAhead, runs, vigour).Mirrored,
        };
        // The head undoes the yaw of hips and chest to keep facing ahead. It returns 1.2 of the
        // 1.6 leans that they pitch: at a lean of 11, 13.2 of 17.6 degrees.
        return body.Bent(lean * 0.6f, twist).Looking(-lean * 1.2f, -twist - (lean * 0.5f * leftAhead));
    }

    /// <summary>
    /// Turns the foot's place about the body's axis along with its direction, so the feet do not
    /// cross when the pelvis turns. At x 0.09 the toes point 3.6 degrees outwards.
    /// </summary>
    private static Limb Track(float x, float pelvis) =>
        Foot(x, 0, pelvis + (x * 40)) with { At = Vector3.Transform(new(x, AnkleHeight, 0), Turn(0, pelvis)) };

    /// <summary>
    /// Swings the left hand like a pendulum about a point 1.43 high. A walker's nearly straight arm
    /// goes from -18 to 28 degrees; a runner's shorter one from -30 to 74 at full vigour.
    /// </summary>
    private static Limb Swinging(float ahead, bool runs, float vigour)
    {
        var (reach, angle) = runs ? (0.39f - (0.05f * ahead), 22 + (ahead * 52 * vigour)) : (0.535f - (0.012f * ahead), 5 + (ahead * 23));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return Hand(runs ? 0.24f - (0.06f * ahead) : 0.275f, 1.43f - (reach * cos), reach * sin);
    }

    private static Pose Shuffling(float t)
    {
        return Standing.Shifted(0.02f * Crest(t - 0.55f), -0.015f, 0) with
        {
            LeftLeg = Shuffle.Step(Standing.LeftLeg, t - LeftLanding),
            RightLeg = Shuffle.Step(Standing.RightLeg, t - LeftLanding + 0.5f),
        };
    }

    private static IEnumerable<Motion> Strafing(string way, float heading, float pelvis, float speed)
    {
        // Backward headings turn the pelvis towards the reversed direction. BackLeft heads 135,
        // which reversed is -45, and its pelvis of -32 leaves 13 degrees of sideways step. Exactly
        // 90 counts as forward.
        var backs = Math.Abs(heading) > 90;
        Gait Towards(Gait gait) => backs ? gait with { Heading = heading, Roll = (-28, 0), Lead = 0.55f } : gait with { Heading = heading };

        var walk = Towards(Walk);
        var run = Towards(Run with { Speed = speed, Stance = backs ? 0.34f : 0.3f, Lift = backs ? 0.13f : 0.19f });
        var sneak = Towards(Sneak);
        yield return walk.ToMotion("AimWalk" + way, t => Striding(walk, t, 0, pelvis).Shifted(0, -0.025f, 0));
        yield return run.ToMotion("AimRun" + way, t => Striding(run, t, 0, pelvis));
        yield return sneak.ToMotion("Crouch" + way, t => Sneaking(sneak, t, pelvis));
    }

    private static Pose Sneaking(Gait gait, float t, float pelvis)
    {
        var legs = Striding(gait, t, 0, pelvis);
        var swing = Crest(t - LeftLanding);
        var upper = Crouching with
        {
            LeftArm = Crouching.LeftArm.Moved(0, 0, -0.08f * swing),
            RightArm = Crouching.RightArm.Moved(0, 0, 0.08f * swing),
        };
        // Keeps only half the stride's bob around the lowered height, and pitches the pelvis while
        // keeping the yaw and roll that the stride gave it.
        return legs.Under(upper.Bent(0, 5 * swing)) with
        {
            Shift = new(legs.Shift.X, -0.35f + (legs.Shift.Y * 0.5f), -0.06f),
            Pelvis = legs.Pelvis with { X = 16 },
        };
    }

    private static IEnumerable<Motion> Jumps()
    {
        var leap = (Standing with
        {
            Hips = new(6, 0, 0),
            LeftLeg = Foot(0.11f, 0.2f).Moved(0, 0.36f, 0).Turned(22),
            RightLeg = Foot(-0.1f, -0.32f).Moved(0, 0.2f, 0).Turned(66),
            LeftArm = Hand(0.33f, 1.05f, -0.2f),
            RightArm = Hand(-0.25f, 1.3f, 0.33f),
        }).Bent(4, 10).Looking(-6, -10);
        var drop = (Standing with
        {
            LeftLeg = Foot(0.15f, 0.12f).Moved(0, 0.13f, 0).Turned(18, 8),
            RightLeg = Foot(-0.15f, -0.1f).Moved(0, 0.18f, 0).Turned(38, -8),
        }).Bent(9).Looking(8).WithArms(Hand(0.58f, 1.25f, 0.14f));

        var left = new Motion("JumpLeft", 1, _ => leap).Looped;
        yield return left;
        yield return left.Mirrored("JumpRight");
        // The mix runs from 0 to 0.6 and back. At t 0 it is exactly the drop pose on which Jump
        // ends, so the fall follows on smoothly.
        yield return new Motion("Fall", 1, t => Pose.Mix(drop, drop.Mirrored, 0.3f - (0.3f * Crest(t))).Bent(0, 0, 2 * Sway(t))).Looped;
        yield return Motion.Through("Jump", Ready, new(0.18f, leap, Ease.Snap), new(0.7f, drop));
    }

    private static Pose Climbing(float t)
    {
        // A limb holds its rung while the body rises past it, then arcs out and up to the next.
        static (float Up, float Out) Rung(float phase)
        {
            // Wraps the phase into 0 to 1, since callers pass up to half a cycle more.
            phase -= MathF.Floor(phase);
            var reaching = (phase * 2) - 1;
            // Holding, the limb sinks evenly from 0.2 to -0.2; reaching, it returns along a cosine
            // and is 0.08 out halfway. Both halves meet at -0.2. Sinking 0.4 in half of 0.8
            // seconds fits a climb of one metre a second.
            return phase < 0.5f ? (0.2f - (0.8f * phase), 0) : (-0.2f * Crest(reaching / 2), 0.08f * Sway(reaching / 2));
        }

        static Limb Arm((float Up, float Out) rung) => Raised(0.2f, 1.6f + rung.Up, 0.3f - rung.Out, 0.7f).Turned(-55, 0, 80);
        static Limb Leg((float Up, float Out) rung) =>
            Foot(0.13f, 0.17f - rung.Out).Moved(0, 0.25f + rung.Up, 0) with { Bend = new(0.5f, 0.5f, 1) };

        // Opposite limbs move together: the left arm with the right leg, the right arm with the
        // left leg.
        return (Standing with
        {
            Shift = new(0.025f * Sway(t), 0, -0.04f),
            Pelvis = new(0, 0, 5 * Crest(t)),
            LeftArm = Arm(Rung(t + 0.5f)),
            RightArm = Arm(Rung(t)).Mirrored,
            LeftLeg = Leg(Rung(t)),
            RightLeg = Leg(Rung(t + 0.5f)).Mirrored,
        }).Looking(-22);
    }
}
