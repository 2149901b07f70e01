using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>A picture on the graphics card, its top row at v = 0.</summary>
internal sealed class GpuPicture : IDisposable
{
    private const uint Rgb = 0xFFFFFF;

    private readonly GL gl;
    private uint framebuffer;

    public GpuPicture(GL gl, Picture picture)
    {
        this.gl = gl;
        Texture = gl.NewTexture(TextureMinFilter.LinearMipmapLinear, TextureWrapMode.Repeat);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)picture.Width, (uint)picture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, WithoutFringes(picture));
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public uint Texture { get; }

    /// <summary>A framebuffer that draws into the picture, which from then on has no smaller copies to go stale.</summary>
    public uint Framebuffer => framebuffer != 0 ? framebuffer : framebuffer = MakeFramebuffer();

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }

    // Filtering mixes in the colour of wholly clear pixels, which is usually black: give them that of a neighbour that shows.
    private static ReadOnlySpan<byte> WithoutFringes(Picture picture)
    {
        if (!MemoryMarshal.Cast<byte, uint>(picture.Pixels).Contains(0u))
            return picture.Pixels;

        var pixels = picture.Pixels.ToArray();
        var colours = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        foreach (var step in (ReadOnlySpan<int>)[1, -1, picture.Width, -picture.Width, 2, -2, 4, -4, 2 * picture.Width, -2 * picture.Width])
            Spread(colours, step);

        return pixels;
    }

    /// <summary>Gives each clear black pixel the colour of the one a step away, as that was before.</summary>
    private static void Spread(Span<uint> colours, int step)
    {
        var count = Math.Max(colours.Length - Math.Abs(step), 0);
        var takers = colours.Slice(step > 0 ? 0 : colours.Length - count, count);
        var givers = colours.Slice(step > 0 ? colours.Length - count : 0, count);
        for (int i = step > 0 ? 0 : count - 1, onward = Math.Sign(step); (uint)i < (uint)count; i += onward)
        {
            if (takers[i] == 0)
                takers[i] = givers[i] & Rgb;
        }
    }

    private uint MakeFramebuffer()
    {
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        var made = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, made);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        return made;
    }
}
