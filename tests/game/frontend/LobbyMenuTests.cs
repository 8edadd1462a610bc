/*
 * Drives the lobby's menus through a simulated client and checks what is shown, what the profile
 * holds and whether the client still runs. Each test launches its clients from `world`, acts by
 * clicks, keys, typed text or direct calls on the models, and lets simulated time pass with Run or
 * Step before it asserts. xUnit builds a new instance for every case, so no case sees another's
 * world, and Dispose ends it. Server settings are made before the launch that depends on them.
 */
using Ketra.Game.Frontend;
using Ketra.Game.Match;
using Ketra.Game.Progression;

namespace Ketra.Tests.Frontend;

public sealed class LobbyMenuTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Enter_starts_a_match_behind_a_curtain_but_not_through_a_popup()
    {
        var client = world.LaunchToMain();
        client.Click("battle.tutorial");
        world.Run(0.5);
        // With the tutorial open, this Enter may only close it. The two seconds that follow are
        // longer than the 1.3 in which the second Enter reaches the match, so a match started by
        // mistake would show.
        client.Press(Key.Enter);
        world.Run(2);
        Assert.True(client.Sees("Battle") && !client.Sees("TutorialScreen"));

        client.Press(Key.Enter);
        world.Run(1);
        Assert.True(client.Sees("Curtain"));
        world.Run(0.3);
        Assert.Equal(MatchScenes.Base, client.SceneName);
    }

    [Theory]
    [InlineData(1, "tab_shop")]
    [InlineData(4, "tab_character")]
    [InlineData(0, "tab_battle")]
    [InlineData(6, "tab_battle")]
    public void A_tab_shows_one_page_and_pressing_it_again_changes_nothing(int tab, string trigger)
    {
        var client = world.LaunchToMain();
        var tabs = client.Find<SelectedTabModel>();
        List<string> seen = [];
        IObservable<bool>[] pages = [tabs.ShopActive, tabs.CardsActive, tabs.BattleActive, tabs.CharActive, tabs.CrewActive];
        client.Do(() => tabs.ChangeTab(tab));
        // Subscribing after the first ChangeTab replays the current values, in the order merged:
        // the trigger, then pages 1 to 5. The second ChangeTab must add nothing to these six
        // entries. Tab 4 gives "tab_character", then False for pages 1, 2, 3 and 5 and True for
        // page 4. Tabs 0 and 6 match no page, so "tab_battle" comes with five times False.
        Observable.Merge([tabs.AnimatorTriggers, .. pages.Select((page, i) => page.Select(shown => $"{i + 1}: {shown}"))])
            .Subscribe(seen.Add);

        client.Do(() => tabs.ChangeTab(tab));

        Assert.Equal([trigger, .. Enumerable.Range(1, 5).Select(page => $"{page}: {page == tab}")], seen);
    }

    [Fact]
    public void Escape_goes_back_one_step_at_a_time_and_asks_before_quitting()
    {
        var client = world.LaunchToMain();
        Array.ForEach(["tabs.ranking", "settings", "settings.credits"], client.Click);

        // The popups close in the reverse of the order in which the clicks opened them, one for
        // each Escape.
        foreach (var top in (string[])["CreditsPopup", "SettingsPopup", "Ranking"])
        {
            world.Run(0.5);
            Assert.True(client.Sees(top));
            client.Press(Key.Escape);
            Assert.False(client.Sees(top));
        }
        world.Run(0.5);
        // Nothing is left to close, so this Escape only brings up the question, and the client
        // runs on until the player confirms.
        client.Press(Key.Escape);
        Assert.True(client.IsRunning);
        client.Click("QuitPopup/quit.leave");
        Assert.False(client.IsRunning);
    }

    const string Rule = "3 to 25 characters: letters, digits, spaces and _";
    const string TooShort = "Too short: a name needs at least 3 characters. Your old name stays";

    /// <summary>
    /// A null `kept` means the old name stays. Trimming and filtering come before the length check:
    /// " ab " and "ab!" both shrink to two characters and are refused, while the double space
    /// inside "Zoë  the_2nd" survives. The alphabet loses its 26th letter. U+3164 counts as a
    /// letter in Unicode but draws as a blank, so three of them pass for length and still need a
    /// refusal of their own.
    /// </summary>
    [Theory]
    [InlineData("  Zoë  the_2nd! ", "Zoë  the_2nd", "Only letters, digits, spaces and _ can go in a name")]
    [InlineData("Бум💣", "Бум", "Only letters, digits, spaces and _ can go in a name")]
    [InlineData("Zoë_東京", "Zoë_東京", Rule)]
    [InlineData("J_D", "J_D", Rule)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRSTUVWXY", "A name ends at 25 characters, so the rest was left out")]
    [InlineData("\u3164\u3164\u3164", null, "A name must show at least 3 letters or digits. Your old name stays")]
    [InlineData(" ab ", null, TooShort)]
    [InlineData("ab!", null, TooShort)]
    public void A_name_is_filtered_and_refused_when_too_little_is_left_and_the_field_says_why(
        string typed, string? kept, string says)
    {
        var client = world.LaunchToMain();
        // Must be read before the field is filled, while the profile still has its old name.
        kept ??= client.Player.PlayerAlias.Value;
        client.Click("settings");
        Assert.Equal([Rule], client.Texts("NameRule"));

        client.Fill("NameField", typed);

        Assert.Equal(kept, client.Player.PlayerAlias.Value);
        Assert.Equal([kept], client.Texts("NameField"));
        Assert.Equal([kept], client.Texts("Profile/Name"));
        // A refusal has its own label. A name that was kept, even a shortened one, is explained in
        // the label that otherwise holds the rule.
        Assert.Equal([says], client.Texts(client.Sees("NameRefusal") ? "NameRefusal" : "NameRule"));
    }

    [Fact]
    public void A_refusal_gives_way_to_the_rule_once_a_good_name_is_typed()
    {
        var client = world.LaunchToMain();
        client.Click("settings");
        client.Fill("NameField", "ab");
        Assert.Equal([TooShort], client.Texts("NameRefusal"));

        client.Fill("NameField", "Abe");

        Assert.False(client.Sees("NameRefusal"));
        Assert.Equal([Rule], client.Texts("NameRule"));
    }

    [Fact]
    public void Settings_reach_the_profile_and_the_credits_count_for_goals()
    {
        var client = world.LaunchToMain();
        List<PlayerGoalUiEventType> events = [];
        // Subscribed before the clicks, so an event raised by any of them is caught.
        client.Get<PlayerGoalEvents>().UiEvents.Subscribe(events.Add);
        client.Click("settings");
        world.Run(0.5);

        Array.ForEach(["SettingsPopup/Music", "Joystick", "Region", "Region/Asia", "settings.credits"], client.Click);

        var player = client.Player;
        Assert.Equal(0.5f, player.MusicVolume.Value, 0.02f);
        // Sound was never clicked and must still be at 1, which shows that the music control
        // leaves it alone.
        Assert.Equal(
            (1, true, Region.asia), (player.SoundVolume.Value, player.FixedJoystick.Value, player.CloudRegion.Value));
        Assert.Equal([PlayerGoalUiEventType.CreditsButtonPressed], events);
        Assert.Equal(["Asia"], client.Texts("Region"));
        // The debug entry stays hidden here because DebugBuild was not set on the server.
        Assert.False(client.Sees("debug.title"));
    }

    [Fact]
    public void The_ranking_marks_the_players_own_row_among_its_neighbours()
    {
        // One displayed entry keeps Top to the leader alone, so Second and Third can only turn up
        // in Around.
        world.Server.SetSetting("DisplayedLeaderboardEntries", 1);
        world.LaunchToMain().Rank("Leader", 90).Quit();
        world.LaunchToMain().Rank("Second", 60).Quit();
        var client = world.LaunchToMain().Rank("Third", 30);

        client.Click("tabs.ranking");
        world.Run(62);

        Assert.Equal(["1", "Leader", "90"], client.Texts("Top"));
        // The texts come as one flat list, row after row. Only the player's own row has the extra
        // "You" between name and score.
        Assert.Equal(["2", "Second", "60", "3", "Third", "You", "30"], client.Texts("Around"));
    }

    [Fact]
    public void The_debug_panel_grants_progress_and_resets_it()
    {
        world.Server.SetSetting("DebugBuild", true);
        var client = world.LaunchToMain().Rank("Tester", 30);
        var player = client.Player;
        Array.ForEach(["settings", "debug.title", "debug.add_gold", "debug.add_xp", "debug.add_xp"], client.Click);
        // This is more than a 32-bit integer can hold. Gold is still just 1000 after both grants,
        // so the typed amount does not reach the profile as it stands.
        client.Fill("GoldAmount", "99999999999");
        Array.ForEach(
            ["debug.add_gold", "ChestType", "ChestType/Silver", "debug.give_chest", "debug.unlock_all"], client.Click);
        client.Click("debug.reset_trophies");
        Assert.Equal((1000, 13, 0), (player.Gold.Value, player.Experience.Value, player.Trophies.Value));
        Assert.Equal(ChestType.Silver, player.Chests[0].Type.Value);
        Assert.All(player.CustomizationStates, item => Assert.True(item.ItemUnlocked.Value));

        // The chest would need another hour, so only the debug button can make it ready within the
        // six seconds below.
        client.Do(() => player.Chests[0].UnlockTime.Value = world.Clock.Now.AddHours(1).UtcTicks);
        client.Click("debug.chest_time");
        world.Run(6);
        Assert.True(client.Sees("Slot1/Open"));

        client.Click("debug.add_gold");
        client.Click("debug.reset_save");
        world.Step(2);
        client.RunToMain();
        world.Run(5);
        Assert.Equal((0, 0), (client.Player.Gold.Value, client.Player.Experience.Value));
        Assert.NotEqual("Tester", client.Player.PlayerAlias.Value);

        // The new profile must also be saved: its 7 gold has to survive a restart.
        client.SetGold(7);
        client.Quit();
        Assert.Equal(7, client.Launch().RunToMain().Player.Gold.Value);
    }

    [Fact]
    public void A_reset_stands_even_if_the_old_profile_is_due_a_save_before_the_next_login()
    {
        var client = world.LaunchToMain();
        client.SetGold(500);
        client.Do(client.Find<DebugManager>().ResetSave);
        // The client quits one step after the reset and is not run to the main screen first, so
        // the 500 gold is still fresh when it closes.
        world.Step();

        client.Quit();
        client.Launch().RunToMain();

        Assert.Equal(0, client.Player.Gold.Value);
    }

    [Fact]
    public void A_menu_that_closes_within_the_delay_is_never_reported_open()
    {
        var client = world.LaunchToMain();
        var menu = client.Get<UIState>().MenuOpen;
        List<bool> seen = [];
        client.Do(() => client.Find<SelectedTabModel>().Object
            .Add(new MenuObservable { MenuMask = new(Menu.SettingsPopup), ActivateDelay = 0.5f })
            .MenuVisible.Subscribe(seen.Add));

        // The delay is 0.5 seconds. An opening of 0.2 ends too early and reports nothing, while
        // one of 0.6 reports true and then false. The first false in the expected list is the
        // value on subscribing.
        foreach (var seconds in (double[])[0.2, 0.6])
        {
            client.Do(() => menu.Value = Menu.SettingsPopup);
            world.Run(seconds);
            client.Do(() => menu.Value = Menu.None);
            world.Run(0.1);
        }

        Assert.Equal([false, true, false], seen);
    }
}
