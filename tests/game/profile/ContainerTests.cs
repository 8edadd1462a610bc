/*
 * Checks the application's service container: which services it binds and in what order, and that
 * a restart lets go of the old set. The restart test collects weak references to the services,
 * restarts, forces a garbage collection and expects no survivor. It then looks at the analytics
 * events for signs that an old service still reacts.
 */
using System.Runtime.CompilerServices;
using Ketra.Game.Profile;
using Ketra.Game.Services;
using Ketra.Tests.Services;

namespace Ketra.Tests.Profile;

public sealed class ContainerTests : IDisposable
{
    /// <summary>
    /// Split on white space, so line breaks mean nothing but the sequence does. A service that is
    /// added, removed or moved within the first 38 bindings needs the same change here.
    /// </summary>
    const string Order = """
        SceneObject EncryptorImpl ConfigLoader StringCache LocalizationService PlayFabClient PlayFabSaveLoad
        LocalTimeService PlayerDataLoader GameSettings PlayerData ConnectivityService SessionService AudioService
        WwiseGlobalControls PlayerXpRunner AnalyticsService GlobalAnalyticsParameters GameAnalytics AutoSaver
        AppsFlyerRunner Economies BombProvider EmoteProvider EmblemProvider AvatarProvider EconomyStateLoader
        ServerTimeService NotificationService GameNotifications AdService FrequencyCaps AvrelAdProvider FacebookProvider
        PlayfabAutoSaver PlayerGoalEvents RewardService UnseenIncomesRunner
        """;

    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Resolving by base type must give the very same object as resolving by the concrete type; two
    /// instances would each hold their own player or save state. The ad providers are also compared
    /// as a list, in order.
    /// </summary>
    [Fact]
    public void The_application_has_its_38_services_in_order_and_two_of_them_under_a_second_name()
    {
        var client = world.LaunchToMain();
        var root = client.App.Scenes.ApplicationRoot!;

        Assert.Equal(Order.Split(), root.Container!.BoundTypes.Take(38).Select(type => type.Name));
        Assert.Same(root, root.Container.Resolve<SceneObject>(ProjectContext.RootId));
        Assert.Same(client.Get<PlayFabSaveLoad>(), client.Get<SaveLoad>());
        Assert.Same(client.Get<PlayerData>(), client.Get<BaseData>());
        Assert.Equal([client.Get<AvrelAdProvider>(), client.Get<FacebookProvider>()], client.Get<List<AdProvider>>());
    }

    /// <summary>
    /// An ad and two saves are started just before the restart so that the old services have work
    /// pending when they are dropped.
    /// </summary>
    [Fact]
    public void A_restart_leaves_nothing_of_the_old_services_running()
    {
        var client = world.LaunchToMain().Settle();
        client.Do(() => client.Get<AdService>().ShowAd(AdPlacement.ChestSkip));
        client.Earn(5).Earn(6);
        var old = WatchServices(client);

        client.Do(ReloadOnPlayfabError.Restart);
        world.RunUntil(() => client.SceneName == SceneNames.Initialize);
        client.RunToMain();
        world.Run(20);
        GC.Collect();

        // Whatever still had a timer, a subscription or a request would be reachable from the application.
        Assert.Empty(old.Where(service => service.IsAlive).Select(service => service.Target!.GetType().Name));
        // This break is long enough for a new session. A leftover session service would answer it
        // too and push the count above two, and a leftover ad service could still report the ad as
        // watched.
        client.Minimise(601);
        Assert.Equal(2, client.Settle().Events("Session_Started").Count);
        Assert.Empty(client.Events("Ad_Watched"));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to a service stays in the caller's stack frame,
    /// where it could outlive the collection and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> WatchServices(Client client)
    {
        var container = client.App.Scenes.ApplicationRoot!.Container!;
        var resolve = typeof(Container).GetMethod(nameof(Container.Resolve))!;
        // The first binding is the root SceneObject, which is resolved by an id, so it is skipped.
        // Resolve is generic and the types are known only at run time, hence the reflection; the
        // null is its id argument. ToList resolves everything now, while a lazy query would run
        // only after the restart.
        return container.BoundTypes.Skip(1)
            .Select(type => new WeakReference(resolve.MakeGenericMethod(type).Invoke(container, [null])))
            .ToList();
    }
}
