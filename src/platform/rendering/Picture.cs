using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantrel.Platform;

/// <summary>An image, read from a PNG or JPEG file or made by the game.</summary>
public sealed class Picture : Entity, IFileAsset<Picture>
{
    private const long MostPixels = 8192 * 8192;

    /// <summary>Bytes. A picture this small is kept whole, as the game samples such gradients and tints in every frame.</summary>
    private const int MostKept = 64 * 64 * 4;

    private const uint OpaqueWord = 0xff00_0000;

    private readonly Lazy<byte[]>? pixels;
    private readonly Rereadable<byte>? decoded;
    private readonly bool decodedOpaque;

    /// <param name="pixels">Red, green, blue and alpha bytes, in rows from the top.</param>
    public Picture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        Width = width;
        Height = height;
        this.pixels = new Lazy<byte[]>(pixels);
    }

    /// <summary>A picture that is painted when its pixels are first wanted.</summary>
    internal Picture(int width, int height, Func<byte[]> paint)
    {
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(paint);
    }

    private Picture(int width, int height, Rereadable<byte> decoded, bool opaque)
    {
        Width = width;
        Height = height;
        this.decoded = decoded;
        decodedOpaque = opaque;
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Red, green, blue and alpha bytes, in rows from the top. What a camera draws into the picture never shows here.</summary>
    public ReadOnlySpan<byte> Pixels => decoded?.Values ?? pixels!.Value;

    /// <summary>Whether <see cref="Pixels"/> can be had without painting.</summary>
    internal bool IsPainted => pixels?.IsValueCreated ?? true;

    /// <summary>Whether it can be shown at once: false while it is being painted in the background, which a frame would wait for.</summary>
    public bool IsReady => !IsPaintedElsewhere || IsPainted;

    /// <summary>
    /// Whether it is known that nothing shows through it: a file whose every pixel is opaque, or a small picture that the game
    /// painted so. A large one that the game made is not looked through, as it may change, nor one that is still to be painted.
    /// </summary>
    internal bool IsOpaque => decoded is not null ? decodedOpaque : IsPainted && pixels!.Value.Length <= MostKept && AllOpaque(pixels.Value);

    /// <summary>Its painting has been handed to the background.</summary>
    internal bool IsPaintedElsewhere { get; set; }

    /// <summary>A clear square for a camera to draw into.</summary>
    public static Picture Blank(int side) => new(side, side, () => new byte[side * side * 4]);

    /// <summary>One pixel of a colour.</summary>
    public static Picture Solid(Colour colour) => new(1, 1, BitConverter.GetBytes(MeshBuilder.Pack(colour.Rgba)));

    /// <summary>A pixel, counted from the bottom left; beyond the edge, that of the edge.</summary>
    public Colour PixelAt(int x, int y)
    {
        var at = ((Height - 1 - Math.Clamp(y, 0, Height - 1)) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return new Colour(new Vector4(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]) / 255f);
    }

    /// <summary>The colour at a place from (0, 0), the bottom left, to (1, 1), blended between the four nearest pixels.</summary>
    public Colour Sample(float u, float v)
    {
        var (across, up) = (u * Width - 0.5f, v * Height - 0.5f);
        var (x, y) = ((int)MathF.Floor(across), (int)MathF.Floor(up));
        var below = Vector4.Lerp(PixelAt(x, y).Rgba, PixelAt(x + 1, y).Rgba, across - x);
        var above = Vector4.Lerp(PixelAt(x, y + 1).Rgba, PixelAt(x + 1, y + 1).Rgba, across - x);
        return new Colour(Vector4.Lerp(below, above, up - y));
    }

    /// <summary>Ends a picture that the game made. One from a file is shared, and stays.</summary>
    public void Destroy() => IsDestroyed = decoded is null;

    static Picture IFileAsset<Picture>.Read(AssetFile file) => Decode(File.ReadAllBytes(file.FullPath));

    internal static Picture Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture");
        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if ((long)layout.Width * layout.Height > MostPixels)
            throw new InvalidDataException("it is too large");
        if (codec.GetPixels(layout, out var pixels) != SKCodecResult.Success)
            throw new InvalidDataException("it is damaged");
        var file = encoded.ToArray();
        return new Picture(layout.Width, layout.Height, new Rereadable<byte>(pixels, () => Decode(file).decoded!.Values, MostKept),
            codec.Info.AlphaType == SKAlphaType.Opaque || AllOpaque(pixels));
    }

    private static bool AllOpaque(ReadOnlySpan<byte> pixels)
    {
        // Red, green, blue and alpha bytes make a little-endian word with its alpha at the top.
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        var alpha = new Vector<uint>(OpaqueWord);
        var at = 0;
        for (; at + Vector<uint>.Count <= words.Length; at += Vector<uint>.Count)
        {
            if ((new Vector<uint>(words[at..]) & alpha) != alpha)
                return false;
        }

        for (; at < words.Length; at++)
        {
            if ((words[at] & OpaqueWord) != OpaqueWord)
                return false;
        }

        return true;
    }

    /// <summary>The bytes of a PNG file of the picture.</summary>
    internal byte[] Encode()
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), Pixels);
        using var data = image.Encode();
        return data.ToArray();
    }
}
