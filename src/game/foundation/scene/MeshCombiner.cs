namespace Ketra.Game.Foundation;

/// <summary>Merges the meshes of other objects into its own, in world coordinates, and hides the originals.</summary>
public sealed class MeshCombiner : Component
{
    public SceneObject[] ObjectsToCombine = [];

    public static Mesh Combine(IEnumerable<MeshRenderer> holders) => Mesh.Combine(
        holders.Where(holder => holder.Mesh is not null).Select(holder => (holder.Mesh!, holder.Transform.WorldMatrix)));

    public static void DisableRenderers(IEnumerable<MeshRenderer> holders) =>
        holders.DoEach(holder => holder.Enabled = false);

    public List<T> GetComponentsInTargets<T>() =>
        [.. ObjectsToCombine.SelectMany(item => item.GetComponentsInChildren<T>())];

    protected override void OnStart()
    {
        var own = Require<MeshRenderer>();
        var sources = GetComponentsInTargets<MeshRenderer>();
        own.Mesh = Combine(sources);
        // Hiding its own renderer, which may be among the targets, would hide the result too.
        DisableRenderers(sources.Except([own]));
    }
}
