using Ketra.Game.Audio;
using Ketra.Game.Services;

namespace Ketra.Content;

// Buttons of every kind.
public static partial class Widgets
{
    /// <summary>A button with the text of a key, which is also its name.</summary>
    public static SceneObject Button(string key, Tone tone, Action? onClick, Sprite? icon = null, float textSize = 22) =>
        Button(tone, onClick,
            icon is null ? null : Icon(icon, textSize * 1.45f),
            Label(Theme.OnButton(tone, textSize)).Localized(key)).Named(key);

    /// <summary>A button around a row of anything.</summary>
    public static SceneObject Button(Tone tone, Action? onClick, params IEnumerable<Node?> parts) =>
        Pressable(tone, onClick, Row([Gloss(), .. parts]).Padded((24, 4)).Justified(Align.Center), Theme.ControlRadius)
            .AtLeast(0, Theme.ControlHeight + Theme.Lip)
            .Sounding(tone == Theme.Primary ? EVENTS.MENU_BUTTON_BIG : EVENTS.MENU_BUTTON_MEDIUM);

    /// <summary>A square button, named after its icon.</summary>
    public static SceneObject IconButton(Sprite icon, Tone tone, Action? onClick, float side = Theme.ControlHeight) =>
        Pressable(tone, onClick, Stack(Gloss(), Icon(icon, side * 0.62f)), side * 0.3f)
            .Named(icon.Name).Sized(side, side + Theme.Lip);

    /// <summary>A card that is clicked as a whole: a hero, an item, a chest slot.</summary>
    public static SceneObject CardButton(Tone tone, Action? onClick, params IEnumerable<Node?> parts) =>
        Pressable(tone, onClick, Column(parts).Padded(Theme.Gap).Spaced(4).Justified(Align.Center), Theme.CardRadius - 4);

    /// <summary>Makes any widget clickable, changing nothing of its look.</summary>
    public static SceneObject Clickable(this SceneObject widget, Action? onClick)
    {
        var button = widget.Add(new UiButton());
        if (onClick is not null)
            button.Clicked.Subscribe(_ => button.App.Guard(onClick)).AddTo(button);
        return widget.Having(new ClickSound());
    }

    /// <summary>Has a key press the button, as long as nothing covers it and no field is being typed in.</summary>
    public static SceneObject OnKey(this SceneObject button, Key key) =>
        button.Having(key == Key.Escape ? new AndroidBackButton() : new KeyShortcut { Key = key });

    /// <summary>Gives a control another sound event; null makes it silent.</summary>
    public static SceneObject Sounding(this SceneObject control, uint? sound) =>
        control.Set<ClickSound>(click => click.Sound = sound);

    static SceneObject Pressable(Tone tone, Action? onClick, SceneObject face, float radius)
    {
        var panel = Raised(tone, radius);
        (panel.Shadow, panel.ShadowDrop) = (6, 3);
        return Stack(face.Named("Face").Having(panel).Stretched(new Edges(Bottom: Theme.Lip)))
            .Named("Button").Clickable(onClick).Having(new ButtonFeel(panel, tone));
    }

    static SceneObject Gloss() =>
        Stack(new UiPanel { Color = Color.White.WithAlpha(0.26f), BottomColor = Color.White.WithAlpha(0.04f), Radius = 12 })
            .Named("Gloss").Floating().Stretched(Anchor.Left, Anchor.TopRight, new Edges(5, 4, 5));
}
