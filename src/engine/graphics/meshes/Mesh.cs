using System.Runtime.InteropServices;

namespace Ketra.Engine;

/// <summary>
/// Coloured triangles: either built and never changed, so that all applications can share them, or made by
/// <see cref="Dynamic"/> and rewritten in place.
/// </summary>
public sealed class Mesh
{
    // Worked out at first use, which without a window is never.
    readonly Lazy<MeshData> lazyData;

    internal Mesh(Func<MeshData> build) => lazyData = new(build);

    /// <summary>
    /// The same shape with rounder curves and up to four times the triangles, for when it is shown large.
    /// </summary>
    public Mesh CloseUp { get => field ?? this; internal init; }

    public bool IsDynamic { get; private init; }

    /// <summary>Goes up with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(Data.Vertices);

    /// <summary>A vertex whose normal is zero takes no light: it glows in its own colour.</summary>
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(Data.Normals);

    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(Data.Colors);

    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(Data.Uvs);

    /// <summary>Three vertex indices a triangle; its front is the side that Cross(b - a, c - a) points to.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(Data.Triangles);

    /// <summary>The corners of the box around all vertices, measured afresh on each call.</summary>
    public (Vector3 Min, Vector3 Max) Extent() => Data.Extent();

    internal MeshData Data => lazyData.Value;

    public static Mesh Dynamic() => new(() => new MeshData()) { IsDynamic = true };

    /// <summary>One new mesh holding all the parts, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        var frozen = parts.Select(part => (Mesh: part.Mesh.Frozen(), part.Matrix)).ToArray();
        return new Mesh(() =>
        {
            var data = new MeshData();
            foreach (var (mesh, matrix) in frozen)
                data.Append(mesh.Data, matrix);
            return data;
        });
    }

    /// <summary>Sets the positions and with them the vertex count; new vertices are white and face up.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        var data = Edit();
        if (vertices.Length < data.Vertices.Count)
        {
            data.Triangles.Clear();
            CollectionsMarshal.SetCount(data.Vertices, vertices.Length);
            CollectionsMarshal.SetCount(data.Normals, vertices.Length);
            CollectionsMarshal.SetCount(data.Colors, vertices.Length);
            CollectionsMarshal.SetCount(data.Uvs, vertices.Length);
        }
        while (data.Vertices.Count < vertices.Length)
            data.AddVertex(default, Vector3.UnitY, Color.White);
        Overwrite(data.Vertices, vertices);
    }

    public void SetUvs(ReadOnlySpan<Vector2> uvs) => Overwrite(Edit().Uvs, uvs);

    public void SetColors(ReadOnlySpan<Color> colors) => Overwrite(Edit().Colors, colors);

    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        var data = Edit();
        if (triangles.Length % 3 != 0 || triangles.ContainsAnyExceptInRange(0, data.Vertices.Count - 1))
            throw new ArgumentException("Each triangle needs three of the mesh's vertices.", nameof(triangles));
        data.Triangles.Clear();
        data.Triangles.AddRange(triangles);
    }

    public void RecalculateNormals()
    {
        var data = Edit();
        var normals = CollectionsMarshal.AsSpan(data.Normals);
        var triangles = Triangles;
        normals.Clear();
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var facing = data.FaceNormal(triangles[i], triangles[i + 1], triangles[i + 2]);
            foreach (int corner in triangles.Slice(i, 3))
                normals[corner] += facing;
        }
        foreach (ref var normal in normals)
            normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
    }

    Mesh Frozen()
    {
        if (!IsDynamic)
            return this;
        var copy = Data.Transformed(Matrix4x4.Identity);
        return new Mesh(() => copy);
    }

    MeshData Edit()
    {
        if (!IsDynamic)
            throw new InvalidOperationException("A built mesh is shared; only one made by Mesh.Dynamic can change.");
        Version++;
        return Data;
    }

    static void Overwrite<T>(List<T> list, ReadOnlySpan<T> values)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(values.Length, list.Count);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
    }
}
