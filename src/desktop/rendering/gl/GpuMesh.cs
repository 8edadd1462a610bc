/*
 * Holds a mesh and its attribute layout in OpenGL buffers, so that many copies cost one draw call.
 * The constructor records the layout and the index buffer in a vertex array, and the later calls
 * bind that array to get both back. Upload fills the mesh and sets TriangleCount; until it has run
 * the count is zero and Draw puts out no triangles.
 */
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>One copy of a mesh as the shaders take it.</summary>
/// <param name="World">Its placement; the unused last column holds the flash and then the texture offset.</param>
internal record struct Instance(Matrix4x4 World, Color Tint);

/// <summary>One corner of a triangle, laid out as the shaders read it.</summary>
internal record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv);

/// <summary>Triangles held by the graphics driver, drawn any number of times in one call.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    readonly GL gl;
    readonly uint layout, vertexBuffer, indexBuffer, instanceBuffer;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer, instanceBuffer) =
            (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        // The float counts follow the field order of Vertex, so its fields start at bytes 0, 12,
        // 24 and 40. A field added to the struct needs its count here.
        Describe(vertexBuffer, firstLocation: 0, [3, 3, 4, 2], sizeof(Vertex), divisor: 0);
        // The matrix takes locations 4 to 7, a row in each, and the tint takes 8. Divisor 1 moves
        // them on once per copy rather than once per corner.
        Describe(instanceBuffer, firstLocation: 4, [4, 4, 4, 4, 4], sizeof(Instance), divisor: 1);
    }

    public int TriangleCount { get; private set; }

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        // Binding the vertex array above also bound the index buffer, so this needs no bind of its
        // own.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, triangles, BufferUsageARB.StaticDraw);
        TriangleCount = triangles.Length / 3;
    }

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, 3 * (uint)TriangleCount, DrawElementsType.UnsignedInt, null,
            (uint)instances.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertexBuffer, indexBuffer, instanceBuffer]);
    }

    void Describe(uint buffer, uint firstLocation, ReadOnlySpan<int> floatCounts, int stride, uint divisor)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        uint location = firstLocation;
        int offset = 0;
        foreach (int count in floatCounts)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
            gl.VertexAttribDivisor(location++, divisor);
            offset += count * sizeof(float);
        }
    }
}
