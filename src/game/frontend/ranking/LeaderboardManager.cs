/*
 * Subscribes at start to the service's top list and to its list around the player. Each arrival
 * updates a content flag and replaces the rows under the matching parent, and the subscriptions
 * end with this component.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Frontend;

/// <summary>Rebuilds the rows of the two rankings whenever a new list arrives.</summary>
public sealed class LeaderboardManager : Component
{
    [Inject] readonly LeaderboardService leaderboardService = null!;
    [Inject] readonly Container container = null!;

    public SceneObject Entries { get; set; } = null!;
    public SceneObject PlayerEntries { get; set; } = null!;
    public required Template EntryPrefab { get; init; }

    /// <summary>True once a top list has arrived, even an empty one.</summary>
    public ReactiveProperty<bool> HasContent { get; } = new();

    public ReactiveProperty<bool> HasPlayerContent { get; } = new();
    public IObservable<int> TopCount => leaderboardService.GlobalLeaderboardPlayers.Select(top => top.Count);

    protected override void OnStart()
    {
        var (top, around) = (leaderboardService.GlobalLeaderboardPlayers, leaderboardService.PlayerLeaderboardPlayers);
        top.Subscribe(_ => HasContent.Value = true).AddTo(this);
        // Unlike HasContent, which stays true once set, this flag goes back to false when an empty
        // list arrives.
        around.Subscribe(list => HasPlayerContent.Value = list.Count > 0).AddTo(this);
        top.Subscribe(list => Rebuild(Entries, list)).AddTo(this);
        around.Subscribe(list => Rebuild(PlayerEntries, list)).AddTo(this);
    }

    void Rebuild(SceneObject parent, List<LeaderboardEntry> list)
    {
        // Old rows go first, or each new list would pile up below the last; an empty list leaves
        // none.
        parent.DestroyAndNotifyChildren();
        // The container goes along because Init compares the entry's id with player data that is
        // injected into the row.
        foreach (var entry in list)
            EntryPrefab.Instantiate(parent, container).Require<LeaderboardEntryManager>().Init(entry);
    }
}
