/*
 * Covers the map in the shop tab and what is sold there: moving between islands, opening them by
 * level, their sounds, and buying items. The constructor launches a client, and the tests go to
 * the map with ShowTab, then read the place on the map as a time on a timeline, compared with
 * WorldMap.TimeOf for each island. The selection lives in WorldMapUiState, which some tests set
 * directly to reach cases that no click offers. A new profile has only the first island open.
 */
using Ketra.Content;
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Tests.Frontend;

public sealed class WorldMapTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public WorldMapTests() => client = world.LaunchToMain();

    WorldState? Selected => client.Get<WorldMapUiState>().SelectedIsland.Value;
    float MapTime => client.Find<TimelineNavigator>().Require<TimelinePlayer>().Time;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_map_is_flung_as_far_as_the_first_closed_island_and_springs_back_at_both_ends()
    {
        client.ShowTab(SelectedTabModel.Shop);

        Fling(-900);
        // Read soon after the fling, while the map is still beyond its limit. Three seconds later
        // it must have sprung back.
        Assert.True(MapTime > WorldMap.TimeOf(1) + 0.2f);
        Assert.Single(client.Sound.Posted, sound => sound.Id == EVENTS.WORLDMAP_ZOOM);
        world.Run(3);
        Assert.Equal(WorldMap.TimeOf(1), MapTime, tolerance: 0.15f);

        Fling(900);
        Assert.True(MapTime < WorldMap.TimeOf(0) - 0.2f);
        world.Run(3);
        Assert.Equal(WorldMap.TimeOf(0), MapTime, tolerance: 0.15f);
        Assert.Null(Selected);
        // The map came to rest at the second island, but a closed island does not count as seen.
        Assert.Equal([true, false, false], client.Player.WorldStates.Select(island => island.IsSeen.Value));
    }

    [Fact]
    public void The_wheel_moves_the_map()
    {
        client.ShowTab(SelectedTabModel.Shop);

        client.TurnWheel("DragArea", -1);
        world.Run(2);

        // Turning the wheel by -1 leads forwards, away from the first island.
        Assert.InRange(MapTime - WorldMap.TimeOf(0), 0.5f, 2);
    }

    [Theory]
    [InlineData(1280, 1)]
    [InlineData(1280, 4)]
    [InlineData(2560, 2)]
    public void The_map_stays_under_a_slow_pointer_whatever_the_size_and_pace_of_the_screen(int width, int framesPerPicture)
    {
        client.App.Screen.Resize(width, width * 9 / 16);
        client.ShowTab(SelectedTabModel.Shop);
        // The pointer travels a quarter of the width to the left, which must bring the map half of
        // the way from the first island to the second. Both points scale with the width, so the
        // result is the same on each screen.
        var (from, to) = (new Vector2(0.7f, 0.3f) * width, new Vector2(0.45f, 0.3f) * width);

        client.App.Input.Post(new(InputKind.PointerDown, Position: from));
        // The pointer moves only once per picture while the frames between go by. All three paces
        // divide 60, so the last move lands exactly on `to`. The pointer is never lifted, so no
        // fling distorts the result.
        for (int frame = 0; frame <= 60; frame += framesPerPicture, world.Step(framesPerPicture))
            client.App.Input.Post(new(InputKind.PointerMove, Position: Vector2.Lerp(from, to, frame / 60f)));
        world.Run(1);

        Assert.Equal((WorldMap.TimeOf(0) + WorldMap.TimeOf(1)) / 2, MapTime, tolerance: 0.25f);
    }

    [Fact]
    public void A_locked_island_refuses_for_a_moment_and_an_open_one_lists_its_items_by_price()
    {
        client.ShowTab(SelectedTabModel.Shop).ClickIsland("Office");
        Assert.Null(Selected);
        Assert.Contains("Reach level 4 to land here", client.Texts());
        Assert.Contains(client.Sound.Posted, sound => sound.Id == EVENTS.MENU_FAIL);
        world.Run(3);
        Assert.False(client.Sees("Refusal"));

        client.ClickIsland("Forest");
        // Cards are named like Card_Emblems_Leaf, and the part after the last underscore is the
        // item. The order of the children is the order by price.
        Assert.Equal(
            ["Smile", "Laugh", "Angry", "Cry", "Star", "Classic", "Pip", "Leaf", "Paw", "Fox", "Acorn", "Bear", "Shroom"],
            client.Widget("IslandPopup/Grid").Children.Select(card => card.Name.Split('_')[^1]));

        client.Press(Key.Escape);
        Assert.Null(Selected);
        Assert.False(client.Sees("IslandPopup"));
    }

    [Fact]
    public void A_new_level_opens_an_island_which_is_announced_and_new_until_it_is_passed()
    {
        ReachLevel(3);
        // One level short of the requirement: the island opens at 4 and must stay shut at 3.
        Assert.False(client.Island("Office").IsUnlocked.Value);

        ReachLevel(4);
        Assert.Contains("Office Island Unlocked!", client.Texts());
        client.Click("IslandUnlocked/Close");
        client.ShowTab(SelectedTabModel.Shop);
        Assert.Contains("New!", client.Texts());

        // With the second island open, the limit moves on to the third, the first one still
        // closed, and two flings are enough to get there.
        Fling(-900);
        Fling(-900);
        world.Run(3);
        Assert.Equal(WorldMap.TimeOf(2), MapTime, tolerance: 0.15f);
        // The second island was passed and now counts as seen. The third is only the end of the
        // road and stays unseen.
        Assert.Equal([true, true, false], client.Player.WorldStates.Select(island => island.IsSeen.Value));
        Assert.Single(client.Sound.Posted, sound => sound.Id == EVENTS.WORLDMAP_BUILD);
    }

    [Fact]
    public void The_announcement_leads_to_the_newest_island()
    {
        ReachLevel(8);

        client.Click("islands.unlocked.visit");
        world.Run(1);

        // Level 8 opens Office, which needs 4, as well as Party. The visit must pass over Office
        // and select the later one.
        Assert.Equal("Party", Selected?.Data.Name);
        Assert.True(Selected!.IsSeen.Value);
        Assert.True(client.Sees("Card_Avatar_Disco"));
        Assert.Equal(WorldMap.TimeOf(2), MapTime, tolerance: 0.15f);
    }

    [Fact]
    public void The_ambience_follows_the_selection_and_ends_with_the_tab()
    {
        client.ShowTab(SelectedTabModel.Shop).ClickIsland("Forest");
        client.Click("IslandPopup/Close");
        // An island that the sounds do not know falls back to the main ambience but still zooms
        // in.
        client.Do(() => client.Get<WorldMapUiState>().SelectedIsland.Value = new WorldState(new(9, "Atlantis", 1)));
        client.Do(() => client.Get<WorldMapUiState>().SelectedIsland.Value = null);
        client.ShowTab(SelectedTabModel.Battle);

        // The pairs follow the steps above: entering the tab, selecting Forest, closing it,
        // selecting Atlantis, clearing the selection. The stop comes from leaving the tab.
        Assert.Equal(
            [
                EVENTS.WORLDMAP_AMBIENCE_START, EVENTS.WORLDMAP_MAIN_AMBIENCE,
                EVENTS.WORLDMAP_MAGICAL_FOREST_AMBIENCE, EVENTS.WORLDMAP_ZOOM_IN,
                EVENTS.WORLDMAP_MAIN_AMBIENCE, EVENTS.WORLDMAP_ZOOM_OUT,
                EVENTS.WORLDMAP_MAIN_AMBIENCE, EVENTS.WORLDMAP_ZOOM_IN,
                EVENTS.WORLDMAP_MAIN_AMBIENCE, EVENTS.WORLDMAP_ZOOM_OUT,
                EVENTS.WORLDMAP_AMBIENCE_STOP,
            ],
            client.Sound.Posted.Where(sound => sound.Target?.Name == "MapSounds").Select(sound => sound.Id));
    }

    [Fact]
    public void The_lobbys_tune_plays_on_through_every_visit_to_the_map()
    {
        client.ShowTab(SelectedTabModel.Shop).ShowTab(SelectedTabModel.Battle).ShowTab(SelectedTabModel.Shop);

        // Three changes of tab add nothing: the theme is posted once and is not started again on
        // the way back.
        Assert.Equal(
            [EVENTS.MUSIC_SPLASH, EVENTS.MUSIC_MAIN_THEME],
            client.Sound.Posted.Where(sound => sound.Target?.Name == "Music").Select(sound => sound.Id));
    }

    [Fact]
    public void An_item_is_sold_only_for_its_full_price_and_only_once()
    {
        // Leaf costs 80, so this is one short.
        client.SetGold(79);
        client.ShowTab(SelectedTabModel.Shop).ClickIsland("Forest");
        client.Click("Card_Emblems_Leaf");
        world.Run(0.5);
        var popup = client.Find<CardPopupManager>();
        // Calls Buy past the disabled button, so the refusal has to come from the method as well
        // as from the interface.
        client.Do(popup.Buy);
        Assert.False(client.Widget("CardPopup/Buy").Require<UiButton>().Interactable);
        Assert.False(client.Item("Leaf").ItemUnlocked.Value);

        // Enough for two, so a second purchase would be affordable. If Buy charged again, the gold
        // would end at 0 and not at 80.
        client.SetGold(160);
        client.Click("CardPopup/Buy");
        client.Do(popup.Buy);

        Assert.Equal((80, "BuyAvatar"), (client.Player.Gold.Value, client.Player.LastSavedBy));
        Assert.True(client.Item("Leaf").ItemUnlocked.Value);
        client.Press(Key.Escape);
        world.Step(2);
        Assert.False(client.Sees("CardPopup"));
        Assert.True(client.Sees("Card_Emblems_Leaf/Active"));
        Assert.Equal(["Leaf", "Owned", "Emblem"], client.Texts("Card_Emblems_Leaf"));
    }

    [Theory]
    [InlineData("Card_Emblems_Leaf", "Emblem")]
    [InlineData("Card_Bombs_Acorn", "Bomb")]
    [InlineData("Card_Emotes_Smile", "Emote")]
    [InlineData("Card_Avatar_Fox", "Hero")]
    public void Each_card_and_its_popup_say_what_kind_of_thing_is_sold(string card, string kind)
    {
        client.ShowTab(SelectedTabModel.Shop).ClickIsland("Forest");
        Assert.Contains(kind, client.Texts(card));

        client.Click(card);
        world.Run(0.5);

        Assert.Contains(client.Texts("CardPopup"), text => text.StartsWith(kind + " · ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Island 2 exists but is closed for a new profile, and 77 belongs to no island.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(77)]
    public void An_item_of_a_closed_or_unknown_island_is_not_for_sale(int islandId)
    {
        var row = new CustomizationItemData(50, "Bolt", 10, islandId, CustomizationType.Emblems);
        var item = new CustomizationItemState(row, unlocked: false);
        client.SetGold(1000);
        // Put into the selection by hand, as no card on the map leads to such an item. With 1000
        // gold against a price of 10, money cannot be the reason for the refusal.
        client.ShowTab(SelectedTabModel.Shop).Do(() => client.Get<WorldMapUiState>().SelectedItem.Value = item);
        world.Run(0.5);

        client.Do(client.Find<CardPopupManager>().Buy);

        Assert.Contains("Its island is still locked", client.Texts("CardPopup"));
        Assert.False(client.Sees("Buy"));
        Assert.Equal((1000, false), (client.Player.Gold.Value, item.ItemUnlocked.Value));
    }

    void ReachLevel(int level)
    {
        // The experience is set and not added, so a second call replaces the first one's amount.
        client.Do(() => client.Player.Experience.Value = client.Get<PlayerXpRunner>().GetXpLevel(level).level);
        world.Run(1);
        if (client.Sees("LevelUp"))
            client.Click("LevelUp/Close");
    }

    void Fling(float pixels)
    {
        // The drag is centred on x 640: -900 runs from 1090 to 190, which moves the map forwards.
        // The eight steps are few enough for a caller to catch the overshoot before the map
        // springs back.
        client.Drag(new Vector2(640 - pixels / 2, 300), new Vector2(640 + pixels / 2, 300));
        world.Step(8);
    }
}
