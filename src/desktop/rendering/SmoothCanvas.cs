using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>
/// A hidden picture to draw a scene into, which is then laid on the screen with smooth edges: by multisampling, or
/// with no <paramref name="samples"/> by a cheap filter.
/// </summary>
internal sealed class SmoothCanvas(GL gl, CoverTriangle cover, int samples)
{
    const int SizeStep = 64;

    readonly ShaderProgram present = cover.Load("present.frag", samples == 0 ? ["SMOOTH_EDGES"] : []);
    RenderTarget? drawn, resolved;

    /// <summary>Directs drawing here and clears it; an <paramref name="exact"/> canvas has no spare pixels.</summary>
    public void Begin(int width, int height, bool exact)
    {
        if (exact && (drawn?.Width != width || drawn.Height != height))
            Resize(width, height);
        else if (drawn == null || drawn.Width < width || drawn.Height < height)
            Resize(Math.Max(width + SizeStep, drawn?.Width ?? 0), Math.Max(height + SizeStep, drawn?.Height ?? 0));

        drawn!.Begin(width, height);
    }

    /// <summary>Makes what was drawn readable; the framebuffer binding is left undefined.</summary>
    public void End(int width, int height)
    {
        if (resolved == null)
            return;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved.Framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    /// <summary>Draws the picture over the current viewport, which must have the same size.</summary>
    public void Present(int width, int height)
    {
        var source = resolved ?? drawn!;
        var texel = Vector2.One / new Vector2(source.Width, source.Height);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        present.Use();
        present.Set("uTexel", texel);
        present.Set("uSpan", new Vector2(width, height) * texel);
        cover.Draw();
    }

    void Resize(int width, int height)
    {
        drawn?.Dispose();
        resolved?.Dispose();
        drawn = new RenderTarget(gl, width, height, InternalFormat.Rgba8, depth: true, samples);
        resolved = samples > 0 ? new RenderTarget(gl, width, height, InternalFormat.Rgba8) : null;
    }
}
