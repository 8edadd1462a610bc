using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>
/// The record that a character starts from. Humans have their player number as id, bots -1, -2 and so on.
/// </summary>
public readonly record struct CharacterInitData(
    string? Alias, string? Avatar, int Bomb, int Emblem, int Level, int PlayerId, bool IsBot)
{
    public object?[] Serialize() => [Alias, Avatar, Bomb, Emblem, Level, PlayerId, IsBot];

    public static CharacterInitData DeSerialize(object?[] array) =>
        TryDeSerialize(array) ?? throw new FormatException("The values are no start record.");

    /// <summary>For values that come from a peer: null when they are no record, or hold a name that no peer may send.</summary>
    public static CharacterInitData? TryDeSerialize(object? value) =>
        value is object?[] and [var alias, var avatar, int bomb, int emblem, int level, int id, bool isBot, ..]
        && IsName(alias) && IsName(avatar)
            ? new((string?)alias, (string?)avatar, bomb, emblem, level, id, isBot)
            : null;

    internal static bool IsName(object? value) => value is null || (value is string name && DisplayNames.Unfit(name) is null);
}
