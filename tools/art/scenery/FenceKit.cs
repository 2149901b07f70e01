/*
 * Builds walls, fences and other barriers, many of them spanning x -2 to 2 so that copies placed 4
 * apart continue one another. Detailed shapes are made from rows of numbered parts, where the
 * number sets both the place and the small variations. They are then wrapped as structures, some
 * with a plainer second shape such as an unseen block. Coil and Sandbags are shared by several
 * models.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Walls, fences and cover. Lengths run along x.</summary>
internal sealed class FenceKit() : ModelKit("barriers")
{
    /// <summary>
    /// Spacing between bags, less than the 0.68 length of a bag, so neighbours overlap by 0.06 and
    /// leave no gaps.
    /// </summary>
    private const float BagLength = 0.62f;
    private const float BagHeight = 0.21f;

    public static Shape Sandbags(int across, int courses)
    {
        var bag = Loft(Khaki,
            [Ring(0.03f, 0.15f, -0.34f, 6), Ring(0.135f, 0.22f, -0.2f, 6), Ring(0.135f, 0.22f, 0.2f, 6), Ring(0.03f, 0.15f, 0.34f, 6)])
            .AlongX().Dimmed(-0.12f, 0.08f, 0.65f);
        // Odd courses hold one bag fewer and are centred again, which shifts them by half a bag.
        // With 5 across, course 0 runs from x -1.24 to 1.24 and course 1 from -0.93 to 0.93. The
        // factor 17 keeps the variation numbers of different courses apart while a course has at
        // most 17 bags.
        return Shape.Many(courses, row =>
            Shape.Many(across - row % 2, i =>
                bag.Varied(i + row * 17).Turned(0, 7 * Noise.Hash(i, row), 0)
                    .At((i - (across - row % 2 - 1) / 2f) * BagLength, (row + 0.45f) * BagHeight, 0)));
    }

    protected override IEnumerable<KitModel> Models() =>
    [
        new("sandbags", Boxed(Sandbags(5, 5))),
        new("sandbags-curved", new Structure(Sandbags(9, 5), Block(0.6f, 1.05f, 0.45f, Khaki).Row(9, 0.6f, 0, 0)).With(Bent)),
        new("wall", ConcreteWall()),
        new("wall-post",
            Firm(Loft(ConcreteDark, [Oblong(1.1f, 1.1f, -1, 0.1f), Oblong(0.9f, 0.9f, 3.7f, 0.1f), Oblong(0.5f, 0.5f, 3.9f, 0.1f)]))),
        new("wall-broken",
            Firm(Plate(0.4f, Concrete, (-2, -0.5f), (2, -0.5f), (2, 2.9f), (1.4f, 2.6f), (1, 1.5f), (0.2f, 1.2f), (-0.4f, 0.7f),
            (-1.2f, 1.1f), (-1.5f, 1.9f), (-2, 2.1f)).Dimmed(0, 2.5f))
                + RockKit.Boulder(0.9f, 0.4f, 0.7f, 1, Concrete, 0).Row(2, 1, 0, 1.3f)),
        new("wall-stone", StoneWall()),
        new("road-block", RoadBlock()),
        new("fence-wire", WireFence()),
        new("fence-wood",
            Boxed(Shape.Many(10, i => Plate(0.04f, Driftwood, (-0.13f, -0.2f), (0.13f, -0.2f), (0.13f, 1.05f), (0, 1.2f), (-0.13f, 1.05f))
            .Varied(i).Turned(0, 0, 3 * Noise.Hash(i)).At((i - 4.5f) * 0.4f, 0, 0))
            + Box(4, 0.09f, 0.06f, WoodDark).Row(2, 0, 0.5f, 0).At(0, 0.6f, -0.05f))),
        new("palisade", Palisade()),
        new("razor-wire", RazorWire()),
        new("tank-trap", TankTrap()),
        new("railing", Carpentry.Rail(V(-2, 0, 0), V(2, 0, 0), Wood)),
    ];

    /// <summary>
    /// Wraps the x axis round a circle about the origin, with x as arc length: x 0 lands at z 1.9,
    /// and x 2.7 is turned by 2.7 / 1.9 = 1.42 radians. It must be applied to the bags and to the
    /// plain blocks alike, or the two would no longer coincide.
    /// </summary>
    private static Shape Bent(Shape straight)
    {
        const float Radius = 1.9f;
        return straight.Warped(p => V(MathF.Sin(p.X / Radius) * (Radius + p.Z), p.Y, MathF.Cos(p.X / Radius) * (Radius + p.Z)));
    }

    /// <summary>
    /// Seven steps make a turn, so the 70 steps make ten full turns. Both ends lie at the top of
    /// the circle, which lets coils placed end to end join.
    /// </summary>
    private static Shape Coil(float length, float radius) =>
        Tube(Steel, 3, [.. Enumerable.Range(0, 71)
            .Select(i => (V((i / 70f - 0.5f) * length, float.CosPi(i / 3.5f) * radius, float.SinPi(i / 3.5f) * radius), 0.018f))]);

    private static Structure ConcreteWall() => Unseen(Block(4, 4.4f, 0.5f, Concrete).At(0, -1, 0))
        + Shape.Many(3, i => Block(4 / 3f, 4.2f, 0.4f, Concrete, 0.04f).Varied(i, 0.08f).At((i - 1) * 4 / 3f, -1, 0)).Dimmed(-1, 3, 0.55f)
        + Block(4, 1.5f, 0.6f, ConcreteDark, 0.08f).At(0, -1, 0) + Block(4, 0.2f, 0.55f, ConcreteDark).At(0, 3.2f, 0)
        + Block(4, 0.3f, 0.42f, Olive).At(0, 2.3f, 0) + Coil(4, 0.26f).At(0, 3.66f, 0);

    private static Structure WireFence()
    {
        const float Height = 2.4f;
        var mesh = Shape.Many(15, i =>
        {
            // Each rod rises at 45 degrees from x on the ground line and is clipped to the panel.
            // For i = 0, x is -4 and the rod runs from (-2, 2) to (-1.6, 2.4); for i = 14 it runs
            // from (1.6, 0) to (2, 0.4). One more rod at either end would have no length.
            var x = (i - 5) * 0.4f - 2;
            var (start, end) = (MathF.Max(0, -2 - x), MathF.Min(Height, 2 - x));
            return Rod(V(x + start, start, 0), V(x + end, end, 0), 0.013f, Steel, 3);
        });
        var post = Tube(SteelDark, 6, (V(2, -0.5f, 0), 0.055f), (V(2, Height, 0), 0.055f), (V(2, Height + 0.45f, 0.3f), 0.04f));
        // The row's offsets follow the slope of the post's bent tip, so both wires rest on it, at
        // heights 2.6 and 2.8.
        var wire = Rod(V(-2, 0, 0), V(2, 0, 0), 0.014f, Steel, 3).Row(2, 0, 0.2f, 0.13f).At(0, Height + 0.3f, 0.2f);
        return Unseen(Block(4, Height + 0.4f, 0.12f, Steel)) + (mesh + post).BothSides() + wire
            + Rod(V(-2, 0, 0), V(2, 0, 0), 0.035f, SteelDark, 5).Row(2, 0, Height - 0.05f, 0).At(0, Height / 2, 0);
    }

    /// <summary>
    /// Integer division makes i / 6 the course and i % 6 the place in it. The middle course is
    /// shifted by 0.2 to break the joints, and each course is 0.05 thinner than the one below.
    /// </summary>
    private static Structure StoneWall() =>
        Boxed(Shape.Many(18, i =>
            Block(0.7f, 0.4f, 0.55f - i / 6 * 0.05f, Rock, 0.08f).Varied(i, 0.25f)
                .At((i % 6 - 2.5f) * 0.66f + i / 6 % 2 * 0.2f - 0.1f, i / 6 * 0.37f - 0.1f, 0)).Rough(0.05f, 0.4f).Dimmed(0, 0.8f));

    private static Structure RoadBlock() =>
        Firm(Profile(2.4f, Concrete, (-0.4f, 0), (0.4f, 0), (0.4f, 0.2f), (0.16f, 0.5f), (0.16f, 1), (-0.16f, 1), (-0.16f, 0.5f),
            (-0.4f, 0.2f)).Dimmed(0, 0.8f))
            + Carpentry.Stripes(2.2f, 0.25f).At(0, 0.65f, 0.165f).Around(2);

    private static Structure Palisade() =>
        Boxed(Shape.Many(13,
            i => Lathe(Wood, 6, (0.18f, -0.8f), (0.17f, 2.7f), (0, 3.2f)).Varied(i).At((i - 6) * 0.31f, 0.2f * Noise.Hash(i), 0))
            .Dimmed(0, 2.5f)
            + Box(4, 0.12f, 0.38f, WoodDark).Row(2, 0, 1.4f, 0).At(0, 1.4f, 0));

    private static Structure RazorWire() =>
        Boxed(Coil(4, 0.45f).At(0, 0.45f, 0) + Beam(V(0, 0, -0.5f), V(0, 1.1f, 0.4f), 0.08f, WoodDark).BothEnds().Row(2, 3.6f, 0, 0));

    /// <summary>
    /// The 0.09 offset is just over half the beam's 0.17 thickness, so the three turned copies pass
    /// beside the centre line instead of through it.
    /// </summary>
    private static Structure TankTrap() =>
        Firm(Beam(V(0, -0.1f, 0.85f), V(0, 1.35f, -0.7f), 0.17f, Rust.Towards(SteelDark, 0.4f)).At(0.09f, 0, 0).Around(3).Mottled(0.2f));
}
