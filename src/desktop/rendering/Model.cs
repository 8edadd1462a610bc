using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>
/// What the renderer keeps of one mesh: its extent, its triangles and a coarser shape to cast its shadow.
/// </summary>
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
        var points = mesh.Vertices;
        int[] merged = new int[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // From the end, because a vertex most often lies near those just before it.
            int near = kept.Count - 1;
            while (near >= 0 && Vector3.DistanceSquared(kept[near].Position, points[i]) >= reach * reach)
                near--;
            merged[i] = near >= 0 ? near : kept.Count;
            if (near < 0)
                kept.Add(new Vertex { Position = points[i] });
        }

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
