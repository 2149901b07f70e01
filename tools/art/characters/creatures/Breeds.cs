/*
 * Describes each creature as an Animal with its own paints, proportions, Crown and Trim, and has
 * Make turn it into a finished body. The helpers below place ears, tail, collar and ridge at fixed
 * spots on the average animal. They bind nothing to bones: Animal does that afterwards, from the
 * position of each point for Trim and to the head for Crown.
 */
using static Vantrel.Art.Animal;
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>The island's creatures.</summary>
internal static class Breeds
{
    /// <summary>
    /// The name becomes the file's name, as in models/characters/dog.glb, so renaming a breed
    /// breaks level data that uses it.
    /// </summary>
    public static (string Name, Shape Body)[] All() =>
        [("prowler", Prowler().Make()), ("dog", Dog().Make()), ("hexer", Hexer().Make()), ("toy", Toy().Make())];

    /// <summary>The wild biter: all shoulders, mane and teeth.</summary>
    private static Animal Prowler() => new(Palette.RockDark, Palette.Driftwood, Palette.Gunmetal, Palette.RedGlow)
    {
        Build = (1.18f, 0.9f, 1.12f, 1.15f),
        Fangs = 0.036f,
        Crown = Ear(V(0.06f, 0.1f, -0.08f), Palette.Gunmetal, Palette.Blood),
        Trim = Tail(Palette.Gunmetal, (0.66f, -0.46f, 0.035f), (0.62f, -0.62f, 0.035f), (0.56f, -0.78f, 0.05f), (0.54f, -0.95f, 0.004f))
            + Ridge(Palette.Red, 0.17f, 0.05f) + Ridge(Palette.Blood, 0.11f, 0.04f)
            .Warped(point => point + V((point.Y - 0.62f) * 0.5f, -0.035f, 0)).BothSides(),
    };

    /// <summary>
    /// The tail curls up and ends at height 0.95 and Z -0.72. OnSpine counts its height above 0.8
    /// as further back, giving -0.87, so the end goes to the tail tip although it lies no further
    /// back than the middle.
    /// </summary>
    private static Animal Dog() => new(Palette.Wood.Towards(Palette.Orange, 0.3f), Palette.Plaster, Palette.WoodDark, Palette.Black)
    {
        Build = (0.95f, 1, 1, 1.05f),
        Fangs = 0.012f,
        Crown = Ear(V(0.025f, 0.13f, -0.01f), Palette.WoodDark, Palette.Pink),
        Trim = Tail(Palette.WoodDark, (0.66f, -0.46f, 0.03f), (0.71f, -0.6f, 0.048f), (0.81f, -0.7f, 0.05f), (0.95f, -0.72f, 0.006f))
            + Collar(Palette.Blue, 0.125f),
    };

    /// <summary>The spell-spitter: horned and crystal-backed, with a lantern at the end of its tail.</summary>
    private static Animal Hexer() => new(Palette.Purple.Shaded(0.7f), Palette.Teal, Palette.Navy, Palette.CyanGlow)
    {
        Build = (1, 0.85f, 0.95f, 1.1f),
        Fangs = 0.026f,
        Crown = (Tube(Palette.Bone, 5, (V(0.06f, 0.91f, 0.56f), 0.032f), (V(0.12f, 1.01f, 0.48f), 0.026f), (V(0.14f, 1.07f, 0.36f), 0.018f),
            (V(0.11f, 1.17f, 0.3f), 0.002f))
            + Shape.Many(3, i => Spike(V(0.09f, 0.87f - (i * 0.04f), 0.54f), V(0.13f, 0.04f - (i * 0.06f), -0.1f), 0.03f, Palette.Teal)))
            .BothSides(),
        Trim = Tail(Palette.Navy, (0.64f, -0.45f, 0.065f), (0.68f, -0.64f, 0.05f), (0.82f, -0.82f, 0.038f), (1.02f, -0.86f, 0.026f),
            (1.14f, -0.78f, 0.014f))
            + Ball(0.075f, Palette.CyanGlow, 0).At(0, 1.19f, -0.74f) + Ridge(Palette.CyanGlow, 0.17f, 0.04f),
    };

    /// <summary>A stuffed wind-up puppy.</summary>
    private static Animal Toy() => new(Palette.Yellow, Palette.White, Palette.Yellow, Palette.Black)
    {
        Build = (1.1f, 1.4f, 1.5f, 1.65f),
        Fangs = 0.002f,
        Crown = (Ball(0.06f, Palette.Pink).Scaled(0.4f, 1.4f, 0.9f).Turned(0, 0, 20).At(0.128f, 0.86f, 0.55f)
            + Ball(0.032f, Palette.White).At(0.055f, 0.89f, 0.64f) + Ball(0.018f, Palette.Black, 0).At(0.06f, 0.893f, 0.662f)).BothSides(),
        Trim = Tail(Palette.Yellow, (0.66f, -0.46f, 0.04f), (0.76f, -0.6f, 0.03f)) + Ball(0.07f, Palette.Pink).At(0, 0.79f, -0.63f)
            + Collar(Palette.Red, 0.15f)
            + Cylinder(0.02f, 0.2f, Palette.Brass, 6).At(0, 0.75f, -0.08f)
            + Hoop(0.06f, 0.018f, Palette.Brass, 8).AlongZ().At(0.07f, 0.97f, -0.08f).BothSides(),
    };

    /// <summary>
    /// Faces turned to the front take the inside paint. Reach is meant for a head of factor 1,
    /// since Animal scales the Crown: the dog's tip at height 1.04 ends up at 1.05.
    /// </summary>
    private static Shape Ear(Vector3 reach, Paint outside, Paint inside) =>
        Spike(V(0.068f, 0.91f, 0.53f), reach, 0.048f, outside).Painted(face => face.Normal.Z > 0.6f ? inside : outside).BothSides();

    /// <summary>
    /// Steps give height before Z and run from the root outwards. A path should start at about Z
    /// -0.46, just inside the trunk's end at -0.48, or a gap would show.
    /// </summary>
    private static Shape Tail(Paint paint, params (float Y, float Z, float Radius)[] path) =>
        Tube(paint, 6, [.. path.Select(step => (V(0, step.Y, step.Z), step.Radius))]);

    /// <summary>
    /// Built flat about the origin with its tag in front, then squeezed, tilted and moved to the
    /// neck; squeezing after the tilt would skew it. The radius has to suit the chest factor, which
    /// also widens the neck: 0.125 for the dog's 0.95, 0.15 for the toy's 1.1.
    /// </summary>
    private static Shape Collar(Paint paint, float radius) =>
        (Cylinder(radius, 0.05f, paint) + Ball(0.028f, Palette.Gold, 0).At(0, 0.02f, radius + 0.01f)).Scaled(0.92f, 1, 1.08f)
            .Turned(58, 0, 0).At(0, 0.725f, 0.425f);

    /// <summary>Spikes along the back, tallest over the shoulders.</summary>
    private static Shape Ridge(Paint paint, float height, float radius) => Shape.Many(7, i =>
    {
        // Spikes 1 and 2 are the tallest, with a share of 0.935; the first has 0.805 and the last
        // 0.415.
        var share = 1 - (Math.Abs(i - 1.5f) * 0.13f);
        // The roots step down with the back from 0.83 and stay at 0.704 from the sixth spike on,
        // while Z runs from 0.38 to -0.31.
        return Spike(V(0, 0.83f - (Math.Min(i, 4.5f) * 0.028f), 0.38f - (i * 0.115f)), V(0, 1, -0.55f) * height * share, radius * share,
            paint);
    });
}
