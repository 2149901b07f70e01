/*
 * Paints one landscape in several moods, from back to front on a 1280 x 720 grid. Make runs the
 * moods in parallel and has Paint draw each twice, once large and once at a small scale. Paint
 * layers sky, far hills, sea, nearer land and a dark foreground, and passes one seeded Random down
 * through PaintSky, PaintSea and Ridge. The order of the draws from it therefore decides the
 * picture: one more draw moves all that is placed after it. Palm is also open to other pictures.
 */
using SkiaSharp;
using static Vantrel.Art.Sketch;

namespace Vantrel.Art;

/// <summary>Poster views of the island for fades and loading screens, each with a thumbnail for the load page.</summary>
internal sealed class Vistas : IAssetSet
{
    private const float Horizon = 430;

    /// <summary>
    /// Colours are written as alpha, red, green, blue. Seed fixes the scattered details, so a mood
    /// comes out alike in each of its pictures.
    /// </summary>
    private sealed record Mood(string Name, int Seed, uint Zenith, uint Haze, uint Sun, uint Shadow, Vector2 SunAt, bool Stars = false);

    private static readonly Mood[] Moods =
    [
        new("sunset", 3, 0xFF27375E, 0xFFFF9B54, 0xFFFFE9B0, 0xFF120F22, new(800, 340)),
        new("day", 8, 0xFF2B8FD0, 0xFFBDEBE2, 0xFFFFFBE6, 0xFF082A2A, new(880, 150)),
        new("dawn", 14, 0xFF3D6C86, 0xFFF7CFA0, 0xFFFFF4D8, 0xFF0D1F24, new(720, 300)),
        new("night", 21, 0xFF060D22, 0xFF2C6478, 0xFFDDF2F0, 0xFF030810, new(830, 170), Stars: true),
    ];

    public void Make(Output output)
    {
        // Moods may be saved at the same time, so output has to accept calls from several threads.
        // No Random is shared, as each Paint makes its own.
        Parallel.ForEach(Moods, mood =>
        {
            Save(output, $"fades/{mood.Name}", 1280, 720, 1.25f, s => Paint(s, mood));
            Save(output, $"thumbnails/{mood.Name}", 1280, 720, 0.1f, s => Paint(s, mood));
        });
        // From the centre to a corner is about 184, so a radius of 190 lets the glow reach the
        // whole picture.
        Save(output, "fades/pause", 320, 180, 1, s =>
            s.Glow(160, 90, 190, Ink.Night.Faded(0.35f), Ink.Night.Faded(0.5f), Ink.Night.Faded(0.85f)));
    }

    /// <summary>A palm about 250 high with its foot at the origin.</summary>
    public static void Palm(Sketch s, SKColor colour, float lean)
    {
        // The trunk narrows from 17 at the foot to 7 at the crown. Its control points take only a
        // tenth of the lean, so it rises nearly upright and bends further up.
        s.Fill(colour, $"M-8 0Q{lean * 0.1f - 6}-110 {lean - 3}-200h7Q{lean * 0.1f + 6}-110 9 0z");
        ReadOnlySpan<(float Reach, float Rise)> fronds =
            [(-96, -34), (-104, 8), (-72, 50), (-22, 66), (38, 64), (88, 40), (108, -4), (84, -46)];
        // Rise counts upwards while the picture's y grows downwards, hence the minus: a Rise of
        // -34 puts the tip 34 below the crown.
        foreach (var (reach, rise) in fronds)
            s.At(lean, -200, 1, 0, crown => crown.Fill(colour, Frond(new Vector2(reach, -rise))));
    }

