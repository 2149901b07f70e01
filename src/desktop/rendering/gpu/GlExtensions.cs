using Silk.NET.OpenGL;

namespace Vantrel.Desktop;

internal static class GlExtensions
{
    /// <summary>Binds a texture to a slot, and leaves the first slot active, where textures are made and filled.</summary>
    public static void Bind(this GL gl, TextureSlot slot, uint texture, TextureTarget target = TextureTarget.Texture2D)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        gl.BindTexture(target, texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Makes a texture and leaves it bound, ready to be filled.</summary>
    public static uint NewTexture(this GL gl, TextureMinFilter filter, TextureWrapMode wrap, TextureTarget target = TextureTarget.Texture2D)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(target, texture);
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter,
            (int)(filter == TextureMinFilter.Nearest ? filter : TextureMinFilter.Linear));
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
        return texture;
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
