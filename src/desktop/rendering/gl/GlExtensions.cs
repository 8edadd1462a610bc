using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Short forms of OpenGL calls that always come together.</summary>
internal static class GlExtensions
{
    /// <summary>Makes and binds a texture that is filtered linearly and has no smaller copies.</summary>
    public static uint CreateSmoothTexture(this GL gl, TextureWrapMode wrap)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.SetFilter(GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        return texture;
    }

    /// <summary>Sets how the bound texture is read between its texels.</summary>
    public static void SetFilter(this GL gl, GLEnum filter)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
