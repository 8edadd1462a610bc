namespace Ketra.Engine;

/// <summary>One instance in a container: how it is made and the types it answers to.</summary>
public sealed class Binding
{
    internal Binding(Type type, Func<Binding, object> create) =>
        (Type, Create, Contracts) = (type, create, [type]);

    internal Type Type { get; }
    internal Func<Binding, object> Create { get; }
    internal HashSet<Type> Contracts { get; }
    internal string? Id { get; private set; }
    internal bool IsEager { get; private set; }
    internal bool IsCreating { get; set; }
    internal object? Instance { get; set; }

    /// <summary>Answers to another type as well.</summary>
    public Binding AlsoAs<T>()
    {
        Contracts.Add(typeof(T));
        return this;
    }

    public Binding WithInterfaces()
    {
        Contracts.UnionWith(Type.GetInterfaces());
        return this;
    }

    public Binding WithId(string id)
    {
        Id = id;
        return this;
    }

    /// <summary>Made when the container is built, not when first asked for.</summary>
    public Binding Eager()
    {
        IsEager = true;
        return this;
    }
}
