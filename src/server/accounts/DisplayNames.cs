using System.Text.RegularExpressions;

namespace Ketra.Server;

/// <summary>
/// The game's own rule for a player's name, kept here too so that no other client can fill the ranking with blank or
/// garbled rows: word characters and plain spaces, 3 to 25 of them, and 3 even without the spaces at the ends, of which
/// at least 3 are letters or digits that draw something.
/// </summary>
internal static partial class DisplayNames
{
    public const int MinLength = 3;
    public const int MaxLength = 25;

    // The same expression as the game's name editor, so that both sides agree on every script.
    [GeneratedRegex(@"[^\w ]")]
    private static partial Regex NotAllowed { get; }

    /// <summary>Why the name is refused, in a sentence; null when it is fine.</summary>
    public static string? Problem(string name)
    {
        if (NotAllowed.IsMatch(name))
            return "DisplayName may hold only letters, digits, underscores and spaces.";
        if (name.Length > MaxLength || name.Trim().Length < MinLength)
            return $"DisplayName must have {MinLength} to {MaxLength} characters, not counting spaces at its ends.";
        if (name.Count(IsVisibleLetterOrDigit) < MinLength)
            return $"DisplayName must have at least {MinLength} visible letters or digits.";
        return null;
    }

    // Marks and selectors count as word characters but only change the letter before them, and the Hangul fillers
    // are letters that draw nothing, so a name of them alone shows as a blank row.
    static bool IsVisibleLetterOrDigit(char c) =>
        c is not ('\u115F' or '\u1160' or '\u3164' or '\uFFA0') && (char.IsLetter(c) || char.IsDigit(c));
}
