namespace Ketra.Engine;

/// <summary>White meshes one unit across, to be scaled and tinted.</summary>
public static class Shapes
{
    public static readonly Mesh Cube = new MeshBuilder().Box(1, 1, 1, Color.White).Build();

    public static readonly Mesh Sphere = new MeshBuilder().Sphere(0.5f, Color.White).Build();

    /// <summary>A sphere of few triangles, for puffs and sparks that come by the hundred.</summary>
    public static readonly Mesh Pebble = new MeshBuilder().Sphere(0.5f, Color.White, sides: 6).Build();

    /// <summary>An upright square that faces -z, towards a camera that looks along z.</summary>
    public static readonly Mesh Quad = new MeshBuilder().Plane(1, 1, Color.White).Turned(-90, 0, 0).Build();

    /// <summary>An upright disc that faces -z and fades out towards its edge.</summary>
    public static readonly Mesh Glow = new MeshBuilder()
        .Lathe([new(0.5f, 0), new(0.27f, 0), new(0, 0)], Color.White, sides: 10)
        .Painted(point => new Color(1, 1, 1, MathF.Pow(MathF.Abs(1 - 2 * point.Length()), 1.6f)))
        .Turned(-90, 0, 0)
        .Build();
}
