namespace Ketra.Engine;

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
