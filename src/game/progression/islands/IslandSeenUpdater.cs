/*
 * While enabled, waits for a sighting of the islands still unseen. OnUpdate reports how far the
 * timeline has advanced, and Sightings compares that with the island's position or takes a
 * selection instead.
 */
using Ketra.Game.Frontend;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Marks an open island as seen once the player has scrolled past it or selected it.</summary>
public sealed class IslandSeenUpdater : Component
{
    readonly CompositeDisposable waits = [];
    readonly Signal<float> advances = new();

    [Inject] readonly PlayerData player = null!;
    [Inject] readonly WorldMapUiState uiState = null!;

    TimelinePlayer director = null!;
    float furthest;

    protected override void OnEnable()
    {
        (director, furthest) = (Require<TimelinePlayer>(), 0);
        foreach (var island in player.WorldStates.Where(island => !island.IsSeen.Value))
            Sightings(island).Take(1).Subscribe(_ => island.IsSeen.Value = true).AddTo(waits);
    }

    protected override void OnUpdate()
    {
        // Emits on new maxima, so scrolling back reports nothing.
        if (director.Time > furthest)
            advances.OnNext(furthest = director.Time);
    }

    /// <summary>
    /// Clear, unlike Dispose, leaves the collection usable for the next OnEnable.
    /// </summary>
    protected override void OnDisable() => waits.Clear();

    IObservable<Unit> Sightings(WorldState island)
    {
        var (navigator, positions) = (Require<TimelineNavigator>(), Require<TimelineCapUnlocker>().MaxTimelines);
        // Island 2 has the first position. Island 1 gets -1 and, like islands past the array's
        // end, counts as seen at once.
        var index = island.Id - 2;
        if (index < 0 || index >= positions.Length)
            return Observable.Return(Unit.Default);

        var position = positions[index];
        return advances.Where(time => time > position && position < navigator.TimelineMax).AsUnit()
            .Merge(uiState.SelectedIsland.Where(selected => selected == island).AsUnit());
    }
}
