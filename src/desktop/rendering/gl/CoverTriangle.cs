using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>Runs a fragment shader over the whole viewport, at the far plane.</summary>
internal sealed class CoverTriangle(GL gl)
{
    readonly uint noVertices = gl.GenVertexArray();

    public ShaderProgram Load(string fragmentFile, params string[] switches) =>
        ShaderProgram.Load(gl, "cover.vert", fragmentFile, switches);

    public void Draw()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
