/*
 * GetPool returns the stored pool of a template or, on a miss, builds one under a container object
 * that the pools share.
 */
namespace Ketra.Game.Foundation;

/// <summary>Keeps one pool for each template, made when it is first asked for.</summary>
public sealed class ObjectPoolManager : Component
{
    public const string ContainerName = "Pools";

    readonly Dictionary<Template, ObjectPool> _pools = [];
    SceneObject? _container;

    public ObjectPool GetPool(Template template) =>
        _pools.TryGetValue(template, out var pool) ? pool : _pools[template] = CreateNewPool(template);

    ObjectPool CreateNewPool(Template template)
    {
        if (!_container.IsAlive())
            _container = App.Scenes.Spawn(new SceneObject(ContainerName), container: Object.Container);
        // Template is set before the pool is added, and initialSize stays 0, so waking makes no
        // copies in advance.
        return _container.Add(new SceneObject(template.Name)).Add(new ObjectPool { Template = template });
    }
}
