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

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the active scene, and is injected from a child of its scope.</summary>
    Additive,
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, LoadMode mode, bool inBackground) =>
        (Name, Mode, InBackground) = (name, mode, inBackground);

    public string Name { get; }
    public LoadMode Mode { get; }

    /// <summary>0 when asked for, 0.9 once the objects are built and 1 when the scene is open.</summary>
    public float Progress => IsDone ? 1 : Roots is null ? 0 : 0.9f;

    public bool IsDone { get; internal set; }

    internal bool InBackground { get; }
    internal SceneObject[]? Roots { get; set; }
}
