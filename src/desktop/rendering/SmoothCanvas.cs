using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>
/// A hidden picture to draw a scene into, which is then laid on the screen with smooth edges: by multisampling, or
/// with no <paramref name="samples"/> by the <see cref="EdgeFilter"/>.
/// </summary>
internal sealed class SmoothCanvas(GL gl, CoverTriangle cover, int samples)
{
    const int SizeStep = 16;

    // Few enough rows to be still in the processor's cache when they are handed over.
    const int StripRows = 40;

    readonly ShaderProgram present = cover.Load("present.frag");
    RenderTarget? drawn, smooth;
    uint[] jagged = [], filtered = [];

    /// <summary>Directs drawing here and clears it; an <paramref name="exact"/> canvas has no spare pixels.</summary>
    public void Begin(int width, int height, bool exact, Color ground)
    {
        if (exact && (drawn?.Width != width || drawn.Height != height))
            Resize(width, height, exact);
        else if (drawn == null || drawn.Width < width || drawn.Height < height)
            Resize(Math.Max(width + SizeStep, drawn?.Width ?? 0), Math.Max(height + SizeStep, drawn?.Height ?? 0), exact);

        drawn!.Begin(width, height, ground);
    }

    /// <summary>Smooths what was drawn; the framebuffer binding is left undefined.</summary>
    public void End(int width, int height)
    {
        if (samples == 0)
        {
            Filter(width, height);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, smooth!.Framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    /// <summary>Draws the picture over the current viewport, which must have the same size.</summary>
    public void Present(int width, int height)
    {
        gl.BindTexture(TextureTarget.Texture2D, smooth!.Texture);
        present.Use();
        present.Set("uSpan", new Vector2(width, height) / new Vector2(smooth.Width, smooth.Height));
        cover.Draw();
    }

    void Filter(int width, int height)
    {
        gl.BindTexture(TextureTarget.Texture2D, smooth!.Texture);
        for (int start = 0; start < height; start += StripRows)
        {
            int rows = Math.Min(StripRows, height - start);
            int first = Math.Max(start - EdgeFilter.Reach, 0), end = Math.Min(start + rows + EdgeFilter.Reach, height);
            var source = jagged.AsSpan(0, (end - first) * width);
            gl.ReadPixels(0, first, (uint)width, (uint)(end - first), smooth.Layout, PixelType.UnsignedByte, source);
            for (int row = 0; row < rows; row++)
                EdgeFilter.SmoothRow(source, start + row - first, filtered.AsSpan(row * width, width));
            gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, start, (uint)width, (uint)rows, smooth.Layout,
                PixelType.UnsignedByte, filtered);
        }
    }

    void Resize(int width, int height, bool exact)
    {
        drawn?.Dispose();
        smooth?.Dispose();
        // A window's layout suits only a picture that is copied as it is, with no resolving and no blending.
        var format = exact && samples == 0 ? InternalFormat.Rgba : InternalFormat.Rgba8;
        drawn = new RenderTarget(gl, width, height, format, depth: true, samples);
        smooth = new RenderTarget(gl, width, height, format);
        gl.SetFilter(GLEnum.Nearest);
        if (samples == 0)
            (jagged, filtered) = (new uint[width * (StripRows + 2 * EdgeFilter.Reach)], new uint[width * StripRows]);
    }
}
