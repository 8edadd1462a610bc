/*
 * Builds the heroes tab around one AvatarSelectorCharTab, which knows the hero on show. Exhibit
 * presents that hero with its name, description and price, and Wearing takes the place of the
 * price once the hero is unlocked. Beside them a scrolling grid holds the cards, made from
 * ItemCards.ForHero. The selector sits on the Model object of the stage, and its SwitchTriggers
 * start the animation there.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The heroes tab: a showcase in which the chosen hero is bought or worn, beside everyone's cards.</summary>
static class HeroesPage
{
    public static SceneObject Build()
    {
        var heroes = new AvatarSelectorCharTab
        {
            AvatarSwitchDelay = 0.05f,
            AvatarEntryAnimTrigger = "Entry",
            AvatarSwitchAnimTrigger = "Switch",
        };
        // Four cells of 148 with three gaps of 12 take 628, so four columns fit into 664; a fifth
        // would need 788. Change these numbers together. In an upright window the cards go below
        // the showcase.
        var page = Card(
            Expose(heroes),
            Exhibit(heroes).Grows(),
            Scroll(Grid(148, 148, new AvatarCardInstantiator { CardPrefab = ItemCards.ForHero })
                .Set<GridLayout>(grid => grid.Spacing = new(12))).Wide(664).AtMost(664, 488).Aligned(Align.Center)
        ).Named("Heroes").AsRow().AligningChildren(Align.Stretch).Padded(8).ColumnWhenUpright();
        return Stack(page.Stretched(new Edges(16, 8, 16, 28)).AtMost(1400, 1200));
    }

    static SceneObject Exhibit(AvatarSelectorCharTab heroes)
    {
        var stage = Showcase.Stage(Showcase.HeroFraming, Showcase.Plinth(Showcase.HeroFraming), Obj("Model", heroes));
        // The glow and the whirl are captured before the Animator that uses them. A Click_next
        // trigger turns the stage to the front at once, so that a new hero is not met from behind
        // after the player has spun the last one, and the whirl follows at 0.1. Below, buying and
        // wearing share one box of 280 by 64 and test IsUnlocked for opposite answers.
        return Column(
            Stack(
                Icon(Icons.Glow, 420, Theme.Violet.WithAlpha(0.8f)).Floating().As(out var glow),
                stage.Stretched(),
                new WwiseSound { MyEvent = EVENTS.MENU_CHARACTER_SPIN }.As(out var whirl),
                new Animator(
                    Motion.Still("Rest"),
                    Motion.Once("Next", 0.4f).StartedBy("Click_next").Scale(glow, 1.15f, Ease.Arc)
                        .Event(0, () => Showcase.FaceFront(stage)).Event(0.1f, whirl.PlaySound))
            ).Grows().Triggers(heroes, nameof(heroes.SwitchTriggers)),
            Label(Theme.Title).ShowsKey(heroes, nameof(heroes.SelectedState), (AvatarState hero) => hero.Data.NameKey),
            Label(Theme.Body.In(Theme.Muted) with { Size = 18 })
                .ShowsKey(heroes, nameof(heroes.SelectedState), (AvatarState hero) => hero.Data.DescriptionKey),
            Row(
                Stack(
                    Showcase.BuyButton(heroes.Buy, stage, heroes, nameof(heroes.CurrentPrice), nameof(heroes.CanAfford))
                        .Sounding(EVENTS.MENU_CHARACTER_UNLOCKED).HiddenWhen(heroes, nameof(heroes.IsUnlocked)),
                    Wearing(heroes).VisibleWhen(heroes, nameof(heroes.IsUnlocked))
                ).Sized(280, 64),
                CustomizationScreen.Opener().Tall(64)
            ).Spaced(16).Justified(Align.Center).Margin(new Edges(Top: 12, Bottom: 12))
        ).Spaced(4);
    }

    /// <summary>
    /// Sounding(null) leaves out the button's own sound, as the cheer is played in its place. The
    /// hero is read when the button is pressed, not when it is built, so the cheer fits whoever is
    /// on show by then. The button gives way to the in-use mark while this hero is the player's
    /// current one.
    /// </summary>
    static SceneObject Wearing(AvatarSelectorCharTab heroes) => Stack(
        new SoundEventHandler().As(out var cheer),
        Button("heroes.wear", Theme.Primary, heroes.ActivateCurrent, textSize: 26).Stretched()
            .Sounding(null).Also(() => cheer.PlaySound(CheerOf(heroes.SelectedState.Value)))
            .HiddenWhen(heroes, nameof(heroes.IsPlayersCurrentAvatar)),
        Stack(Sunken(Theme.ControlRadius), ItemCards.InUse(Theme.Badge with { Size = 24 })).Stretched()
            .VisibleWhen(heroes, nameof(heroes.IsPlayersCurrentAvatar))
    ).Stretched();

    static readonly SoundEvent HumanCheer = new(EVENTS.MENU_CHARACTER_SELECTION_CHEER_HUMAN),
        CartoonCheer = new(EVENTS.MENU_CHARACTER_SELECTION_CHEER_CARTOON);

    /// <summary>
    /// The names must match exactly, including case; a new hero gets the cartoon cheer unless it is
    /// added here.
    /// </summary>
    static SoundEvent CheerOf(AvatarState hero) => hero.Data.Name is "Boss" or "Disco" ? HumanCheer : CartoonCheer;
}
