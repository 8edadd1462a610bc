namespace Ketra.Engine;

/// <summary>What a rectangle shows; an object has one at most.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    internal virtual Extent Measure(RectTransform rect, int axis) => default;
}

/// <summary>Shows a sprite, as large as fits and tinted by the colour.</summary>
public sealed class UiImage : Graphic
{
    public Sprite? Sprite { get; set; }
}

/// <summary>A rounded rectangle, with its colour at the top. Lengths are in canvas units.</summary>
public sealed class UiPanel : Graphic
{
    public Color? BottomColor { get; set; }
    public float Radius { get; set; }

    public float Border { get; set; }
    public Color BorderColor { get; set; }
    public Color? BorderBottomColor { get; set; }

    /// <summary>The thickness that shows below the rectangle.</summary>
    public float Lip { get; set; }
    public Color LipColor { get; set; }

    /// <summary>How far the shadow blurs.</summary>
    public float Shadow { get; set; }
    public float ShadowDrop { get; set; }
    public Color ShadowColor { get; set; }
}

/// <summary>Shows live the 3D models below its object, seen from a place relative to that object.</summary>
public sealed class UiModelView : Graphic
{
    public Framing Framing { get; set; }
}
