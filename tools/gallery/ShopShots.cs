/*
 * Stages the world map, the heroes and the customization screen by writing gold, levels and
 * unlocks straight into the player's state instead of earning them. OnTab launches a client with a
 * given purse on a given tab, and Refused, Visiting and Customizing go on from there. Promoted
 * launches its own client, because it needs a level-up rather than a tab. Clicking then taps
 * through widgets by name.
 */
using System.Numerics;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;
using Ketra.Rig;

namespace Ketra.Tools;

/// <summary>The shots of the world map, the heroes and the customization screen.</summary>
internal static class ShopShots
{
    /// <summary>
    /// Saving has to stay between two prices: enough for Card_Emblems_Leaf, which one shot buys,
    /// and too little for Card_Bombs_Clock, which another shows as too dear.
    /// </summary>
    const int Rich = 987654, Saving = 260;

    public static readonly Shot[] All =
    [
        new("map", world => OnTab(world, SelectedTabModel.Shop, Rich)),
        new("map-refusal", Refused),
        new("map-island", world => Visiting(world, "Forest", Saving)),
        new("map-island-party", world => Visiting(world, "Party", Rich)),
        new("map-card-hero", world => Visiting(world, "Party", Rich).Clicking("Card_Avatar_Cupcake")),
        new("map-card-too-dear", world => Visiting(world, "Office", Saving).Clicking("Card_Bombs_Clock")),
        new("map-card-bought", world => Visiting(world, "Forest", Saving).Clicking("Card_Emblems_Leaf", "CardPopup/Buy")),
        new("map-unlocked", Promoted),
        new("heroes", world => OnTab(world, SelectedTabModel.Character, Saving)),
        new("heroes-buying", world => OnTab(world, SelectedTabModel.Character, Rich)
            .Clicking("Hero_Fox", "Buy", "Hero_Bear", "Buy", "Hero_Shroom")),
        new("heroes-locked", world => OnTab(world, SelectedTabModel.Character, Rich).Clicking("Hero_Cactus")),
        new("customize", Customizing),
        new("customize-hero", world => Customizing(world).Clicking("customize.hero")),
        new("customize-emote", world => Customizing(world).Clicking("customize.emote2")),
    ];

    static Client OnTab(World world, int tab, int gold)
    {
        var client = world.LaunchToMain();
        client.Do(() => (client.Player.PlayerAlias.Value, client.Player.Gold.Value) = (Shots.LongName, gold));
        client.Do(() => client.Find<SelectedTabModel>().ChangeTab(tab));
        world.Run(1);
        return client;
    }

    static Client Refused(World world)
    {
        var client = OnTab(world, SelectedTabModel.Shop, Rich);
        // Drags the map 700 to the left and lets it settle for 2 seconds before the click. Both
        // use fixed points rather than widget names, so a change to the map's layout changes what
        // is hit.
        client.Drag(new Vector2(1000, 360), new Vector2(300, 360));
        world.Run(2);
        client.ClickAt(new Vector2(540, 340));
        return client;
    }

    static Client Visiting(World world, string name, int gold)
    {
        var client = OnTab(world, SelectedTabModel.Shop, gold);
        client.Do(() =>
        {
            // Single throws unless exactly one island has this name, so a renamed island fails
            // here instead of giving a wrong picture.
            var island = client.Player.WorldStates.Single(state => state.Data.Name == name);
            // Raised from code before the island is selected, so it opens as one the player
            // already owns.
            island.Level.Value = 1;
            client.Get<UIState>().MenuOpen.Value = Menu.None;
            client.Get<WorldMapUiState>().SelectedIsland.Value = island;
        });
        return client;
    }

    static Client Promoted(World world)
    {
        var client = world.LaunchToMain();
        client.Do(() => (client.Player.PlayerAlias.Value, client.Player.Gold.Value) = (Shots.LongName, Rich));
        // Read from the second island's data, so the shot follows if that requirement changes. The
        // next line turns the level into the experience to set.
        int level = client.Player.WorldStates[1].Data.UnlockRequirement;
        client.Do(() => client.Player.Experience.Value = client.Get<PlayerXpRunner>().GetXpLevel(level).level);
        world.Run(1);
        return client.Clicking("level_up.button");
    }

    static Client Customizing(World world)
    {
        var client = OnTab(world, SelectedTabModel.Character, Rich);
        client.Do(() =>
        {
            foreach (var item in client.Player.AllCustomizationStates)
                item.ItemUnlocked.Value = true;
        });
        return client.Clicking("Heroes/customize.open");
    }

    /// <summary>
    /// Waits half a second before each click, the first included, so a widget opened by the
    /// previous click has time to appear. Three widgets take 1.5 seconds, and no wait follows the
    /// last.
    /// </summary>
    static Client Clicking(this Client client, params string[] widgets)
    {
        foreach (string widget in widgets)
        {
            client.World.Run(0.5);
            client.Click(widget);
        }
        return client;
    }
}
