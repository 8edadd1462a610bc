/*
 * Plays through real launches, matches and ads, then reads the analytics file back as one JSON
 * record per line with the helpers in EventRecords. The records cover both services: analytics
 * with its events and user properties, and attribution with its identification and start. Settle()
 * is called before most reads so that pending work can reach the file first. Other tests drive
 * AnalyticsService or AnalyticsRecorder directly to check value conversion, the size cap and a
 * file that cannot be written.
 */
using System.Reflection;
using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Game.Services;
using Ketra.Tests.Profile;

namespace Ketra.Tests.Services;

/// <summary>The events and user properties that reach the analytics file.</summary>
public sealed class AnalyticsTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_first_run_a_match_and_a_watched_ad_leave_their_events_in_order()
    {
        var client = world.StartMatch(idleBots: true)[0];
        world.Run(3.5);
        client.Do(client.Find<MatchDebugManager>().KillBots);
        world.Run(10);
        client.LeaveMatch().Settle();
        client.Click("double.watch");
        // After seven seconds the ad has already counted as finished, so this Escape does not turn
        // it into a failure.
        world.Run(7);
        client.Press(Key.Escape);
        world.Run(10);

        // Level_Up and NewMaxTrophies come after Ad_Watched because the match's rewards are
        // credited only once the ad offer is settled.
        Assert.Equal(
            [
                "New_User", "Session_Started", "Retained_Day", "Day_Retained",
                "Match_Started", "Match_Ended", "Ad_Started", "Ad_Watched", "Level_Up", "NewMaxTrophies",
            ],
            client.EventNames());
        // New_User has no parameters of its own, so this is the full set of common values that
        // follows an event's own ones.
        Assert.Equal(
            "Ads_Lifetime=0 Minutes_In_Lifetime=0 Minutes_In_Session=0 Player_Level=1 Purchases='0' Session_Number=0 "
            + "Trophies=0 LifetimeKills=0 LifetimeWins=0 LifetimeMatches=0",
            client.Events("New_User").Single().First(25));
        Assert.Equal(
            "DaysSinceLastSession=0 HoursSinceLastSession=0 Day=0", client.Events("Day_Retained").Single().First(3));
        // The quotes show that Retained_Day sends its day as text and without the common values,
        // whereas Day_Retained sends a number.
        Assert.Equal("Day='0'", client.Events("Retained_Day").Single().First(25));
        // Ads_Session is still 0 here: the ad being reported is not yet included in the count.
        Assert.Matches("^Placement='MatchDouble' Network='[A-Za-z]+' Result='Finished' Ads_Session=0$",
            client.Events("Ad_Watched").Single().First(4));
        Assert.Matches(
            @"^SecondsWithoutAds=0\.0 Provider='[A-Za-z]+' Ads_Session=0$", client.Events("Ad_Load")[0].First(3));
        Assert.Matches("^Provider_0='[A-Za-z]+:True'$", client.Events("Ad_Status")[0].First(1));
    }

    [Fact]
    public void Start_up_identifies_the_player_to_both_services_and_keeps_the_secrets()
    {
        var client = world.Launch();
        // The id is read before start-up has finished, to show that both services receive the one
        // the player already had.
        var localId = client.Player.playerId;
        client.RunToMain().Settle();

        var records = client.Records();
        // The entry for the key has an empty value, so the file tells that a key was set but not
        // which one. The order matters too: the user is identified before the start and the first
        // event.
        Assert.Equal(
            ["key_set ", "app_id " + GameSettings.BundleId, "user_id " + localId, "start ", "event "],
            records.Where(r => r.Text("service") == "attribution").Select(r => $"{r.Text("type")} {r.Text("value")}"));
        Assert.Equal(localId,
            records.Single(r => r.Text("service") == "analytics" && r.Text("type") == "user_id").Text("value"));
        // Each property is sent once with its starting value, then again when it changes: the
        // alias is filled in, and the days retained go from -1 to 0.
        Assert.Equal(
            [
                "Build_Number=" + Application.Version, "Days_Retained=-1", "Games_Installed=", "Hours_In_Lifetime=0", "Music=1",
                "Notifications_Decided=False", "Sound=1", "PlayerName=", "Segments=",
                "PlayerName=" + client.Player.PlayerAlias.Value, "Days_Retained=0",
            ],
            records.Where(r => r.Text("type") == "user_property").Select(r => $"{r.Text("name")}={r.Text("value")}"));

        var key = typeof(EventFile).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(setting => setting.Key == "AttributionKey").Value!;
        Assert.Matches("^[A-Za-z0-9]{22}$", key);
        // Neither the attribution key nor the device's id may appear in the log or in the event
        // file.
        Assert.All([key, client.Device.Id], secret =>
            Assert.False(client.Logged(secret) || File.ReadAllText(client.EventPath).Contains(secret)));
    }

    /// <summary>
    /// Both figures are rounded down: 47.9 hours are 1 day and 47 hours, 2.5 hours are 0 days and 2
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(47.9, true, "'app_quit' DaysSinceLastSession=1 HoursSinceLastSession=47")]
    [InlineData(47.9, false, "'app_pause' DaysSinceLastSession=1 HoursSinceLastSession=47")]
    [InlineData(2.5, true, "'app_quit' DaysSinceLastSession=0 HoursSinceLastSession=2")]
    public void A_later_session_reports_the_time_away(double hours, bool quits, string expected)
    {
        var client = world.LaunchToMain().Settle().Earn(10);
        var before = client.EventNames().Count;

        // Quitting and being paused are both ways to end a session; coming back from either has to
        // count as a new one.
        if (quits)
            client.Leave();
        else
            client.App.SetPaused(true);
        world.Clock.Skip(TimeSpan.FromHours(hours));
        if (quits)
            client.Launch();
        else
            client.App.SetPaused(false);
        client.Settle();

        // The two retention events are expected only when the absence has brought a new day of
        // retention, so 2.5 hours give just the session start.
        Assert.Equal(
            hours > 24 ? ["Session_Started", "Retained_Day", "Day_Retained"] : ["Session_Started"],
            client.EventNames().Skip(before));
        Assert.Equal("LastSavedBy=" + expected, client.Events("Session_Started")[^1].First(3));
        Assert.Equal(2, client.Records().Count(record => record.Text("type") == "start"));
    }

    [Fact]
    public void Progress_is_reported_when_it_is_made_and_not_when_it_is_loaded()
    {
        var client = world.LaunchToMain().Settle();
        client.Player.Experience.Value = 30;
        client.Player.LifetimeMaxTrophies.Value = 15;
        client.Player.MusicVolume.Value = 1 / 3f;
        // Notifying again with an unchanged value must not write a second record. The expected
        // text has seven digits, where the float's shortest exact form would be 0.33333334.
        client.Player.MusicVolume.SetValueAndForceNotify(1 / 3f);
        Assert.Equal(["1", "0.3333333"], client.Property("Music"));

        client.Leave().Relaunch();

        // Single fails if loading the saved experience after the relaunch reports the level a
        // second time.
        Assert.Equal(2, (int)client.Events("Level_Up").Single()["Player_Level"]!);
        Assert.Single(client.Events("NewMaxTrophies"));
    }

    [Fact]
    public void An_ad_that_is_closed_early_counts_as_failed()
    {
        var client = world.LaunchToMain().Settle();
        client.Do(() => client.Get<AdService>().ShowAd(AdPlacement.ChestSkip));
        world.Run(1);

        client.Press(Key.Escape);

        Assert.Equal(["Ad_Started", "Ad_Failed"], client.Settle().EventNames()[^2..]);
        Assert.Equal("ChestSkip", client.Events("Ad_Failed").Single().Text("Placement"));
    }

    [Fact]
    public void Values_are_sent_in_three_kinds_and_only_the_first_25()
    {
        var client = world.LaunchToMain();
        client.Get<GameSettings>().DebugBuild = true;
        // Whole numbers stay integers, with ulong.MaxValue held at long.MaxValue, and fractions
        // stay fractions. NaN becomes a JSON null, and the rest, including booleans, enums and
        // null, is sent as text.
        object?[] values = [(byte)1, ulong.MaxValue, 2f, 0.25m, double.NaN, true, Region.@in, null, new Version(1, 2)];
        var own = Enumerable.Range(0, 20).ToDictionary(i => $"p{i}", i => i < values.Length ? values[i]! : i);

        client.Get<AnalyticsService>().trackEvent("Wide", own);

        var sent = client.Events("Wide").Single();
        Assert.Equal("p0=1 p1=9223372036854775807 p2=2.0 p3=0.25 p4= p5='True' p6='in' p7='' p8='1.2'", sent.First(9));
        // 20 own parameters and 10 common ones make 30. The own ones come first, so the 25 that
        // are kept end with the fifth common one, Purchases, while the warning lists all 30.
        Assert.Equal((25, "Purchases"), (sent.Count, sent.Last().Key));
        Assert.Equal(30, client.Log.Single(entry => entry.Text.StartsWith("Too many parameters")).Text.Split(',').Length);
        Assert.Matches(@" --- TRACK EVENT: Wide\[p0=1\].*\[LifetimeMatches=0\]$",
            client.Log.Single(entry => entry.Text.Contains("TRACK EVENT")).Text);
    }

    [Fact]
    public void The_file_stays_under_its_cap_and_keeps_the_newest_lines_whole()
    {
        var client = world.LaunchToMain();
        var recorder = client.Get<AnalyticsRecorder>();

        for (var i = 0; i < 300; i++)
        {
            // The number in front tells later which records survived; the padding makes 300 writes
            // about 3 MB in all.
            recorder.SetUserProperty("Long", $"{i} {new string('x', 10_000)}");
            Assert.True(new FileInfo(client.EventPath).Length <= EventFile.MaxBytes);
        }

        var kept = client.Property("Long").ConvertAll(value => int.Parse(value.Split(' ')[0]));
        Assert.InRange(kept.Count, 50, 105);
        // The survivors must be an unbroken run ending at 299. A line cut in half would already
        // have failed while the file was being parsed.
        Assert.Equal(Enumerable.Range(300 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_one_warning_and_nothing_else()
    {
        var client = world.Install();
        // A directory in the file's place makes every write fail, yet the whole start-up may log
        // only one warning that names the file.
        Directory.CreateDirectory(client.EventPath);

        client.Relaunch();
        Assert.Single(client.Log, entry => entry.Text.Contains(EventFile.FileName));

        // Once the path is free the running client writes again. Only the new event is there, so
        // those that failed earlier were not kept for a retry.
        Directory.Delete(client.EventPath);
        client.Player.LifetimeMaxTrophies.Value = 3;
        Assert.Equal(["NewMaxTrophies"], client.EventNames());
    }
}
