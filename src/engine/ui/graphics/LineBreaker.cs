using System.Globalization;

namespace Ketra.Engine;

/// <summary>One line as it is shown, and its width in canvas units.</summary>
public readonly record struct TextLine(string Text, float Width);

/// <summary>Breaks text into lines no wider than the room, and ends it with an ellipsis when the lines run out.</summary>
readonly struct LineBreaker(ITextMeasure measure, float size, float room)
{
    const string Ellipsis = "…";

    // A label is often given exactly its own width, less what floats lose on the way.
    const float Slack = 0.05f;

    public void Break(string text, int maxLines, List<TextLine> lines)
    {
        lines.Clear();
        var rest = text.AsSpan();
        while (true)
        {
            int newline = rest.IndexOf('\n');
            var paragraph = newline < 0 ? rest : rest[..newline];
            bool fits = Width(paragraph) <= room + Slack;
            if (fits && newline < 0)
            {
                Add(lines, paragraph);
                return;
            }
            if (lines.Count + 1 >= maxLines)
            {
                Add(lines, string.Concat(paragraph[..Fitting(paragraph, room - Width(Ellipsis))].TrimEnd(), Ellipsis));
                return;
            }
            int length = fits ? paragraph.Length : WrapPoint(paragraph);
            Add(lines, paragraph[..length].TrimEnd());
            rest = fits ? rest[(length + 1)..] : rest[length..].TrimStart(' ');
            if (rest.IsEmpty)
                return;
        }
    }

    float Width(ReadOnlySpan<char> line) => measure.Width(line) * size;

    void Add(List<TextLine> lines, ReadOnlySpan<char> line) => lines.Add(new TextLine(line.ToString(), Width(line)));

    int WrapPoint(ReadOnlySpan<char> paragraph)
    {
        int fitting = Fitting(paragraph, room);
        int space = paragraph[..Math.Min(fitting + 1, paragraph.Length)].LastIndexOf(' ');
        return space > 0 ? space : Math.Max(fitting, StringInfo.GetNextTextElementLength(paragraph));
    }

    /// <summary>The longest start that fits, never cut inside a letter.</summary>
    int Fitting(ReadOnlySpan<char> text, float width)
    {
        int low = 0, high = text.Length;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            (low, high) = Width(text[..middle]) <= width + Slack ? (middle, high) : (low, middle - 1);
        }
        int whole = 0;
        while (whole < low && whole + StringInfo.GetNextTextElementLength(text[whole..]) is var next && next <= low)
            whole = next;
        return whole;
    }
}
