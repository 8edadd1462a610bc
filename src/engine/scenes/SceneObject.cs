namespace Ketra.Engine;

/// <summary>
/// A named place in a scene's tree that carries components. A new one is only a description, with nothing injected or
/// awake, until it is spawned or added to an object that is in a scene.
/// </summary>
public sealed class SceneObject : Node, ISceneItem
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    Scene? rootScene;
    bool isDying;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string? Tag { get; set; }

    /// <summary>The physics layer, 0 to 31; a mask selects it with bit <c>1 &lt;&lt; Layer</c>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public ListView<SceneObject> Children => new(children);
    public ListView<Component> Components => new(components);
    public Scene? Scene => Parent is null ? rootScene : Parent.Scene;

    /// <summary>The scope that injected this object; null until it is in a scene.</summary>
    public Container? Container { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the moment the injection of its whole scene or template copy is over.</summary>
    bool IsLive { get; set; }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || isDying)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a child or a component. On an object that is in a scene it is injected and woken at once.</summary>
    public T Add<T>(T node) where T : Node
    {
        if (node is SceneObject child)
        {
            child.SetParent(this);
        }
        else if (node is Component component)
        {
            component.Object = this;
            components.Add(component);
            Container?.Inject(component);
            if (IsLive)
                component.FollowObject();
        }
        return node;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Moves this to the end of another object's children, or to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || isDying)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Name} cannot hang under itself.");

        var world = keepWorldPlacement ? Transform.WorldMatrix : default;
        Attach(parent, Scene);
        if (keepWorldPlacement)
            Transform.SetWorldMatrix(world);

        if (Container is null && parent?.Container is { } container)
            App.Scenes.BringToLife(this, container);
        else
            RefreshActivity();
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public override void EndLifetime()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].EndLifetime();
        base.EndLifetime();
    }

    public override void DestroyImmediately()
    {
        if (isDying)
            return;
        isDying = true;
        ActiveSelf = false;
        RefreshActivity();
        TearDown();
        Attach(null, null);
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Only rewires the tree: under a parent, or else as a root of the scene.</summary>
    internal void Attach(SceneObject? parent, Scene? scene)
    {
        Parent?.children.Remove(this);
        rootScene?.RootList.Remove(this);

        Parent = parent;
        rootScene = parent is null ? scene : null;
        parent?.children.Add(this);
        rootScene?.RootList.Add(this);
        Transform.Invalidate();
    }

    internal void AssignContainer(Container container)
    {
        Container ??= container;
        foreach (var child in children)
            child.AssignContainer(container);
    }

    internal void InjectTree()
    {
        for (var i = 0; i < components.Count; i++)
            App.Guard(components[i], static component => component.Object.Container!.Inject(component));
        for (var i = 0; i < children.Count; i++)
            children[i].InjectTree();
    }

    /// <summary>Lets the tree run, and lists the components that must then follow it, parents first.</summary>
    internal void GoLive(List<Component> changed)
    {
        MarkLive();
        UpdateActiveFlags(changed);
    }

    void MarkLive()
    {
        IsLive = true;
        foreach (var child in children)
            child.MarkLive();
    }

    void RefreshActivity()
    {
        using var batch = App.Scenes.BeginActivation();
        UpdateActiveFlags(batch.Components);
    }

    void UpdateActiveFlags(List<Component> changed)
    {
        var active = IsLive && ActiveSelf && (Parent is null || Parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        changed.AddRange(components);
        foreach (var child in children)
            child.UpdateActiveFlags(changed);
    }

    void TearDown()
    {
        isDying = true;
        for (var i = 0; i < components.Count; i++)
            components[i].TearDown();
        EndLifetime();
        for (var i = 0; i < children.Count; i++)
            children[i].TearDown();
        IsDestroyed = true;
    }
}
