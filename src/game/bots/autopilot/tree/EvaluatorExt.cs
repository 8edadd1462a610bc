/*
 * Turns scores into coloured rich text and directions into arrows, for the evaluators' ToString
 * methods and the decision log.
 */
using Ketra.Game.Match;

namespace Ketra.Game.Bots;

/// <summary>Writes scores and directions for the autopilot's log.</summary>
public static class EvaluatorExt
{
    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    public static string Col(this float value) =>
        FormattableString.Invariant($"<color={(value < 0 ? "red" : value > 0 ? "lime" : "lightblue")}>{value}</color>");

    public static string ToArrow(this IVector2 direction) => direction switch
    {
        (0, 1) => "↑",
        (1, 0) => "→",
        (0, -1) => "↓",
        (-1, 0) => "←",
        (0, 0) => "o",
        _ => direction.ToString(),
    };
}
