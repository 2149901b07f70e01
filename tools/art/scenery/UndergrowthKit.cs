/*
 * Makes low plants as plain shapes, with none of the solid wrapping that the trees use. Rosette is
 * the core: it calls a leaf builder for each index and turns the result by the golden angle, so an
 * offset made inside the builder becomes a distance from the centre. Bush, Grass, Flowers and
 * Coral all build on it.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

internal sealed class UndergrowthKit() : ModelKit("plants")
{
    protected override IEnumerable<KitModel> Models() =>
    [
        new("bush", Bush(1)),
        new("bush-large", Bush(2).Scaled(1.8f)),
        new("bush-flowering", FloweringBush()),
        new("fern", Rosette(10, i => Leaves.Frond(1.3f, 0.2f, 80 - i * 4, 85, LeafLight.Towards(LeafDark, i / 10f), 6))),
        new("broad-leaves", Rosette(8, i => Leaves.Blade(1.5f, 0.3f, 88 - i * 4, 95, Leaf.Towards(LeafDark, i / 8f)))),
        new("agave", Rosette(13, i => Leaves.Blade(0.9f, 0.08f, 85 - i * 5, 20, Leaf.Towards(Teal, 0.5f), 3))),
        new("grass", Grass(0.45f, LeafLight)),
        new("grass-tall", Grass(0.95f, LeafLight.Towards(Leaf, 0.5f))),
        new("grass-dry", Grass(0.6f, LeafDry)),
        new("flowers-red", Flowers(Red)),
        new("flowers-yellow", Flowers(Yellow)),
        new("flowers-white", Flowers(White)),
        new("vines", Shape.Many(7, i => Leaves.Vine(2.4f + Noise.Hash(i)).At(i * 0.35f - 1.05f, 0, 0))),
        new("seaweed", Rosette(7, i => Leaves.Blade(1.6f + Noise.Hash(i) * 0.5f, 0.08f, 95, 35, LeafDark).At(0, 0, 0.15f))),
        new("coral", Coral()),
    ];

    private static Shape Rosette(int count, Func<int, Shape> leaf) => Shape.Many(count, i => leaf(i).Turned(0, i * Leaves.GoldenAngle, 0));

    /// <summary>
    /// Leaves start near the ball's surface and tilt about its centre. The square root packs them
    /// evenly over the dome, from -8 degrees at the top to about 70 for the last, while the dark
    /// ball fills the gaps.
    /// </summary>
    private static Shape Bush(int seed) =>
        (Ball(0.72f, LeafDark, 0)
            + Rosette(56, i =>
                Leaves.Blade(0.6f, 0.17f, 38, 65,
                    LeafLight.Towards(Leaf, i / 22f + 0.3f * Noise.Hash(i, seed)).Towards(LeafDark, i / 56f - 0.5f), 2)
                    .At(0, 0.62f + 0.1f * Noise.Hash(seed, i), 0).Turned(MathF.Sqrt(i) * 10.5f - 8, 0, 0))).Scaled(1.1f, 0.95f, 1)
            .At(0, 0.3f, 0).Dimmed(0, 0.8f);

    private static Shape Grass(float height, Paint paint) => Rosette(14, i =>
    {
        var tall = height * (1 + 0.35f * Noise.Hash(i));
        var (knee, tip) = (V(0, tall * 0.6f, tall * 0.12f), V(0, tall, tall * 0.45f));
        // The corners go round the outline in order, from the base over one knee to the tip and
        // back. The shift by 0.025 * i spreads the blades into a tuft, and the base sinks 0.04
        // into the ground.
        return Polygon(paint, V(-0.03f, 0, 0), V(0.03f, 0, 0), knee + V(0.026f, 0, 0), tip, knee - V(0.026f, 0, 0))
            .At(0, -0.04f, 0.025f * i);
    }).Dimmed(0, height * 0.7f, 0.55f);

    /// <summary>
    /// One petal starts at the origin, so Around(5) joins all five at the centre.
    /// </summary>
    private static Shape Blossom(Paint petals) =>
        Polygon(petals.As(Finish.Foliage), default, V(-0.045f, 0.025f, 0.07f), V(0, 0.02f, 0.115f), V(0.045f, 0.025f, 0.07f)).Around(5)
        + Cone(0.028f, 0, 0.04f, Orange.As(Finish.Foliage), 4);

    private static Shape Flowers(Paint petals) => Grass(0.28f, Leaf) + Rosette(5, i =>
    {
        var head = V(0, 0.45f + 0.12f * Noise.Hash(i), 0.1f + 0.07f * i);
        // The stalk starts at half the head's distance from the centre and so leans outwards; the
        // blossom tips 25 degrees to match.
        return Rod(head * V(0, 0, 0.5f), head, 0.009f, Leaf, 3) + Blossom(petals).Turned(25, 0, 0).At(head);
    });

    /// <summary>
    /// Blossoms tilt about the bush's centre at 15 to 70 degrees. The final lift of 0.3 must equal
    /// the one in Bush.
    /// </summary>
    private static Shape FloweringBush() =>
        Bush(3) + Shape.Many(12, i => Blossom(Pink).At(0, 0.92f, 0).Turned(15 + i * 5, i * Leaves.GoldenAngle, 0).At(0, 0.3f, 0));

    /// <summary>
    /// Later branches reach further out but stay lower: the tip falls from 0.95 to 0.47.
    /// </summary>
    private static Shape Coral() =>
        Rosette(9, i =>
            Tube(i % 2 == 0 ? Pink : Orange, 5, (default, 0.09f), (V(0, 0.3f, 0.05f * i), 0.07f),
                (V(0, 0.95f - 0.06f * i, 0.06f * i), 0.04f))).Dimmed(0, 0.7f);
}
