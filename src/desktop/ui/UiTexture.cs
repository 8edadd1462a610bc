/*
 * Gives an existing texture RGBA storage of the given size, with undefined contents until the
 * caller fills it, and leaves that texture bound.
 */
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Sets up the smooth, unrepeated colour textures that the UI draws from.</summary>
static class UiTexture
{
    public static unsafe void Allocate(GL gl, uint texture, int width, int height)
    {
        const TextureTarget target = TextureTarget.Texture2D;
        gl.BindTexture(target, texture);
        gl.TexImage2D(target, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // OpenGL's default minifying filter expects mipmaps; with only level 0 allocated, the
        // texture would be incomplete without this.
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }
}
