namespace Ketra.Game.Services;

/// <summary>One ad of our own network of the kind that loads on request; it fetches nothing.</summary>
public sealed class OnDemandAd(PromoScreen screen, string placementId) : IDisposable
{
    const double LoadSeconds = 1.5;

    readonly SerialDisposable loading = new();
    bool isLoaded;

    public Action? Loaded { get; set; }
    public Action<string>? Failed { get; set; }

    /// <summary>The ad was watched to its end; <see cref="Closed"/> follows.</summary>
    public Action? Completed { get; set; }

    public Action? Closed { get; set; }

    /// <summary>No load outlives the listener.</summary>
    public void Register(SceneObject listener) => loading.AddTo(listener);

    public void Load() => loading.Disposable = Frames.Timer(LoadSeconds).Subscribe(_ =>
    {
        isLoaded = true;
        Loaded?.Invoke();
    });

    public void Show()
    {
        if (isLoaded)
            screen.Show(End);
        else
            End(PromoEnding.Failed);
        isLoaded = false;
    }

    public void Dispose() => loading.Dispose();

    void End(PromoEnding ending)
    {
        if (ending == PromoEnding.Failed)
        {
            Failed?.Invoke($"No ad can be shown for {placementId}.");
            return;
        }
        if (ending == PromoEnding.Finished)
            Completed?.Invoke();
        Closed?.Invoke();
    }
}
