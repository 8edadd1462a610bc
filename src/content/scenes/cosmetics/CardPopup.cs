/*
 * Shows the item of a selected card in a popup and offers what can be done with it. ForHeroes and
 * ForItems share Build and differ only in the framing of the model and the sound of a purchase.
 * One CardPopupManager drives it all: the popup is visible while SelectedForPopup holds, closing
 * it calls Deselect, and the foot of the popup follows IsBuyable and IsUnlocked.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>Presents the item of an opened card, and sells it.</summary>
static class CardPopup
{
    public static readonly Template ForHeroes =
        new("CardPopup", () => Build(Showcase.HeroFraming, EVENTS.MENU_CHARACTER_UNLOCKED));

    public static readonly Template ForItems =
        new("CardPopup", () => Build(Showcase.BombFraming, EVENTS.MENU_PURCHASE));

    static SceneObject Build(Framing framing, uint purchaseSound)
    {
        var card = new CardPopupManager();
        // An item without a model has a null Avatar: the plinth is then hidden, and the pulsing
        // icon further down shows in its place.
        var stage = Showcase.Stage(framing,
            Obj("Plinth", Showcase.Plinth(framing))
                .VisibleWhen(card, nameof(card.Avatar), (Template? model) => model is not null),
            Obj("Model").Spawns(card, nameof(card.Avatar)));
        // The foot stacks three answers in one place: the offer, the possession, and a lock for an
        // item that is neither buyable nor unlocked. The lock needs two conditions, so the pill
        // carries one and the stack around it the other. The manager is attached to the popup
        // itself, whose visibility it also decides.
        return Popup("CardPopup", Label(Theme.Title).Shows(card, nameof(card.AvatarName)), card.Deselect, width: 480,
            Stack(
                Sunburst(Theme.Gold.WithAlpha(0.45f), 340).VisibleWhen(card, nameof(card.IsUnlocked)),
                Icon(Icons.Glow, 320, Theme.Violet).Floating(),
                Icon(null, 176).Shows(card, nameof(card.Icon)).Having(new Pulse { Amount = 0.06f, Seconds = 2 })
                    .VisibleWhen(card, nameof(card.Avatar), (Template? model) => model is null),
                stage.Stretched(),
                Chip(Tones.Indigo, Label(Theme.Small with { Size = 16 }).Shows(card, nameof(card.Kind)))
                    .Floating().Anchored(Anchor.Bottom)
            ).Tall(296),
            Label(Theme.Body.Wrapped).Shows(card, nameof(card.AvatarDescription)),
            Stack(
                Offer(card, stage, purchaseSound).VisibleWhen(card, nameof(card.IsBuyable)),
                Possession(card).VisibleWhen(card, nameof(card.IsUnlocked)),
                Stack(Pill(Icon(Icons.Lock), Label("items.locked", Theme.Body)).HiddenWhen(card, nameof(card.IsBuyable)))
                    .HiddenWhen(card, nameof(card.IsUnlocked))
            ).Tall(96)
        ).Having(card).VisibleWhen(card, nameof(card.SelectedForPopup));
    }

    static SceneObject Offer(CardPopupManager card, SceneObject stage, uint sound) => Column(
        Label("items.too_dear", Theme.Caption).HiddenWhen(card, nameof(card.CanAfford)),
        Showcase.BuyButton(card.Buy, stage, card, nameof(card.PriceText), nameof(card.CanAfford)).Sounding(sound)
    ).Anchored(Anchor.Bottom);

    /// <summary>
    /// The edit button deselects the card as well as opening the customization screen, so that this
    /// popup does not stay open over it.
    /// </summary>
    static SceneObject Possession(CardPopupManager card) => Column(
        Stack(
            ItemCards.InUse(Theme.Badge with { Size = 20 }).VisibleWhen(card, nameof(card.IsInUse)),
            Label("items.yours", Theme.Body.In(Theme.Mint)).HiddenWhen(card, nameof(card.IsInUse))),
        Button("customize.open", Theme.Secondary, card.Deselect, Icons.Edit).Opens(Menu.CustomizationScreen)
            .Sized(280, 64).Aligned(Align.Center)
    ).Anchored(Anchor.Bottom);
}
