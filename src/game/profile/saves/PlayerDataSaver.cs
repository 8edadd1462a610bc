/*
 * Gives a screen its save button's action and the states to show with it. Init must run before
 * anything else is used, as all the members are filled there; Save then hands the request to the
 * auto saver, whose throttle decides when it is carried out.
 */
namespace Ketra.Game.Profile;

/// <summary>Lets a button ask for a save, and tells whether one could go through now.</summary>
public sealed class PlayerDataSaver : Component
{
    PlayfabAutoSaver saver = null!;

    public IReadOnlyReactiveProperty<bool> SaveInProgress { get; private set; } = null!;
    public IReadOnlyReactiveProperty<bool> IsConnected { get; private set; } = null!;
    public IReadOnlyReactiveProperty<bool> IsSaveable { get; private set; } = null!;

    [Inject]
    public void Init(PlayFabSaveLoad saveLoad, PlayfabAutoSaver autoSaver, ConnectivityService connectivityService)
    {
        saver = autoSaver;
        SaveInProgress = saveLoad.saveInProgress;
        IsConnected = connectivityService.InternetConnectionAvailable;
        // Recomputed whenever either source changes; Save itself does not consult it, so callers
        // have to.
        IsSaveable = SaveInProgress.CombineLatest(IsConnected, (busy, connected) => !busy && connected)
            .ToReactiveProperty()
            .AddTo(this);
    }

    public void Save(string reason) => saver.Save(reason);
}
