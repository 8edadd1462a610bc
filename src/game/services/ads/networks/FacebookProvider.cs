/*
 * Keeps at most one ad object ready and builds a new one for each request. Init must come before
 * TryToCache, because it spawns the listener that limits the life of each load.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using static Ketra.Game.Services.AdService;

namespace Ketra.Game.Services;

/// <summary>The adapter of a network whose ads are objects, each loaded on request and shown once.</summary>
public sealed class FacebookProvider(
    [Inject(Id = ProjectContext.RootId)] SceneObject root, GameSettings settings, PromoScreen screen) : AdProvider
{
    readonly ReactiveProperty<bool> adReady = new();
    readonly Signal<bool> adFinished = new();
    OnDemandAd? ad;
    SceneObject listener = null!;

    public IReadOnlyReactiveProperty<bool> AdsReady() => adReady;

    public AdNetwork GetId() => AdNetwork.Facebook;

    public void Init()
    {
        listener = root.App.Scenes.Spawn(new SceneObject("AdListener"), root);
        this.debugTMP($"INITIALIZED FB: {listener}");
    }

    public void TryToCache() => RequestNewAd();

    public IObservable<V2PShowResult> Show(AdPlacement placement) => !adReady.Value || ad is not { } held
        ? Observable.Return(V2PShowResult.Failed)
        : Observable.Create<V2PShowResult>(observer =>
        {
            // Listens before the ad is shown, as a failure can be reported from within Show. A
            // watched ad sends true and then false on closing; Take(1) keeps the true.
            adFinished.Take(1).Select(finished => finished ? V2PShowResult.Finished : V2PShowResult.Failed)
                .Subscribe(observer).AddTo(root);
            held.Failed = _ => adFinished.OnNext(false);
            held.Completed = () => adFinished.OnNext(true);
            held.Closed = () => adFinished.OnNext(false);
            // Lets go of the ad first, so that a request made while it is on screen does not
            // dispose it.
            ad = null;
            adReady.Value = false;
            held.Show();
            return Disposable.Empty;
        });

    void RequestNewAd()
    {
        // Stops the old ad's timer, so only the new one can raise adReady. The flag is not lowered
        // here, so call this only while it is false, as AdService does.
        ad?.Dispose();
        ad = new OnDemandAd(screen, settings.RewardedVideoPlacementId) { Loaded = () => adReady.Value = true };
        ad.Register(listener);
        ad.Load();
    }
}
