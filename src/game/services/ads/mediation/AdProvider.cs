namespace Ketra.Game.Services;

/// <summary>The adapter of one ad network.</summary>
public interface AdProvider
{
    /// <summary>True while it holds an ad that can be shown.</summary>
    IReadOnlyReactiveProperty<bool> AdsReady();

    AdNetwork GetId();

    /// <summary>Called at most once, and only if the network is ever to be asked.</summary>
    void Init();

    void TryToCache();

    /// <summary>Shows an ad when subscribed to, and gives one result.</summary>
    IObservable<AdService.V2PShowResult> Show(AdPlacement placement);
}
