namespace Ketra.Game.Foundation;

/// <summary>The base of factories whose copies receive the factory's arguments like any other collaborator.</summary>
public abstract class ScopedFactory
{
    [Inject] readonly Container container = null!;

    protected Container ScopeWith<A>(A a) where A : notnull
    {
        var scope = container.CreateChild();
        scope.BindInstance(a);
        return scope;
    }
}

/// <summary>Makes a copy of a template that is injected with one argument.</summary>
public class ContextFactory<A> : ScopedFactory, IFactory<A, Template, SceneObject> where A : notnull
{
    public SceneObject Create(A a, Template template) => template.Instantiate(container: ScopeWith(a));
}

/// <summary>Makes a copy of a template that is injected with two arguments.</summary>
public class ContextFactory<A, B> : ScopedFactory, IFactory<A, B, Template, SceneObject>
    where A : notnull where B : notnull
{
    public SceneObject Create(A a, B b, Template template)
    {
        var scope = ScopeWith(a);
        scope.BindInstance(b);
        return template.Instantiate(container: scope);
    }
}

/// <summary>Makes a copy of the template at a resource path that is injected with one argument.</summary>
public class SingleResourceFactory<A> : ScopedFactory, IFactory<A, string, SceneObject> where A : notnull
{
    public SceneObject Create(A param, string path)
    {
        var template = Application.Current.Resources.Load<Template>(path)
            ?? throw new ArgumentException($"There is no template at {path}.");
        return template.Instantiate(container: ScopeWith(param));
    }
}
