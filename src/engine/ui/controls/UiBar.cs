namespace Ketra.Engine;

/// <summary>Shows a value between two limits as the length of a fill and the place of a knob.</summary>
public sealed class UiBar : Component
{
    float unclamped;

    public float Min { get; set => Set(ref field, value); }
    public float Max { get; set => Set(ref field, value); } = 1;

    /// <summary>Stretched from the left of its parent.</summary>
    public RectTransform? Fill { get; init; }

    /// <summary>Slid along inside its parent.</summary>
    public RectTransform? Knob { get; init; }

    public float Value
    {
        get => Math.Max(Min, Math.Min(unclamped, Max));
        set => Set(ref unclamped, float.IsNaN(value) ? Min : value);
    }

    /// <summary>The value from 0 at the lower limit to 1 at the upper.</summary>
    public float Share => Maths.InverseLerp(Min, Max, Value);

    protected override void OnWake() => Show();

    void Set(ref float stored, float value)
    {
        stored = value;
        Show();
    }

    void Show()
    {
        if (Fill is not null)
            (Fill.AnchorMin, Fill.AnchorMax, Fill.Hidden) = (Vector2.Zero, new Vector2(Share, 1), Share == 0);
        if (Knob is not null)
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(Share, 0.5f);
    }
}
