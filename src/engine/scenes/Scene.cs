namespace Ketra.Engine;

/// <summary>A loaded scene: its top objects and the scope that injects them.</summary>
public sealed class Scene
{
    internal Scene(string name, Container container) => (Name, Container) = (name, container);

    public string Name { get; }
    public Container Container { get; }
    public ListView<SceneObject> Roots => new(RootList);

    internal List<SceneObject> RootList { get; } = [];

    internal void DestroyObjects()
    {
        // All are switched off first, so that none hears of a neighbour's end while it still runs.
        foreach (var root in RootList.ToArray())
            root.SetActive(false);
        while (RootList.Count > 0)
            RootList[0].DestroyImmediately();
    }
}
