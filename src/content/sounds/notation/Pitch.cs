namespace Ketra.Content;

/// <summary>Reads note names such as "C4", "F#5" and "Bb3" as semitones, with 60 for middle C.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    public static int Of(string name) => ClassOf(name, out var octave) + Octave * (octave[0] - '0' + 1);

    /// <summary>The semitones above C of the letter and accidental that the text starts with.</summary>
    public static int ClassOf(string text, out string rest)
    {
        var natural = "C D EF G A B".IndexOf(text[0], StringComparison.Ordinal);
        if (natural < 0)
            throw new FormatException($"\"{text}\" does not start with a note.");
        var accidental = text.Length < 2 ? 0 : text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return natural + accidental;
    }
}
