/*
 * Builds the lobby's bottom bar: a shelf with a row of five tab buttons on it. A click only asks
 * SelectedTabModel to change the tab; the highlight comes back through its AnimatorTriggers. A tab
 * changed from elsewhere, as by Escape, therefore lights up in the same way.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>The five tabs along the bottom of the lobby.</summary>
static class TabBar
{
    /// <summary>
    /// Pages and the backdrop's peaks are also placed by this height.
    /// </summary>
    public const float Height = 96;

    public static SceneObject Build(SelectedTabModel tabs, UiPlayerGoalManager goals) =>
        Stack(
            Shelf(),
            Row(
                Tab(tabs, SelectedTabModel.Shop, "tab_shop", "tabs.islands", Icons.Islands),
                Tab(tabs, SelectedTabModel.Cards, "tab_cards", "tabs.goals", Icons.Goals)
                    .Having(Badge().VisibleWhen(goals, nameof(goals.UnseenOrCompletedGoal))),
                Tab(tabs, SelectedTabModel.Battle, "tab_battle", "tabs.battle", Icons.Battle),
                Tab(tabs, SelectedTabModel.Character, "tab_character", "tabs.heroes", Icons.Heroes),
                Tab(tabs, SelectedTabModel.Crew, "tab_crew", "tabs.ranking", Icons.Ranking)
            ).Stretched(8).AtMost(880)
        ).Named("TabBar").Tall(Height).Stretched(Anchor.BottomLeft, Anchor.BottomRight);

    /// <summary>
    /// Reaches 4 past the left, right and bottom, so its border of 2 shows only along the top.
    /// </summary>
    static SceneObject Shelf() => Stack(new UiPanel
    {
        Color = Tones.Indigo.Lip,
        BottomColor = Tones.Night.Bottom,
        Border = 2,
        BorderColor = Theme.Muted.WithAlpha(0.25f),
        BorderBottomColor = Color.Clear,
    }).Named("Shelf").Stretched(new Edges(-4, 0, -4, -4));

    /// <summary>
    /// Number and trigger must belong to the same tab: one is sent on a click, the other is
    /// compared with what the model reports. When "tab_cards" arrives, that tab starts "Selected"
    /// and the other four start "Rest".
    /// </summary>
    static SceneObject Tab(SelectedTabModel tabs, int number, string trigger, string key, Sprite icon)
    {
        var tab = CardButton(Tones.Indigo, () => tabs.ChangeTab(number),
            Icon(icon, 48).As(out var picture).Anchored(Anchor.Top).Floating().Nudged(0, -1),
            Label(key, Theme.Badge.Outlined).Anchored(Anchor.Bottom, 6).Floating());
        var feel = tab.Require<ButtonFeel>();
        // The row leaves 8 above and below, hence 96 - 16 = 80. Each motion sets the tone itself,
        // so "Rest" has to put Indigo back.
        return tab.Named(key).Tall(Height - 16).Wide(null).Grows().Sounding(EVENTS.MENU_BUTTON_TAB)
            .Having(new Animator(
                Motion.Still("Rest").StartedBy("Rest").Drive(_ => feel.Tone = Tones.Indigo),
                Motion.Still("Selected").StartedBy("Selected").Drive(_ => feel.Tone = Theme.Secondary)
                    .Move(picture, new(0, 12, 0)).Scale(picture, 1.4f).BlendIn(0.15f)))
            .Triggers(tabs, nameof(tabs.AnimatorTriggers), (string shown) => shown == trigger ? "Selected" : "Rest");
    }
}
