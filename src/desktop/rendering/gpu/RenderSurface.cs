/*
 * Makes a framebuffer whose colour, and depth if asked for, lie in multisampled renderbuffers when
 * samples is above zero and in textures otherwise. The constructor attaches them and leaves the
 * new framebuffer bound; Bind turns later drawing to it, and CopyTo blits it into another surface,
 * which is how a multisampled picture becomes one that shaders can read.
 */
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>An off-screen picture to draw in. Without samples its colour and depth can be read as textures.</summary>
internal sealed unsafe class RenderSurface : IDisposable
{
    private readonly GL gl;
    private readonly bool isSampled;

    public RenderSurface(GL gl, int width, int height, bool hasDepth = false, int samples = 0)
    {
        this.gl = gl;
        // A size of zero or less becomes 1, so storage can be made and Texel never divides by
        // zero.
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        isSampled = samples > 0;
        // The attach methods work on whichever framebuffer is bound and read Width and Height, so
        // all three must be set before them.
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Colours = isSampled
            ? AttachSamples(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples)
            : AttachTexture(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba, TextureMinFilter.Linear);
        if (hasDepth)
        {
            const InternalFormat Format = InternalFormat.DepthComponent24;
            Depths = isSampled
                ? AttachSamples(FramebufferAttachment.DepthAttachment, Format, samples)
                : AttachTexture(FramebufferAttachment.DepthAttachment, Format, PixelFormat.DepthComponent, TextureMinFilter.Nearest);
        }

        // New storage has undefined contents, so the colour starts out clear; depth is not cleared
        // here.
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Framebuffer { get; }

    public uint Colours { get; }

    /// <summary>
    /// Stays 0 when the surface was made without depth.
    /// </summary>
    public uint Depths { get; }

    public Vector2 Texel => new(1f / Width, 1f / Height);

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// Leaves this surface bound for reading and the other for drawing. Depth can only be blitted
    /// with Nearest, and a multisampled source needs both surfaces to be of equal size.
    /// </summary>
    public void CopyTo(RenderSurface other, ClearBufferMask what)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, what, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        // OpenGL ignores the name 0 when deleting, so a surface without depth needs no case of its
        // own.
        gl.DeleteFramebuffer(Framebuffer);
        if (isSampled)
        {
            gl.DeleteRenderbuffers([Colours, Depths]);
        }
        else
        {
            gl.DeleteTextures([Colours, Depths]);
        }
    }

    private uint AttachSamples(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    private uint AttachTexture(FramebufferAttachment attachment, InternalFormat format, PixelFormat channels, TextureMinFilter filter)
    {
        var texture = gl.NewTexture(filter, TextureWrapMode.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, channels, PixelType.UnsignedByte, null);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        return texture;
    }
}
