/*
 * Makes rocks in two ways. Boulder flattens a roughened ball and serves the smaller stones, and
 * other kits may call it too; Crag carves cliffs, stacks and the arch out of a function that is
 * negative inside the rock. Column and Columns supply that function, and Models joins or cuts
 * masses with Min and Max before handing them to Crag.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

internal sealed class RockKit() : ModelKit("rocks")
{
    /// <summary>A boulder bedded in the ground, with flat sides where it has split.</summary>
    public static Shape Boulder(float width, float height, float depth, int seed, Paint paint, int detail = 1)
    {
        var stone = Ball(1, paint, detail).Rough(0.16f, 0.7f, seed);
        for (var i = 0; i < 9; i++)
        {
            // The 0.3 added to y biases the split faces upwards, where they show.
            var facet = Vector3.Normalize(V(Noise.Hash(i, 1, seed), Noise.Hash(i, 2, seed) + 0.3f, Noise.Hash(i, 3, seed)));
            // Points beyond the plane at 0.7 are pushed back onto it: one at 0.95 along the facet
            // moves in by 0.25, and nearer ones stay put.
            stone = stone.Warped(point => point - facet * MathF.Max(0, Vector3.Dot(point, facet) - 0.7f));
        }

        // Raising precedes scaling, so the buried part grows with height: at height 2 the centre
        // lies at 0.35 * 1.7 = 0.595.
        return stone.At(0, 0.35f, 0).Scaled(width * 0.58f, height * 0.85f, depth * 0.58f).Mottled(0.08f, seed)
            .Dimmed(0, height * 0.7f, 0.65f);
    }

    protected override IEnumerable<KitModel> Models() =>
    [
        new("pebbles", Pebbles()),
        new("rock-small", Firm(Boulder(1.1f, 0.7f, 0.9f, 1, Rock))),
        new("rock-medium", Firm(Boulder(2.4f, 1.5f, 1.9f, 2, Rock) + Boulder(1, 0.6f, 1, 3, Rock).At(1.1f, 0, 0.6f))),
        new("rock-large", RockLarge()),
        new("rock-flat", Firm(Boulder(4, 0.7f, 3, 6, Rock))),
        new("rock-beach", Firm(Boulder(3, 2, 2.6f, 7, Sandstone) + Boulder(1.8f, 1.1f, 1.6f, 8, Sandstone).At(1.6f, 0, -0.5f))),
        new("cliff", Crag(V(9, 11, 5), 1, p => Columns(p, 5, 8.5f, 1))),
        new("cliff-tall", Crag(V(10, 19, 7), 1.25f, p => Columns(p / 1.15f, 5, 14, 2))),
        new("cliff-low", Crag(V(9, 6, 5), 1, p => Columns(p, 5, 3.6f, 3))),
        new("sea-stack", Crag(V(6, 15, 6), 1, p => MathF.Min(Column(p, 0, 0, 3.2f, 12.5f), Column(p, 2.4f, 1.4f, 2.1f, 5.5f)))),
        new("rock-arch", Crag(V(10, 12, 5), 1, p => MathF.Max(Columns(p, 5, 9.5f, 4), -Sculpture.Blob(p, V(0, 1, 0), V(3.8f, 5.5f, 40))))),
    ];

    /// <summary>
    /// The radius shrinks by a quarter from y = 0 to the top, so 3.2 becomes 2.4.
    /// </summary>
    private static float Column(Vector3 point, float x, float z, float radius, float height) =>
        MathF.Max(new Vector2(point.X - x, point.Z - z).Length() - radius * (1 - 0.25f * point.Y / height), point.Y - height);

    /// <summary>
    /// Min merges the columns, which stand 2.7 apart with radius 2.9 and so overlap. A count of
    /// zero would make Min throw.
    /// </summary>
    private static float Columns(Vector3 point, int count, float height, int seed) =>
        Enumerable.Range(0, count)
            .Min(i =>
                Column(point, (i - (count - 1) / 2f) * 2.7f, Noise.Hash(i, seed) * 0.7f, 2.9f, height * (1 + 0.17f * Noise.Hash(seed, i))));

    /// <summary>
    /// The mass must fit inside reach: five columns extend to 5.4 + 2.9 = 8.3 in x, within the
    /// cliff's 9. Carving starts at y = -2 to bury the foot. The paint noise varies far faster in y
    /// than sideways, which draws level bands.
    /// </summary>
    private static Structure Crag(Vector3 reach, float cell, Func<Vector3, float> mass) =>
        Firm(Sculpture.Carve(V(-reach.X, -2, -reach.Z), reach, cell, Rock, p => mass(p) + 0.55f * Noise.Smooth(p * V(0.45f, 0.6f, 0.45f)))
            .Rough(0.22f, 0.9f).Painted(face => Rock.Towards(Sandstone, 0.3f + 0.6f * Noise.Smooth(face.Centre * V(0.06f, 0.7f, 0.06f))))
            .Overgrown(2.5f, Moss).Mottled(0.08f).Dimmed(-1, reach.Y * 0.5f));

    private static Shape Pebbles() =>
        Shape.Many(6, i => Boulder(0.4f - i * 0.04f, 0.18f, 0.3f, i, Rock, 0).At(0, 0, i * 0.14f).Turned(0, i * Leaves.GoldenAngle, 0));

    private static Structure RockLarge() =>
        Firm(Boulder(5, 3.6f, 4.2f, 4, Rock).Overgrown(2.4f, Moss) + Boulder(2.4f, 1.6f, 2.2f, 5, Rock).At(-2.1f, 0, 1.2f));
}
