/*
 * Builds the screen on which the player's hero, bomb, emblem and three emotes are seen and
 * changed. One CustomizationManager holds the selection: each slot shows one of its properties and
 * calls one of its OpenPopup methods when pressed. HeroSlot, ItemSlots and EmoteSlot all go
 * through Slot, so frame, title, badge and sound are the same for each. The screen is shown for
 * Menu.CustomizationScreen, which Opener's button opens from elsewhere.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>Shows everything that the player takes into a match; each slot opens a popup to change it.</summary>
static class CustomizationScreen
{
    // Over the lobby, and under the popups that it opens.
    const int Order = Theme.PopupOrder - 1;

    /// <summary>
    /// The button has no action of its own, hence the null; Opens does the work.
    /// </summary>
    public static SceneObject Opener() =>
        Button("customize.open", Theme.Secondary, null, Icons.Edit).Opens(Menu.CustomizationScreen);

    public static SceneObject Build()
    {
        // The container is given to the manager and also placed in the layer below. Both must be
        // the same object, or the popups would go into one that is not part of this screen.
        var outfit = new CustomizationManager
        {
            PopupPrefab = SlotPopup.Template,
            PopupContainer = Obj("SlotPopups"),
            AvatarTittle = "customize.pick.hero",
            BombsTittle = "customize.pick.bomb",
            EmblemsTittle = "customize.pick.emblem",
            EmotesTittle = "customize.pick.emote",
        };
        // Side by side, the hero and the other items share the width 2 to 3; in an upright window
        // they are stacked and share the height 2 to 2.2.
        return Layer("Customization", Order, outfit, With<MenuCloser>(out var closer), outfit.PopupContainer,
            Background(),
            Column(new Entrance { FromScale = 0.94f },
                Row(
                    IconButton(Icons.Back, Theme.Secondary, closer.Close).Named("Back").OnKey(Key.Escape)
                        .Sounding(EVENTS.MENU_BUTTON_CLOSE),
                    Label("customize.title", Theme.Title.Left),
                    Label("customize.hint", Theme.Caption.Right).Grows()
                ).Spaced(16),
                Row(
                    HeroSlot(outfit).Grows(2),
                    ItemSlots(outfit).Adapting((slots, upright) => slots.Grows(upright ? 2.2f : 3))
                ).Spaced(16).AligningChildren(Align.Stretch).ColumnWhenUpright().Grows()
            ).Spaced(16).Stretched(24).AtMost(1280, 1280)
        ).ShownFor(Menu.CustomizationScreen);
    }

    static SceneObject HeroSlot(CustomizationManager outfit) =>
        Slot("hero", CustomizationType.Avatar, outfit.OpenPopupAvatar, outfit, nameof(outfit.HasUnseenAvatars),
            Model(Showcase.HeroFraming, outfit, nameof(outfit.SelectedAvatar)));

    static SceneObject ItemSlots(CustomizationManager outfit) => Column(
        Shelf(
            Slot("bomb", CustomizationType.Bombs, outfit.OpenPopupBomb, outfit, nameof(outfit.HasUnseenBombs),
                Model(Showcase.BombFraming, outfit, nameof(outfit.SelectedBomb))),
            Slot("emblem", CustomizationType.Emblems, outfit.OpenPopupEmblem, outfit, nameof(outfit.HasUnseenEmblems),
                Icon(null, 160).Shows(outfit, nameof(outfit.SelectedEmblem)))
        ).Grows(4),
        Shelf(
            EmoteSlot(1, outfit.OpenPopupEmote1, outfit, nameof(outfit.SelectedEmote1)),
            EmoteSlot(2, outfit.OpenPopupEmote2, outfit, nameof(outfit.SelectedEmote2)),
            EmoteSlot(3, outfit.OpenPopupEmote3, outfit, nameof(outfit.SelectedEmote3))
        ).Grows(3)
    ).Spaced(16);

    /// <summary>
    /// Slot would call all three of these customize.emote, so the number is put into the name
    /// afterwards; the title keeps the shared text. All three follow HasUnseenEmotes, so one unseen
    /// emote puts a badge on each of them.
    /// </summary>
    static SceneObject EmoteSlot(int number, Action open, CustomizationManager outfit, string icon) =>
        Slot("emote", CustomizationType.Emotes, open, outfit, nameof(outfit.HasUnseenEmotes),
            Icon(null, 120).Shows(outfit, icon), KeyCap($"{number}").Floating().Anchored(Anchor.TopLeft, 8)
        ).Named($"customize.emote{number}");

    /// <summary>
    /// Each slot grows by the same share, so two slots or three fill the shelf evenly.
    /// </summary>
    static SceneObject Shelf(params SceneObject[] slots) =>
        Row(slots.Select(slot => slot.Grows())).Spaced(16).AligningChildren(Align.Stretch);

    /// <summary>
    /// The model is the name of a property of outfit, and Spawns follows it, so the object on the
    /// plinth changes with the selection.
    /// </summary>
    static SceneObject Model(Framing framing, CustomizationManager outfit, string model) =>
        ModelView(framing, Showcase.Plinth(framing), Obj("Model").Spawns(outfit, model)).Stretched();

    /// <summary>
    /// The name serves twice, as the key of the title and as the name of the object: bomb gives
    /// customize.bomb for both. The parts of the look are made floating so that they lie over one
    /// another in the alcove and do not queue up in its layout. The string for unseen names a bool
    /// property of outfit that shows the badge.
    /// </summary>
    static SceneObject Slot(
        string name, CustomizationType kind, Action open, CustomizationManager outfit, string unseen,
        params SceneObject[] look) =>
        CardButton(Theme.Quiet, open,
            CardPictures.Alcove(CardPictures.ToneOf(kind), light: 0.8f, look.Select(part => part.Floating())).Grows(),
            Row(Label($"customize.{name}", Theme.Heading with { Size = 22 }), Icon(Icons.Edit, 24))
                .Justified(Align.Center).Tall(36),
            Badge().VisibleWhen(outfit, unseen)
        ).Named($"customize.{name}").Sounding(EVENTS.MENU_BUTTON_OPEN);
}