    private static string Frond(Vector2 tip)
    {
        const int Leaves = 9;
        // The control point lies 26 above the higher of crown and tip, so a frond arches up before
        // it falls. A tip at (-96, 34) gives (-48, -26).
        var bend = new Vector2(tip.X * 0.5f, MathF.Min(tip.Y, 0) - 26);
        // A quadratic curve from the crown at the origin through the pull of bend to tip, by
        // repeated interpolation. For the tip above, Rib(0.5) is (-48, -4.5).
        Vector2 Rib(float t) => Vector2.Lerp(bend * t, Vector2.Lerp(bend, tip, t), t);
        var upper = Enumerable.Range(0, Leaves + 1).Select(i => Rib((float)i / Leaves));
        // The underside runs back from tip to crown, so that it joins the upper edge in one
        // outline. Each step gives a hanging leaf end and then a shallow notch, which makes a row
        // of teeth.
        var lower = Enumerable.Range(1, Leaves - 1).Reverse().SelectMany(i =>
        {
            var t = (float)i / Leaves;
            // The sine is zero at both ends and largest halfway, so leaves are longest in the
            // middle, hanging about 21.
            var droop = new Vector2(MathF.Sign(tip.X) * 0.45f, 1) * MathF.Sin(t * MathF.PI) * 21;
            return new[] { Rib(t) + droop, Rib(t - 0.03f) + droop * 0.25f };
        });
        return Polygon(upper.Concat(lower));
    }

    private static void Paint(Sketch s, Mood mood)
    {
        var dice = new Random(mood.Seed);
        SKColor zenith = mood.Zenith, haze = mood.Haze, shadow = mood.Shadow;
        // Far things keep the haze and near ones sink into shadow. A nearness of 0.14 goes 0.196
        // of the way to the zenith, then 0.14 to the shadow; at 0.68 the first step is capped at
        // 0.75.
        SKColor Depth(float nearness) => haze.Towards(zenith, MathF.Min(nearness * 1.4f, 0.75f)).Towards(shadow, nearness);

        PaintSky(s, mood, dice);
        // These hills stand on the horizon and must come before the sea, which is painted from
        // that line down. The next ridge stands 22 lower and comes after it.
        s.Fill(Depth(0.14f), Ridge(dice, 880, 1400, Horizon, 90)).Fill(Depth(0.22f), Ridge(dice, 20, 720, Horizon, 230));
        PaintSea(s, mood, dice);
        s.Fill(Depth(0.42f), Ridge(dice, -260, 600, Horizon + 22, 170)).At(930, Horizon + 34, 0.8f, 0, boat => Gunboat(boat, Depth(0.6f)));
        s.At(590, 150, 0.7f, -8, craft => Helicopter(craft, Depth(0.55f)))
            .At(680, 196, 0.42f, -8, craft => Helicopter(craft, Depth(0.35f)));
        s.Fill(Depth(0.68f), "M0 470Q200 462 330 492T640 548Q400 570 0 600z")
            .At(300, 496, 0.95f, 0, tower => Tower(tower, Depth(0.68f), mood.Sun));
        // Feet follow the slope of the land, from 486 at x = 60 to 525.5 at x = 455.
        foreach (var x in new[] { 60, 130, 185, 410, 455 })
            s.At(x, 480 + x * 0.1f, 0.4f + dice.NextSingle() * 0.25f, 0, palm => Palm(palm, Depth(0.68f), dice.Next(-30, 50)));

        s.Fill(shadow, "M0 590Q240 570 520 622T980 600Q1140 548 1280 560V720H0z");
        s.At(1190, 590, 1.9f, 0, palm => Palm(palm, shadow, -34)).At(1110, 590, 1.15f, 0, palm => Palm(palm, shadow, -60));
        for (var x = -10; x < 1280; x += dice.Next(50, 130))
        {
            // Lowers the tufts into the hollow of the foreground: the foot is 634 at x = 700 and
            // close to 600 far to the left. Past 1050 the ground rises, so 24 is taken off: x =
            // 1100 gives about 579.
            var foot = 600 + 34 * MathF.Exp(-MathF.Pow((x - 700) / 260f, 2)) - (x > 1050 ? 24 : 0);
            s.At(x, foot, 0.4f + dice.NextSingle() * 0.5f, 0, tuft =>
                tuft.Fill(shadow, "M-12 9Q-20-26-48-40Q-14-36-5-4Q-8-44-18-70Q4-44 4-6Q12-44 38-58Q20-32 14 9z"));
        }
    }

