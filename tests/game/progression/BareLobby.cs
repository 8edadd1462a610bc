using Ketra.Content;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;

namespace Ketra.Tests.Progression;

/// <summary>The real game with a lobby of services but no views, so that nothing acts unless a test does.</summary>
static class BareLobby
{
    static readonly Catalog Content = CreateContent();

    /// <summary>A new player in that lobby with the clock synchronised, who plays by the given tables.</summary>
    public static Client OpenBareLobby(this World world, params (string Name, string Text)[] tables)
    {
        foreach (var (name, text) in tables)
            world.Server.SetTable(name, text);
        var client = world.LaunchToMain(Content);
        // The tables of the ad services are read before the server's copies arrive.
        if (tables.Any(table => table.Name.StartsWith("Ads/", StringComparison.Ordinal)))
        {
            client.Quit();
            client.Launch().RunToMain();
        }
        world.RunUntil(() => client.Get<ServerTimeService>().Status.Value == TimeSyncStatus.Synced);
        return client;
    }

    public static void ReloadLobby(this Client client)
    {
        client.Do(() => client.App.Scenes.Load(SceneNames.Main));
        client.World.Step(2);
    }

    static Catalog CreateContent()
    {
        var catalog = GameContent.Create();
        catalog.AddScene(SceneNames.Main, () => [Obj("Lobby", new KetraAdManager(), new InlineInstaller(container =>
        {
            container.BindSingle<UIState>();
            container.BindSingle<PostMatchRewardDoubler>();
            container.BindFactory<SingleChestRunner.Factory>();
            container.BindSingle<ChestRunner>();
            container.BindSingle<PlayerGoalRunner>();
            container.BindSingle<UnseenRewardGranter>();
        }))]);
        return catalog;
    }
}
