using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>A landscape's maps: its colours for the ground, and its heights for the water to find the shore by.</summary>
internal sealed unsafe class GpuGround : IDisposable
{
    private const float TexelsPerMetre = 4;
    private const int MaxTexels = 1536;

    private readonly GL gl;
    private readonly uint colours;
    private readonly uint heights;
    private readonly int width;
    private readonly int depth;
    private GroundSurvey<uint>? colourSurvey;
    private GroundSurvey<Vector2>? heightSurvey;

    /// <summary>
    /// The maps are surveyed on other processors while this one draws what does not show them, such as the shaders' rehearsal; they
    /// are filled in when they are first bound to be seen.
    /// </summary>
    public GpuGround(GL gl, Landscape landscape)
    {
        this.gl = gl;
        var field = landscape.Field;
        (width, depth) = (Texels(field.Size.X), Texels(field.Size.Y));
        colourSurvey = new(field, width, depth, place => MeshBuilder.Pack(landscape.CoverAt(place).Colour));
        heightSurvey = new(field, width / 2, depth / 2, place => new Vector2(field.HeightAt(place), field.SteepnessAt(place)));

        colours = gl.NewTexture(TextureMinFilter.LinearMipmapNearest, TextureWrapMode.ClampToEdge);
        for (var level = 0; Math.Max(width, depth) >> level > 0; level++)
        {
            gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)Math.Max(width >> level, 1),
                (uint)Math.Max(depth >> level, 1), 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }

        heights = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.RG16f, (uint)width / 2, (uint)depth / 2, 0, PixelFormat.RG,
            PixelType.Float, null);
    }

    public void Bind()
    {
        if (colourSurvey is not null)
            Fill();
        BindUnfilled();
    }

    /// <summary>Binds the maps whether or not they have been filled in, for drawing that shows none of it.</summary>
    public void BindUnfilled()
    {
        gl.Bind(TextureSlot.GroundColours, colours);
        gl.Bind(TextureSlot.GroundHeights, heights);
    }

    public void Dispose() => gl.DeleteTextures([colours, heights]);

    private void Fill()
    {
        gl.BindTexture(TextureTarget.Texture2D, colours);
        gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)depth, PixelFormat.Rgba, PixelType.UnsignedByte,
            colourSurvey!.Values);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.BindTexture(TextureTarget.Texture2D, heights);
        gl.TexSubImage2D<Vector2>(TextureTarget.Texture2D, 0, 0, 0, (uint)width / 2, (uint)depth / 2, PixelFormat.RG, PixelType.Float,
            heightSurvey!.Values);
        (colourSurvey, heightSurvey) = (null, null);
    }

    private static int Texels(float metres) => Math.Clamp((int)(metres * TexelsPerMetre), 2, MaxTexels);
}
