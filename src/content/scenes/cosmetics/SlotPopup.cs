/*
 * Builds the popup in which a player picks one of the items for a slot. Build makes a
 * CustomizationPopup and gives it the grid to fill and the Entry template to fill it with, then
 * binds the title and the header to what that component reports. A click on an entry goes to its
 * own Select, and the header follows through the bindings.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>Lists the owned items for one slot of the customization screen, under the one that is chosen.</summary>
static class SlotPopup
{
    /// <summary>
    /// The ring is passed as one of Frame's marks, so it lies around the whole card and not just
    /// the picture.
    /// </summary>
    static readonly Template Entry = new("Entry", () =>
        ItemCards.Frame(With<CustomizationItem>(out var entry).Select,
            CardPictures.Alcove(Theme.Secondary, light: 0.8f,
                Stack(new UiImage()).Floating().Stretched(4).Shows(entry, nameof(entry.Icon))),
            Label(Theme.Badge).Shows(entry, nameof(entry.Name)),
            ItemCards.Ring(Theme.Mint).VisibleWhen(entry, nameof(entry.Selected))
        ).Having(entry).Sounding(EVENTS.MENU_BUTTON_CHANGE_AVATAR));

    public static readonly Template Template = new("SlotPopup", Build);

    static SceneObject Build()
    {
        // Made ahead of the popup's layout because the component fills this same object that the
        // scroll view shows.
        var entries = Grid(112, 124).Set<GridLayout>(grid => grid.Spacing = new(Theme.Gap));
        var slot = new CustomizationPopup { ItemPrefab = Entry, ItemContainer = entries };
        // The chosen item's details and the "none" label share one stack 104 high, so the list
        // below keeps its place when SelectedItem turns null.
        return Popup("SlotPopup", Label(Theme.Title).Shows(slot, nameof(slot.Tittle)), Close, width: 800,
            Stack(
                Row(
                    Icon(null, 104).Shows(slot, nameof(slot.SelectedIcon)),
                    Column(
                        Label(Theme.Heading.Left).Shows(slot, nameof(slot.SelectedName)),
                        Label(Theme.Body.Left.Wrapped.In(Theme.Muted)).Shows(slot, nameof(slot.SelectedDescription))
                    ).Spaced(4).Grows()
                ).Spaced(16).Stretched((8, 0)),
                Label("customize.none", Theme.Body.In(Theme.Muted))
                    .VisibleWhen(slot, nameof(slot.SelectedItem), (CustomizationItem? chosen) => chosen is null)
            ).Tall(104),
            Well(Scroll(entries).AtMost(float.PositiveInfinity, 420)).Padded((0, 4)),
            Row(
                Label("customize.more", Theme.Caption.Left).Grows(),
                Button("customize.done", Theme.Primary, Close).OnKey(Key.Enter).Wide(176))
        ).Having(slot);

        // Destroys the popup instead of hiding it, so every opening needs a new one from Template.
        void Close() => slot.Object.Destroy();
    }
}
