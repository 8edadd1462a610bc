using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>What the renderer keeps of one mesh: its extent, its triangles and a coarser shape to cast its shadow.</summary>
internal sealed class Model(GL gl, Mesh mesh) : IDisposable
{
    GpuMesh? coarse;
    Vertex[] vertices = [];
    int version = -1;

    public GpuMesh Surface { get; } = new(gl);

    public GpuMesh Silhouette => mesh.IsDynamic ? Surface : coarse ??= BuildSilhouette();

    public Vector3 Center { get; private set; }

    public Vector3 HalfSize { get; private set; }

    /// <summary>The number of the last picture whose scene held this mesh.</summary>
    public long LastSeen { get; set; }

    public void Refresh()
    {
        if (version == mesh.Version)
            return;
        version = mesh.Version;
        var (min, max) = mesh.Extent();
        (Center, HalfSize) = ((min + max) / 2, (max - min) / 2);

        Array.Resize(ref vertices, mesh.Vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(mesh.Vertices[i], mesh.Normals[i], mesh.Colors[i], mesh.Uvs[i]);
        Surface.Upload(vertices, mesh.Triangles);
        if (!mesh.IsDynamic)
            vertices = [];
    }

    public void Dispose()
    {
        Surface.Dispose();
        coarse?.Dispose();
    }

    /// <summary>Merges vertices that lie close together: a blurred shadow hides the loss, and most triangles go.</summary>
    GpuMesh BuildSilhouette()
    {
        float reach = MathF.Max(MathF.Min(HalfSize.Length() / 5, 0.14f), 1e-4f);
        var kept = new List<Vertex>();
        var cells = new Dictionary<Vector3, int>();

        int Merge(Vector3 point)
        {
            var cell = Vector3.Round(point / reach * 2);
            for (int i = 0; i < 125; i++)
            {
                var neighbour = cell + new Vector3(i % 5 - 2, i / 5 % 5 - 2, i / 25 - 2);
                if (cells.TryGetValue(neighbour, out int near) && Vector3.Distance(kept[near].Position, point) < reach)
                    return near;
            }
            kept.Add(new Vertex { Position = point });
            return cells[cell] = kept.Count - 1;
        }

        int[] merged = [.. mesh.Vertices.ToArray().Select(Merge)];
        var triangles = new List<int>();
        var source = mesh.Triangles;
        for (int i = 0; i < source.Length; i += 3)
        {
            int a = merged[source[i]], b = merged[source[i + 1]], c = merged[source[i + 2]];
            if (a != b && b != c && c != a)
                triangles.AddRange([a, b, c]);
        }

        var silhouette = new GpuMesh(gl);
        silhouette.Upload(CollectionsMarshal.AsSpan(kept), CollectionsMarshal.AsSpan(triangles));
        return silhouette;
    }
}
