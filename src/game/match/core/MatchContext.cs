/*
 * Registers the match's services with the container in one pass of InstallBindings: two as new
 * components on the context's own object, one as a factory, and the others as singles through a
 * small helper.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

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
        Container.BindFactory<SingleChestRunner.Factory>();
        bindSingle<ChestRunner>();
        bindSingle<PlayerGoalRunner>();
    }

    void bindSingle<T>() where T : class => Container.BindSingle<T>();
}
