/*
 * Sorts the container's bindings into groups that derived contexts call from InstallBindings, each
 * choosing what its scene needs. The groups overlap with single bindings made by those contexts,
 * so check both before adding one.
 */
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The groups of bindings from which the installers of the lobby and the world map are put together.</summary>
public abstract class MetaContext : Installer
{
    protected void bindSingle<T>() where T : class => Container.BindSingle<T>();

    protected void BindLobbyViews(Template chestSlot, Template goalPrefab)
    {
        // Coming here ends any wish to return to the last room.
        AutoJoinGame.reconnect = false;
        bindSingle<ReloadOnPlayfabError>();
        bindSingle<LeaderboardService>();
        Container.BindFactory<ChestManager.Factory>(chestSlot);
        Container.BindFactory<UiPlayerGoalItem.Factory>(goalPrefab);
    }

    /// <summary>
    /// Includes UnseenRewardGranter, so only a context that skips this group binds it separately.
    /// </summary>
    protected void BindLobbyServices()
    {
        bindSingle<UIState>();
        bindSingle<PostMatchRewardDoubler>();
        Container.BindFactory<SingleChestRunner.Factory>();
        bindSingle<ChestRunner>();
        bindSingle<PlayerGoalRunner>();
        bindSingle<UnseenRewardGranter>();
    }

    /// <summary>
    /// Binding by interface lets AvatarCardInstantiator ask for the factory without knowing its
    /// class. AvatarProvider is not included; a context that needs it binds it itself.
    /// </summary>
    protected void BindAvatarViews() =>
        Container.Bind<AvatarStateFactory>().AlsoAs<IFactory<AvatarState, Template, SceneObject>>();

    protected void BindItemViews()
    {
        Container.Bind<CustomizationItemStateFactory>().AlsoAs<IFactory<ICustomizationItemState, Template, SceneObject>>();
        Container.Bind<CustomizationItemPopupFactory>()
            .AlsoAs<IFactory<ICustomizationItemState, ICustomizationProvider, Template, SceneObject>>();
    }

    protected void BindIslandViews()
    {
        // The two factories are told apart by their second argument, a string or a Template.
        Container.Bind<WorldStateFactory>().AlsoAs<IFactory<WorldState, string, SceneObject>>();
        Container.Bind<WorldStatePrefabFactory>().AlsoAs<IFactory<WorldState, Template, SceneObject>>();
    }
}
