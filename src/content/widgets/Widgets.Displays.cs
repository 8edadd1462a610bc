namespace Ketra.Content;

// The widgets that only show something.
public static partial class Widgets
{
    /// <summary>An empty label, for a binding or a component to fill.</summary>
    public static SceneObject Label(TextStyle style) => Literal("", style);

    /// <summary>A label with the text of that key.</summary>
    public static SceneObject Label(string key, TextStyle style) => Label(style).Named(key).Localized(key);

    /// <summary>A label with text that no language changes, such as a number or a key's letter.</summary>
    public static SceneObject Literal(string text, TextStyle style) => Stack(new UiText
    {
        Text = text,
        FontSize = style.Size,
        MinFontSize = Math.Max(Theme.SmallestText, style.Size * 0.8f),
        MaxLines = style.Lines,
        Color = style.Color,
        Align = style.Align,
        Heavy = style.Heavy,
        Outline = style.Outline,
        Drop = style.Drop,
        OutlineColor = style.OutlineColor,
    }).Named("Label");

    public static SceneObject Icon(Sprite? sprite, float side = 32, Color? tint = null) =>
        Stack(new UiImage { Sprite = sprite, Color = tint ?? Color.White }).Named("Icon").Sized(side);

    /// <summary>A live 3D model; give it a size, or let it stretch or grow.</summary>
    public static SceneObject ModelView(Framing framing, params IEnumerable<Node?> models) =>
        Stack(new UiModelView { Framing = framing }).Named("ModelView").Having(models);

    /// <summary>A progress bar from 0 to 1; the parts, such as a label, lie over it.</summary>
    public static SceneObject Bar(Tone tone, params IEnumerable<Node?> parts)
    {
        var fill = Stack(Raised(tone, Round)).Named("Fill");
        return Stack(Sunken(Round), new UiBar { Fill = fill.Rect() }, Stack(fill).Floating().Stretched(2))
            .Named("Bar").Tall(24).AtLeast(48).Having(parts).Inert();
    }

    /// <summary>A spot on its parent's corner that calls for attention; it holds a count, or else "!".</summary>
    public static SceneObject Badge(SceneObject? label = null) =>
        Stack(Rimmed(Theme.Danger), label ?? Literal("!", Theme.Badge), new Entrance { FromScale = 0.2f })
            .Named("Badge").Padded((8, 0)).AtLeast(28, 28).Floating().Anchored(Anchor.TopRight).Nudged(8, 8).Inert();

    /// <summary>A small coloured label, as for "New" or a level.</summary>
    public static SceneObject Chip(Tone tone, params IEnumerable<Node?> parts) =>
        Row(Raised(tone, Round)).Named("Chip").Padded((12, 4)).Spaced(4).Justified(Align.Center).Having(parts).Inert();

    public static SceneObject KeyCap(string legend)
    {
        var cap = Raised(Tones.Bone, radius: 8);
        cap.Lip = 4;
        return Stack(cap, Literal(legend, Theme.Caption.In(Theme.Ink)))
            .Named("KeyCap").Padded((8, 0)).AtLeast(32, 30).Margin(new Edges(Bottom: cap.Lip)).Inert();
    }

    public static SceneObject Divider() => Plate(Theme.Muted.WithAlpha(0.16f), radius: 1).Named("Divider").Tall(2);

    public static SceneObject Spinner(float side = 48) =>
        Icon(Icons.Spinner, side).Named("Spinner").Having(new Spin { DegreesPerSecond = 360 });

    /// <summary>Slowly turning sunbeams; put it first in a stack, behind what is being celebrated.</summary>
    public static SceneObject Sunburst(Color color, float side) =>
        Icon(Icons.Rays, side, color).Named("Sunburst").Floating().Having(new Spin { DegreesPerSecond = 14 });

    /// <summary>Lets the pointer through to whatever is behind, for a panel that is only decoration.</summary>
    public static SceneObject Inert(this SceneObject widget)
    {
        foreach (var rect in widget.GetComponentsInChildren<RectTransform>(includeInactive: true))
            rect.Catches = PointerCatch.Nothing;
        return widget;
    }

    static UiPanel Rimmed(Tone tone) =>
        new() { Color = tone.Top, BottomColor = tone.Bottom, Radius = Round, Border = 2.5f, BorderColor = Theme.Ink };
}
