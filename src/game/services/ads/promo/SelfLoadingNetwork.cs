using Ketra.Game.Foundation;

namespace Ketra.Game.Services;

/// <summary>Our own ad network of the kind that keeps itself stocked; it fetches nothing.</summary>
public sealed class SelfLoadingNetwork(Application app, PromoScreen screen)
{
    const double LoadSeconds = 1;

    double loadedAt = app.Time.Now + LoadSeconds;

    public bool IsSupported => true;

    /// <summary>Starts over with a fresh load.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        this.debug($"Serving {gameId}, test mode: {testMode}");
        LoadNext();
    }

    public bool IsReady() => app.Time.Now >= loadedAt && !screen.IsShowing;

    public void Show(Action<PromoEnding> resultCallback)
    {
        LoadNext();
        screen.Show(resultCallback);
    }

    void LoadNext() => loadedAt = app.Time.Now + LoadSeconds;
}
