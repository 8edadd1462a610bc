/*
 * Builds the lobby's top bar from the player's status model: a profile pill, saving and offline
 * signs, counters for gold and trophies, and a settings button. Values reach the labels through
 * bindings, so the bar needs no refresh of its own. The star, gold and trophy icons are wrapped by
 * Mark, which gives each a name to be found by and a "Bump" animation to be triggered.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The player's name, level, gold and trophies, and the way to the settings.</summary>
static class TopBar
{
    /// <summary>
    /// MainScene starts its pages this far from the top, so they follow when it changes.
    /// </summary>
    public const float Height = 80;

    /// <summary>The names of the icons that rewards fly to.</summary>
    public const string LevelMark = "LevelMark", GoldMark = "GoldMark", TrophyMark = "TrophyMark";

    /// <summary>The star of experience, left blank for a level's number.</summary>
    public static readonly Sprite LevelStar =
        IconKit.Sticker("level", IconKit.Fill(IconKit.StarShape(32, 34, 26, 17), Tones.Sky, 6));

    /// <summary>
    /// The saving and offline signs share a slot 32 wide, so neither moves its neighbours when it
    /// appears. Gold is a long shown by an int label: 3,000,000,000 is held at 2,147,483,647 and
    /// does not wrap to a negative number. In landscape the spacer takes the free room; upright,
    /// the profile does.
    /// </summary>
    public static SceneObject Build(PlayerUIData status) =>
        Row(
            Profile(status),
            Stack(
                Icon(Icons.Cloud).Named("Saving").Having(new Pulse { Amount = 0.15f, Seconds = 0.6f })
                    .VisibleWhen(status, nameof(status.IsSaveOnProgress)),
                Icon(Icons.Offline).Named("Offline").HiddenWhen(status, nameof(status.IsNetworkConnected))
            ).Wide(32),
            Spacer().Adapting((spacer, upright) => spacer.Grows(upright ? 0 : 1)),
            Counter(GoldMark, Icons.Gold, Label(Theme.Number.In(Theme.Gold))
                .Bound(Roll(), status, nameof(status.UiGold), (long gold) => int.CreateSaturating(gold))).Named("Gold"),
            Counter(TrophyMark, Icons.Trophy, Label(Theme.Number.In(Theme.Trophy))
                .Bound(Roll(), status, nameof(status.Trophies))).Named("Trophies"),
            IconButton(Icons.Settings, Theme.Secondary, null).Opens(Menu.SettingsPopup)
        ).Named("TopBar").Tall(Height).Padded((16, 0)).Stretched(Anchor.TopLeft, Anchor.TopRight);

    /// <summary>
    /// Clickable(null) comes before Opens because Opens subscribes to the item's UiButton and needs
    /// one to be there. The pill is 400 wide in landscape and grows to fill the row when upright.
    /// The pencil shows only while IsBotName is true.
    /// </summary>
    static SceneObject Profile(PlayerUIData status) =>
        Pill(
            Mark(LevelMark, Stack(
                Icon(LevelStar, 68),
                Label(Theme.Number).Shows(status, nameof(status.UiPlayerLevel)).Nudged(0, -1))),
            Column(
                Row(
                    Label(Theme.Body.Left with { Heavy = true }).Named("Name").Having(new PlayerAliasText()),
                    Icon(Icons.Edit, 22).VisibleWhen(status, nameof(status.IsBotName))),
                Bar(Tones.Sky, Row(
                    Label(Theme.Small.Outlined)
                        .Shows(status, nameof(status.UiPlayerXpInCurrentLevel), (long xp) => (int)xp),
                    Literal("/", Theme.Small.Outlined),
                    Label(Theme.Small.Outlined).Shows(status, nameof(status.UiPlayerXpFromLevelToNext), (long xp) => (int)xp)
                ).Spaced(2)).Tall(22).Set<UiPanel>(track => track.Color = Tones.Indigo.Top)
                    .Shows(status, nameof(status.UiPlayerLevelProgress))
            ).Spaced(2).Grows()
        ).Named("Profile").Padded(new Edges(0, 0, 24, 0)).Tall(64)
            .Adapting((profile, upright) => profile.Wide(upright ? null : 400).Grows(upright ? 1 : 0))
            .Clickable(null).Opens(Menu.SettingsPopup);

    static SceneObject Counter(string mark, Sprite icon, SceneObject number) =>
        Pill(Mark(mark, Icon(icon, 44)), number.Grows()).Padded(new Edges(2, 0, 16, 0)).Spaced(4).AtLeast(104, 48);

    /// <summary>
    /// The name goes on the outer stack and the animation scales the icon inside it, so the layout
    /// around the mark stays still during a bump. "Bump" swells to 1.3 and falls back within 0.18
    /// seconds, then returns to "Rest".
    /// </summary>
    static SceneObject Mark(string name, SceneObject icon) => Stack(icon, new Animator(
        Motion.Still("Rest"),
        Motion.Once("Bump", 0.18f).StartedBy("Bump").BlendIn(0).Scale(icon, 1.3f, Ease.Arc).Then("Rest"))).Named(name);

    /// <summary>
    /// Makes a new component for each label, since gold and trophies roll separately.
    /// </summary>
    static RxUiRollingTextInt Roll() => new() { Rate = 40, LongestSeconds = 0.5f };
}
