namespace Ketra.Engine;

/// <summary>An object or a template for one, for the places that take either.</summary>
public interface ISceneItem
{
    string Name { get; }
}

/// <summary>A recipe for a tree of objects. Every copy runs the builder anew.</summary>
public sealed class Template(string name, Func<SceneObject> build) : ISceneItem
{
    public string Name => name;

    /// <summary>
    /// For a template whose copies peers create: what is wrong with the creation data of one, or null. It is asked before
    /// anything is built, so that data which makes no sense here costs next to nothing however often it comes.
    /// </summary>
    public Func<object?[], string?>? CreationFault { get; init; }

    /// <summary>A copy that is in no scene yet: to nest in another builder, or to adjust before it is spawned.</summary>
    public SceneObject Build()
    {
        var copy = build();
        copy.Name = name;
        return copy;
    }

    /// <inheritdoc cref="SceneManager.Spawn"/>
    public SceneObject Instantiate(SceneObject? parent = null, Container? container = null) =>
        Application.Current.Scenes.Spawn(Build(), parent, container);

    /// <summary>A copy that already stands at that place in the world when it wakes.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Build();
        copy.Transform.LocalPosition = parent?.Transform.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = Quaternion.Inverse(parent?.Transform.Rotation ?? Quaternion.Identity) * rotation;
        return Application.Current.Scenes.Spawn(copy, parent);
    }

    public override string ToString() => name;
}
