using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>
/// Greenery that grows from the origin towards +z: it starts at <c>rise</c> degrees and sinks by <c>droop</c> to its tip.
/// </summary>
internal static class Leaves
{
    /// <summary>The turn from one leaf to the next that lets none shade another.</summary>
    public const float GoldenAngle = 137.5f;

    public static Shape Frond(float length, float width, float rise, float droop, Paint paint, int leaflets = 8) =>
        Shape.Many(leaflets, i =>
    {
        var (from, to) = ((float)i / leaflets, (i + 1f) / leaflets);
        var (start, end) = (Arch(length, rise, droop, from), Arch(length, rise, droop, to));
        var side = V(1, -0.45f, 0) * width * float.SinPi(0.12f + 0.8f * MathF.Pow(from, 0.8f));
        var step = end - start;
        return Polygon(paint.Shaded(0.72f + 0.45f * to), start, end, end + side + step * 0.5f, start + side * 0.9f + step * 0.85f);
    }).BothSides();

    public static Shape Blade(float length, float width, float rise, float droop, Paint paint, int steps = 5) =>
        Sheet(1, steps, paint, (edge, i) =>
    {
        var t = (float)i / steps;
        return Arch(length, rise, droop, t) - V(1, -0.3f, 0) * edge * width * (0.04f * (1 - t) + float.SinPi(MathF.Pow(t, 1.2f)));
    }).BothSides().Tinted((point, tint) => tint.Shaded(0.6f + 0.55f * point.Length() / length));

    /// <summary>A mass of leaves, sunlit on top and dark beneath, with a few sticking out.</summary>
    public static Shape Clump(float radius, Paint paint, int seed)
    {
        var mass =
            Ball(radius, paint).Rough(radius * 0.24f, radius * 0.5f, seed).Warped(p => p with { Y = p.Y * (p.Y < 0 ? 0.4f : 0.68f) });
        var fringe = Shape.Many(12, i =>
            Blade(radius * 0.55f, radius * 0.15f, 10 + i % 3 * 15, 60, paint, 2)
                .At(0, radius * (i % 3) * 0.18f, radius * (0.8f - i % 3 * 0.1f)).Turned(0, i * GoldenAngle + seed * 20, 0));
        return (mass.Mottled(0.14f, seed) + fringe).Tinted((point, tint) => tint.Towards(LeafLight, point.Y / radius * 0.45f))
            .Dimmed(-radius * 0.4f, radius * 0.3f, 0.55f);
    }

    public static Shape Vine(float length) => Rod(default, V(0, -length, 0), 0.025f, LeafDark, 3)
        + Shape.Many(6, i => Blade(0.4f, 0.12f, -10, 60, Leaf, 2).Turned(0, i * GoldenAngle, 0).At(0, -length * (1 - i * 0.12f), 0));

    private static Vector3 Arch(float length, float rise, float droop, float t)
    {
        var (start, bend) = (float.DegreesToRadians(rise), float.DegreesToRadians(droop));
        return V(0, MathF.Cos(start - bend * t) - MathF.Cos(start), MathF.Sin(start) - MathF.Sin(start - bend * t)) * length / bend;
    }
}
