namespace Ketra.Engine;

/// <summary>Marks a field, a property or an initialisation method that the container fills in, in that order.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public string? Id { get; init; }

    /// <summary>Without a binding the member is left alone, instead of failing.</summary>
    public bool Optional { get; init; }
}

/// <summary>A service with a second start, once its whole scope is injected and awake.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A component that declares the bindings of its scene, or of the application.</summary>
public abstract class Installer : Component
{
    protected Container Container => Object.Container!;

    public abstract void InstallBindings();
}

/// <summary>An installer written in place.</summary>
public sealed class InlineInstaller(Action<Container> install) : Installer
{
    public override void InstallBindings() => install(Container);
}
