namespace Ketra.Engine;

/// <summary>Makes objects on request, for those who should not know how.</summary>
public interface IFactory<out TResult>
{
    TResult Create();
}

/// <inheritdoc cref="IFactory{TResult}"/>
public interface IFactory<in TA, out TResult>
{
    TResult Create(TA a);
}

/// <inheritdoc cref="IFactory{TResult}"/>
public interface IFactory<in TA, in TB, out TResult>
{
    TResult Create(TA a, TB b);
}

/// <inheritdoc cref="IFactory{TResult}"/>
public interface IFactory<in TA, in TB, in TC, out TResult>
{
    TResult Create(TA a, TB b, TC c);
}

/// <summary>What <see cref="Container.BindFactory"/> sets up.</summary>
public abstract class Factory
{
    internal Container Container { get; init; } = null!;
    internal Template? Template { get; init; }
}

/// <summary>Makes a service, or a copy of a template, that receives the argument like any other collaborator.</summary>
public abstract class Factory<TArgument, TResult> : Factory, IFactory<TArgument, TResult>
    where TArgument : notnull where TResult : class
{
    public TResult Create(TArgument argument)
    {
        var scope = Container.CreateChild();
        scope.BindInstance(argument);
        return Template is null
            ? scope.Create<TResult>()
            : Template.Instantiate(container: scope).GetComponentInChildren<TResult>(includeInactive: true)
                ?? throw new InvalidOperationException($"{Template.Name} has no {typeof(TResult).Name}.");
    }
}
