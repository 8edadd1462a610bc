/*
 * Plays through the choice of heroes, bombs, emblems and emotes, from buying to wearing and
 * saving. The constructor launches the full game and opens the character tab, where most tests
 * start and where OpenSlot expects to be. The tests act through clicks or directly on player
 * state, then compare what is worn, owned or paid. Worn and Outfit read the player's state and not
 * the screen, so they show what really took effect.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Tests.Frontend;

public sealed class CosmeticsTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public CosmeticsTests() => client = world.LaunchToMain().ShowTab(SelectedTabModel.Character);

    string Worn => client.Player.PlayerAvatar.Value.Data.Name;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hero_is_looked_at_freely_but_worn_only_once_bought()
    {
        // One gold short of the price of 200: the purchase must change neither gold nor hero,
        // though the Fox stays selected for viewing.
        client.SetGold(199);
        client.Click("Hero_Fox");
        world.Run(0.5);
        client.Click("Heroes/Buy");
        Assert.Equal("Fox", client.Find<AvatarSelectorCharTab>().SelectedAvatar.Value?.Name);
        Assert.False(client.Sees("heroes.wear"));
        Assert.Equal(("Pip", 199), (Worn, client.Player.Gold.Value));

        // Buying also puts the hero on, so no separate click on the wear button follows.
        client.SetGold(200);
        client.Click("Heroes/Buy");
        Assert.Equal(("Fox", 0), (Worn, client.Player.Gold.Value));
        Assert.Equal(["Fox", "In use"], client.Texts("Hero_Fox"));

        client.Click("Hero_Pip");
        client.Click("heroes.wear");
        Assert.Equal("Pip", Worn);
        Assert.Contains(EVENTS.MENU_CHARACTER_SELECTION_CHEER_CARTOON, client.Sound.Posted.Select(sound => sound.Id));

        // Quits and launches again, so the purchase has to come back from the save and not from
        // memory.
        client.Quit();
        client.Launch().RunToMain();
        Assert.True(client.Item("Fox").ItemUnlocked.Value);
    }

    [Fact]
    public void A_hero_of_a_closed_island_is_for_sale_on_the_heroes_tab_but_not_on_the_map()
    {
        client.SetGold(900);
        client.Click("Hero_Boss");
        world.Run(0.5);
        Assert.DoesNotContain("Level 4", client.Texts("Heroes"));
        // The last text on the card is its price, which matches the gold set above and leaves 0
        // after the purchase.
        Assert.Equal("900", client.Texts("Hero_Boss")[^1]);

        client.Click("Heroes/Buy");
        Assert.Equal(("Boss", 0), (Worn, client.Player.Gold.Value));
        // Buying the hero must not open the island it belongs to.
        Assert.False(client.Island("Office").IsUnlocked.Value);

        client.SetGold(5000);
        client.ShowTab(SelectedTabModel.Shop).Do(() => client.Get<WorldMapUiState>().SelectedItem.Value = client.Item("Cactus"));
        world.Run(0.5);
        // Calls Buy directly and not through a button, so the refusal has to lie in the method
        // itself. The 5000 gold must stay untouched.
        client.Do(client.Find<CardPopupManager>().Buy);
        Assert.Equal((5000, false), (client.Player.Gold.Value, client.Item("Cactus").ItemUnlocked.Value));
    }

    [Theory]
    [InlineData("hero", "Bear", 2)]
    [InlineData("bomb", "Acorn", 2)]
    [InlineData("emblem", "Paw", 2)]
    [InlineData("emote1", "Love", 5)]
    [InlineData("emote2", "Love", 5)]
    [InlineData("emote3", "Love", 5)]
    public void Each_slot_lists_what_is_owned_and_changes_only_itself(string slot, string item, int entries)
    {
        client.Do(() => client.Item(item).ItemUnlocked.Value = true);
        // Takes the outfit before the change and alters one entry, so the comparison at the end
        // also catches a slot that changed by mistake.
        var expected = Outfit();
        expected[slot] = item;
        OpenSlot(slot);

        Assert.Equal(entries, client.Widgets("SlotPopup/Entry").Count);
        // The item unlocked above is expected as the last entry of the list. The entries share one
        // name, so the click goes by position.
        client.ClickAt(client.Widgets("SlotPopup/Entry")[^1].Rect().ScreenCenter);
        client.Click("customize.done");
        world.Step();

        Assert.Equal(expected, Outfit());
        Assert.False(client.Sees("SlotPopup"));
    }

    [Fact]
    public void A_slot_that_holds_a_locked_item_opens_with_nothing_chosen_and_loses_its_mark()
    {
        // Puts on a bomb that was never unlocked. The popup lists owned items only, so it has
        // nothing to select, yet opening it must not take the worn bomb away.
        client.Do(() => (client.Player.PlayerBomb.Value, client.Player.HasUnseenBombs.Value) = (client.Item("Gift"), true));
        Assert.True(client.Find<CustomizationManager>().HasUnseenItems.Value);

        OpenSlot("bomb");

        Assert.Null(client.Find<CustomizationPopup>().SelectedItem.Value);
        Assert.Contains("Nothing chosen yet", client.Texts("SlotPopup"));
        Assert.False(client.Find<CustomizationManager>().HasUnseenItems.Value);
        Assert.Equal("Gift", Outfit()["bomb"]);
    }

    [Fact]
    public void The_arrows_step_through_the_favourites_in_a_ring()
    {
        var selector = new AvatarSelector();
        client.Do(() =>
        {
            // Mug is a favourite at level 0 and must be passed over. That leaves the ring Pip,
            // Bear, Ghost: back from Pip wraps round to Ghost, and forward from Ghost returns to
            // Pip.
            foreach (var hero in client.Player.AvatarStates.Where(hero => hero.Data.Name is "Bear" or "Mug" or "Ghost"))
                (hero.IsFavourite.Value, hero.Level.Value) = (true, hero.Data.Name == "Mug" ? 0 : 1);
            client.App.Scenes.Spawn(Obj("Plinth", selector));
        });
        world.Step();

        Action[] steps = [selector.PreviousAvatar, selector.NextAvatar, selector.NextAvatar];
        Assert.Equal(["Ghost", "Pip", "Bear"], steps.Select(step => { client.Do(step); return Worn; }).ToList());
        world.Run(0.2);
        // The models of the heroes stepped past must be gone by now, leaving only the last one on
        // the plinth.
        Assert.Equal("Bear", Assert.Single(selector.Object.Children).Name);
    }

    [Fact]
    public void The_home_page_steps_through_the_favourites_only_for_a_player_who_has_some()
    {
        client.ShowTab(SelectedTabModel.Battle);
        Assert.False(client.Sees("Stage/next"));
        client.Do(() =>
        {
            foreach (var hero in client.Player.AvatarStates.Where(hero => hero.Data.Name is "Fox" or "Bear"))
                (hero.IsFavourite.Value, hero.Level.Value) = (true, 1);
        });
        // The arrows are hidden without favourites; the new launch shows that the marks were saved
        // and that the home page builds its ring from them, here Pip, Fox, Bear.
        client.Quit();
        client.Launch().RunToMain();

        Assert.Equal(["Fox", "Pip", "Bear"], ((string[])["Stage/next", "Stage/back", "Stage/back"]).Select(arrow =>
        {
            client.Click(arrow);
            return Worn;
        }));
        // The choice is saved some time after the last click, so the test waits a second before it
        // asks what caused the last save.
        world.Run(1);
        Assert.Equal("Avatar", client.Player.LastSavedBy);
    }

    /// <summary>
    /// Opens the popup for one slot, named as in the keys of Outfit. Each click gets half a second
    /// before the next action follows.
    /// </summary>
    void OpenSlot(string slot)
    {
        client.Click("Heroes/customize.open");
        world.Run(0.5);
        client.Click($"customize.{slot}");
        world.Run(0.5);
    }

    /// <summary>
    /// Builds a new dictionary of names on each call, so a caller may change its copy without
    /// touching the player. It throws if a slot holds nothing.
    /// </summary>
    Dictionary<string, string> Outfit() => new Dictionary<string, ICustomizationItemState>
    {
        ["hero"] = client.Player.PlayerAvatar.Value,
        ["bomb"] = client.Player.PlayerBomb.Value,
        ["emblem"] = client.Player.PlayerEmblem.Value,
        ["emote1"] = client.Player.PlayerEmote1.Value,
        ["emote2"] = client.Player.PlayerEmote2.Value,
        ["emote3"] = client.Player.PlayerEmote3.Value,
    }.ToDictionary(worn => worn.Key, worn => worn.Value.ItemData.Name);
}
