namespace Ketra.Engine;

/// <summary>Text that is never clipped: it shrinks, wraps or ends in an ellipsis, as far as each is allowed.</summary>
public sealed class UiText : Graphic
{
    const float LinePitch = 1.25f;

    readonly List<TextLine> lines = [];
    (string?, ITextMeasure?) measuredFor;
    (string?, ITextMeasure?, float, float, int) brokenFor;
    float widthAtSizeOne;

    public string Text { get; set => field = value ?? ""; } = "";
    public float FontSize { get; set; } = 20;

    /// <summary>How small a single line may get before it is shortened; null keeps the size.</summary>
    public float? MinFontSize { get; set; }

    public int MaxLines { get; set; } = 1;
    public Align Align { get; set; } = Align.Center;
    public bool Heavy { get; set; }
    public float Outline { get; set; }

    /// <summary>How far a copy in the outline's colour shows below the letters.</summary>
    public float Drop { get; set; }
    public Color OutlineColor { get; set; }

    /// <summary>This and the two members below are as of the latest layout.</summary>
    public IReadOnlyList<TextLine> Lines => lines;
    public float FittedSize { get; private set; }
    public float LineHeight => FittedSize * LinePitch;

    internal override Extent Measure(RectTransform rect, int axis)
    {
        var measure = App.Ui.TextMeasure;
        if (axis == Axis.X)
        {
            if (measuredFor != (Text, measure))
                (measuredFor, widthAtSizeOne) = ((Text, measure), WidestParagraph(measure));
            float wanted = widthAtSizeOne * FontSize;
            return new Extent(Math.Min(wanted, FontSize * 2), wanted);
        }

        float room = rect.LaidOutSize.X;
        if (brokenFor != (Text, measure, FontSize, room, MaxLines))
        {
            brokenFor = (Text, measure, FontSize, room, MaxLines);
            FittedSize = SizeToFit(room);
            new LineBreaker(measure, FittedSize, room).Break(Text, MaxLines, lines);
        }
        float height = lines.Count * FontSize * LinePitch;
        return new Extent(height, height);
    }

    float SizeToFit(float room) => MaxLines == 1 && MinFontSize < FontSize && widthAtSizeOne * FontSize > room + 0.05f
        ? Math.Max(MinFontSize.Value, MathF.Floor(room / widthAtSizeOne))
        : FontSize;

    float WidestParagraph(ITextMeasure measure)
    {
        float widest = 0;
        foreach (var paragraph in Text.AsSpan().Split('\n'))
            widest = Math.Max(widest, measure.Width(Text.AsSpan(paragraph)));
        return widest;
    }
}
