using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>A landscape's maps: its colours for the ground, and its heights for the water to find the shore by.</summary>
internal sealed class GpuGround : IDisposable
{
    private const float TexelsPerMetre = 4;
    private const int MaxTexels = 1536;

    private readonly GL gl;
    private readonly uint colours;
    private readonly uint heights;

    public GpuGround(GL gl, Landscape landscape)
    {
        this.gl = gl;
        var field = landscape.Field;
        var (width, depth) = (Texels(field.Size.X), Texels(field.Size.Y));
        colours = gl.NewTexture(TextureMinFilter.LinearMipmapNearest, TextureWrapMode.ClampToEdge);
        gl.TexImage2D<uint>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)depth, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte,
                Survey(field, width, depth, place => MeshBuilder.Pack(landscape.CoverAt(place).Colour)));
        gl.GenerateMipmap(TextureTarget.Texture2D);

        heights = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexImage2D<Vector2>(TextureTarget.Texture2D, 0, InternalFormat.RG16f, (uint)width / 2, (uint)depth / 2, 0,
            PixelFormat.RG, PixelType.Float,
                Survey(field, width / 2, depth / 2, place => new Vector2(field.HeightAt(place), field.SteepnessAt(place))));
    }

    public void Bind()
    {
        gl.Bind(TextureSlot.GroundColours, colours);
        gl.Bind(TextureSlot.GroundHeights, heights);
    }

    public void Dispose() => gl.DeleteTextures([colours, heights]);

    private static int Texels(float metres) => Math.Clamp((int)(metres * TexelsPerMetre), 2, MaxTexels);

    private static T[] Survey<T>(HeightField field, int width, int depth, Func<Vector2, T> valueAt)
    {
        var values = new T[width * depth];
        Parallel.For(0, depth, row =>
        {
            for (var column = 0; column < width; column++)
                values[row * width + column] =
                    valueAt(field.Corner + field.Size * new Vector2((column + 0.5f) / width, (row + 0.5f) / depth));
        });
        return values;
    }
}
