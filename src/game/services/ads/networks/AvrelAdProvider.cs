/*
 * Polls a self-loading network every two seconds and publishes its answer through AdReady, which
 * stays false until Init has started the polling. Show turns the network's ending into a result.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using static Ketra.Game.Services.AdService;

namespace Ketra.Game.Services;

/// <summary>The adapter of a network that loads by itself and has to be polled.</summary>
public sealed class AvrelAdProvider(
    [Inject(Id = ProjectContext.RootId)] SceneObject root, GameSettings settings, SelfLoadingNetwork network) : AdProvider
{
    const double PollSeconds = 2;

    readonly ReactiveProperty<bool> AdReady = new();

    public IReadOnlyReactiveProperty<bool> AdsReady() => AdReady;

    public AdNetwork GetId() => AdNetwork.Avrel;

    public void Init() => Frames.Interval(PollSeconds).Subscribe(_ => AdReady.Value = network.IsReady()).AddTo(root);

    /// <summary>
    /// Nothing to request: the network begins its next load by itself whenever it shows an ad.
    /// </summary>
    public void TryToCache()
    {
    }

    /// <summary>
    /// Asks the network and not AdReady, which can be two seconds old. The question is put when
    /// Show is called, the ad opens on subscription, and Take(1) completes the stream, since the
    /// callback only sends a value.
    /// </summary>
    public IObservable<V2PShowResult> Show(AdPlacement placement) => !network.IsReady()
        ? Observable.Return(V2PShowResult.Failed)
        : Observable.Create<V2PShowResult>(observer =>
        {
            network.Show(ending => observer.OnNext(ending switch
            {
                PromoEnding.Finished => V2PShowResult.Finished,
                PromoEnding.Skipped => V2PShowResult.Skipped,
                _ => V2PShowResult.Failed,
            }));
            return Disposable.Empty;
        }).Take(1);

    /// <summary>For a network that has to be started by hand; ours starts with the game.</summary>
    public void InitializeNetwork()
    {
        if (!network.IsSupported)
        {
            this.debug("The ad network does not support this platform");
            return;
        }
        // Looks for a network route at once and then every second, and starts the network only the
        // first time there is one.
        Frames.Interval(1).StartWith(0).Where(_ => root.App.Device.HasNetworkRoute).Take(1).Subscribe(_ =>
        {
            network.Initialize(GameSettings.BundleId, testMode: settings.DebugBuild);
            this.debug("Started the ad network");
        }).AddTo(root);
    }
}
