namespace Ketra.Content;

/// <summary>How a label is set; vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public Align Align { get; init; } = Align.Center;
    public bool Heavy { get; init; }
    public float Outline { get; init; }
    public float Drop { get; init; }
    public Color OutlineColor { get; init; } = Theme.Ink;

    /// <summary>How many lines the text may wrap onto before it is shortened.</summary>
    public int Lines { get; init; } = 1;

    public TextStyle Left => this with { Align = Align.Start };
    public TextStyle Right => this with { Align = Align.End };
    public TextStyle Wrapped => this with { Lines = int.MaxValue };

    /// <summary>With a dark line around the letters, for text over the 3D scene or a bright surface.</summary>
    public TextStyle Outlined => this with { Outline = Math.Max(2, Size / 12), Drop = Size / 14 };

    public TextStyle In(Color color) => this with { Color = color };
}
