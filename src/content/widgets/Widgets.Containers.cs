using Ketra.Game.Audio;

namespace Ketra.Content;

/// <summary>The words that screens are written in. This file holds the widgets that hold other widgets.</summary>
public static partial class Widgets
{
    /// <summary>A canvas: one layer over the whole window.</summary>
    public static SceneObject Layer(string name, int order, params IEnumerable<Node?> parts) =>
        Stack(parts).Named(name).Having(new Canvas { SortOrder = order });

    /// <summary>An invisible rectangle whose children lie over each other, each at its anchors.</summary>
    public static SceneObject Stack(params IEnumerable<Node?> parts) => Obj("Stack", new RectTransform()).Having(parts);

    public static SceneObject Row(params IEnumerable<Node?> parts) =>
        Stack(new LinearLayout { Spacing = Theme.Gap }).Named("Row").Having(parts);

    public static SceneObject Column(params IEnumerable<Node?> parts) =>
        Stack(new LinearLayout { Spacing = Theme.Gap, IsVertical = true }).Named("Column").Having(parts);

    /// <summary>As many columns of equal cells as fit.</summary>
    public static SceneObject Grid(float cellWidth, float cellHeight, params IEnumerable<Node?> parts) =>
        Stack(new GridLayout { CellSize = new(cellWidth, cellHeight), Spacing = new(Theme.Gap * 2) })
            .Named("Grid").Having(parts);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static SceneObject Spacer() => Stack().Named("Spacer").Grows();

    /// <summary>Scrolls a column or grid up and down once it is taller than the room it gets.</summary>
    public static SceneObject Scroll(SceneObject content)
    {
        var handle = Plate(Theme.Muted.WithAlpha(0.7f), radius: 4).Named("Handle");
        var scrollbar = new UiScrollbar { Handle = handle.Rect() };
        return Stack(
            new UiScrollView { Scrollbar = scrollbar },
            content,
            Plate(Theme.Sunken, radius: 4, scrollbar, handle).Named("Scrollbar").Floating().Wide(8)
                .Stretched(Anchor.BottomRight, Anchor.TopRight, (4, 12))
        ).Named("Scroll").Padded((16, 8));
    }

    /// <summary>
    /// Fills its parent with the night sky. It hides the 3D scene, so leave it out where that should show.
    /// </summary>
    public static SceneObject Background(Tone? tone = null) =>
        Stack(new UiPanel { Color = (tone ?? Tones.Night).Top, BottomColor = (tone ?? Tones.Night).Bottom })
            .Named("Background").Floating().Stretched();

    /// <summary>A flat, rounded stack.</summary>
    public static SceneObject Plate(Color color, float radius, params IEnumerable<Node?> parts) =>
        Stack(new UiPanel { Color = color, Radius = radius }).Named("Plate").Having(parts);

    /// <summary>A raised column with a shadow.</summary>
    public static SceneObject Card(params IEnumerable<Node?> parts) => Card(Tones.Indigo, parts);

    /// <inheritdoc cref="Card(IEnumerable{Node})"/>
    public static SceneObject Card(Tone tone, params IEnumerable<Node?> parts)
    {
        var panel = Raised(tone, Theme.CardRadius, shine: 0.16f);
        (panel.Lip, panel.Shadow, panel.ShadowDrop) = (Theme.Lip, 16, 6);
        return Column(panel).Named("Card").Padded(Theme.Gap * 2).Having(parts);
    }

    /// <summary>A lighter row for a list or a group on a card.</summary>
    public static SceneObject Tile(params IEnumerable<Node?> parts) => Tile(Theme.Quiet, parts);

    /// <inheritdoc cref="Tile(IEnumerable{Node})"/>
    public static SceneObject Tile(Tone tone, params IEnumerable<Node?> parts) =>
        Row(Raised(tone, Theme.ControlRadius, shine: 0.14f)).Named("Tile").Padded((16, 8)).Spaced(12).Having(parts);

    /// <summary>A sunken column.</summary>
    public static SceneObject Well(params IEnumerable<Node?> parts) =>
        Column(Sunken(Theme.ControlRadius)).Named("Well").Padded(Theme.Gap).Having(parts);

