namespace Ketra.Engine;

/// <summary>
/// A game's content: scenes by name and resources by path. Applications share one catalog, so a resource must not
/// change once it is made.
/// </summary>
public sealed class Catalog
{
    readonly Dictionary<string, Func<SceneObject[]>> scenes = [];
    readonly OrderedDictionary<string, Lazy<object>> resources = [];

    public string? FirstScene { get; set; }

    /// <summary>Carries the installer of the application's scope; built with the first scene that finds none.</summary>
    public Template? ApplicationTemplate { get; set; }

    public IEnumerable<string> SceneNames => scenes.Keys;
    public IEnumerable<string> Paths => resources.Keys;

    /// <summary>Registers a scene, replacing any other of that name.</summary>
    public void AddScene(string name, Func<SceneObject[]> build) => scenes[name] = build;

    /// <summary>Registers a resource, which is made when it is first loaded.</summary>
    public void Add(string path, Func<object> create) => resources[path] = new(create);

    /// <summary>Registers a template named after the last step of its path.</summary>
    public void AddTemplate(string path, Func<SceneObject> build) =>
        Add(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], build));

    public bool HasScene(string name) => scenes.ContainsKey(name);

    public T? Load<T>(string path) where T : class =>
        resources.TryGetValue(path, out var resource) ? resource.Value as T : null;

    /// <summary>The resources of one kind in a folder and below it, in the order they were registered.</summary>
    public List<T> LoadAll<T>(string folder) where T : class =>
    [
        .. resources.Where(entry => entry.Key.StartsWith(folder + "/", StringComparison.Ordinal))
            .Select(entry => entry.Value.Value).OfType<T>()
    ];

    /// <summary>The top objects of a scene, neither injected nor awake.</summary>
    public SceneObject[] BuildScene(string name) => scenes[name]();
}
