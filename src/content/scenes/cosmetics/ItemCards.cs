using Ketra.Game.Audio;
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>The cards that items are offered on: a picture over a line that gives the price, or says it is yours.</summary>
static class ItemCards
{
    /// <summary>
    /// The nested stacks join two flags: Ownership shows only with IsUnlocked true and IsUnlockable
    /// false. With both true, only the price is left, as IsUnlocked also hides the lock.
    /// </summary>
    public static readonly Template OnIsland = new("Card", () =>
        Frame(With<WorldCharacterGridIconManager>(out var card).SelectAvatar,
            Stack().Spawns(card, nameof(card.CurrentCard)),
            Stack(
                Stack(Ownership(card, nameof(card.IsInUse)).HiddenWhen(card, nameof(card.IsUnlockable)))
                    .VisibleWhen(card, nameof(card.IsUnlocked)),
                Price(card, nameof(card.UnlockPrice), nameof(card.CanAfford)).VisibleWhen(card, nameof(card.IsUnlockable)),
                Icon(Icons.Lock, 22).HiddenWhen(card, nameof(card.IsUnlocked))),
            // Names and jokes leave open whether an item is worn, thrown or pulled as a face.
            Label((Theme.Small with { Size = 14 }).Outlined).ShowsKey(card, nameof(card.KindKey))
                .Floating().Stretched(Anchor.TopLeft, Anchor.TopRight, new Edges(8, 8, 8))
        ).Having(card).Sounding(EVENTS.MENU_BUTTON_OPEN));

    /// <summary>
    /// One flag decides the line here: IsUnlocked shows Ownership, otherwise the price. The two
    /// rings test IsInUse and IsSelected apart, so both can be on at once.
    /// </summary>
    public static readonly Template ForHero = new("Hero", () =>
        Frame(With<CharacterGridIconManager>(out var card).SelectAvatar,
            Stack(
                Stack().Stretched().Spawns(card, nameof(card.LockedCard)).HiddenWhen(card, nameof(card.IsUnlocked)),
                Stack().Stretched().Spawns(card, nameof(card.UnlockedCard))),
            Stack(
                Ownership(card, nameof(card.IsInUse)).VisibleWhen(card, nameof(card.IsUnlocked)),
                Price(card, nameof(card.UnlockPrice), nameof(card.CanAfford)).HiddenWhen(card, nameof(card.IsUnlocked))),
            Ring(Theme.Mint).VisibleWhen(card, nameof(card.IsInUse)),
            Ring(Theme.Cream).VisibleWhen(card, nameof(card.IsSelected))
        ).Having(card).Sounding(EVENTS.MENU_BUTTON_CHANGE_AVATAR));

    /// <summary>A card's button around a picture that takes the room left, and a line under it.</summary>
    public static SceneObject Frame(Action onClick, SceneObject picture, SceneObject line, params IEnumerable<Node?> marks) =>
        CardButton(Theme.Quiet, onClick, [picture.Grows(), line.Tall(24), .. marks])
            .Set<LinearLayout>(face => face.Object.Padded(new Edges(6, 6, 6, 4)));

    /// <summary>A line around a card's face.</summary>
    public static SceneObject Ring(Color color) =>
        Plate(Color.Clear, Theme.CardRadius - 2).Set<UiPanel>(ring => (ring.Border, ring.BorderColor) = (4, color))
            .Named("Ring").Floating().Stretched(-2).Inert();

    /// <summary>
    /// The tick and the gap follow the text, so at size 20 the icon is 20 and the gap 5.
    /// </summary>
    public static SceneObject InUse(TextStyle style) =>
        Row(Icon(Icons.Check, style.Size, Theme.Mint), Label("items.in_use", style.In(Theme.Mint))).Spaced(style.Size / 4);

    /// <summary>
    /// Tells only "in use" from "owned", one of the two at a time. It does not check that the item
    /// is owned, so callers must hide it when it is not.
    /// </summary>
    static SceneObject Ownership(Component card, string inUse) => Stack(
        InUse(Theme.Badge).VisibleWhen(card, inUse),
        Label("items.owned", Theme.Caption).HiddenWhen(card, inUse));

    /// <summary>
    /// The amount stays visible either way; only the raised plate behind it depends on canAfford.
    /// Both strings must name members of the card.
    /// </summary>
    static SceneObject Price(Component card, string price, string canAfford) => Stack(
        Stack(Raised(Theme.Primary, Round)).Floating().Stretched().Inert().VisibleWhen(card, canAfford),
        Row(Icon(Icons.Gold, 20), Label((Theme.Number with { Size = 17 }).Outlined).Shows(card, price)).Spaced(4)
    ).Stretched();
}
