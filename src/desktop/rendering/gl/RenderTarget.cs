using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>A picture to draw into, which can then be read as a texture unless it has several samples a pixel.</summary>
internal sealed class RenderTarget : IDisposable
{
    readonly GL gl;
    readonly List<uint> buffers = [];
    (int Width, int Height) drawn;

    public unsafe RenderTarget(GL gl, int width, int height, InternalFormat format, bool depth = false, int samples = 0)
    {
        (this.gl, Width, Height) = (gl, width, height);
        drawn = (width, height);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (depth)
            AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        if (samples > 0)
        {
            AttachBuffer(FramebufferAttachment.ColorAttachment0, format, samples);
            return;
        }

        Texture = gl.CreateSmoothTexture(TextureWrapMode.ClampToEdge);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, Texture, 0);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Framebuffer { get; }

    public uint Texture { get; }

    /// <summary>Empties the target and directs drawing to so many pixels in its bottom left corner.</summary>
    public void Begin(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);

        // Clearing just what was drawn is slower by the pixel, and pays only for a small part.
        gl.Switch(EnableCap.ScissorTest, drawn.Width * drawn.Height < Width * Height / 8);
        gl.Scissor(0, 0, (uint)drawn.Width, (uint)drawn.Height);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        drawn = (width, height);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        buffers.ForEach(gl.DeleteRenderbuffer);
    }

    void AttachBuffer(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        uint buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width,
            (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
