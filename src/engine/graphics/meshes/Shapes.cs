namespace Ketra.Engine;

/// <summary>White meshes one unit across, to be scaled and tinted.</summary>
public static class Shapes
{
    public static readonly Mesh Cube = new MeshBuilder().Box(1, 1, 1, Color.White).Build();

    /// <summary>A sphere of few triangles, for puffs and sparks that come by the hundred.</summary>
    public static readonly Mesh Pebble = new MeshBuilder().Sphere(0.5f, Color.White, sides: 6).Build();

    /// <summary>An upright square that faces -z, towards a camera that looks along z.</summary>
    public static readonly Mesh Quad = new MeshBuilder().Plane(1, 1, Color.White).Turned(-90, 0, 0).Build();
}
