namespace Ketra.Engine;

/// <summary>A component that shows many copies of meshes, such as particles; it is asked once for each picture.</summary>
public interface IInstanceSource
{
    void Draw(IInstanceSink sink);
}

/// <summary>Takes the copies that an <see cref="IInstanceSource"/> wants in this picture; they cast no shadows.</summary>
public interface IInstanceSink
{
    void Add(Mesh mesh, Material material, in Matrix4x4 world, Color tint);
}
