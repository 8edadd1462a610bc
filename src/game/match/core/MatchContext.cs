using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Binds the services that live as long as a match.</summary>
public sealed class MatchContext : Installer
{
    public override void InstallBindings()
    {
        Container.BindNewComponent<ObjectPoolManager>(Object).Eager();
        Container.BindNewComponent<RxRoomBehaviour>(Object);
        bindSingle<SpectatorRunner>();
        bindSingle<MasterVoter>();
    }

    void bindSingle<T>() where T : class => Container.BindSingle<T>();
}
