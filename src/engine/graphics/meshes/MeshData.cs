/*
 * Keeps geometry as parallel vertex lists plus Triangles, three vertex indices to a face. Vertices
 * go in first through AddVertex, and the indices it returns are what AddFace needs, since it reads
 * the stored positions and normals. Append merges another set, shifting its indices past the
 * vertices already here.
 */
namespace Ketra.Engine;

/// <summary>The vertex and triangle lists behind a mesh; the four vertex lists are always equally long.</summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Vertices = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Color> Colors = [];
    public readonly List<Vector2> Uvs = [];
    public readonly List<int> Triangles = [];

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        Vertices.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        Uvs.Add(uv);
        return Vertices.Count - 1;
    }

    /// <summary>Adds a triangle, turned to face the way its vertex normals point; one without area is dropped.</summary>
    public void AddFace(int a, int b, int c)
    {
        var facing = FaceNormal(a, b, c);
        if (facing.LengthSquared() < 1e-16f)
            return;
        bool flipped = Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) < 0;
        Triangles.AddRange(flipped ? [a, c, b] : [a, b, c]);
    }

    /// <summary>
    /// The corners must run around the quad in order, as it is split from a to c; where two
    /// neighbours coincide, one half remains.
    /// </summary>
    public void AddFace(int a, int b, int c, int d)
    {
        AddFace(a, b, c);
        AddFace(a, c, d);
    }

    /// <summary>The triangle's normal, as long as twice its area.</summary>
    public Vector3 FaceNormal(int a, int b, int c) =>
        Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);

    public void Append(MeshData other, Matrix4x4 matrix)
    {
        int first = Vertices.Count;
        // The inverse transpose keeps normals square to the surface under uneven scaling: with x
        // doubled, (1, 1, 0) becomes (0.5, 1, 0) before it is made unit length.
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < other.Vertices.Count; i++)
        {
            AddVertex(Vector3.Transform(other.Vertices[i], matrix),
                UnitOrZero(Vector3.TransformNormal(other.Normals[i], normalMatrix)), other.Colors[i], other.Uvs[i]);
        }

        // A mirroring matrix has a negative determinant and would turn triangles inside out, so
        // two corners trade places.
        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var source = other.Triangles;
        for (int i = 0; i < source.Count; i += 3)
            Triangles.AddRange([first + source[i], first + source[i + second], first + source[i + third]]);
    }

    public MeshData Transformed(Matrix4x4 matrix)
    {
        var copy = new MeshData();
        copy.Append(this, matrix);
        return copy;
    }

    public (Vector3 Min, Vector3 Max) Extent()
    {
        // Starting from the first vertex keeps the origin out of the result; without vertices both
        // ends are zero.
        Vector3 min = Vertices.Count > 0 ? Vertices[0] : default, max = min;
        foreach (var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
        return (min, max);
    }

    /// <summary>
    /// Zero normals, as glowing solids have, stay zero, where Normalize would give NaN.
    /// </summary>
    public static Vector3 UnitOrZero(Vector3 vector) =>
        vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.Zero;
}
