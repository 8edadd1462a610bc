/*
 * Copies one ranking entry into reactive properties for a row's view to bind to.
 * LeaderboardManager calls Init right after it instantiates the row; until then the texts are
 * empty and the flag is false.
 */
using System.Globalization;
using Ketra.Game.Profile;

namespace Ketra.Game.Frontend;

/// <summary>The view-model of one row of a ranking.</summary>
public sealed class LeaderboardEntryManager : Component
{
    [Inject] readonly PlayerData playerData = null!;

    public ReactiveProperty<string> Name { get; } = new("");
    public ReactiveProperty<string> Position { get; } = new("");
    public ReactiveProperty<string> StatValue { get; } = new("");
    public ReactiveProperty<bool> IsCurrentPlayer { get; } = new();

    public void Init(LeaderboardEntry entry)
    {
        Name.Value = entry.DisplayName;
        Position.Value = entry.Position.ToString(CultureInfo.InvariantCulture);
        StatValue.Value = entry.StatValue.ToString(CultureInfo.InvariantCulture);
        // Matches on the id, not on the name shown.
        IsCurrentPlayer.Value = entry.PlayerId == playerData.playerId;
    }
}
