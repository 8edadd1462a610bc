/*
 * Follows rewards from the moment they are won until the profile holds them: match winnings,
 * chests and goals. The constructor brings a client to the main screen, and the tests then compare
 * two sides that may differ for a while, the amounts on display and the values in `client.Player`.
 * Rewards are animated, so most steps are followed by Run for a fixed time or RunUntil for a
 * condition. Tests that restart go on using the same `client`, but read its Player again after the
 * launch.
 */
using Ketra.Game.Audio;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Tests.Profile;

namespace Ketra.Tests.Frontend;

public sealed class LobbyRewardTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public LobbyRewardTests() => client = world.LaunchToMain();

    PlayerUIData Status => client.Find<PlayerUIData>();
    int Jingles => client.Heard(EVENTS.MENU_LEVELUP_JINGLE);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Winnings_fly_to_the_top_bar_before_they_are_granted_and_never_count_twice()
    {
        // Collects the shown values from the start, so that a brief overshoot is caught and not
        // only the final amount.
        List<long> shownXp = [];
        Status.UiPlayerXp.Subscribe(shownXp.Add);
        client.WinRewards(xp: 20, gold: 37, trophies: 15);
        world.Run(6);
        // Six seconds pass without a click and the bar stays at 0, as the winnings wait to be
        // collected.
        Assert.Equal(["0"], client.Texts("TopBar/Gold"));

        client.Click("double.collect");
        world.Run(4);
        Assert.Equal(["37"], client.Texts("TopBar/Gold"));
        // The display runs ahead: the bar has counted to 37 while the profile's gold is still 0.
        // The grant follows within the next two seconds and must not raise the bar to 74.
        Assert.Equal((0, 20), (client.Player.Gold.Value, Status.UiPlayerXp.Value));

        world.Run(2);
        Assert.Equal((37, 37), (client.Player.Gold.Value, Status.UiGold.Value));
        Assert.Equal(["15"], client.Texts("Trophies"));
        // Had the flying and the granted experience both been counted, the peak would be 40. At 20
        // no level is gained, so the jingle stays silent.
        Assert.Equal((20, 0), (shownXp.Max(), Jingles));
        uint[] flows = [EVENTS.MENU_COIN_COLLECT_STREAM, EVENTS.MENU_XP_COLLECT_START, EVENTS.MENU_XP_COLLECT_STOP];
        // The other sounds are filtered out, and what remains must be these three, once each and
        // in this order.
        Assert.Equal(flows, client.Sound.Posted.Select(sound => sound.Id).Where(flows.Contains));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_winnings_rise_clear_of_the_title_under_the_hero(int width, int height)
    {
        client.Do(() => client.App.Screen.Resize(width, height));
        client.WinRewards(xp: 5, gold: 37, trophies: 15);
        world.Run(6);
        client.Click("double.collect");

        var title = client.Widget("Stage/Title");
        List<string> risen = [];
        // Every frame is examined, since a text that rises may cover the title for a moment only.
        // The scope ends with each pass, before the next Step.
        for (var frame = 0; frame < 240; frame++)
        {
            world.Step();
            using var scope = client.App.Enter();
            foreach (var rect in client.App.Ui.LayOut())
            {
                // Picks texts that start with a plus sign and are still visible. Those faded to an
                // opacity of 0.1 or less may overlap.
                if (rect.Graphic is UiText { Text: ['+', ..] text } && rect.Opacity > 0.1f)
                {
                    risen.Add(text);
                    Assert.False(rect.PixelBounds.Overlaps(title.Rect().PixelBounds), $"{text} covers the title");
                }
            }
        }
        // Without this the test would pass even if no text had risen, because the loop would have
        // had nothing to check.
        Assert.Contains("+5", risen);
    }

    [Fact]
    public void A_watched_ad_doubles_the_winnings_and_the_new_level_is_celebrated_once_after_the_trophies()
    {
        client.WinRewards(xp: 20, gold: 37, trophies: 15);
        world.RunUntil(() => client.Sees("double.watch"));
        client.Click("double.watch");
        world.RunUntil(() => client.Sees("AdWatchedPopup"));
        client.Click("ads.watched.button");
        world.RunUntil(() => client.Sees("LevelUp"));
        // Read at the very moment the level popup appears, which proves that the trophies were
        // granted before it.
        Assert.Equal(15, client.Player.Trophies.Value);
        world.Run(2);

        // The ad doubles gold from 37 to 74 and experience from 20 to 40, but trophies stay at 15.
        // The two extra seconds give a second jingle time to show up.
        Assert.Equal((74, 40, 15), (client.Player.Gold.Value, client.Player.Experience.Value, client.Player.Trophies.Value));
        Assert.Contains("Spark", client.Texts("LevelUp"));
        Assert.Equal(1, Jingles);
    }

    [Fact]
    public void A_chest_is_started_sped_up_and_opened_while_the_next_waits_its_turn()
    {
        client.GiveChests(ChestType.Bronze, ChestType.Gold);
        client.Click("Slot1/Start");
        world.Step();
        Assert.Contains("Bronze chest", client.Texts("ChestPopup"));
        client.Click("chests.unlock");
        world.Step();
        // While one chest is unlocking, the other cannot be started, and neither is ready to open.
        Assert.False(client.Sees("Slot2/Start") || client.Sees("Open"));

        client.Click("SpeedUp");
        client.Click("skip.watch");
        world.RunUntil(() => client.Sees("AdWatchedPopup"));
        // The end of the ad is not enough. The chest becomes ready only after its popup is
        // confirmed.
        Assert.False(client.Sees("Open"));
        client.Click("ads.watched.button");
        world.RunUntil(() => client.Sees("Slot1/Open"));
        Assert.False(client.Sees("Slot1/Start"));
        // Leaving the tab and coming back must not lose the slot's state: its animator has to be
        // at Ready again.
        Array.ForEach(["tabs.goals", "tabs.battle"], client.Click);
        world.Run(0.5);
        Assert.Equal("Ready", client.Find<ChestSlotTriggers>().Object.GetComponentInChildren<Animator>()!.State);

        client.Click("Slot1/Open");
        world.Run(11);
        // The profile began with no gold and this chest is its only income, so the total equals
        // what the chest held.
        Assert.Contains($"+{client.Player.Gold.Value}", client.Texts("ChestOpened"));
        client.Click("chests.collect");
        client.Click("Slot2/Start");
        world.Step();
        Assert.Contains("Gold chest", client.Texts("ChestPopup"));
    }

    [Fact]
    public void Gold_from_two_chests_only_ever_counts_up_to_what_they_held()
    {
        List<long> shown = [];
        Status.UiGold.Subscribe(shown.Add);
        client.GiveChests(ChestType.Wood, ChestType.Silver);
        // UnlockTime is in UTC ticks, so 1 lies far in the past and both chests can be opened at
        // once.
        client.Do(() => client.Player.Chests[0].UnlockTime.Value = client.Player.Chests[1].UnlockTime.Value = 1);

        // The second chest is opened right after the first is collected, with no pause, so that
        // the two rewards can overlap.
        foreach (var slot in (string[])["Slot1", "Slot2"])
        {
            client.Click($"{slot}/Open");
            world.Run(3);
            client.Click("chests.collect");
        }
        world.Run(15);

        // The list must equal its own sorted copy: the shown gold may repeat a value but must
        // never drop.
        Assert.Equal(shown.Order(), shown);
        Assert.Empty(client.Player.UnseenIncomes);
        Assert.Equal(client.Player.Gold.Value, shown[^1]);
    }

    [Fact]
    public void A_speed_up_that_comes_too_late_leaves_the_emptied_slot_alone()
    {
        client.GiveChests(ChestType.Gold);
        Array.ForEach(["Slot1/Start", "chests.unlock", "SpeedUp", "skip.watch"], client.Click);
        world.RunUntil(() => client.Sees("AdWatchedPopup"));

        client.Click("ads.watched.button");
        // Empties the slot after the speed-up was confirmed but before any time passes. The late
        // speed-up must not write a new time over the -1 that marks an empty slot.
        client.Do(client.Get<ChestRunner>().ChestRunners[0].GiveRewards);
        world.Run(1);

        Assert.Equal(-1, client.Player.Chests[0].UnlockTime.Value);
    }

    [Fact]
    public void A_goal_is_paid_even_if_its_tab_is_left_while_the_reward_flies()
    {
        var goal = client.Player.Goals[0];
        client.Do(() => goal.CurrentAmount.Value = goal.TargetAmount);

        // The tab is left directly after the claim, with no Run between, so the reward has to
        // finish without its page.
        Array.ForEach(["tabs.goals", "goals.claim", "tabs.battle"], client.Click);
        world.Run(2);

        Assert.True(goal.Claimed.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reminders_are_offered_for_a_chest_that_waits_or_is_unlocking_without_them(bool unlocking)
    {
        world.Run(1);
        Assert.False(client.Sees("Reminder"));
        client.GiveChests(ChestType.Gold);
        if (unlocking)
            client.Do(() => client.Player.Chests[0].UnlockTime.Value = world.Clock.Now.AddHours(1).UtcTicks);

        client.Click("reminder.yes");

        Assert.True(client.Player.NotificationDecision.Value);
        Assert.False(client.Sees("Reminder"));
    }

    [Fact]
    public void A_goal_is_seen_on_its_tab_claimed_when_complete_and_replaced_after_its_cooldown()
    {
        world.Run(1);
        Assert.True(client.Sees("tabs.goals/Badge"));
        client.Click("tabs.goals");
        world.Run(0.5);
        // Opening the tab clears the badge, and an incomplete goal offers no claim button.
        Assert.False(client.Sees("tabs.goals/Badge") || client.Sees("goals.claim"));

        var goal = client.Player.Goals[0];
        client.Do(() => goal.CurrentAmount.Value = goal.TargetAmount);
        client.Click("goals.claim");
        world.Run(2);
        // The sum is tested because a goal may pay in gold or in experience.
        Assert.True(client.Player.Gold.Value + client.Player.Experience.Value > 0);
        Assert.Contains(client.Texts("Goals"), text => text.StartsWith("New goal in"));

        client.Quit();
        // The day passes while the client is closed, so the replacement has to happen after the
        // next login.
        world.Clock.Skip(TimeSpan.FromDays(1));
        client.Launch().RunToMain();
        world.Run(2);
        client.Click("tabs.goals");
        world.Run(0.5);
        Assert.All(client.Player.Goals, active => Assert.False(active.Claimed.Value));
        Assert.Equal(3, client.Widgets("Goal").Count);
    }

    [Fact]
    public void A_claimed_goal_counts_down_and_is_replaced_only_once_the_servers_clock_is_known()
    {
        var answered = false;
        client.Quit();
        // The lambda reads `answered` anew for each request, so setting it later changes the
        // replies without another Intercept. Until then the server answers with status 200 but a
        // text that is no time. It is set up before the launch, so this run of the client never
        // learns the hour.
        world.Intercept("/time", _ => answered ? null : new(200, "about noon"));
        client.Launch().RunToMain();
        var goal = client.Player.Goals[0];
        client.Do(() => goal.CurrentAmount.Value = goal.TargetAmount);
        Array.ForEach(["tabs.goals", "goals.claim"], client.Click);
        world.Run(5);
        Assert.True(goal.Claimed.Value);

        client.Quit();
        world.Clock.Skip(TimeSpan.FromDays(1));
        client.Launch().RunToMain();
        client.Click("tabs.goals");
        world.Run(5);
        // A day has gone by, but with no server time the claimed goal must neither show a
        // countdown nor be replaced.
        Assert.DoesNotContain(client.Texts("Goals"), text => text.StartsWith("New goal in"));
        Assert.Contains(client.Player.Goals, active => active.Claimed.Value);

        answered = true;
        // One second more than a sync cycle, so that at least one further request for the time
        // falls into this span.
        world.Run(ServerTimeService.SyncCycleSeconds + 1);
        Assert.All(client.Player.Goals, active => Assert.False(active.Claimed.Value));
        Assert.Equal(3, client.Widgets("Goal").Count);
    }
}
