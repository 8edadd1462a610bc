using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>One player's place in a ranking.</summary>
/// <param name="Position">Counted from 1.</param>
public sealed record LeaderboardEntry(string PlayerId, string DisplayName, int StatValue, int Position, string AvatarUrl);

/// <summary>A stretch of the ranking by one statistic.</summary>
public sealed class Leaderboard(string statisticName, int version, List<LeaderboardEntry> entries)
{
    public string StatisticName => statisticName;
    public int Version => version;
    public List<LeaderboardEntry> Entries { get; private set; } = entries;

    public static Leaderboard LeaderboardFromJSON(string statisticName, JSONNode reply) => new(
        statisticName,
        reply.asInt("Version", () => 0),
        [
            .. reply.asJSONObject("Leaderboard", JSONKind.ARRAY).Items.Select(entry => new LeaderboardEntry(
                entry.asText("PlayFabId", () => ""),
                entry.asText("DisplayName", () => ""),
                entry.asInt("StatValue", () => 0),
                entry.asInt("Position", () => 0) + 1,
                entry.section("Profile").asText("AvatarUrl", () => "")))
        ]);

    /// <summary>Adds the players that this list lacks, and orders it by position.</summary>
    public Leaderboard WithEntries(IEnumerable<LeaderboardEntry> additionalEntries)
    {
        Entries = [.. Entries.Concat(additionalEntries).DistinctBy(entry => entry.PlayerId).OrderBy(entry => entry.Position)];
        return this;
    }
}
