using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>
/// Says how the next chest is won, from the tables that decide it: a hint that promised a chest for a finish that
/// drops none, or for a row of slots that has no room, would send the player after the wrong thing.
/// </summary>
public sealed class ChestHint : Component
{
    [Inject] readonly ChestRunner chests = null!;
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly LocalizationService localisation = null!;

    /// <summary>The hint, in the player's words.</summary>
    public IObservable<string> Text =>
        player.Chests.Select(chest => chest.Type.AsObservable()).CombineLatest()
            .CombineLatest(player.LifetimeMatches, (types, matches) => Hint(types.Contains(ChestType.None), matches))
            .DistinctUntilChanged();

    /// <summary>How many of the first ranks are sure of a chest; every rank after them may go without.</summary>
    public int SureRanks
    {
        get
        {
            var ranks = 0;
            while (ranks < chests.Chances.Count && chests.Chances[ranks].Any(chance => chance.Chance > 0))
                ranks++;
            return ranks;
        }
    }

    string Hint(bool hasFreeSlot, int matches)
    {
        var ranks = SureRanks;
        return !hasFreeSlot ? localisation.Text("chests.hint.full")
            // The first match drops a chest whatever its end.
            : matches == 0 ? localisation.Text("chests.hint.first")
            : ranks >= MatchRoom.Capacity ? localisation.Text("chests.hint.every")
            : ranks > 0 ? localisation.Text("chests.hint.top", ranks)
            : localisation.Text("chests.hint.none");
    }
}
