namespace Ketra.Game.Foundation;

/// <summary>Makes a copy of a template when its object wakes, starts or is destroyed.</summary>
public sealed class Instantiator : Component
{
    public bool InstantiateOnAwake;
    public bool InstantiateOnStart;
    public bool InstantiateOnDestroy;
    public bool DestroyAfterInstantiate;
    public Template Template = null!;
    public SceneObject? Parent;

    public void InstantiateNow()
    {
        Template.Instantiate(Parent.OrNull());
        if (DestroyAfterInstantiate)
            Object.Destroy();
    }

    protected override void OnWake()
    {
        if (InstantiateOnAwake)
            InstantiateNow();
    }

    protected override void OnStart()
    {
        if (InstantiateOnStart)
            InstantiateNow();
    }

    protected override void OnDestroy()
    {
        if (InstantiateOnDestroy && !App.IsQuitting)
            InstantiateNow();
    }
}

/// <summary>Leaves a copy of a template in its object's place, under the same parent.</summary>
public sealed class InstantiateOnDestroy : Component
{
    public Template Template = null!;

    protected override void OnDestroy()
    {
        if (!App.IsQuitting)
            Template.Instantiate(Transform.Position, Transform.Rotation, Object.Parent);
    }
}

/// <summary>
/// Leaves copies of templates at the top of the scene, where the watched object stood when it was destroyed.
/// </summary>
public sealed class RxSpawnOnDestroy : Component
{
    public Template[] Templates = [];
    public SceneObject? target;

    protected override void OnStart()
    {
        var watched = target ?? Object;
        watched.Destroyed.Subscribe(_ =>
        {
            foreach (var template in Templates)
                template.Instantiate(watched.Transform.Position, watched.Transform.Rotation);
        });
    }
}
