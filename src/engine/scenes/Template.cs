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
