namespace Ketra.Game.Foundation;

/// <summary>Lends out copies of a template. Its inactive children are the free ones.</summary>
public sealed class ObjectPool : Component
{
    public int initialSize;
    public bool AllowGrowth = true;
    public Template Template = null!;

    /// <summary>
    /// An active copy, at that local position if one is given; null when none is free and none may be made.
    /// </summary>
    public SceneObject? GetPooledObject(Vector3? position = null)
    {
        if ((firstFree() ?? (AllowGrowth ? createNew() : null)) is not { } copy)
            return null;
        if (position is { } local)
            copy.Transform.LocalPosition = local;
        copy.SetActive(true);
        return copy;
    }

    public T? GetPooledComponent<T>() where T : class => GetPooledObject()?.GetComponent<T>();

    public void ReturnPooledObject(SceneObject item)
    {
        item.SetActive(false);
        item.SetParent(Object);
    }

    protected override void OnWake()
    {
        for (var i = 0; i < initialSize; i++)
            createNew();
    }

    SceneObject? firstFree()
    {
        foreach (var child in Object.Children)
        {
            if (!child.ActiveSelf)
                return child;
        }
        return null;
    }

    // Switched off before it joins the scene, so that an effect does not play where the pool stands.
    SceneObject createNew()
    {
        var copy = Template.Build();
        copy.SetActive(false);
        return Object.Add(copy);
    }
}
