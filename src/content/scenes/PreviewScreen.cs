/*
 * Composes a gallery of widgets with fixed sample values: a top bar, a card of controls beside a
 * card of pictures, and a popup. Build creates the popup first, because Controls needs it for the
 * Play button, and returns it as a second root after the screen. Play shows the popup and its
 * close action hides it; the other widgets are given null in place of a handler.
 */
namespace Ketra.Content;

/// <summary>One of every widget, shown over the sample arena.</summary>
static class PreviewScreen
{
    /// <summary>
    /// Shared by the live model and the portrait, so both show the hero from the same angle.
    /// </summary>
    static readonly Framing Figure = new(new Vector3(0, 0.68f, 0), Span: 1.7f, Yaw: 200);

    public static SceneObject[] Build(Func<SceneObject> hero)
    {
        // The close action captures this variable before the popup exists, so it must be assigned
        // first. The action reads it only when it runs, and by then it holds the finished popup.
        SceneObject popup = null!;
        popup = Popup("Popup", Literal("Chest unlocked", Theme.Title), () => popup.SetActive(false),
            Stack(Sunburst(Theme.Gold.WithAlpha(0.5f), 300), Icon(Icons.Chest, 144)),
            Literal("Something inside is ticking. That is probably just the gold settling.", Theme.Body.Wrapped),
            Row(TextButton("Later", Theme.Quiet, null).Grows(), TextButton("Open", Theme.Primary, null).Grows()).Spaced(16)
        ).Inactive();
        return
        [
            Layer("Screen", Theme.ScreenOrder,
                Column(TopBar(), Row(Controls(popup).Grows(), Showcase(hero).Grows()).Spaced(24).Grows()
                    .AligningChildren(Align.Stretch).ColumnWhenUpright()).Spaced(16).Stretched((24, 16))),
            popup,
        ];
    }

    static SceneObject TopBar() =>
        Row(Pill(Icon(Icons.Experience), Literal("Bartholomew the Unexploded", Theme.Body)),
            Spacer(),
            Pill(Icon(Icons.Gold), Literal("128,450", Theme.Number)),
            Pill(Icon(Icons.Trophy), Literal("312", Theme.Number)),
            IconButton(Icons.Settings, Theme.Secondary, null).Having(Badge()));

    /// <summary>
    /// Bar values are fractions and their captions are separate text, so they must be kept in step
    /// by hand: 26 / 40 is 0.65.
    /// </summary>
    static SceneObject Controls(SceneObject popup) =>
        Card(
            Literal("Ketra", Theme.Title),
            Row(Field(null).Grows(), Dropdown(null, "eu", "us", "asia", "jp", "au", "usw", "sa", "cae")),
            Tile(Icon(Icons.Music), Slider(null).Set<UiBar>(bar => bar.Value = 0.6f).Grows(), Toggle(null),
                Toggle(null).Set<UiToggle>(toggle => toggle.IsOn = true)),
            Tile(Icon(Icons.Goals, 48),
                Column(Literal("Blow up 40 crates", Theme.Body.Left),
                    Bar(Theme.Positive, Literal("26 / 40", Theme.Small.Outlined))
                        .Set<UiBar>(bar => bar.Value = 0.65f)).Grows(),
                TextButton("Claim", Theme.Positive, null).Set<UiButton>(button => button.Interactable = false)),
            Row(KeyCap("W"), KeyCap("Space"), Literal("Łódź Привет 你好 مرحبا بك", Theme.Caption), Spacer(),
                Chip(Theme.Positive, Literal("New", Theme.OnButton(Theme.Positive, 16))), Spinner(32)),
            Spacer(),
            Row(TextButton("Leave", Theme.Danger, null), TextButton("Ranking", Theme.Secondary, null),
                Button(Theme.Primary, () => popup.SetActive(true), Icon(Icons.Play, 44),
                    Literal("Play", Theme.OnButton(Theme.Primary, 40)))
                    .Named("Play").Tall(88).Grows().OnKey(Key.Enter)).Spaced(16)
        ).Spaced(12);

    /// <summary>
    /// The model view gets a hero of its own from the factory, and the portrait is given the
    /// factory itself, so the two don't compete for one object. The grid reads the public fields of
    /// Icons by reflection, so a new icon shows up unaided; a field there that isn't static or
    /// isn't a Sprite would make this fail.
    /// </summary>
    static SceneObject Showcase(Func<SceneObject> hero) =>
        Card(
            Row(Stack(Icon(Icons.Glow, 200, Theme.Violet), ModelView(Figure, hero()).Stretched()).Grows(),
                CardButton(Tones.Sky, null, Icon(new PortraitSprite("hero", hero, Figure), 120),
                    Literal("Pip", Theme.OnButton(Tones.Sky)))
                    .Sized(150, 190)),
            Well(Scroll(Grid(56, 56, typeof(Icons).GetFields()
                .Select(icon => Icon((Sprite?)icon.GetValue(null), 56)))).Grows())
                .Padded(0).Grows());

    /// <summary>
    /// The caption also becomes the object's name, and the text style is derived from the same tone
    /// as the button.
    /// </summary>
    static SceneObject TextButton(string text, Tone tone, Action? onClick) =>
        Button(tone, onClick, Literal(text, Theme.OnButton(tone))).Named(text);
}
