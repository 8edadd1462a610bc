/*
 * Builds the slider, toggle, text field and dropdown as trees of scene objects. Each method makes
 * its parts first, hands them to the component that drives them, and then lays them out under one
 * named root. Field and Dropdown share InputBox for their frame, while Slider and Toggle share
 * Knob. A caller's callback is attached last, through Calling, which ties the subscription to the
 * control.
 */
namespace Ketra.Content;

// The controls that hold a value. Each callback hears only of the player's changes.
public static partial class Widgets
{
    /// <summary>From 0 to 1, unless the limits of its bar are changed.</summary>
    public static SceneObject Slider(Action<float>? onChange, Tone? tone = null)
    {
        // The same fill goes to the UiBar and into the track below, where its inset of 2 equals
        // the border of Sunken, so the fill stays within the rim.
        var fill = Stack(Raised(tone ?? Theme.Positive, Round)).Named("Fill");
        var knob = Knob(36);
        return Stack(
            new UiBar { Fill = fill.Rect(), Knob = knob.Rect() },
            With<UiSlider>(out var slider),
            new ClickSound(),
            Stack(Sunken(Round), Stack(fill).Stretched(2)).Named("Track").Tall(20).Stretched((4, 0)),
            knob
        ).Named("Slider").Tall(44).AtLeast(160).Calling(slider.ValueChanged, onChange);
    }

    public static SceneObject Toggle(Action<bool>? onChange)
    {
        var (track, knob) = (Sunken(Round), Knob(32));
        // ToggleFeel gets the very panel and knob that are laid out here, since it recolours the
        // one and moves the other by its anchors. It also requires the UiToggle on the same
        // object.
        return Stack(track, With<UiToggle>(out var toggle), new ToggleFeel(track, knob.Rect()), new ClickSound(), knob)
            .Named("Toggle").Sized(76, 44).Padded(new Edges(6, 0, 6, 3)).Calling(toggle.ValueChanged, onChange);
    }

    public static SceneObject Field(
        Action<string>? onEndEdit, Action<string>? onChange = null, string? placeholderKey = null, int limit = 25)
    {
        // Literal gives a label a minimum font size of at least four fifths of its style's size;
        // the text that is typed here goes without one.
        var label = Label(Theme.Body.Left).Floating().Stretched(Anchor.Left, Anchor.Right)
            .Set<UiText>(text => text.MinFontSize = null);
        var caret = Plate(Theme.Amber, radius: 1).Named("Caret").Sized(3, 26).Floating().Anchored(Anchor.Left);
        var highlight = Plate(Theme.Violet, radius: 4).Named("Highlight").Tall(30).Floating().Anchored(Anchor.Left);
        var placeholder = placeholderKey is null
            ? null
            : Label(placeholderKey, Theme.Body.Left.In(Theme.Muted.WithAlpha(0.6f))).Floating().Stretched();
        var field = new UiInputField
        {
            Label = label.Require<UiText>(),
            Caret = caret.Rect(),
            Highlight = highlight.Rect(),
            Placeholder = placeholder?.Rect(),
            CharacterLimit = limit,
        };
        // Later parts lie over earlier ones, so the highlight is behind the text and the caret in
        // front. A null placeholder is simply left out.
        var viewport = Stack(highlight, label, placeholder, caret).Grows().Aligned(Align.Stretch).Clipped();
        return InputBox(field, viewport, Icon(Icons.Edit, 28))
            .Named("Field").AtLeast(240).Calling(field.EditEnded, onEndEdit).Calling(field.ValueChanged, onChange);
    }

    /// <summary>Its rows are named after their texts.</summary>
    public static SceneObject Dropdown(Action<int>? onChange, params IEnumerable<string> options)
    {
        var (caption, rows) = (Label(Theme.Body.Left).Grows(), Column().Spaced(4));
        // Rows are 40 tall with gaps of 4, so seven take 7 × 40 + 6 × 4 = 304, which is over the
        // limit of 288 and makes the list scroll. The width has no limit.
        var list = Card(Theme.Quiet, new Canvas { SortOrder = Theme.ListOrder, IsEmbedded = true }, Scroll(rows))
            .Named("List").Padded((0, 4)).AtMost(float.PositiveInfinity, 288).Floating().Inactive();
        var dropdown = new UiDropdown
        {
            Caption = caption.Require<UiText>(),
            List = list.Rect(),
            Rows = rows,
            BuildRow = Option,
        };
        // Must follow the initializer, which supplies Rows and BuildRow, and runs before Calling
        // subscribes the callback.
        dropdown.SetOptions(options);
        return InputBox(dropdown, caption, Icon(Icons.Down, 24), list)
            .Named("Dropdown").Calling(dropdown.ValueChanged, onChange);
    }

    /// <summary>
    /// Serves as the dropdown's BuildRow, so its parameters must keep to what that property takes.
    /// Options with equal texts get rows with equal names.
    /// </summary>
    static SceneObject Option(string text, bool chosen) =>
        Row(new UiPanel { Color = chosen ? Theme.Sunken : Color.Clear, Radius = 12 }.As(out var panel),
            Literal(text, Theme.Body.Left.In(chosen ? Theme.Amber : Theme.Cream)).Grows(),
            chosen ? Icon(Icons.Check, 22, Theme.Amber) : null
        ).Named(text).Tall(40).Padded((12, 0)).Clickable(null).Having(new FocusRing(panel));

    /// <summary>
    /// The control sits on the row itself because FocusRing and ClickSound each require a
    /// Selectable on their own object when they wake. FocusRing notes the panel's border colours
    /// when it is constructed, so the panel must have them by then.
    /// </summary>
    static SceneObject InputBox(Selectable control, params IEnumerable<Node?> parts) =>
        Row(Sunken(Theme.ControlRadius).As(out var panel), control, new FocusRing(panel), new ClickSound())
            .Tall(Theme.ControlHeight).AtLeast(160).Padded((16, 0)).Having(parts);

    static SceneObject Knob(float side)
    {
        // The knob is as wide as it is tall, so this radius makes it a disc.
        var panel = Raised(Tones.Bone, Round);
        (panel.Lip, panel.Shadow, panel.ShadowDrop) = (3, 4, 2);
        return Stack(panel).Named("Knob").Sized(side);
    }

    /// <summary>
    /// A null callback subscribes nothing. Otherwise each value goes through the app's Guard, and
    /// the app is looked up only when an event arrives, not while the widget is being built.
    /// </summary>
    static SceneObject Calling<T>(this SceneObject control, IObservable<T> events, Action<T>? callback)
    {
        if (callback is not null)
            events.Subscribe(value => control.App.Guard(value, callback)).AddTo(control);
        return control;
    }
}
