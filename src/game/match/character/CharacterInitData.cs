namespace Ketra.Game.Match;

/// <summary>The record that a character starts from. Humans have their player number as id, bots -1, -2 and so on.</summary>
public readonly record struct CharacterInitData(
    string? Alias, string? Avatar, int Bomb, int Emblem, int Level, int PlayerId, bool IsBot)
{
    public object?[] Serialize() => [Alias, Avatar, Bomb, Emblem, Level, PlayerId, IsBot];

    public static CharacterInitData DeSerialize(object?[] array) =>
        TryDeSerialize(array) ?? throw new FormatException("The values are no start record.");

    /// <summary>For values that come from a peer: null when they are no record.</summary>
    public static CharacterInitData? TryDeSerialize(object? value) =>
        value is object?[] and [null or string, null or string, int bomb, int emblem, int level, int id, bool isBot, ..] array
            ? new((string?)array[0], (string?)array[1], bomb, emblem, level, id, isBot)
            : null;
}
