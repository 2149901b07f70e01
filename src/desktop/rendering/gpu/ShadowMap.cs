/*
 * Renders depth into the layers of one texture array and binds it for shaders to compare against.
 * Begin is called for each layer before its casters are drawn, and leaves its framebuffer and
 * viewport set for the caller to replace. The texture is made on the first Begin, not in
 * construction.
 */
using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

/// <summary>Square layers of depth as lights see them.</summary>
internal sealed unsafe class ShadowMap(GL gl, TextureSlot slot, int layers) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2DArray;

    private readonly uint framebuffer = gl.GenFramebuffer();
    private uint texture;
    private int size;

    /// <summary>Clears a layer and directs drawing to it.</summary>
    public void Begin(int layer, int wantedSize)
    {
        // All layers share one size: asking for another replaces the whole texture, and with it
        // the depths already drawn in other layers.
        if (size != wantedSize)
            Allocate(wantedSize);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTextureLayer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, texture, 0, layer);
        // There is no colour attachment, so none may be drawn to or read.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void BindForReading() => gl.Bind(slot, texture, Target);

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
    }

    private void Allocate(int wantedSize)
    {
        size = wantedSize;
        gl.DeleteTexture(texture);
        texture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.ClampToEdge, Target);
        // Sampling gives the outcome of a depth comparison, which linear filtering blends between
        // neighbouring texels.
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexImage3D(Target, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, (uint)layers, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.BindTexture(Target, 0);
    }
}
