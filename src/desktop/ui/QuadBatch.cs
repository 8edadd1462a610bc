using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Collects premultiplied, tinted quads and draws them in as few calls as textures and clipping allow.</summary>
sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Stands for plain colour, which a software renderer fills much faster than it samples.</summary>
    public const uint NoTexture = 0;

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

    readonly GL _gl;
    readonly uint _textured, _plain, _array, _buffer;
    readonly Vertex[] _vertices = new Vertex[Capacity];
    int _count;
    uint _texture;
    Vector2 _screen;
    UiRect _clip;

    public QuadBatch(GL gl)
    {
        _gl = gl;
        _textured = Link("void main() { pixel = texture(image, uv) * tint; }");
        _plain = Link("void main() { pixel = tint; }");
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer = gl.GenBuffer());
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

    public void Begin(Vector2 screen)
    {
        _screen = screen;
        _clip = new UiRect(Vector2.Zero, screen);
        _gl.Viewport(0, 0, (uint)screen.X, (uint)screen.Y);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Clip(UiRect clip)
    {
        if (clip != _clip)
            Flush();
        _clip = clip;
    }

    public void Add(uint texture, UiRect quad, UiRect uv, Vector4 top, Vector4 bottom)
    {
        if (quad.IsEmpty)
            return;
        if (texture != _texture || _count == Capacity)
            Flush();
        _texture = texture;
        var corners = _vertices.AsSpan(_count, 6);
        corners[0] = corners[3] = Corner(quad.Min.X, quad.Min.Y, uv.Min.X, uv.Min.Y, top);
        corners[1] = Corner(quad.Max.X, quad.Min.Y, uv.Max.X, uv.Min.Y, top);
        corners[2] = corners[4] = Corner(quad.Max.X, quad.Max.Y, uv.Max.X, uv.Max.Y, bottom);
        corners[5] = Corner(quad.Min.X, quad.Max.Y, uv.Min.X, uv.Max.Y, bottom);
        _count += 6;
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        var (min, max) = (Vector2.Round(_clip.Min), Vector2.Round(_clip.Max));
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor((int)min.X, (int)(_screen.Y - max.Y), (uint)(max.X - min.X), (uint)(max.Y - min.Y));
        _gl.UseProgram(_texture == NoTexture ? _plain : _textured);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, _vertices.AsSpan(0, _count), BufferUsageARB.StreamDraw);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)_count);
        _gl.Disable(EnableCap.ScissorTest);
        _count = 0;
    }

    public void Dispose()
    {
        _gl.DeleteProgram(_textured);
        _gl.DeleteProgram(_plain);
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_buffer);
    }

    Vertex Corner(float x, float y, float u, float v, Vector4 tint)
    {
        var share = Vector2.Transform(new Vector2(x, y), Transform) / _screen;
        return new Vertex(new Vector4(share.X * 2 - 1, 1 - share.Y * 2, u, v), tint);
    }

    uint Link(string fragmentMain)
    {
        uint program = _gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, VertexShader);
        Attach(program, ShaderType.FragmentShader, FragmentHeader + fragmentMain);
        _gl.LinkProgram(program);
        if (_gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The UI shader does not link: {_gl.GetProgramInfoLog(program)}");
        return program;
    }

    void Attach(uint program, ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(program, shader);
        _gl.DeleteShader(shader);
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Vertex(Vector4 Place, Vector4 Tint);
}
