namespace Ketra.Game.Frontend;

/// <summary>Carries an instantiator's settings without acting on them, to take one out of a scene for a while.</summary>
public sealed class DebugInstantiator : Component
{
    public bool InstantiateOnAwake { get; set; }
    public bool InstantiateOnStart { get; set; }
    public bool InstantiateOnDestroy { get; set; }
    public bool DestroyAfterInstantiate { get; set; }
    public Template? Prefab { get; set; }
    public SceneObject? Parent { get; set; }

    public void Instantiate() { }
}
