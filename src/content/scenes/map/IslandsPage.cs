/*
 * Stacks the islands tab over the 3D map, with the drag area first and the popups after it. Drags
 * and the wheel reach the timeline through MapDrag, while the island sheets and card popups are
 * spawned from streams on the HUD and on the card instantiator. Build expects a WorldHUD with its
 * prefabs set, which is what Hud makes.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>The widgets of the islands tab, through which the map shows.</summary>
static class IslandsPage
{
    static readonly Template Sheet = new("IslandPopup", BuildSheet);

    public static WorldHUD Hud() =>
        new() { IslandPopupPrefab = Sheet, IslandUnlockedPrefab = IslandUnlockedPopup.Template };

    public static SceneObject Build(WorldHUD hud) => Stack(
        DragArea(Obj("Steering", With<TimelineDragNavigator>(out var steering)), new MapDrag(steering)),
        Pill(Icon(Icons.Islands, 28), Label("islands.hint", Theme.Small with { Size = 16 })).Inert()
            .Anchored(Anchor.TopLeft, 16).HiddenWhen(hud, nameof(hud.IslandSelected)),
        Stack().Stretched().Spawns(hud, nameof(hud.IslandPopups)),
        Obj("CardPopups", new CharacterCardPopupInstantiator
        {
            AvatarPopupPrefab = CardPopup.ForHeroes,
            CustomizationPopupPrefab = CardPopup.ForItems,
        }.As(out var cards)).Spawns(cards, nameof(cards.Popups))
    ).Named("Islands").Stretched();

    /// <summary>
    /// The Outside layer fills the screen behind the card, so a press beside the card deselects the
    /// island instead of dragging the map. The card sits at the bottom of an upright screen and at
    /// the right of a wide one. MapCamera's Visiting views make room for it by showing the island
    /// 270 units above the middle or 368 to the left, so a change of the card's size or side needs
    /// a matching change there.
    /// </summary>
    static SceneObject BuildSheet() => Stack(With<IslandMenuUi>(out var island),
        Stack().Named("Outside").Stretched().Catching(PointerCatch.Everything)
            .Clickable(island.DeselectIsland).Sounding(null),
        Card(new Entrance { FromScale = 0.9f },
            Row(
                Label(Theme.Title.Left).Shows(island, nameof(island.IslandName)),
                Label("islands.offer", Theme.Caption.Left).Margin(new Edges(Left: 8, Top: 8)).Grows(),
                IconButton(Icons.Close, Theme.Danger, island.DeselectIsland, side: 44).Named("Close").OnKey(Key.Escape)
                    .Sounding(EVENTS.MENU_BUTTON_CLOSE)
            ).Padded((16, 0)),
            Scroll(Grid(120, 132, new IslandCardInstantiator { CardPrefab = ItemCards.OnIsland })
                .Set<GridLayout>(grid => grid.Spacing = new(Theme.Gap)))
        ).Padded((4, 12)).Spaced(0).Wide(680).AtMost(680, 520)
            .Adapting((card, upright) =>
                card.Anchored(upright ? Anchor.Bottom : Anchor.Right, new Edges(16, 8, 16, upright ? 32 : 16)))
    ).Stretched().VisibleWhen(island, nameof(island.IslandSelected));
}
