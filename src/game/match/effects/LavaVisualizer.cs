namespace Ketra.Game.Match;

/// <summary>Shapes the mesh on its object into a frame of lava, from a fixed border to the edge of the play area.</summary>
public sealed class LavaVisualizer : Component
{
    // Three rings of four corners: the border, the inner edge, and the foot of the bevel.
    static readonly int[] Triangles =
    [
        0, 4, 7, 1, 4, 0, 5, 4, 1, 2, 5, 1, 6, 5, 2, 3, 6, 2, 7, 6, 3, 0, 7, 3,
        4, 8, 11, 4, 5, 8, 5, 9, 8, 5, 6, 9, 6, 10, 9, 6, 7, 10, 7, 11, 10, 7, 4, 11,
    ];

    public BoxCollider PlayArea = null!;

    /// <summary>Added to the play area's first size, half on each side.</summary>
    public float OutsidePadding;

    /// <summary>Added on each side of the play area.</summary>
    public float InsidePadding;

    public float BevelLength;

    /// <summary>How far the foot of the bevel lies below the surface.</summary>
    public float BevelSlope;

    readonly Vector3[] _vertices = new Vector3[12];
    readonly Vector2[] _uvs = new Vector2[12];
    readonly Mesh mesh = Mesh.Dynamic();

    protected override void OnStart()
    {
        Require<MeshRenderer>().Mesh = mesh;
        Transform.Position = PlayArea.Bounds.Center with { Y = Transform.Position.Y };
        setRing(0, OutsidePadding / 2, 0);
        followPlayArea();
        mesh.SetTriangles(Triangles);
        mesh.RecalculateNormals();
    }

    protected override void OnUpdate() => followPlayArea();

    void followPlayArea()
    {
        setRing(4, InsidePadding, 0);
        setRing(8, InsidePadding - BevelLength, -BevelSlope);
        for (var i = 0; i < _vertices.Length; i++)
            _uvs[i] = _vertices[i].to2D();
        mesh.SetVertices(_vertices);
        mesh.SetUvs(_uvs);
    }

    void setRing(int first, float padding, float y)
    {
        var (x, z) = (PlayArea.Size.X / 2 + padding, PlayArea.Size.Z / 2 + padding);
        _vertices[first] = new(-x, y, -z);
        _vertices[first + 1] = new(-x, y, z);
        _vertices[first + 2] = new(x, y, z);
        _vertices[first + 3] = new(x, y, -z);
    }
}
