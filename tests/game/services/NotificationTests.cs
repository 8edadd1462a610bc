/*
 * Checks which local reminders are planned when a client is paused, and that resuming clears them.
 * Each test opens a lobby, prepares consent, settings, chests or texts, then pauses the app and
 * reads what the client's notifier holds. The generic reminders come first, one for each
 * configured day, and a chest reminder follows them.
 */
using System.Text.Json.Nodes;
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Game.Services;
using Ketra.Tests.Progression;

namespace Ketra.Tests.Services;

/// <summary>The reminders that are planned when the game is minimised.</summary>
public sealed class NotificationTests
{
    [Fact]
    public void Reminders_need_the_consent_that_starting_a_chest_gives_and_last_while_minimised()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        var chests = client.Get<ChestRunner>();
        chests.GiveChest(ChestType.Bronze)!.HasSeen.Value = true;

        // Without consent a pause plans nothing, although a chest is waiting.
        client.App.SetPaused(true);
        Assert.Empty(client.Notifier.Scheduled);
        client.App.SetPaused(false);
        world.Run(1);

        chests.ChestRunners[0].StartUnlocking();
        client.App.SetPaused(true);
        // Eleven generic reminders take the ids 0 to 10, and the chest's takes 11.
        Assert.Equal(Enumerable.Range(0, 12), client.Notifier.Scheduled.Select(sent => sent.Id));
        Assert.Equal(TimeSpan.FromDays(365), client.Notifier.Scheduled[10].Delay);

        client.App.SetPaused(false);
        Assert.Empty(client.Notifier.Scheduled);
    }

    /// <summary>
    /// A TimeSpan spans roughly 10.7 million days, so 1e30 overflows it either way, and 1e400
    /// exceeds even a double. One bad entry discards the whole list: the valid 1 beside 1e400 does
    /// not survive alone.
    /// </summary>
    [Theory]
    [InlineData("[1e30]")]
    [InlineData("[-1e30]")]
    [InlineData("[1, 1e400]")]
    public void Reminder_days_that_no_delay_can_span_give_way_to_the_default_ones(string days)
    {
        using var world = new World();
        // The setting must be published before the client launches, as it applies to clients that
        // start afterwards.
        world.Server.SetSetting("LocalNotificationDays", JsonNode.Parse(days)!);
        var client = world.OpenBareLobby();
        client.Player.NotificationDecision.Value = true;

        client.App.SetPaused(true);

        Assert.Equal(
            [1, 2, 4, 7, 14, 21, 28, 60, 90, 120, 365],
            client.Notifier.Scheduled.Select(sent => sent.Delay.TotalDays));
        Assert.Contains(client.Log, entry => entry.Text.Contains("Exception during converting 'LocalNotificationDays'"));
    }

    /// <summary>
    /// A running unlock is announced when it ends; one that ended 5 minutes ago still waits 1
    /// minute. A chest not yet started brings the "forgot" text after 45.
    /// </summary>
    [Theory]
    [InlineData(ChestType.Gold, 10, 10, "Notif.Chest.Ready.Gold")]
    [InlineData(ChestType.Silver, 10, 10, "Notif.Chest.Ready.Silver")]
    [InlineData(ChestType.Wood, -5, 1, "Notif.Chest.Ready.Wood")]
    [InlineData(ChestType.Bronze, null, 45, "Notif.Chest.Forgot")]
    public void The_chest_reminder_follows_the_state_of_the_slots(ChestType type, int? minutesLeft, int delay, string key)
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        client.Player.NotificationDecision.Value = true;
        var slot = client.Get<ChestRunner>().GiveChest(type)!;
        // The ?? binds last, so a null minutesLeft turns the whole sum null and stores -1, the
        // mark of a chest not started.
        slot.UnlockTime.Value = client.Get<ServerTimeService>().NowTicks() + minutesLeft * TimeSpan.TicksPerMinute ?? -1;

        client.App.SetPaused(true);

        var reminder = client.Notifier.Scheduled[^1];
        Assert.Equal(TimeSpan.FromMinutes(delay), reminder.Delay);
        Assert.Equal(client.Get<LocalizationService>().Text(key), reminder.Text);
    }

    [Fact]
    public void Without_a_first_generic_text_there_are_no_generic_reminders()
    {
        using var world = new World();
        var client = world.OpenBareLobby();
        client.Player.NotificationDecision.Value = true;
        client.Get<LocalizationService>().texts.Remove("Notif.Generic.1");
        // The first planner is disposed so that only the one created after the text's removal
        // answers the pause.
        client.Get<GameNotifications>().Dispose();
        using var planner = client.App.Scenes.Active.Container.Create<GameNotifications>();

        client.App.SetPaused(true);

        Assert.Empty(client.Notifier.Scheduled);
    }
}
