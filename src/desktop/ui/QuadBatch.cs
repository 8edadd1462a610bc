/*
 * Turns tinted rectangles into triangles in an array and sends them to OpenGL in one call per run
 * of equal texture and clip. Begin starts a picture and Add queues quads; a change of texture or
 * clip, or a full array, flushes the queue, which keeps quads in the order they were added. The
 * caller must Flush after the last Add and before drawing anything else, and Resume if that
 * changed the state.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Collects premultiplied, tinted quads and draws them in as few calls as textures and clipping allow.</summary>
sealed unsafe class QuadBatch
{
    /// <summary>Stands for plain colour, which a software renderer fills much faster than it samples.</summary>
    public const uint NoTexture = 0;

    /// <summary>
    /// A multiple of six, the corners stored for one quad, so that the count meets it exactly.
    /// </summary>
    const int Capacity = 6 * 2048;

    const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec4 place;
        layout(location = 1) in vec4 colour;
        out vec2 uv;
        out vec4 tint;
        void main() { gl_Position = vec4(place.xy, 0.0, 1.0); uv = place.zw; tint = colour; }
        """;

    const string FragmentHeader = "#version 330 core\nin vec2 uv; in vec4 tint; out vec4 pixel; uniform sampler2D image;";

    readonly GL gl;
    readonly ShaderProgram textured, plain;
    readonly uint array, buffer;
    readonly Vertex[] vertices = new Vertex[Capacity];
    int count;
    uint texture;
    Vector2 screen;
    UiRect clip;

    public QuadBatch(GL gl)
    {
        this.gl = gl;
        textured = new ShaderProgram(gl, VertexShader,
            FragmentHeader + "void main() { pixel = texture(image, uv) * tint; }");
        plain = new ShaderProgram(gl, VertexShader, FragmentHeader + "void main() { pixel = tint; }");
        gl.BindVertexArray(array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        for (uint slot = 0; slot < 2; slot++)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(
                slot, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)(slot * sizeof(Vector4)));
        }
        gl.BindVertexArray(0);
    }

    /// <summary>Takes the corners of the quads that follow to pixels, counted from the top left.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>
    /// Resets the clip without flushing, so earlier quads must be out by then. Transform is left
    /// alone and has to be set before the first Add, as its default of zeros would put all corners
    /// on one point.
    /// </summary>
    public void Begin(Vector2 screen)
    {
        this.screen = screen;
        clip = new UiRect(Vector2.Zero, screen);
        Resume();
    }

    /// <summary>Sets the state that quads are drawn in, also after something else has drawn in between.</summary>
    public void Resume()
    {
        gl.Viewport(0, 0, (uint)screen.X, (uint)screen.Y);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Clip(UiRect clip)
    {
        // Queued quads are clipped when they are drawn, so they must go out under the old clip.
        if (clip != this.clip)
            Flush();
        this.clip = clip;
    }

    public void Add(uint texture, UiRect quad, UiRect uv, Vector4 top, Vector4 bottom)
    {
        if (quad.IsEmpty)
            return;
        // Flush reads the texture field, so it has to run before the field changes.
        if (texture != this.texture || count == Capacity)
            Flush();
        this.texture = texture;
        var corners = vertices.AsSpan(count, 6);
        corners[0] = corners[3] = Corner(quad.Min.X, quad.Min.Y, uv.Min.X, uv.Min.Y, top);
        corners[1] = Corner(quad.Max.X, quad.Min.Y, uv.Max.X, uv.Min.Y, top);
        corners[2] = corners[4] = Corner(quad.Max.X, quad.Max.Y, uv.Max.X, uv.Max.Y, bottom);
        corners[5] = Corner(quad.Min.X, quad.Max.Y, uv.Min.X, uv.Max.Y, bottom);
        count += 6;
    }

    public void Flush()
    {
        if (count == 0)
            return;
        BeginScissor();
        (texture == NoTexture ? plain : textured).Use();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)count);
        // Left on, the scissor would also crop whatever is drawn or cleared next.
        gl.Disable(EnableCap.ScissorTest);
        count = 0;
    }

    public void BeginScissor()
    {
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        gl.Enable(EnableCap.ScissorTest);
        // OpenGL counts from the bottom: on a screen 600 high, a clip from 100 to 250 starts at
        // 350 and is 150 high.
        gl.Scissor((int)min.X, (int)(screen.Y - max.Y), (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    Vertex Corner(float x, float y, float u, float v, Vector4 tint)
    {
        // Transformed here and not at the flush, so Transform may change between quads of one
        // batch. On an 800 by 600 screen the pixel (200, 150) becomes (-0.5, 0.5).
        var share = Vector2.Transform(new Vector2(x, y), Transform) / screen;
        return new Vertex(new Vector4(share.X * 2 - 1, 1 - share.Y * 2, u, v), tint);
    }

    /// <summary>
    /// Field order and size must match the two attributes that the constructor describes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Vertex(Vector4 Place, Vector4 Tint);
}