    private static void PaintSky(Sketch s, Mood mood, Random dice)
    {
        SKColor zenith = mood.Zenith, haze = mood.Haze, sun = mood.Sun;
        s.Blend(Slab(0, 0, 1280, 720), 0, Horizon, zenith, zenith.Towards(haze, 0.4f), haze);
        // Moods without stars leave the loop at once and draw nothing from dice.
        for (var star = 0; mood.Stars && star < 140; star++)
            s.Fill(sun.Faded(dice.NextSingle() * 0.8f), Disc(dice.Next(1280), dice.Next(340), 0.6f + dice.NextSingle()));

        s.Glow(mood.SunAt.X, mood.SunAt.Y, 380, sun.Faded(0.5f), sun.Faded(0.16f), sun.Faded(0.04f), sun.Faded(0))
            .Fill(sun, Disc(mood.SunAt.X, mood.SunAt.Y, 52));
        for (var cloud = 0; cloud < 9; cloud++)
        {
            float x = dice.Next(-100, 1200), y = dice.Next(70, 340), length = dice.Next(160, 340);
            // Both slabs go into one faded fill, so their overlap is not painted twice. A length
            // of 200 puts the upper one from 40 to 130 along the lower.
            s.Fill(haze.Towards(sun, 0.4f)
                .Faded(0.22f), Slab(x, y, length, 14, 7) + Slab(x + length * 0.2f, y - 12, length * 0.45f, 16, 8));
        }
    }

    private static void PaintSea(Sketch s, Mood mood, Random dice)
    {
        SKColor zenith = mood.Zenith, haze = mood.Haze, sun = mood.Sun;
        s.Blend(Slab(0, Horizon, 1280, 290), Horizon, 660, haze.Towards(zenith, 0.35f), zenith.Towards(Ink.Lagoon, 0.2f)
            .Towards(mood.Shadow, 0.35f));
        // Rows spread out towards the viewer: the first step is 4.24, and near 640 it is over 16.
        for (var y = Horizon + 4; y < 640; y += 4 + (y - Horizon) * 0.06f)
        {
            var length = dice.Next(30, 110) + (y - Horizon) * 0.4f;
            // The glitter stays within 24 of the sun's column and fades on the way down, from
            // about 0.74 to 0.11 at 640, so the alpha stays above zero throughout the loop.
            s.Line(sun.Faded(0.75f - (y - Horizon) / 330), 2.2f, $"M{mood.SunAt.X - length / 2 + dice.Next(-24, 24)} {y}h{length}");
            s.Line(haze.Faded(0.25f), 1.5f, $"M{dice.Next(1280)} {y}h{length}");
        }
    }

    private static string Ridge(Random dice, float left, float right, float foot, float height)
    {
        const int Corners = 16;
        return Polygon(Enumerable.Range(0, Corners + 1).Select(i =>
        {
            var t = (float)i / Corners;
            // The rise is zero at both ends, so the outline closes flat along foot. Halfway it is
            // 0.72 to 1 of the height: for 230 the peak lies 166 to 230 above the foot.
            var rise = MathF.Pow(1 - MathF.Abs(2 * t - 1), 1.1f) * (0.72f + 0.28f * dice.NextSingle());
            return new Vector2(float.Lerp(left, right, t), foot - height * rise);
        }));
    }

    /// <summary>
    /// The foot is at y = 0 and up is negative. The lamp sits in the gap between the cabin wall,
    /// which ends at -132, and the eaves at -150.
    /// </summary>
    private static void Tower(Sketch s, SKColor colour, SKColor lamp) => s
        .Line(colour, 4, "M-30 0L-18-110M30 0L18-110M-24-130V-152M24-130V-152")
        .Line(colour, 2, "M-29-8L24-56H-24L29-8M-24-56L19-106M24-56L-19-106M14-166V-204")
        .Fill(colour, Slab(-29, -132, 58, 24) + "M-40-150L0-172L40-150z").Fill(lamp, Disc(10, -139, 3.5f));

    private static void Gunboat(Sketch s, SKColor colour) =>
        s.Fill(colour, "M-80-16L-66 0H62V-11H30V-22H14V-34H-14L-20-22V-12H-34V-20H-48V-13z")
            .Line(colour, 2, "M2-34V-56M-6-47H10M-46-18L-66-24");

    private static void Helicopter(Sketch s, SKColor colour) => s
        .Fill(colour, "M46 6Q42-14 14-16H-14L-26-6L-78-8L-86-24H-92L-88 0L-26 8Q-14 18 10 18Q44 18 46 6z")
        .Line(colour, 2.5f, "M0-16V-25M-66-25H66M-14 27H36M-4 18V27M22 18V27");
}
