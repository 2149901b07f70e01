/*
 * Draws square PNG pictures by formula. Make pairs a name with a painter, and Encode calls that
 * painter once for each pixel and packs the result. Shapes are written as rough signed distances,
 * negative within, which Inside turns into cover with a soft edge. Lumps and Spikes push that edge
 * in and out, and the smaller of two distances joins their shapes.
 */
using SkiaSharp;

namespace Vantrel.Art;

/// <summary>
/// The pictures of particles and marks. They are grey, for level data to colour. Each is a function from a point, with x and y
/// from -1 to 1 and y upwards, to its brightness and its cover.
/// </summary>
internal sealed class EffectPictures : IAssetSet
{
    private const int Side = 128;

    private delegate (float Light, float Cover) Painter(Vector2 point);

    public void Make(Output output)
    {
        (string Name, Painter Paint)[] pictures =
        [
            ("puff", Puff),
            ("flame", p => (1, Inside(Flame(p), 0.3f))),
            ("flash", p => (1, Inside(p.Length() - 0.3f - 0.65f * Spikes(p, 7, 3), 0.35f))),
            ("sparkle", p => (1, Inside(MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y)) - 1, 0.45f))),
            ("drop", p => (1, Inside(p.Length() - 0.85f, 0.15f))),
            ("chip", p => (p.X + p.Y * 0.4f > 0 ? 1 : 0.7f, Inside(Wedge(p, 0.62f)))),
            ("shard", p => (p.X > 0 ? 1 : 0.75f, Inside(MathF.Abs(p.X) * 3.5f + MathF.Abs(p.Y + p.X) - 0.9f))),
            ("leaf", p => (p.X > 0 ? 1 : 0.75f, Inside((Vector2.Abs(p) + new Vector2(0.75f, 0)).Length() - 1.2f))),
            ("ring", p => (1, Inside(MathF.Abs(p.Length() - 0.82f) - 0.09f - 0.05f * Lumps(p, 3, 1), 0.09f))),
            ("bubble", Bubble),
            ("hole", p => Hole(p, 0.45f + 0.3f * Spikes(p, 9, 1) + 0.2f * Lumps(p, 4, 2), 0.6f)),
            ("hole-metal", p => Hole(p, 0.55f + 0.08f * Lumps(p, 3, 4), 1)),
            ("hole-wood", p => Hole(p, 0.4f + 0.5f * MathF.Abs(p.Y) * (0.8f + Lumps(p with { Y = 0 }, 14, 5)), 1)),
            ("hole-glass", Cracks),
            ("splat", Splat),
            ("pool", p => (0.75f + 0.25f * p.Length(), Inside(p.Length() - 0.75f - 0.2f * Lumps(p, 2.2f, 8)))),
            ("scorch", p => (1, Inside(p.Length() - 0.6f - 0.2f * Spikes(p, 13, 1) - 0.2f * Lumps(p, 4, 9), 0.5f))),
            ("print-left", Print),
            ("print-right", p => Print(p with { X = -p.X })),
        ];
        foreach (var (name, paint) in pictures)
        {
            output.Write($"pictures/effects/{name}.png", Encode(paint));
        }
    }

    private static byte[] Encode(Painter paint)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < Side * Side; i++)
        {
            // Samples at pixel centres and flips the rows, as the first is the top one: pixel 0
            // lies at (0.5, 127.5), which becomes about (-0.99, 0.99).
            var (light, cover) = paint(new Vector2(i % Side + 0.5f, Side - i / Side - 0.5f) * 2 / Side - Vector2.One);
            pixels.Slice(i * 4, 3).Fill(ToByte(light));
            pixels[i * 4 + 3] = ToByte(cover);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Painters may overshoot: the highlight of the bubble adds 1 to a cover of about 0.16, and the
    /// clamp brings the sum back to 255.
    /// </summary>
    private static byte ToByte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * 255);

    /// <summary>0 where the distance is positive, rising to 1 over <paramref name="softness"/> within.</summary>
    private static float Inside(float distance, float softness = 0.04f) => Math.Clamp(-distance / softness, 0, 1);

    private static float Lumps(Vector2 point, float fineness, int seed) => Noise.Layered(new Vector3(point * fineness, 0.5f), 2, seed);

    /// <summary>1 along rays of uneven length from the centre, and 0 between them.</summary>
    private static float Spikes(Vector2 point, int count, float sharpness)
    {
        // Counts the angle in sectors, from straight left. The value peaks in mid-sector and is 0
        // at both edges, which hides the jump in the hash from one ray to the next. Sharpness
        // narrows a ray: halfway to the edge, 3 gives 0.5 cubed, or 0.125, before the hash scales
        // it.
        var turn = (float.Atan2Pi(point.Y, point.X) + 1) / 2 * count;
        return MathF.Pow(1 - MathF.Abs(turn % 1 * 2 - 1), sharpness) * (0.75f + 0.25f * Noise.Hash((int)turn));
    }

    private static Vector2 Towards(float halfTurns) => new(float.CosPi(halfTurns), float.SinPi(halfTurns));

    /// <summary>
    /// The greatest of five signed distances to lines about 72 degrees apart, so a point is inside
    /// only when it is within all five. The hashes make the sides uneven.
    /// </summary>
    private static float Wedge(Vector2 point, float size) =>
        Enumerable.Range(0, 5)
            .Max(i => Vector2.Dot(point, Towards(i * 0.4f + 0.08f * Noise.Hash(i))) - size * (1 + 0.2f * Noise.Hash(i, 1)));

    /// <summary>
    /// A disc squeezed sideways more and more with height: the divisor falls from 1.05 at the
    /// bottom to 0.15 at the top, while the sine sways it.
    /// </summary>
    private static float Flame(Vector2 p) =>
        new Vector2((p.X + 0.14f * MathF.Sin(p.Y * 4)) / MathF.Max(0.05f, 0.6f - 0.45f * p.Y), p.Y).Length() - 0.97f;

    private static (float, float) Puff(Vector2 p)
    {
        // One ball in the middle and six around it, about 60 degrees apart. The nearest sets both
        // the edge and the light, so each lobe brightens towards its own top.
        var (distance, lobe) = Enumerable.Range(0, 7)
            .Select(i => p - (i == 0 ? default : Towards(i / 3f + 0.08f * Noise.Hash(i)) * 0.46f))
            .Select((offset, i) => (Distance: offset.Length() - 0.43f - 0.08f * Noise.Hash(i, 2), offset))
            .MinBy(ball => ball.Distance);
        return (0.86f + 0.12f * lobe.Y + 0.1f * p.Y, Inside(distance, 0.2f));
    }

    private static (float, float) Bubble(Vector2 p) =>
        (1, Inside(p.Length() - 0.92f) * (0.12f + MathF.Pow(p.Length(), 5))
            + Inside((p - new Vector2(-0.35f, 0.38f)).Length() - 0.18f, 0.1f));

    private static (float, float) Hole(Vector2 p, float reach, float rim) =>
        (float.Lerp(rim, 0.05f, Inside(p.Length() - 0.33f, 0.1f)), Inside(p.Length() - reach, 0.12f));

    private static (float, float) Cracks(Vector2 p)
    {
        var rays = Inside(p.Length() - 0.15f - 0.85f * Spikes(p, 11, 7), 0.1f);
        // The absolute value turns the filled wedge into a band along its outline.
        var web = Inside(MathF.Abs(Wedge(p, 0.36f)) - 0.025f, 0.025f);
        return (1, MathF.Max(rays, web * 0.7f) * (1 - Inside(p.Length() - 0.08f)));
    }

    private static (float, float) Splat(Vector2 p)
    {
        // Each drop is 136.8 degrees on from the last, so no two of the fourteen share a
        // direction.
        var drops = Enumerable.Range(0, 14).Min(i =>
            (p - Towards(i * 0.76f) * (0.7f + 0.18f * Noise.Hash(i))).Length() - 0.06f - 0.04f * Noise.Hash(i, 3));
        var blot = p.Length() - 0.38f - 0.25f * Lumps(p, 3.5f, 6) - 0.25f * Spikes(p, 9, 3);
        return (0.85f + 0.15f * Lumps(p, 3, 7), Inside(MathF.Min(drops, blot)));
    }

    private static (float, float) Print(Vector2 p)
    {
        // Leans towards +x at the toes, as a left foot does; the right print flips x before
        // painting.
        var sole = ((p - new Vector2(0.04f + p.Y * 0.1f, 0.33f)) / new Vector2(0.36f, 0.6f)).Length() - 1;
        var heel = ((p - new Vector2(0, -0.64f)) / 0.28f).Length() - 1;
        // The sine repeats about every 0.22 in height and stays above -0.5 for two thirds of that.
        // The other third keeps a quarter of the cover, and the absolute value of x bends the bars
        // into chevrons.
        var tread = MathF.Sin((p.Y + MathF.Abs(p.X) * 0.4f) * 28) > -0.5f ? 1 : 0.25f;
        return (1, Inside(MathF.Min(sole, heel), 0.15f) * tread);
    }
}
