using Ketra.Rooms;

namespace Ketra.Server;

/// <summary>
/// The game's own rule for names, applied here too so that no other client can fill the ranking with blank or garbled
/// rows, and the longest name that the game sends.
/// </summary>
internal static class NameRefusals
{
    /// <summary>Why the name is refused, in a sentence; null when it is fine.</summary>
    public static string? Problem(string name) => (DisplayNames.Check(name), name.Length > DisplayNames.Longest) switch
    {
        (NameFault.Characters, _) => "DisplayName may hold only letters, digits, underscores and spaces.",
        (NameFault.TooShort, _) or (_, true) =>
            $"DisplayName must have {DisplayNames.Shortest} to {DisplayNames.Longest} characters, not counting spaces at its ends.",
        (NameFault.LooksBlank, _) =>
            $"DisplayName must show at least {DisplayNames.Shortest} characters besides spaces, marks and fillers.",
        _ => null,
    };
}
