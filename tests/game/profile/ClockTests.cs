/*
 * Checks the clock that takes its time from the server, the countdown text, and how breaks divide
 * play into sessions. xUnit builds a new instance for each test case, so each has its own World,
 * whose simulated clock moves only when a test steps, runs or skips it. Server answers and
 * settings are put in place before the launch that should meet them, and the results are then read
 * from the client's services and its list of sent requests.
 */
using Ketra.Game.Profile;

namespace Ketra.Tests.Profile;

/// <summary>The server's clock, and the play sessions that the device's clock divides.</summary>
public sealed class ClockTests : IDisposable
{
    readonly World world = new();

    public enum Absence { Quit, Crash, Minimised, QuitWhileMinimised }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Hours are not folded into days, so 90,000 seconds read as 25h, and a negative span is shown
    /// as zero. Only leading units are dropped: 60 seconds keep their "0s".
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(90_000, "25h 0m 0s")]
    [InlineData(60, "1m 0s")]
    [InlineData(59, "59s")]
    [InlineData(-3725, "0s")]
    public void Countdowns_leave_out_leading_zeroes(int seconds, string text) =>
        Assert.Equal(text, LocalTimeService.FormatSeconds(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// An answer that is no tick count leaves the clock unsynced and brings a second request; once
    /// that one succeeds, the rest of the 95 seconds adds no third.
    /// </summary>
    [Fact]
    public void The_clock_asks_until_it_is_told_and_again_after_a_pause_once_online()
    {
        var ahead = TimeSpan.FromSeconds(100);
        world.Intercept("/time", _ => new(200, "about noon"));
        var client = world.LaunchToMain();
        var clock = client.Get<ServerTimeService>();
        using var isSynced = clock.IsSynced.ToReactiveProperty();
        Assert.False(isSynced.Value);

        world.Intercept("/time", _ => new(200, $"{(world.Clock.Now + ahead).UtcTicks}"));
        world.Run(95);
        Assert.Equal((true, 2), (isSynced.Value, client.Sent("/time").Count));

        client.Device.HasNetworkRoute = false;
        world.Run(1);
        client.App.SetPaused(true);
        client.App.SetPaused(false);
        world.Run(5);
        Assert.Equal((false, 2), (isSynced.Value, client.Sent("/time").Count));
        // Losing the sync does not lose the offset: the clock still runs 100 seconds ahead, as the
        // last good answer told it.
        Assert.Equal((world.Clock.Now + ahead).UtcTicks, clock.NowTicks());

        client.Device.HasNetworkRoute = true;
        world.RunUntil(() => isSynced.Value, maxSeconds: 1.1);
    }

    /// <summary>
    /// The address uses http, not https. The second launch is there because a setting learnt in the
    /// first run could take effect only then; the Synced status shows that the time was still
    /// obtained elsewhere.
    /// </summary>
    [Fact]
    public void A_plain_address_from_the_configuration_is_not_asked_for_the_time()
    {
        world.Server.SetSetting("TimeServiceUrl", "http://elsewhere.example/time");

        var client = world.LaunchToMain().Leave().Relaunch();

        Assert.DoesNotContain(client.Web.Requests, request => request.Url.Contains("elsewhere"));
        Assert.Equal(TimeSyncStatus.Synced, client.Get<ServerTimeService>().Status.Value);
    }

    /// <summary>
    /// Breaks are in minutes: 5 continue the session, 10 end it. The 20 minutes played are added to
    /// the totals only when the next session starts, so a short break still shows 0. A result of 20
    /// rather than 30 after the ten-minute break proves that the absence was not counted; 50 hours
    /// away give retained day 2.
    /// </summary>
    [Theory]
    [InlineData(Absence.Quit, 50 * 60, 1, 20, 2)]
    [InlineData(Absence.Crash, 50 * 60, 1, 20, 2)]
    [InlineData(Absence.Minimised, 10, 1, 20, 0)]
    [InlineData(Absence.QuitWhileMinimised, 5 * 60, 1, 20, 0)]
    [InlineData(Absence.Quit, 5, 0, 0, 0)]
    [InlineData(Absence.Minimised, 5, 0, 0, 0)]
    public void A_long_break_starts_a_session_and_is_no_play_time(Absence how, int away, int session, int minutes, int day)
    {
        var client = world.LaunchToMain().Settle();
        world.Clock.Skip(TimeSpan.FromMinutes(20));
        client.Earn(1);
        if (how == Absence.Quit)
            client.Leave();
        else if (how == Absence.Crash)
            client.Crash();
        else
            client.App.SetPaused(true);

        world.Clock.Skip(TimeSpan.FromMinutes(away));
        if (how == Absence.Minimised)
        {
            client.App.SetPaused(false);
            // A save in the very first frame back must not book the break as play time before the
            // session service has dealt with the return.
            client.Do(() => client.Get<SaveLoad>().Save(client.Player, "in the first frame back"));
            world.Step(2);
        }
        else
        {
            // For QuitWhileMinimised the game ends only here, after the break, so its closing save
            // comes long after play stopped.
            client.Leave().Delay("/config", there: 1);
            client.Relaunch();
        }

        var player = client.Player;
        Assert.Equal(
            (session, minutes, day), (player.SessionNumber.Value, player.MinutesInGame, player.DaysRetained.Value));
        Assert.Equal(minutes, player.SumOfPreviousSessionTimes.Value / TimeSpan.TicksPerMinute);
    }

    /// <summary>
    /// The subscriptions are made before any session has begun, and the pause during start-up must
    /// not begin one early or announce it twice. The order of the three messages is part of what is
    /// checked.
    /// </summary>
    [Fact]
    public void The_first_session_is_announced_once_after_the_merge()
    {
        var client = world.Launch();
        var sessions = client.Get<SessionService>();
        List<string> heard = [];
        sessions.newUser.Subscribe(isNew => heard.Add($"user {isNew}"));
        sessions.newSession.Subscribe(isNewDay => heard.Add($"session {isNewDay}"));
        sessions.RetainedDay.Subscribe(day => heard.Add($"day {day}"));

        world.Step(2);
        client.App.SetPaused(true);
        client.App.SetPaused(false);
        client.RunToMain().Settle();

        Assert.Equal(["user True", "session True", "day 0"], heard);
    }
}
