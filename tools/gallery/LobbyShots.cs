/*
 * Stages the menu screens as Shot entries, each a function that takes a World and returns the
 * Client left on the wanted screen. Of puts "lobby-" before the name, prepares a client with
 * Veteran and runs the story on it, and Fleeting adds the flag to that. Entries that want a new
 * player, or have to change the server before the client launches, construct their Shot directly
 * and spell out the prefix.
 */
using Ketra.Game.Progression;
using Ketra.Rig;

namespace Ketra.Tools;

/// <summary>The lobby's pages and popups, as a player with a long name and deep pockets sees them.</summary>
internal static class LobbyShots
{
    public static readonly Shot[] All =
    [
        new("lobby-new", world => world.LaunchToMain()),
        Of("battle", WithChests),
        Of("reminder", client => client.GiveChests(ChestType.Bronze)),
        Of("goals", client =>
        {
            client.Click("tabs.goals");
            client.Do(() => client.Player.Goals.ForEach(goal => goal.CurrentAmount.Value = goal.TargetAmount));
            // Has to follow the loop, which would otherwise overwrite the 1 with the target. The
            // list then mixes an unfinished goal with full ones, as long as the first target is
            // above 1.
            client.Do(() => client.Player.Goals[0].CurrentAmount.Value = 1);
            client.Click("goals.claim");
            client.World.Run(2);
        }),
        Of("ranking-alone", client =>
        {
            client.Rank(Shots.LongName, 1234).Click("tabs.ranking");
            client.World.Run(62);
        }),
        new("lobby-ranking", Ranking),
        Of("settings", client => client.Click("settings")),
        Of("credits", client => Clicks(client, "settings", "settings.credits")),
        Of("quit", client => Clicks(client, "settings", "Quit")),
        new("lobby-debug", world =>
        {
            // Set before Veteran launches the client, so the setting is already in place when the
            // client starts.
            world.Server.SetSetting("DebugBuild", true);
            return Clicks(Veteran(world), "settings", "debug.title");
        }),
        Of("tutorial", client => client.Click("battle.tutorial")),
        Of("double-rewards", client => client.WinRewards(xp: 20, gold: 37, trophies: 15)),
        Fleeting("rewards", client =>
        {
            client.WinRewards(xp: 20, gold: 37, trophies: 15);
            client.Click("double.collect");
            client.World.Run(0.3);
        }),
        Of("ad-watched", client => Open(client, Menu.AdWatchedPopup)),
        Of("ad-failed", client => Open(client, Menu.AdFailedPopup)),
        Of("chest-start", client =>
        {
            client.GiveChests(ChestType.Gold);
            client.Click("Slot1/Start");
        }),
        Of("chest-skip", client =>
        {
            WithChests(client);
            client.Click("SpeedUp");
        }),
        Fleeting("chest-opened", client =>
        {
            WithChests(client);
            // Relies on WithChests having set the first chest's UnlockTime to 1.
            client.Click("Slot1/Open");
            client.World.Run(0.4);
        }),
        Fleeting("level-up", client =>
        {
            client.Do(() => client.Player.Experience.Value = 70);
            // Veteran has already dismissed the level-up that came at 34 experience, so the one
            // awaited here comes from the rise to 70.
            client.World.RunUntil(() => client.Sees("LevelUp"));
        }),
        Fleeting("starting", client => client.Click("main.play")),
    ];

    static Shot Of(string name, Action<Client> story) => new("lobby-" + name, world =>
    {
        var client = Veteran(world);
        story(client);
        return client;
    });

    static Shot Fleeting(string name, Action<Client> story) => Of(name, story) with { IsFleeting = true };

    static Client Veteran(World world)
    {
        var client = world.LaunchToMain();
        client.Do(() =>
        {
            var player = client.Player;
            (player.PlayerAlias.Value, player.Gold.Value, player.Trophies.Value) = (Shots.LongName, 888_888, 1234);
            (player.Experience.Value, player.LifetimeMatches.Value) = (34, 2);
        });
        world.Run(3);
        // The experience given above brings up a level-up popup, and the 3 seconds let it appear.
        // Left open, it would still be there when the story starts clicking.
        client.Click("level_up.button");
        return client;
    }

    /// <summary>
    /// Leaves three chests in different states: the first with its UnlockTime cut to 1, the second
    /// started through its popup, the third untouched.
    /// </summary>
    static void WithChests(Client client)
    {
        client.GiveChests(ChestType.Wood, ChestType.Gold, ChestType.Silver);
        client.Do(() => client.Player.Chests[0].UnlockTime.Value = 1);
        Clicks(client, "Slot2/Start", "chests.unlock");
    }

    static Client Ranking(World world)
    {
        world.Server.SetSetting("DisplayedLeaderboardEntries", 6);
        string[] names = ["Kaboom Queen", "Mr Fuse", "Maximilian the Flammable", "Ash", "Pop Tart", "Crater", "Zoe", "Sparky"];
        // Index counts from 0, so the scores fall from 4800 to 4800 - 450 * 7 = 1650. The player's
        // 1234 is below all eight, and so outside the 6 displayed entries.
        foreach (var (place, name) in names.Index())
            world.LaunchToMain().Rank(name, 4800 - 450 * place).Quit();
        var client = Veteran(world).Rank(Shots.LongName, 1234);
        client.Click("tabs.ranking");
        world.Run(62);
        return client;
    }

    static void Open(Client client, Menu menu) => client.Do(() => client.Get<UIState>().MenuOpen.Value = menu);

    static Client Clicks(Client client, params string[] widgets)
    {
        Array.ForEach(widgets, client.Click);
        return client;
    }
}
