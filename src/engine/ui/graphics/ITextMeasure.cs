namespace Ketra.Engine;

/// <summary>Knows how wide the font sets a line.</summary>
public interface ITextMeasure
{
    /// <summary>The width at a font size of 1.</summary>
    float Width(ReadOnlySpan<char> line);
}

/// <summary>Stands in for the font where there is no window.</summary>
sealed class EstimatedTextMeasure : ITextMeasure
{
    const float AverageLetter = 0.57f;

    public float Width(ReadOnlySpan<char> line) => line.Length * AverageLetter;
}
