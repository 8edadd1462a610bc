using System.Text;

namespace Ketra.Desktop;

/// <summary>Breaks a sentence into lines for a message box of the system's, which shows each line whole.</summary>
public static class BoxText
{
    /// <summary>An ordinary lower-case letter, in the units of <see cref="Wrap"/>.</summary>
    public const int Letter = 10;

    /// <summary>
    /// Breaks at blanks so that no line is wider than <paramref name="width"/>, reckoned by the shapes of the letters;
    /// a word wider than a line, such as a long path, is broken after a slash, or else where the line is full.
    /// </summary>
    public static string Wrap(string sentence, int width)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder();
        var used = 0;
        foreach (var word in sentence.Split(' '))
        {
            for (var rest = word.AsSpan(); ;)
            {
                var room = line.Length == 0 ? width : width - used - WidthOf(' ');
                // Only a word that no line could hold is broken; any other starts the next line.
                var piece = WidthOf(rest) <= room ? rest.Length
                    : WidthOf(rest) > width ? Piece(rest, room, lineIsEmpty: line.Length == 0)
                    : 0;
                if (piece > 0)
                {
                    used += (line.Length > 0 ? WidthOf(' ') : 0) + WidthOf(rest[..piece]);
                    if (line.Length > 0)
                        line.Append(' ');
                    line.Append(rest[..piece]);
                    rest = rest[piece..];
                }
                if (rest.IsEmpty)
                    break;
                lines.Append(line).Append('\n');
                line.Clear();
                used = 0;
            }
        }
        return lines.Append(line).ToString();
    }

    // A path reads best broken after a folder's name, as long as that fills at least half of what is left of the line.
    // Otherwise a line of its own is cut where it is full, and a line with words on it goes as it is.
    static int Piece(ReadOnlySpan<char> word, int room, bool lineIsEmpty)
    {
        var fits = 0;
        for (var used = 0; fits < word.Length && used + WidthOf(word[fits]) <= room; fits++)
            used += WidthOf(word[fits]);
        var slash = word[..fits].LastIndexOfAny('/', '\\');
        return slash >= 0 && 2 * WidthOf(word[..(slash + 1)]) >= room ? slash + 1
            : lineIsEmpty ? Math.Max(fits, 1)
            : 0;
    }

    static int WidthOf(ReadOnlySpan<char> text)
    {
        var sum = 0;
        foreach (var letter in text)
            sum += WidthOf(letter);
        return sum;
    }

    // Near enough for the proportional type that such boxes use, and on the wide side rather than the narrow.
    static int WidthOf(char letter) => letter switch
    {
        'W' or 'M' or 'm' or 'w' or '@' => Letter * 16 / 10,
        ' ' or 'i' or 'l' or 'j' or 'I' or 'f' or 't' or 'r' or '.' or ',' or ':' or ';' or '\'' or '"' or '!' or '|'
            or '-' or '(' or ')' or '[' or ']' or '/' or '\\' => Letter / 2,
        _ when char.IsUpper(letter) => Letter * 12 / 10,
        _ => Letter,
    };
}
