namespace Ketra.Engine;

/// <summary>Loads and unloads an application's scenes, and brings objects into them and out of them.</summary>
public sealed class SceneManager
{
    readonly Application app;
    readonly List<Scene> scenes = [];
    readonly List<SceneLoad> loads = [];
    readonly Queue<Node> doomed = [];
    readonly List<Component> activations = [];
    readonly Signal<Scene> loaded = new();
    readonly Scene persistent;

    internal SceneManager(Application app)
    {
        this.app = app;
        persistent = new Scene("Persistent", app.Platform);
        scenes.Add(persistent);
    }

    /// <summary>The scene last loaded singly; new objects go there.</summary>
    public Scene Active => scenes.Count > 1 ? scenes[1] : persistent;

    /// <summary>Every scene, beginning with the one that holds the objects that survive loads.</summary>
    public ListView<Scene> All => new(scenes);

    /// <summary>
    /// The object of the application's scope. Destroying it ends that scope; the next load builds another.
    /// </summary>
    public SceneObject? ApplicationRoot { get => field.OrNull(); private set; }

    public bool IsLoading => loads.Count > 0;

    /// <summary>Each scene once it is awake and its services are initialised.</summary>
    public IObservable<Scene> Loaded => loaded;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public SceneLoad Load(string name, LoadMode mode = LoadMode.Single) => Request(new(name, mode, false));

    /// <summary>Builds a scene at the end of this frame and opens it at the end of the next.</summary>
    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single) => Request(new(name, mode, true));

    public bool IsLoaded(string name) => scenes.Exists(scene => scene.Name == name);

    /// <summary>
    /// Puts a newly built object under a parent, or at the top of the active scene, then injects and wakes it. Without a
    /// container it takes its parent's, or the scene's.
    /// </summary>
    public SceneObject Spawn(SceneObject item, SceneObject? parent = null, Container? container = null)
    {
        item.Attach(parent, Active);
        BringToLife(item, container ?? parent?.Container ?? Active.Container);
        return item;
    }

    /// <summary>Lifts an object out of its scene, so that it outlives it.</summary>
    public void KeepAcrossLoads(SceneObject item)
    {
        item.SetParent(null, keepWorldPlacement: true);
        item.Attach(null, persistent);

        // Its scene's scope would keep the services of a restarted application in memory.
        foreach (var kept in item.SelfAndDescendants(includeInactive: true))
            kept.Container = persistent.Container;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in scenes)
        {
            if (SceneSearch.FindActiveWithTag(scene.Roots, tag) is { } found)
                return found;
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) => [.. Objects().Where(item => item.Tag == tag)];

    /// <summary>Walks every scene: not for per-frame code.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) =>
        [.. Objects(includeInactive).SelectMany(item => item.Components.OfType<T>())];

    public IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        scenes.SelectMany(scene => scene.RootList)
            .Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.SelfAndDescendants(includeInactive));

    internal void BringToLife(SceneObject item, Container container)
    {
        item.AssignContainer(container);
        item.InjectTree();
        using var batch = BeginActivation();
        item.GoLive(batch.Components);
    }

    internal ActivationBatch BeginActivation() => new(activations);

    internal void DestroyLater(Node node, float delay)
    {
        if (delay <= 0)
            doomed.Enqueue(node);
        else
            Frames.Timer(delay).Subscribe(_ => doomed.Enqueue(node)).AddTo(node);
    }

    /// <summary>Carries out the frame's destructions and loads; true when a scene was opened.</summary>
    internal bool ApplyChanges()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyImmediately();

        var opened = false;
        for (var due = loads.Count; due > 0; due--)
        {
            var load = loads[0];
            if (load.Roots is null)
            {
                load.Roots = [];
                app.Guard((app, load), static next => next.load.Roots = next.app.Resources.BuildScene(next.load.Name));
                if (load.InBackground)
                    break;
            }
            Open(load);
            opened = true;
        }
        return opened;
    }

    internal void UnloadEverything()
    {
        UnloadScenes();
        persistent.DestroyObjects();
    }

    SceneLoad Request(SceneLoad load)
    {
        if (!app.Resources.HasScene(load.Name))
            throw new ArgumentException($"There is no scene named {load.Name}.");
        loads.Add(load);
        return load;
    }

    void Open(SceneLoad load)
    {
        var outer = Active.Container;
        if (load.Mode == LoadMode.Single)
        {
            UnloadScenes();
            outer = ApplicationScope();
        }

        var scene = new Scene(load.Name, outer.CreateChild());
        scenes.Add(scene);
        OpenScope(scene, scene.Container, load.Roots!);

        loads.Remove(load);
        load.IsDone = true;
        app.Log.Info($"Scene loaded: {load.Name}");
        loaded.OnNext(scene);
    }

    Container ApplicationScope()
    {
        if (ApplicationRoot is null && app.Resources.ApplicationTemplate is { } template)
        {
            var root = ApplicationRoot = template.Build();
            OpenScope(persistent, app.Platform.CreateChild().AddTo(root), [root]);
        }
        return ApplicationRoot?.Container ?? app.Platform;
    }

    void OpenScope(Scene scene, Container container, SceneObject[] roots)
    {
        foreach (var root in roots)
        {
            root.Attach(null, scene);
            root.AssignContainer(container);
        }
        var installers = roots.SelectMany(root => root.GetComponentsInChildren<Installer>(includeInactive: true));
        foreach (var installer in installers.ToList())
        {
            app.Guard(() => container.Inject(installer));
            app.Guard(installer.InstallBindings);
        }
        container.CreateEagerServices();
        foreach (var root in roots)
            root.InjectTree();
        using (var batch = BeginActivation())
        {
            foreach (var root in roots)
                root.GoLive(batch.Components);
        }
        container.InitializeServices();
    }

    void UnloadScenes()
    {
        while (scenes.Count > 1)
        {
            var scene = scenes[^1];
            scene.DestroyObjects();
            scene.Container.Dispose();
            // Ending its services may have left new objects behind.
            scene.DestroyObjects();
            scenes.Remove(scene);
        }
    }
}
