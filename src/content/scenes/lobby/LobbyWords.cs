using Ketra.Game.Audio;
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The words that the lobby's pages and popups are written in.</summary>
public static class LobbyWords
{
    extension(SceneObject item)
    {
        /// <summary>Active only while one of these menus is open.</summary>
        public SceneObject ShownFor(params Menu[] menus) => item.Having(new VisibleWhenMenu { MenuMask = new(menus) });

        /// <summary>Has a button open a menu.</summary>
        public SceneObject Opens(Menu menu) =>
            item.Having(new MenuOpener { Menu = new(menu) }.As(out var opener)).Also(opener.Open)
                .Sounding(EVENTS.MENU_BUTTON_OPEN);

        /// <summary>Has a button bring up a popup that is no menu, over whatever is open.</summary>
        public SceneObject Opens(SceneObject popup) => item.Also(popup.Show).Sounding(EVENTS.MENU_BUTTON_OPEN);

        /// <summary>Gives a button one more thing to do.</summary>
        public SceneObject Also(Action onClick)
        {
            item.Require<UiButton>().Clicked.Subscribe(_ => onClick()).AddTo(item);
            return item;
        }

        /// <summary>Switched by a stream from outside, and so asleep until the first true.</summary>
        public SceneObject ShownBy(Component model, string member) =>
            Obj("Switch", item.Inactive()).Bound(new RxUiActive { TargetObject = item }, model, member);

        public void Show() => item.SetActive(true);

        public void Hide() => item.SetActive(false);
    }

    /// <summary>A popup that shows while its menu is open; its parts are given the way to close it.</summary>
    public static SceneObject MenuPopup(Menu menu, string titleKey, float width, Func<Action, Node?[]> parts) =>
        Popup(menu.ToString(), Label(titleKey, Theme.Title), With<MenuCloser>(out var closer).Close, width, parts(closer.Close))
            .Having(closer).ShownFor(menu);

    /// <summary>A popup that is hidden until it is shown; its parts are given the way to close it.</summary>
    public static SceneObject PlainPopup(string name, SceneObject title, float width, Func<Action, Node?[]> parts)
    {
        var holder = Obj(name).Inactive();
        return holder.Having(Popup("Popup", title, holder.Hide, width, parts(holder.Hide)));
    }

    /// <summary>The one large button at the foot of a popup, which Enter also presses.</summary>
    public static SceneObject MainButton(string key, Action? onClick, Sprite? icon = null) =>
        Button(key, Theme.Primary, onClick, icon, textSize: 28).OnKey(Key.Enter).AtLeast(280, 68).Aligned(Align.Center);

    /// <summary>Gives Escape a meaning on a page that shows no button for it.</summary>
    public static SceneObject EscapeKey(Action onPress) =>
        Stack().Named("Escape").Sized(1).Floating().Anchored(Anchor.TopLeft).Clickable(onPress).OnKey(Key.Escape);

    /// <summary>A page's name, over a line on what it is for.</summary>
    public static SceneObject PageHeading(Sprite icon, string titleKey, string hintKey) =>
        Column(
            Row(Icon(icon, 52), Label(titleKey, Theme.Title).Named("Title")).Justified(Align.Center),
            Label(hintKey, Theme.Body.In(Theme.Muted).Wrapped)
        ).Named("Heading").Spaced(0).Margin(new Edges(Bottom: 8));

    /// <summary>Something worth celebrating, in a glow with turning rays.</summary>
    public static SceneObject Spotlight(Color color, float height, params IEnumerable<Node?> parts) =>
        Stack(
            Sunburst(color.WithAlpha(0.3f), height * 1.5f),
            Icon(Icons.Glow, height * 1.2f, color.WithAlpha(0.5f)).Floating()
        ).Named("Spotlight").Tall(height).Having(parts);
}
