using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>The repeating pattern of the water: slopes in red and green, height in blue, and a web of cells in alpha.</summary>
internal static class RippleTexture
{
    private const int Size = 256;
    private const int Waves = 28;
    private const int Cells = 7;

    private static readonly Lazy<uint[]> Texels = new(WorkOut);

    /// <summary>Works the pattern out on other processors, ready for <see cref="Make"/>.</summary>
    public static void Begin() => Task.Run(() => Texels.Value);

    public static uint Make(GL gl)
    {
        var texture = gl.NewTexture(TextureMinFilter.LinearMipmapLinear, TextureWrapMode.Repeat);
        gl.TexImage2D<uint>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Size, Size, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
            Texels.Value);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return texture;
    }

    private static uint[] WorkOut()
    {
        var texels = new uint[Size * Size];
        Parallel.For(0, texels.Length, i => texels[i] = MeshBuilder.Pack(At(new Vector2(i % Size, i / Size) / Size)));
        return texels;
    }

    private static Vector4 At(Vector2 place)
    {
        var (slope, height) = (Vector2.Zero, 0f);
        for (var i = 0; i < Waves; i++)
        {
            // A whole number of crests each way makes the wave repeat with the picture.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            var crests = Vector2.Round(new Vector2(cos, sin) * (2 + i * 0.5f));
            var (rise, level) = MathF.SinCos((Vector2.Dot(crests, place) + ValueNoise.Hash(i, 0, 0)) * MathF.Tau);
            slope += Vector2.Normalize(crests) * rise * 0.065f;
            height += level * 0.26f / crests.Length();
        }

        return new Vector4(slope + new Vector2(0.5f), height + 0.5f, Web(place * Cells + slope * 0.3f));
    }

    private static float Web(Vector2 place)
    {
        var (nearest, second) = (9f, 9f);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)MathF.Floor(place.X) + i % 3 - 1, (int)MathF.Floor(place.Y) + i / 3 - 1);
            var (column, row) = ((x + Cells) % Cells, (y + Cells) % Cells);
            var distance = Vector2.Distance(place, new Vector2(x + ValueNoise.Hash(column, row, 1), y + ValueNoise.Hash(column, row, 2)));
            (nearest, second) = (Math.Min(nearest, distance), Math.Min(second, Math.Max(nearest, distance)));
        }

        return MathF.Exp((nearest - second) * 7);
    }
}
