using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>A picture to draw into, which can then be read as a texture unless it has several samples a pixel.</summary>
internal sealed class RenderTarget : IDisposable
{
    readonly GL gl;
    readonly List<uint> buffers = [];

    public unsafe RenderTarget(GL gl, int width, int height, InternalFormat format, bool depth = false, int samples = 0)
    {
        (this.gl, Width, Height) = (gl, width, height);
        Layout = format == InternalFormat.Rgba ? PixelFormat.Bgra : PixelFormat.Rgba;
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
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0,
            Layout, PixelType.UnsignedByte, null);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, Texture, 0);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The order of the channels. With a format of no stated size it is a window's own, which a software renderer copies
    /// several times as fast. Never tint or blend such a texture: some drivers then get its colours wrong.
    /// </summary>
    public PixelFormat Layout { get; }

    public uint Framebuffer { get; }

    public uint Texture { get; }

    /// <summary>Empties the target and directs drawing to so many pixels in its bottom left corner.</summary>
    public void Begin(int width, int height, Color ground = default)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(ground.R, ground.G, ground.B, ground.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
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
