using System.Globalization;
using System.Text.RegularExpressions;

namespace Ketra.Rooms;

/// <summary>
/// What a player's display name may be. The name field applies it to what the player types and the server to every name
/// it is sent, so that the ranking holds no row that the game would not have let a player choose. Beside it stands the
/// looser rule for every name that arrives from a peer.
/// </summary>
public static partial class DisplayNames
{
    public const int Shortest = 3;

    /// <summary>The most that the game sends and the server keeps.</summary>
    public const int Longest = 25;

    // Word characters of every script, and the plain space.
    [GeneratedRegex(@"[^\w ]")]
    private static partial Regex NotAllowed { get; }

    /// <summary>
    /// Why a name that a peer sent may not be taken at all; null when it may. Looser than <see cref="Check"/>, since
    /// bots' names hold punctuation and a player who has not chosen a name yet has none, but enough that a name can be
    /// shown and logged as it is.
    /// </summary>
    public static string? Unfit(string name)
    {
        if (name.Length > Limits.NameLength)
            return "a name is too long";
        foreach (char letter in name)
        {
            // Some viewers break a line at the separators, which are no control characters.
            if (char.IsControl(letter)
                || char.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                return "a name holds a control character";
        }
        return null;
    }

    /// <summary>The text without the characters that a name may not hold.</summary>
    public static string Filter(string typed) => NotAllowed.Replace(typed, "");

    /// <summary>
    /// A name holds only allowed characters, has at least <see cref="Shortest"/> without the spaces at its ends, and as
    /// many that show something.
    /// </summary>
    public static NameFault Check(string name) =>
        NotAllowed.IsMatch(name) ? NameFault.Characters
        : name.Trim().Length < Shortest ? NameFault.TooShort
        : Shown(name) < Shortest ? NameFault.LooksBlank
        : NameFault.None;

    static int Shown(string name)
    {
        var shown = 0;
        foreach (var c in name)
            shown += Shows(c) ? 1 : 0;
        return shown;
    }

    // Only called once the filter has passed the name, so its one blank is the space, and its only marks are those that
    // take no room. A mark (selectors among them) only changes the character before it, and the Hangul fillers are
    // letters drawn as blanks: a name of these and spaces alone would show as an empty row.
    static bool Shows(char c) =>
        c != ' '
        && c is not ('\u115F' or '\u1160' or '\u3164' or '\uFFA0')
        && char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark;
}

/// <summary>Why <see cref="DisplayNames.Check"/> refuses a name.</summary>
public enum NameFault { None, Characters, TooShort, LooksBlank }
