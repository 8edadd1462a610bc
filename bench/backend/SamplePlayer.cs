using System.Text.Json;

namespace Ketra.Bench;

/// <summary>What a player some weeks into the game saves: about 2 KB of profile, and four statistics.</summary>
internal static class SamplePlayer
{
    public const int MaxTrophies = 5000;

    static readonly string Items =
        JsonSerializer.Serialize(Enumerable.Range(1, 64).Select(id => new { Id = id, Level = 1, Seen = true }));

    public static string Profile() =>
        $$"""{"OriginatorId":"bench","LastSaved":{{DateTime.UtcNow.Ticks}},"Items":{{Items}}}""";

    public static Dictionary<string, int> Statistics() =>
        new()
        {
            ["SaveFileVersion"] = 1,
            ["Trophies"] = Random.Shared.Next(MaxTrophies),
            ["XP"] = 12_000,
            ["LoginTimeSeconds"] = 43_200,
        };
}
