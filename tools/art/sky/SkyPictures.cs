/*
 * Paints the sky's pictures pixel by pixel and writes them out as PNG files. Make hands Write a
 * size and a function that gives the colour at x and y; Write calls it for each pixel, row by row
 * from the top. Colours travel as vectors from 0 to 1 and become bytes only in Write.
 */
using SkiaSharp;

namespace Vantrel.Art;

/// <summary>The colours of the day from midnight to midnight, the clouds, and the blank pictures that cameras draw into.</summary>
internal sealed class SkyPictures : IAssetSet
{
    private const int GradientWidth = 256;
    private const int CloudPictures = 3;
    private const int SurfSize = 64;

    // Each runs from midnight to noon, as 0xRRGGBBAA; the evening mirrors the morning.
    private static readonly (string Name, (float Time, uint Colour)[] Keys)[] Gradients =
    [
        ("sun", [(0, 0x000000FF), (0.235f, 0x1E0A04FF), (0.25f, 0x501E0AFF), (0.262f, 0xF08C48FF), (0.3f, 0xFFC486FF), (0.36f, 0xFFE8C2FF),
            (0.5f, 0xFFF2D8FF)]),
        ("ambient", [(0, 0x465480FF), (0.2f, 0x48547FFF), (0.235f, 0x6A628AFF), (0.26f, 0x93809AFF), (0.3f, 0xA29EB2FF),
            (0.36f, 0xA8AFC0FF), (0.5f, 0xA8B0C2FF)]),
        ("ambient-no-sun",
            [(0, 0x54608AFF), (0.2f, 0x54608AFF), (0.235f, 0x74688AFF), (0.26f, 0xAE94A0FF), (0.3f, 0xC4B8BAFF), (0.5f, 0xCAC8C8FF)]),
        ("cloud-tint", [(0, 0x39436400), (0.06f, 0x39436400), (0.18f, 0x3C4468C0), (0.23f, 0x9A6A86F0), (0.255f, 0xFFA888FF),
            (0.29f, 0xFFDCBCFF), (0.35f, 0xFFFCF6FF), (0.5f, 0xFFFFFFFF)]),
    ];

    public void Make(Output output)
    {
        // Folds the width in half, so that x = 0 and x = 255 both give time 0.002 and the two
        // middle pixels 0.498. Sampling at pixel centres keeps the time strictly between 0 and
        // 0.5, which ColourAt relies on.
        foreach (var (name, keys) in Gradients)
            Write(output, $"sky/{name}", GradientWidth, 2, (x, _) => ColourAt(keys, 0.5f - Math.Abs((x + 0.5f) / GradientWidth - 0.5f)));
        // The constructor draws the whole panorama from its seed, and ColourAt then only reads it,
        // so one instance serves the entire picture.
        for (var seed = 1; seed <= CloudPictures; seed++)
            Write(output, $"sky/clouds-{seed}", CloudPanorama.Width, CloudPanorama.Height, new CloudPanorama(seed).ColourAt);
        Write(output, "sky/surf", SurfSize, SurfSize, SurfAt);
        Write(output, "views/radar", 512, 512, (_, _) => Vector4.UnitW);
        Write(output, "views/scope", 512, 512, (_, _) => Vector4.UnitW);
    }

    /// <summary>How loud the sea is over a round island that fills most of the picture.</summary>
    private static Vector4 SurfAt(int x, int y)
    {
        // Distance is 0 in the centre and 1 at the middle of each edge. At 0.5 the loudness is
        // 0.32; it rests at 0.05 inside about 0.33 and at 0.85 beyond about 0.83.
        var fromCentre = (new Vector2(x + 0.5f, y + 0.5f) * 2 / SurfSize - Vector2.One).Length();
        return new Vector4(new Vector3(Math.Clamp((fromCentre - 0.3f) * 1.6f, 0.05f, 0.85f)), 1);
    }

    /// <summary>
    /// Blends the two keys on either side of the time. Keys must rise in time, start at 0 and reach
    /// 0.5, or there is no key on one side and the lookup fails. For the sun at 0.244, the keys at
    /// 0.235 and 0.25 are mixed with a share of 0.61, which takes red from 30 to 60 on its way to
    /// 80.
    /// </summary>
    private static Vector4 ColourAt((float Time, uint Colour)[] keys, float time)
    {
        static Vector4 Unpack(uint bits) => new Vector4(bits >> 24, bits >> 16 & 255, bits >> 8 & 255, bits & 255) / 255;
        var next = Array.FindIndex(keys, key => key.Time >= time);
        var (from, to) = (keys[next - 1], keys[next]);
        return Vector4.Lerp(Unpack(from.Colour), Unpack(to.Colour), (time - from.Time) / (to.Time - from.Time));
    }

    private static void Write(Output output, string name, int width, int height, Func<int, int, Vector4> colourAt)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Adding a half makes the cast to byte round to the nearest value, and the clamp keeps
            // the result within a byte: 1 becomes 255.5 and is cut to 255.
            var colour = Vector4.Clamp(colourAt(i % width, i / width), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            pixels[i * 4] = (byte)colour.X;
            pixels[i * 4 + 1] = (byte)colour.Y;
            pixels[i * 4 + 2] = (byte)colour.Z;
            pixels[i * 4 + 3] = (byte)colour.W;
        }
        // Colour is stored unmultiplied by alpha, so a key such as 0x39436400 keeps its tint
        // though it is fully transparent.
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        using var png = image.Encode();
        output.Write($"pictures/{name}.png", png.AsSpan());
    }
}
