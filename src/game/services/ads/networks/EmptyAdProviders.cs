/*
 * Imitates an ad network with one flag and a timer: TryToCache raises the flag after a random
 * wait, and Show lowers it and reports a finished ad. The base class holds the behaviour and the
 * subclasses only choose the id, which two of them share.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using static Ketra.Game.Services.AdService;

namespace Ketra.Game.Services;

/// <summary>An adapter for trying out the mediation: it loads after a random wait and shows nothing.</summary>
public abstract class AbstractEmptyAdProvider(AdNetwork id) : AdProvider
{
    /// <summary>
    /// The wait can outlast the four seconds that AdService leaves between adapters, so preloading
    /// also gets to try the later ones.
    /// </summary>
    const float minWait = 0, maxWait = 20;

    [Inject(Id = ProjectContext.RootId)] readonly SceneObject root = null!;

    readonly ReactiveProperty<bool> adReady = new();

    public IReadOnlyReactiveProperty<bool> AdsReady() => adReady;

    public AdNetwork GetId() => id;

    /// <summary>
    /// Skip(1) passes over the current value, which is replayed on subscribing, so that only
    /// changes are logged.
    /// </summary>
    public void Init() => adReady.Skip(1).Subscribe(ready => this.debug($"Ad Ready: {ready} ({id})")).AddTo(root);

    public void TryToCache()
    {
        var seconds = root.App.Random.Range(minWait, maxWait);
        this.debug(FormattableString.Invariant($"Trying to cache ads for {id}. Will succeed doing so after: {seconds}s"));
        Frames.Timer(seconds).Subscribe(_ => adReady.Value = true).AddTo(root);
    }

    public IObservable<V2PShowResult> Show(AdPlacement placement)
    {
        // Happens on the call, without waiting for a subscriber. The adapter then needs another
        // TryToCache before AdService picks it again.
        adReady.Value = false;
        return Observable.Return(V2PShowResult.Finished);
    }
}

/// <inheritdoc/>
public sealed class AdColonyEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.AdColony);

/// <inheritdoc/>
public sealed class AppLovinEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.AppLovin);

/// <inheritdoc/>
public sealed class ChartBoostEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.ChartBoost);

/// <inheritdoc/>
public sealed class EmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.Avrel);

/// <inheritdoc/>
public sealed class FacebookEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.Facebook);

/// <inheritdoc/>
public sealed class AvrelEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.Avrel);

/// <inheritdoc/>
public sealed class VintraEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.Vintra);

/// <inheritdoc/>
public sealed class VungleEmptyAdProvider() : AbstractEmptyAdProvider(AdNetwork.Vungle);
