/*
 * Turns the island's own state and the map's shared selection into streams that its look can
 * follow. Init builds some streams from others, IslandSelects from IslandSelected and
 * SeenAfterUnlock from Unlock, so the order of its assignments matters.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The streams that one island's look follows.</summary>
public sealed class IslandVisualState : Component
{
    [Inject] readonly WorldState state = null!;
    [Inject] readonly WorldMapUiState uiState = null!;

    public IObservable<bool> IslandSelected { get; private set; } = null!;
    public IObservable<bool> AnyIslandSelected => uiState.SelectedIsland.Select(island => island is not null);
    public IObservable<bool> IslandSelects { get; private set; } = null!;

    /// <summary>Each click on the island while it is locked.</summary>
    public IObservable<bool> IslandSelectsCannotSelect { get; private set; } = null!;

    public IObservable<bool> UnlockedFromStart { get; private set; } = null!;

    /// <summary>Once, if the island opens while subscribed.</summary>
    public IObservable<bool> Unlock { get; private set; } = null!;

    /// <summary>The player level that opens the island.</summary>
    public IObservable<string> UnlockCounts { get; private set; } = null!;

    public IObservable<bool> UnlockedAndNotSeen { get; private set; } = null!;
    public IObservable<bool> SeenAfterUnlock { get; private set; } = null!;
    public IObservable<bool> IsUnlocked { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        IsUnlocked = state.IsUnlocked;
        IslandSelected = uiState.SelectedIsland.Select(island => island == state);
        // A subscriber first receives the current selection; skipping it means that an island
        // already selected does not count as newly selected.
        IslandSelects = IslandSelected.Skip(1).Where(selected => selected);
        IslandSelectsCannotSelect = state.LockedIslandSelects;
        // Gives the value current on subscription, true or false, and then completes.
        UnlockedFromStart = IsUnlocked.Take(1);
        // An island already open on subscription has its true skipped, so nothing follows; one
        // that goes from false to true emits once.
        Unlock = IsUnlocked.Skip(1).Where(unlocked => unlocked).Take(1);
        UnlockCounts = Observable.Return(FormattableString.Invariant($"{state.Data.UnlockRequirement}"));
        UnlockedAndNotSeen = state.IsSeen.Select(seen => !seen).And(IsUnlocked);
        // Watches IsSeen only after Unlock has fired, so it stays silent for an island that was
        // open already.
        SeenAfterUnlock = Unlock.SelectMany(_ => state.IsSeen.Where(seen => seen).Take(1));
    }
}
