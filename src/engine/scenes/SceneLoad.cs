namespace Ketra.Engine;

/// <summary>What becomes of the loaded scenes when another opens.</summary>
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
