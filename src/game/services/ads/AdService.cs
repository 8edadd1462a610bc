/*
 * Draws an order of ad adapters by weight, asks them to load while the first is empty, and shows
 * ads through them. Init has to run first, because it fills the properties that the other methods
 * read. ShowAd calls TryToShow, which takes the first adapter with an ad, moves the weights one
 * level on, announces the start and hands back the outcome for AdResults. Unless an order is
 * forced, that move draws a new one, and readiness and preloading switch to it.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Services;

/// <summary>Keeps the ad networks stocked, and shows a rewarded ad through the first that has one.</summary>
public sealed class AdService(
    SaveLoad saveLoad,
    [Inject(Id = ProjectContext.RootId)] SceneObject root,
    List<AdProvider> providers,
    BaseData baseData,
    TimeService timeService)
{
    /// <summary>How a show ended.</summary>
    public enum V2PShowResult { Failed, Skipped, Finished, None }

    /// <summary>
    /// With three empty adapters, a pass asks them at 0, 4 and 8 s, and the next pass begins at 60
    /// s. A step is left out if its adapter or an earlier one has an ad by then.
    /// </summary>
    const double ResultDelaySeconds = 0.1, SecondsBetweenProviders = 4, SecondsBetweenPasses = 60;

    WeightState<AdProvider> networkWeights = null!;

    /// <summary>Whether some adapter of the order has an ad, a frame late; silent until then.</summary>
    public IReadOnlyReactiveProperty<bool> AdReady { get; private set; } = null!;

    /// <summary>The order in which the adapters are asked now.</summary>
    public IReadOnlyReactiveProperty<List<AdProvider>> CurrentProviders { get; private set; } = null!;

    /// <summary>While it holds a list, that is the order instead of the drawn one.</summary>
    public ReactiveProperty<List<AdProvider>?> ForcedProviders { get; } = new();

    public IReadOnlyReactiveProperty<AdLoadRequest> AdLoadRequests { get; private set; } = null!;
    public Signal<AdWatched> AdStarted { get; } = new();
    public Signal<AdWatched> AdResults { get; } = new();
    public IObservable<AdWatched> AdsWatched => AdResults.Where(ad => ad.result == V2PShowResult.Finished);
    /// <summary>
    /// A skipped show counts as failed here; a result of None would reach neither this nor
    /// AdsWatched.
    /// </summary>
    public IObservable<AdWatched> AdsFailed =>
        AdResults.Where(ad => ad.result is V2PShowResult.Failed or V2PShowResult.Skipped);

    public static Dictionary<string, object> toAdStatusParameters(IEnumerable<AdProvider> providers) => providers.Index()
        .ToDictionary(at => $"Provider_{at.Index}", object (at) => $"{at.Item.GetId()}:{HasAd(at.Item)}");

    [Inject]
    public void Init()
    {
        this.debug("Initialising AdService");
        var levels = Array.ConvertAll(NetworkWeights.parseLevels(), level => level
            .Join(providers, entry => entry.value, provider => provider.GetId(),
                (entry, provider) => new WeightedObject<AdProvider>(entry.weight, provider))
            .ToList());
        networkWeights = new(levels);
        baseData.SessionNumber.Subscribe(_ => networkWeights.currentIndex.Value = 0).AddTo(root);

        // Looks at every level, since a network without weight now may get one later in the
        // session. Intersect also removes duplicates, so no adapter is initialised twice here.
        var inUse = levels.SelectMany(level => level).Where(entry => entry.weight > 0).Select(entry => entry.value);
        foreach (var provider in providers.Intersect(inUse))
            provider.Init();

        CurrentProviders = networkWeights.currentIndex.Select(_ => networkWeights.CurrentWeights().AllotQueue())
            .CombineLatest(ForcedProviders, (drawn, forced) => forced ?? drawn)
            .ToReactiveProperty().AddTo(root);
        AdReady = CurrentProviders
            .Select(order => order.Select(provider => provider.AdsReady()).CombineLatest(false, (bool a, bool b) => a || b))
            .Switch().DistinctUntilChanged().DelayFrame(1)
            .ToReactiveProperty().AddTo(root);
        AdLoadRequests = LoadRequests().ToReactiveProperty().AddTo(root);
        // The first request can come while the property is being built, and is then replayed to
        // this subscriber. Repeats for one adapter get through too: each request carries its own
        // list, so no two are equal.
        AdLoadRequests.Subscribe(request => Preload(request.provider)).AddTo(root);
        AdStarted.Subscribe(ad => saveLoad.Save(baseData, $"ads_{ad.network}_{ad.placement}")).AddTo(root);
    }

    /// <summary>Returns at once; the outcome arrives on <see cref="AdResults"/>.</summary>
    public void ShowAd(AdPlacement placement) => TryToShow(placement).DelaySeconds(ResultDelaySeconds)
        .Subscribe(outcome => AdResults.OnNext(new(outcome.result, outcome.network, placement)))
        .AddTo(root);

    public IObservable<AdResult> TryToShow(AdPlacement placement)
    {
        if (CurrentProviders.Value.Find(HasAd) is not { } provider)
            return Observable.Return(new AdResult(V2PShowResult.Failed, AdNetwork.None));

        // The provider is already picked, so the order drawn here matters only to later shows.
        // With three levels the index goes 0, 1, 2, 2.
        networkWeights.AdWatched();
        // No outcome is known yet, so listeners must not read the Failed; AdsFailed draws on
        // AdResults and does not see it. The save set up in Init runs inside this call, before
        // Show.
        AdStarted.OnNext(new(V2PShowResult.Failed, provider.GetId(), placement));
        return provider.Show(placement).Select(result => new AdResult(result, provider.GetId()));
    }

    static bool HasAd(AdProvider provider) => provider.AdsReady().Value;

    /// <summary>Goes down the order, giving each adapter a moment to load before the next is asked.</summary>
    static IObservable<AdLoadRequest> Pass(List<AdProvider> order, long noAdsSince) => order
        .Select((provider, k) => (k == 0 ? Observable.Return(0L) : Frames.Timer(k * SecondsBetweenProviders))
            .Where(_ => !order.Take(k + 1).Any(HasAd))
            .Select(_ => new AdLoadRequest(provider, order[..k], noAdsSince)))
        .Merge();

    /// <summary>Repeats passes for as long as the first adapter of the order has no ad.</summary>
    IObservable<AdLoadRequest> LoadRequests() => CurrentProviders
        .Select(order => order is [var first, ..] ? first.AdsReady().Select(ready => !ready) : Observable.Return(false))
        .Switch()
        .Select(isEmpty => isEmpty ? Passes(timeService.NowTicks()) : Observable.Empty<AdLoadRequest>())
        .Switch();

    IObservable<AdLoadRequest> Passes(long noAdsSince) =>
        Frames.Interval(SecondsBetweenPasses).StartWith(0).Select(_ => Pass(CurrentProviders.Value, noAdsSince)).Switch();

    void Preload(AdProvider provider)
    {
        var network = provider.GetId();
        // Pass has tested the same condition, but a request to an adapter that holds an ad could
        // cost it that ad: FacebookProvider replaces the one it has.
        if (HasAd(provider))
        {
            this.debug($"Got inventory from {network}, not going to preload {network}");
            return;
        }
        this.debug($"Preloading for {network}");
        provider.TryToCache();
    }
}
