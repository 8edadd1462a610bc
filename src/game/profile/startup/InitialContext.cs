namespace Ketra.Game.Profile;

/// <summary>Declares the services of the first scene.</summary>
public sealed class InitialContext : Installer
{
    public override void InstallBindings() => Container.BindSingle<PlayerDataInitializer>();
}