    /// <summary>A dark, round-ended row, as for an icon and its number.</summary>
    public static SceneObject Pill(params IEnumerable<Node?> parts)
    {
        // A light rim all round, since a pill lies on the night sky as often as on the bright arena.
        var panel = Sunken(Round);
        (panel.Color, panel.BorderColor) = (Theme.Sunken.WithAlpha(0.85f), Theme.Muted.WithAlpha(0.3f));
        return Row(panel).Named("Pill").Padded(new Edges(8, 4, 16, 4)).AtLeast(0, 40).Having(parts);
    }

    /// <summary>
    /// A titled card that scales in over the dimmed screen whenever its object is activated. Given a way to close, it
    /// gets a cross named "Close" that Escape also presses.
    /// </summary>
    public static SceneObject Popup(string name, SceneObject title, Action? close, params IEnumerable<Node?> parts) =>
        Popup(name, title, close, width: 560, parts);

    /// <inheritdoc cref="Popup(string, SceneObject, Action, IEnumerable{Node})"/>
    public static SceneObject Popup(
        string name, SceneObject title, Action? close, float width, params IEnumerable<Node?> parts) =>
        Layer(name, Theme.PopupOrder,
            Stack(new UiPanel { Color = Theme.Dim }, new Entrance { FromScale = 1 }).Named("Dim").Stretched(),
            Card([
                new Entrance(),
                .. parts,
                Banner(Theme.Secondary, title).Floating().Anchored(Anchor.Top).Nudged(0, 32)
                    .AtMost(Math.Min(width, 672) - 128),
                close is null
                    ? null
                    : IconButton(Icons.Close, Theme.Danger, close).Named("Close").OnKey(Key.Escape)
                        .Sounding(EVENTS.MENU_BUTTON_CLOSE).Floating().Anchored(Anchor.TopRight).Nudged(12, 16),
            ]).Padded(new Edges(24, 56, 24, 24)).Spaced(16).AtMost(width)
                .Stretched(Anchor.Left, Anchor.Right, new Edges(24, 48, 24, 24)));

    /// <summary>A bright plaque for a title.</summary>
    public static SceneObject Banner(Tone tone, params IEnumerable<Node?> parts)
    {
        var panel = Raised(tone, Theme.CardRadius - 4, shine: 0.35f);
        (panel.Lip, panel.Shadow, panel.ShadowDrop) = (Theme.Lip, 8, 4);
        return Row(panel).Named("Banner").Padded((32, 8)).AtLeast(240, 64).Justified(Align.Center).Having(parts);
    }

    /// <summary>
    /// Follows the object that it hangs under through the 3D scene, standing on a point above it; one that keeps clear
    /// rises above the others that do, rather than covering them.
    /// </summary>
    public static SceneObject WorldTag(string name, Vector3 offset, SceneObject widget, bool keepsClear = false)
    {
        widget.Rect().Pivot = Anchor.Bottom;
        return Layer(name, Theme.PlateOrder,
            widget.Inert().Having(new WorldPin { WorldOffset = offset, KeepsClear = keepsClear }));
    }

    /// <summary>Covers its parent and takes the drags there, while clicks go through to the 3D scene.</summary>
    public static SceneObject DragArea(params IEnumerable<Node?> parts) =>
        Stack(parts).Named("DragArea").Stretched().Catching(PointerCatch.Drags);

    /// <summary>A radius that rounds the ends of any panel fully.</summary>
    public const float Round = 1000;

    /// <summary>The surface of anything that stands out: lit from above, with a bright upper edge.</summary>
    public static UiPanel Raised(Tone tone, float radius, float shine = 0.4f) => new()
    {
        Color = tone.Top,
        BottomColor = tone.Bottom,
        LipColor = tone.Lip,
        Radius = radius,
        Border = 2,
        BorderColor = Color.White.WithAlpha(shine),
        BorderBottomColor = Color.White.WithAlpha(shine / 8),
        ShadowColor = Theme.Shadow,
    };

    /// <summary>The surface of anything let in: shaded above, catching light below.</summary>
    public static UiPanel Sunken(float radius) => new()
    {
        Color = Theme.Sunken,
        Radius = radius,
        Border = 2,
        BorderColor = Theme.Shadow,
        BorderBottomColor = Theme.Muted.WithAlpha(0.16f),
    };
}
