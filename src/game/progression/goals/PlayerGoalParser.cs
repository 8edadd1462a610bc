/*
 * Loads the goal table into records that PlayerGoalRunner draws from and tracks. A row's condition
 * text becomes a PlayerGoal, or a subclass when the type needs a further parameter, and that
 * subclass must match the cast in the goal's tracker. Conditions and weights that can't be read
 * become values that IsUsable rejects, so the row stays in the table but is not drawn.
 */
using System.Globalization;
using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Game.Progression;

/// <summary>
/// Reads the table of goals, whose conditions are written like "CollectPowerUps?type=Coin&amp;amount=20".
/// </summary>
public static class PlayerGoalParser
{
    public const string PlayerGoalResourceName = "player_goals";

    /// <summary>The rows by id, in table order.</summary>
    public static OrderedDictionary<int, PlayerGoalData> ParseGoals() => TSVParser.parser.parseResource(
        PlayerGoalResourceName,
        rows => new OrderedDictionary<int, PlayerGoalData>(
            rows.Skip(1).Select(ParseRow).Select(goal => KeyValuePair.Create(goal.Id, goal))));

    static PlayerGoalData ParseRow(string[] row) => new(
        Id: row.asInt(0, row.toError<int>()),
        Goal: row.asCustom(1, ParseGoal, _ => PlayerGoal.NotImplemented),
        Reward: row.asCustom(2, Reward.ParseReward, _ => Reward.NotImplemented),
        Description: row.asString(3, row.toError<string>()),
        Image: row.asString(4, row.toError<string>()),
        Cooldown: row.asLong(5, row.toError<long>()),
        Weights: row.asCustom(6, ParseWeights, _ => []));

    /// <summary>
    /// "CollectPowerUps?type=Coin&amp;amount=20" splits into the type name and the pairs type=Coin
    /// and amount=20. A repeated parameter makes ToDictionary throw, as does a missing "type" where
    /// the switch below needs one.
    /// </summary>
    static PlayerGoal ParseGoal(string text)
    {
        var pieces = text.Split('?');
        var type = pieces.asName(0, pieces.toError<PlayerGoalType>());
        var parameters = (pieces.ElementAtOrDefault(1) ?? "").Split('&')
            .Select(parameter => parameter.Split('='))
            .ToDictionary(parts => parts[0], parts => parts.ElementAtOrDefault(1) ?? "");
        if (type == PlayerGoalType.None)
        {
            Application.Current.Log.Warning($"No goal parser specified for {type}");
            return PlayerGoal.NotImplemented;
        }

        // The amount is optional: "WinMatches" alone means one win.
        var amount = BigDouble.Parse(parameters.TryGetValue("amount", out var written) ? written : "1");
        return type switch
        {
            PlayerGoalType.CollectPowerUps =>
                new PlayerGoalCollectPowerUps(parameters["type"].ToEnumByName<CollectibleType>(), amount),
            PlayerGoalType.OpenChest => new PlayerGoalOpenChest(parameters["type"].ToEnumByName<ChestType>(), amount),
            PlayerGoalType.UiEvent => new PlayerGoalUiEvent(parameters["type"].ToEnumByName<PlayerGoalUiEventType>(), amount),
            _ => new PlayerGoal(type, amount),
        };
    }

    /// <summary>
    /// Negative weights become 0, so "5,-2" gives 5 and 0; the draw in PlayerGoalRunner subtracts
    /// weights in turn and needs them non-negative.
    /// </summary>
    static int[] ParseWeights(string text) =>
        Array.ConvertAll(text.Split(','), weight => Math.Max(0, int.Parse(weight, CultureInfo.InvariantCulture)));
}
