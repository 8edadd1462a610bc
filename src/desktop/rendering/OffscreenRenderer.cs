using Silk.NET.OpenGL;
using SkiaSharp;

namespace Ketra.Desktop;

/// <summary>Takes pictures of applications without a display, at the size of their screens.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    readonly GameWindow window = GameWindow.OpenHidden();
    readonly PictureRenderer pictures;
    RenderTarget? target;

    public OffscreenRenderer() => pictures = new PictureRenderer(window.Gl);

    public unsafe SKBitmap Capture(Application app)
    {
        var gl = window.Gl;
        int width = app.Screen.Width, height = app.Screen.Height;
        if (target?.Width != width || target.Height != height)
        {
            target?.Dispose();
            // In a window's own layout, so that the driver takes the same paths as it does for the player.
            target = new RenderTarget(gl, width, height, InternalFormat.Rgba);
        }
        pictures.Draw(app, target.Framebuffer);

        // OpenGL counts rows from the bottom.
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int row = 0; row < height; row++)
        {
            gl.ReadPixels(0, height - 1 - row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte,
                (void*)bitmap.GetAddress(0, row));
        }
        return bitmap;
    }

    public void SavePng(Application app, string path)
    {
        using var bitmap = Capture(app);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => window.Dispose();
}
