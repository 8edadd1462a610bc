using System.Collections;

namespace Ketra.Engine;

/// <summary>
/// A scope of single instances. What it lacks it takes from its parent. A service that it constructs itself is also
/// initialised (<see cref="IInitializable"/>) and disposed by it.
/// </summary>
public sealed class Container(Container? parent = null) : IDisposable
{
    readonly List<Binding> bindings = [];
    readonly List<Binding> constructed = [];
    bool isInitialized;

    /// <summary>What this scope itself binds, in order.</summary>
    public IEnumerable<Type> BoundTypes => bindings.Select(binding => binding.Type);

    public Container CreateChild() => new(this);

    /// <summary>A service made on first request, through its constructor and its injected members.</summary>
    public Binding Bind<T>() where T : class => Add(typeof(T), Construct);

    /// <summary>An eager service that answers to its own type and to all its interfaces.</summary>
    public Binding BindSingle<T>() where T : class => Bind<T>().WithInterfaces().Eager();

    public Binding BindInstance<T>(T instance) where T : notnull => Add(typeof(T), _ => instance);

    public Binding BindMethod<T>(Func<Container, T> create) where T : notnull => Add(typeof(T), _ => create(this));

    public Binding BindFromFactory<T, TFactory>() where T : notnull where TFactory : class, IFactory<T> =>
        BindMethod(_ => Create<TFactory>().Create());

    public Binding BindNewComponent<T>(SceneObject on) where T : Component, new() =>
        BindMethod(_ => on.AddComponent<T>());

    /// <summary>With a template the factory makes copies of it; without one it constructs plain objects.</summary>
    public Binding BindFactory<TFactory>(Template? template = null) where TFactory : Factory, new() =>
        BindInstance(new TFactory { Container = this, Template = template });

    public T Resolve<T>(string? id = null) => (T)Resolve(typeof(T), id, optional: false)!;

    public T? TryResolve<T>(string? id = null) where T : class => (T?)Resolve(typeof(T), id, optional: true);

    /// <summary>Constructs and injects an object that is not bound, and does not keep it.</summary>
    public T Create<T>() where T : class => Inject((T)Injector.Construct(typeof(T), this));

    /// <summary>Fills in the injected members. A component is only ever injected once.</summary>
    public T Inject<T>(T target) where T : class
    {
        if (target is Component component)
        {
            if (component.IsInjected)
                return target;
            component.IsInjected = true;
        }
        Injector.Inject(target, this);
        return target;
    }

    public void Dispose()
    {
        for (var i = constructed.Count - 1; i >= 0; i--)
        {
            if (constructed[i].Instance is IDisposable service)
                Application.Current.Guard(service.Dispose);
        }
        constructed.Clear();
    }

    internal void CreateEagerServices()
    {
        foreach (var binding in bindings.FindAll(binding => binding.IsEager))
            Application.Current.Guard(() => InstanceOf(binding));
    }

    internal void InitializeServices()
    {
        isInitialized = true;
        foreach (var binding in bindings.FindAll(constructed.Contains))
        {
            if (binding.Instance is IInitializable service)
                Application.Current.Guard(service.Initialize);
        }
    }

    internal object? Resolve(Type type, string? id, bool optional)
    {
        if (type == typeof(Container))
            return this;
        if (Find(type, id) is { } binding)
            return InstanceOf(binding);
        if (type.GenericTypeArguments is [var element] && typeof(List<>).MakeGenericType(element) is var listType
            && type.IsAssignableFrom(listType))
        {
            var list = (IList)Activator.CreateInstance(listType)!;
            Collect(element, id, list);
            return list;
        }
        return optional ? null : throw new InvalidOperationException($"Nothing is bound to {type} {id}".TrimEnd() + ".");
    }

    static object InstanceOf(Binding binding)
    {
        if (binding.Instance is null)
        {
            if (binding.IsCreating)
                throw new InvalidOperationException($"{binding.Type.Name} is needed to make itself.");
            binding.IsCreating = true;
            try
            {
                binding.Instance = binding.Create(binding);
            }
            finally
            {
                binding.IsCreating = false;
            }
        }
        // A component may be asked for before its own turn to be injected has come.
        if (binding.Instance is Component { IsInjected: false, Object.Container: { } scope } component)
            scope.Inject(component);
        return binding.Instance;
    }

    Binding Add(Type type, Func<Binding, object> create)
    {
        var binding = new Binding(type, create);
        bindings.Add(binding);
        return binding;
    }

    object Construct(Binding binding)
    {
        // Stored before it is injected, so that two services can receive each other.
        var service = binding.Instance = Injector.Construct(binding.Type, this);
        Inject(service);
        constructed.Add(binding);
        if (isInitialized)
            (service as IInitializable)?.Initialize();
        return service;
    }

    Binding? Find(Type type, string? id)
    {
        foreach (var binding in bindings)
        {
            if (binding.Id == id && binding.Contracts.Contains(type))
                return binding;
        }
        return parent?.Find(type, id);
    }

    void Collect(Type type, string? id, IList list)
    {
        foreach (var binding in bindings.FindAll(binding => binding.Id == id && binding.Contracts.Contains(type)))
            list.Add(InstanceOf(binding));
        parent?.Collect(type, id, list);
    }
}
