using Ketra.Game.Foundation;

namespace Ketra.Game.Progression;

/// <summary>The weight with which an end rank drops one kind of chest.</summary>
public sealed record ChestChance(float Chance, ChestType Type);

/// <summary>A row of the table of chests.</summary>
public sealed record ChestData(ChestType Type, int RewardAmount, int WaitTimeSeconds);

/// <summary>Reads which chests a match drops, and what each is worth.</summary>
public static class MatchRewardsParser
{
    static readonly ChestType[] ChanceColumns = [ChestType.Gold, ChestType.Silver, ChestType.Bronze];

    /// <summary>One array for each end rank, the winner's first.</summary>
    public static List<ChestChance[]> parseChances() => TSVParser.parser.readRows(
        "match_rewards",
        row => ChanceColumns.Select((type, i) => new ChestChance(row.asFloat(i + 1, _ => 0), type)).ToArray(),
        atLeast: 0);

    public static List<ChestData> parseChestData() => TSVParser.parser.readRows(
        "chests",
        row => new ChestData(
            Type: row.asName(0, row.toError<ChestType>()),
            WaitTimeSeconds: row.asInt(1, row.toError<int>()),
            RewardAmount: row.asInt(2, row.toError<int>())),
        atLeast: 0);
}
