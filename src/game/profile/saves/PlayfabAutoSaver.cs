using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>Saves the profile when the game asks, but not too often, and sends each new name to the backend.</summary>
public sealed class PlayfabAutoSaver(PlayFabSaveLoad saveLoad, PlayerData player, PlayFabClient playFabClient)
    : IDisposable
{
    static readonly TimeSpan Throttle = TimeSpan.FromSeconds(2.5);

    readonly CompositeDisposable _disposable = [];
    readonly ReactiveProperty<bool> isRenaming = new();

    /// <summary>True while the cloud lacks a change of the profile or of the name.</summary>
    public IObservable<bool> IsSaving =>
        player.PlayFabUserDataVersion.CombineLatest(isRenaming, (version, renaming) => version == 0 || renaming);

    [Inject]
    public void Init()
    {
        player.PlayFabUserDataVersion.Where(version => version == 0)
            .ThrottleAfterFirst(Throttle)
            .Subscribe(_ => saveLoad.Save(player, player.LastSavedBy))
            .AddTo(_disposable);

        player.PlayerAlias.DistinctUntilChanged().Skip(1)
            .Do(_ => isRenaming.Value = true)
            .ThrottleAfterFirst(Throttle)
            .SelectMany(alias => playFabClient.UpdateUserDisplayName(alias).Catch((Exception failure) => GiveUp(failure)))
            .Subscribe(_ => isRenaming.Value = false)
            .AddTo(_disposable);
    }

    public void Save(string reason)
    {
        player.LastSavedBy = reason;
        player.PlayFabUserDataVersion.SetValueAndForceNotify(0);
    }

    public void Modify(string reason, Action<PlayerData> change)
    {
        change(player);
        Save(reason);
    }

    /// <summary>Does nothing when the player cannot pay.</summary>
    public void BuyWithGold(long amount, string reason, Action<PlayerData> change)
    {
        if (player.Gold.Value < amount)
            return;
        player.Gold.Value -= amount;
        Modify(reason, change);
    }

    public void Dispose() => _disposable.Dispose();

    IObservable<JSONNode> GiveUp(Exception failure)
    {
        this.debug("Could not update the display name: " + failure.Message);
        return Observable.Return(JSONNode.Object());
    }
}
