/*
 * Checks the mesh builder and the meshes it makes: solids by their volume and normals, rods by
 * their extent, and when vertices are computed or may be replaced. The solids share a table that
 * pairs a way of building each with its expected volume, so a new shape needs only a new row
 * there.
 */
namespace Ketra.Tests.Graphics;

public sealed class MeshTests
{
    static readonly Color White = Color.White;
    static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(1, 2, 3, White), 6),
        ["bevelled box"] = (b => b.Box(1, 1, 1, White, bevel: 0.1f), 0.945f),
        ["rounded box"] = (b => b.RoundedBox(1, 1, 1, 0.1f, White), 0.974f),
        ["sphere"] = (b => b.Sphere(1, White, sides: 48), 4.189f),
        ["dome"] = (b => b.Dome(1, White, sides: 48), 2.094f),
        ["capsule"] = (b => b.Capsule(1, 3, White, sides: 48), 7.33f),
        ["cylinder"] = (b => b.Cylinder(1, 2, White, bevel: 0.01f, sides: 48), 6.283f),
        ["cone"] = (b => b.Cone(1, 3, White, sides: 48), 3.142f),
        ["torus"] = (b => b.Torus(2, 0.5f, White, sides: 96), 9.87f),
        ["concave outline"] = (b => b.Extrude(Ell, 2, White), 6),
        ["clockwise outline, bevelled"] = (b => b.Extrude([.. Ell.Reverse()], 2, White, bevel: 0.1f), 5.923f),
        ["mirrored"] = (b => b.Box(1, 1, 1, White).Turned(10, 20, 30).At(2, 0, 0).Mirrored(), 2),
        ["scaling the last only"] = (b => b.Box(1, 1, 1, White).Box(1, 1, 1, White).Scaled(2).Faceted(), 9),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // Measured from far off, a hole or a triangle that faces inwards throws the volume a long way out.
    [Theory, MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outwards(string name)
    {
        var mesh = Solids[name].Add(new MeshBuilder()).Build();

        float volume = 0;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 Corner(int n) => mesh.Vertices[mesh.Triangles[i + n]];
            var facing = Vector3.Cross(Corner(1) - Corner(0), Corner(2) - Corner(0));
            // Adds up the signed volumes of the tetrahedra between each triangle and a distant
            // point. On a closed mesh, the parts outside the solid cancel out.
            volume += Vector3.Dot(Corner(0) + new Vector3(30, 50, 70), facing) / 6;
        }

        // Flat sides cut a little off round shapes, so the range allows more below the exact
        // volume than above it.
        Assert.InRange(volume / Solids[name].Volume, 0.98f, 1.01f);
        Assert.All(mesh.Normals.ToArray(), normal => Assert.Equal(1, normal.Length(), 0.001f));
    }

    [Fact]
    public void A_rod_runs_between_its_two_points()
    {
        var (min, max) = new MeshBuilder().Rod(new(1, 0, 3), new(-2, 1, 5), 0.01f, White).Build().Extent();

        // The rod falls in x while it rises in y and z, so each corner of its extent mixes
        // coordinates of both ends. The small tolerance leaves room for the thickness.
        Assert.True(Vector3.Distance(min, new(-2, 0, 3)) < 0.03f && Vector3.Distance(max, new(1, 1, 5)) < 0.03f);
    }

    [Fact]
    public void Building_and_combining_do_no_work_until_the_mesh_is_looked_at()
    {
        int painted = 0;
        var part = new MeshBuilder().Plane(2, 2, White).Painted(_ => new Color(++painted, 0, 0)).Build();
        var whole = Mesh.Combine([(part, Matrix4x4.Identity), (part, Matrix4x4.CreateTranslation(5, 1, 0))]);
        Assert.Equal(0, painted);

        Assert.Equal((new Vector3(-1, 0, -1), new Vector3(6, 1, 1)), whole.Extent());
        // The second copy's indices are shifted by the four vertices of the first, giving 0 to 7.
        Assert.Equal(Enumerable.Range(0, 8), whole.Triangles.ToArray().Distinct().Order());
        // Four vertices were painted, not eight: the part is built once, though it is used twice.
        Assert.Equal(4, painted);
    }

    [Fact]
    public void Only_a_dynamic_mesh_can_be_rewritten_and_what_was_combined_from_it_stays()
    {
        var mesh = Mesh.Dynamic();
        mesh.SetVertices([default, Vector3.UnitY, Vector3.UnitX]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.RecalculateNormals();
        var combined = Mesh.Combine([(mesh, Matrix4x4.Identity)]);

        mesh.SetVertices([default, Vector3.UnitY, Vector3.UnitX * 3]);

        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        Assert.Equal([0, 1, 2], mesh.Triangles.ToArray());
        // The combined mesh is first read here, after its source was rewritten, and must still
        // hold the earlier vertex.
        Assert.Equal((3, 1), (mesh.Vertices[2].X, combined.Vertices[2].X));
        // With three vertices, the highest valid index is 2.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 3]));
        Assert.Throws<InvalidOperationException>(() => Shapes.Cube.SetVertices([]));
    }
}
