/*
 * Watches the player's level and raises locked islands to level 1 when it suffices, and keeps a
 * live count of owned heroes. Both subscriptions start in Init and last until Dispose.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Opens each island once the player's level meets its requirement.</summary>
public sealed class IslandRunner(PlayerData player, PlayerXpRunner xp) : IDisposable
{
    readonly CompositeDisposable _disposable = [];

    /// <summary>How many heroes the player owns.</summary>
    public IReadOnlyReactiveProperty<int> UnlockedCharacters { get; private set; } = null!;

    [Inject]
    public void Init()
    {
        // Adds 1 per owned hero: owned, locked, owned gives 2.
        UnlockedCharacters = player.AvatarStates
            .Select(hero => hero.IsUnlocked.Select(owned => owned ? 1 : 0))
            .CombineLatest(0, (a, b) => a + b)
            .ToReactiveProperty()
            .AddTo(_disposable);
        xp.PlayerLevel.Subscribe(OpenIslands).AddTo(_disposable);
    }

    public void Dispose() => _disposable.Dispose();

    void OpenIslands(int level)
    {
        foreach (var island in player.WorldStates)
        {
            // Skipping open islands keeps their level from falling back to 1. One level change can
            // open several islands.
            if (!island.IsUnlocked.Value && island.Data.UnlockRequirement <= level)
                island.Level.Value = 1;
        }
    }
}
