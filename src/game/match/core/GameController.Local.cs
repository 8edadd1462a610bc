using Ketra.Game.Progression;

namespace Ketra.Game.Match;

// The values that follow this client's own character.
public sealed partial class GameController
{
    public ReactiveProperty<CharacterData?> LocalPlayer { get; } = new();

    /// <summary>Set from the start of the character's object until its body is removed.</summary>
    public ReactiveProperty<PlayerController?> LocalPlayerController { get; } = new();

    /// <summary>This client owns the network object of its character.</summary>
    public IObservable<bool> IsControllable { get; private set; } = null!;

    /// <summary>Has no value until it turns true, at the local death or the end of the match.</summary>
    public IReadOnlyReactiveProperty<bool> LocalPlayerEnds { get; private set; } = null!;

    public IReadOnlyReactiveProperty<bool> LocalGameRunning { get; private set; } = null!;

    /// <summary>Has no value until the character is ranked.</summary>
    public IReadOnlyReactiveProperty<int> LocalEndRank { get; private set; } = null!;

    public IReadOnlyReactiveProperty<int> LocalKillCount { get; private set; } = null!;
    public IReadOnlyReactiveProperty<int> LocalGold { get; private set; } = null!;
    public IReadOnlyReactiveProperty<int> LocalTotalGold { get; private set; } = null!;
    public IReadOnlyReactiveProperty<int> LocalDroppedBombs { get; private set; } = null!;
    public IReadOnlyReactiveProperty<int> LocalCollectedCollectibles { get; private set; } = null!;

    /// <summary>A stream of the local character's, from the moment that there is one.</summary>
    public IObservable<T> OfLocalPlayer<T>(Func<CharacterData, IObservable<T>> stream) =>
        LocalPlayer.WhereNotNull().Select(stream).Switch();

    void initLocalValues()
    {
        IsControllable =
            Frames.EveryValueChanged(() => LocalPlayerController.Value?.View.OwnerNumber == Network.LocalPlayer.Number);
        LocalPlayerEnds = hold(Ends.Select(static _ => true).Merge(OfLocalPlayer(static local => local.Deaths)).Take(1));
        LocalGameRunning =
            hold(Starts.SelectMany(LocalPlayerEnds.Select(static _ => false).StartWith(true)).StartWith(false));

        LocalCollectedCollectibles = localCount(static local => local.CollectedCollectibles);
        LocalKillCount = localCount(static local => local.KillCount);
        LocalGold = localCount(static local => local.Coins);
        LocalTotalGold = hold(LocalKillCount.CombineLatest(LocalGold,
            (kills, gold) => Earnings.Add(Earnings.Times(kills, gameSettings.GoldFromKill), gold)));
        LocalDroppedBombs = localCount(static local => local.DroppedBombs);
        LocalEndRank = hold(OfLocalPlayer(static local => local.EndRank).Where(static rank => rank != 0));
    }

    ReadOnlyReactiveProperty<int> localCount(Func<CharacterData, IObservable<int>> count) =>
        hold(OfLocalPlayer(count).StartWith(0));
}
