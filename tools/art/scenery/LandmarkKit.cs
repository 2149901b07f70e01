/*
 * Builds checkpoints, jump pads, portals and old stonework, from single pillars up to a whole
 * temple. The larger pieces are composed of the smaller: Arch stands on two Pillars, and Temple
 * uses Arch, Pillar and StoneHead. Heights are therefore linked, and a change to a pillar drum or
 * a tier has to be followed through the pieces above it. Parts kept apart from the main body, such
 * as the flag and the veil, are nodes of their own.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>The old islanders' stonework, and the things that mark the player's way.</summary>
internal sealed class LandmarkKit() : ModelKit("landmarks")
{
    protected override IEnumerable<KitModel> Models() =>
    [
        new("checkpoint", Checkpoint(), new Node("Flag", Pennant(), V(0, 2.9f, 0))),
        new("jump-pad", JumpPad()),
        new("portal", Portal(), new Node("Veil", Veil(), V(0, 2, 0))),
        new("stone-head", StoneHead()),
        new("ruin-pillar", Pillar(5)),
        new("ruin-stump", Pillar(2) + Firm(Cylinder(0.5f, 0.75f, Sandstone).AlongZ().Turned(0, 40, 0).At(1, 0.4f, 0.6f))),
        new("ruin-arch", Arch()),
        new("temple", Temple(), Node.Marker("Altar", 0, 5, -1.5f)),
    ];

    /// <summary>
    /// The wave is zero at x 0, so the edge at the pole stays straight, while the height tapers
    /// from 0.85 there to 0.07 at the tip.
    /// </summary>
    private static Shape Pennant() =>
        Sheet(6, 1, Green.As(Finish.Foliage), (x, y) => V(-x * 0.23f, (y - 0.5f) * (0.85f - x * 0.13f), 0.09f * MathF.Sin(x * 1.4f)));

    /// <summary>
    /// Three spiral arms stand 120 degrees apart. A step moves 0.145 outwards and 22.5 degrees
    /// round, so the last point, at 1.74, stays inside the disc of radius 1.85. The sine makes an
    /// arm thickest halfway and thin at its end.
    /// </summary>
    private static Shape Veil() =>
        Shape.Many(3, arm =>
            Tube(CyanGlow, 3, [.. Enumerable.Range(1, 12)
                .Select(i => (V(float.SinPi(i / 8f), float.CosPi(i / 8f), 0) * i * 0.145f, 0.01f + 0.05f * float.SinPi(i / 12f)))])
                .Turned(0, 0, arm * 120))
            + Cylinder(1.85f, 0.02f, Glass.Towards(Blue, 0.6f), 14).AlongZ();

    /// <summary>
    /// The stones stand at -137.5 to 137.5 degrees from the top, which leaves the ring open by 85
    /// degrees at the bottom. They are turned about the ring's centre first and lifted by 2
    /// afterwards, to the height of the veil.
    /// </summary>
    private static Structure Portal() => Firm(Cone(3.2f, 2.5f, 0.4f, RockDark, 10).At(0, -0.25f, 0))
        + Firm(Shape.Many(11, i =>
            (Box(1.05f, 0.6f + i % 2 * 0.16f, 0.75f, Rock, 0.08f).Varied(i) + Box(0.2f, 0.2f, 0.79f, CyanGlow).Turned(0, 0, 45))
                .At(0, 2.15f, 0).Turned(0, 0, (i - 5) * 27.5f)).At(0, 2, 0));

    private static Structure StoneHead()
    {
        var head = Loft(Rock, [Oblong(2.2f, 1.7f, -0.5f, 0.4f), Oblong(1.9f, 1.4f, 0.7f, 0.4f), Oblong(1.3f, 1.2f, 1, 0.3f),
            Oblong(1.7f, 1.7f, 1.3f, 0.35f, 0.15f), Oblong(1.6f, 1.4f, 3.7f, 0.3f), Oblong(1.2f, 1.1f, 4.3f, 0.3f)]);
        var features = Profile(0.5f, Rock, (0.6f, 2.1f), (1.25f, 2.15f), (0.85f, 3.4f), (0.6f, 3.4f))
            + Box(1.5f, 0.32f, 0.5f, Rock, 0.08f).At(0, 3.45f, 0.72f) + Box(0.8f, 0.13f, 0.3f, RockDark, 0.04f).At(0, 1.75f, 0.88f)
            + (Box(0.2f, 1.4f, 0.4f, Rock, 0.06f).At(0.88f, 2.7f, 0)
                + Box(0.36f, 0.24f, 0.1f, RockDark.Shaded(0.5f)).At(0.43f, 3.12f, 0.76f)).BothSides();
        // The second shape is the bare head without features or roughness, which keeps it simple.
        return new Structure((head + features).Rough(0.05f, 0.6f).Overgrown(3.8f, Moss).Mottled(0.07f).Dimmed(0, 3), head);
    }

    /// <summary>
    /// The base ends at 0.4 and each drum adds 0.75, so five drums reach 4.15. Arch sets its lintel
    /// at that same height.
    /// </summary>
    private static Structure Pillar(int drums) =>
        new((Block(1.4f, 0.8f, 1.4f, Sandstone, 0.08f).At(0, -0.4f, 0)
            + Shape.Many(drums, i =>
                Lathe(Sandstone, 8, (0.47f, 0), (0.54f, 0.07f), (0.54f, 0.68f), (0.47f, 0.75f)).Varied(i).Turned(0, i * 13, 0)
                    .At(0, 0.4f + i * 0.75f, 0))).Rough(0.04f, 0.5f).Mottled(0.06f).Dimmed(0, 2.5f),
            Cylinder(0.6f, 0.4f + drums * 0.75f, Sandstone));

    /// <summary>
    /// Moss is applied while the blocks still start at y 0, so the limit of 1 is measured from the
    /// lintel's underside and not from the ground.
    /// </summary>
    private static Structure Arch() => Pillar(5).At(2.2f, 0, 0).BothSides()
        + Firm((Block(6.2f, 0.7f, 1.3f, Sandstone, 0.1f) + Block(3.6f, 0.5f, 1.1f, Sandstone, 0.1f).At(0, 0.7f, 0)).Rough(0.06f, 1)
            .Overgrown(1, Moss).At(0, 4.15f, 0))
        + Shape.Many(4, i => Leaves.Vine(1.3f + 0.5f * Noise.Hash(i)).At(0.9f + i * 0.55f, 4.6f, 0.7f));

    private static Structure Temple()
    {
        const float Top = 4;
        // A tier is 0.8 of sloping wall plus a 0.2 slab, which makes it 1 high, and it is 1.4
        // narrower on each side than the one below. Four of them give Top. The lowest reaches down
        // to -2.
        var tiers = Shape.Many(4, i =>
            (Loft(Sandstone, [Oblong(20 - i * 2.8f, 20 - i * 2.8f, i == 0 ? -2 : 0), Oblong(19.5f - i * 2.8f, 19.5f - i * 2.8f, 0.8f)])
                .Dimmed(0, 0.8f)
                + Block(19.9f - i * 2.8f, 0.2f, 19.9f - i * 2.8f, Sandstone, 0.04f).At(0, 0.8f, 0)
                + Box(0.5f, 0.35f, 0.3f, Teal.Towards(Rock, 0.5f)).Row(10 - i, 1.7f - i * 0.06f, 0, 0).At(0, 0.42f, 9.75f - i * 1.4f)
                    .Around(4)).At(0, i, 0));
        // The sun is built lying flat, since its rays are spread round the upright axis, and is
        // stood up only when placed.
        var sun = Hoop(1.5f, 0.2f, Gold, 16) + Cone(0.26f, 0, 0.8f, Gold, 4).AlongZ().At(0, 0, 1.65f).Around(12) + Ball(0.75f, CyanGlow);
        // The altar block is 1 high at z -1.5, so once raised by Top its upper face is at 5, where
        // the Altar marker must stay.
        var shrine = Arch().With(shape => shape.Scaled(1.35f)).At(0, 0, -3.6f) + sun.AlongZ().At(0, 9.2f, -3.6f)
            + Pillar(3).At(4.5f, 0, 4.5f).BothSides() + Firm(Block(2.2f, 1, 1.2f, Rock, 0.12f).At(0, 0, -1.5f));
        return Firm(tiers) + shrine.At(0, Top, 0) + Carpentry.Steps(4, Top, Sandstone, open: false).At(0, 0, 5.75f)
            + StoneHead().At(4.2f, 0, 11.6f).BothSides();
    }

    private static Structure Checkpoint() => Firm(Cone(0.05f, 0.035f, 3.4f, White, 6)) + Ball(0.09f, Gold, 0).At(0, 3.45f, 0)
        + Shape.Many(5, i => RockKit.Boulder(0.45f, 0.3f, 0.4f, i, Rock, 0).At(0, 0, 0.22f).Turned(0, i * 72, 0));

    /// <summary>
    /// The arrows are drawn and stacked upright, then laid flat at 0.19, just above the disc that
    /// ends at 0.18.
    /// </summary>
    private static Structure JumpPad() => Firm(Cone(1.3f, 1, 0.16f, SteelDark, 12)) + Hoop(0.85f, 0.05f, CyanGlow).At(0, 0.16f, 0)
        + Cylinder(0.7f, 0.18f, Gunmetal, 12)
        + Plate(0.02f, CyanGlow, (-0.35f, 0), (0, 0.25f), (0.35f, 0), (0.35f, -0.14f), (0, 0.11f), (-0.35f, -0.14f)).Row(2, 0, 0.3f, 0)
            .AlongZ().At(0, 0.19f, 0)
        + Box(0.3f, 0.14f, 0.3f, Yellow, 0.03f).At(0, 0.09f, 1.1f).Around(4);
}
