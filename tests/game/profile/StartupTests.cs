/*
 * Follows the start of the game from the first saved file through configuration, login and claim
 * to the lobby, and checks what happens when a step fails. A failure ends in the connection
 * dialog, which can be retried or closed, or in the update dialog, which cannot be passed. Server
 * settings, tables and device properties are arranged before the launch. Tests of cached
 * configuration need two runs, because the first fetches what the second starts with.
 */
using Ketra.Game.Bots;
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using static Ketra.Tests.Profile.Stories;

namespace Ketra.Tests.Profile;

/// <summary>From the launch to the lobby, or to one of the two dialogs.</summary>
public sealed class StartupTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The profile is written before any server has answered. There is no backup yet, since there
    /// was no earlier file to keep. By the lobby the generated name must be the same on the server
    /// and in the profile, and the player must be the one object that the container also gives out
    /// as BaseData.
    /// </summary>
    [Fact]
    public void A_new_player_is_saved_at_once_and_reaches_the_lobby_with_a_name()
    {
        var client = world.Launch();
        Assert.Equal("Initial", client.ReadFile()["LastSavedBy"]!.Text);
        Assert.False(File.Exists(client.DataFolder + SaveLoad.BAK_FILE));

        client.RunToMain().Settle().AssertSafe(0);

        Assert.True(NickNameGenerator.IsBotName(client.DisplayName()));
        Assert.Equal(client.DisplayName(), client.Player.PlayerAlias.Value);
        Assert.Equal(client.Account().section("AccountInfo")["PlayFabId"]!.Text, client.Player.playerId);
        Assert.Same(client.Player, client.Get<BaseData>());
    }

    /// <summary>
    /// Confirm means trying again. The second attempt fails like the first and shows the dialog
    /// once more, but the log must hold the warning a single time, or each retry would add another.
    /// </summary>
    [Fact]
    public void The_connection_dialog_names_the_server_says_why_once_and_recovers_once_the_server_is_up()
    {
        world.WebServer = null;
        var client = world.Launch().Settle();
        Assert.Contains("No connection", client.Texts("Dialog"));
        Assert.Contains($"We can't reach the server at {Client.ServerUrl}.", string.Join("\n", client.Texts("Dialog")));

        client.Click("Confirm");
        client.Settle();
        Assert.True(client.Sees("Dialog"));
        var told = $"Cannot reach the server at {Client.ServerUrl}; check the address, and that the server is running.";
        Assert.Equal([told], client.Log.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Text));

        world.Mend();
        client.Click("Confirm");
        client.RunToMain().Settle().AssertSafe(0);
    }

    /// <summary>
    /// A null key stands for a click on Close. Comparing the number of login requests shows that
    /// closing did not start another attempt before the game ended.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void Closing_the_connection_dialog_ends_the_game_rather_than_trying_again(Key? key)
    {
        world.WebServer = null;
        var client = world.Launch().Settle();
        int Logins() => client.Web.Requests.Count(request => request.Url.Contains("/Client/Login", StringComparison.Ordinal));
        var logins = Logins();

        if (key is { } escape)
            client.Press(escape);
        else
            client.Click("Close");
        client.Settle();

        Assert.False(client.IsRunning);
        Assert.Equal(logins, Logins());
    }

    /// <summary>
    /// The player's text and the log's text differ slightly in wording, so the two are checked
    /// separately.
    /// </summary>
    [Fact]
    public void A_certificate_that_is_not_trusted_is_named_as_the_reason()
    {
        world.Intercept("LoginWithAndroidDeviceID", _ => WebResponse.Untrusted);
        var client = world.Launch().Settle();

        Assert.Contains($"The server at {Client.ServerUrl} shows a certificate that this computer doesn't trust.",
            string.Join("\n", client.Texts("Dialog")));
        Assert.Contains(client.Log, entry => entry.Level == LogLevel.Warning && entry.Text.StartsWith(
            $"The server at {Client.ServerUrl} shows a certificate that this computer does not trust;",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// The catalog has a start scene but no lobby, so start-up fails with an exception of its own
    /// rather than a network error. The player must still get a dialog instead of a frozen loading
    /// screen.
    /// </summary>
    [Fact]
    public void An_unexpected_error_shows_the_connection_dialog_too()
    {
        var content = Content.GameContent.Create();
        var withoutLobby = new Catalog { FirstScene = "Boot", ApplicationTemplate = content.ApplicationTemplate };
        withoutLobby.AddScene("Boot", () =>
        [
            Content.Widgets.Dialog(out var dialog),
            Obj("Startup", new InitialContext(), new InitializationManager { Dialog = dialog, ProgressSlider = new() }),
        ]);
        var client = world.Install(withoutLobby);
        // The exception is part of the story here, so the client is told not to treat it as a test
        // failure.
        client.ExpectsExceptions = true;

        Assert.Contains("No connection", client.Launch().Settle().Texts("Dialog"));
    }

    /// <summary>
    /// Confirm and Escape both lead to the address, which is why an accepted one is opened twice,
    /// and the dialog stays after each. Web and store links are opened; file addresses and bare
    /// paths are not, because the address comes from the server and would otherwise start something
    /// on the computer. No claim is sent, so an outdated game takes no session from another device.
    /// </summary>
    [Theory]
    [InlineData("https://ketra.example/get", true)]
    [InlineData("market://details?id=ketra", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/usr/bin/xterm", false)]
    public void A_raised_minimum_version_holds_the_player_at_the_update_dialog(string address, bool opens)
    {
        world.Server.SetSetting("MinimumSupportedVersionAndroid", "99.1");
        world.Server.SetSetting("AndroidUpdateUrl", address);
        var client = world.Launch().Settle();

        client.Click("Confirm");
        client.Settle().Press(Key.Escape);

        Assert.Contains("Time for an update", client.Settle().Texts("Dialog"));
        Assert.Equal(opens ? [address, address] : [], client.Device.OpenedUrls);
        Assert.Empty(client.Sent(Claim));
    }

    [Fact]
    public void The_update_button_opens_the_shipped_address_when_the_server_names_none()
    {
        world.Server.SetSetting("MinimumSupportedVersionAndroid", "99.1");
        var client = world.Launch().Settle();

        client.Click("Confirm");

        Assert.Equal(["https://example.com/ketra/download"], client.Device.OpenedUrls);
    }

    /// <summary>
    /// The version is raised only in the request on its way to the server, so the local file still
    /// says 1. The update dialog must therefore come from reading the cloud copy.
    /// </summary>
    [Fact]
    public void A_profile_that_a_newer_game_wrote_asks_for_the_update()
    {
        var client = world.LaunchToMain().Settle();
        world.Intercept(CloudSave, save =>
            world.Server.Answer(save with { Body = save.Body!.Replace("{\"SaveFileVersion\":1", "{\"SaveFileVersion\":2") }));
        client.Leave();
        world.Mend();

        Assert.Contains("Time for an update", client.Launch().Settle().Texts("Dialog"));
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.10 is above 1.9, and missing parts count as zero, which
    /// makes 1.0.0 and 1.0 equal. A minimum that is no version locks nobody out.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", true)]
    [InlineData("1.0.0", "1.0", false)]
    [InlineData("1.0", "1.0.1", true)]
    [InlineData("2", "1.9.9", false)]
    [InlineData("1.0.0", "soon", false)]
    public void Versions_compare_number_by_number(string version, string minimum, bool isLower) =>
        Assert.Equal(isLower, DottedVersion.IsLower(version, minimum));

    /// <summary>
    /// The answer would take 11 seconds, and start-up stops waiting at 10 and logs in without it.
    /// The upper bound of 10.5 shows that the rest of the start adds almost nothing. The run then
    /// keeps 5 gold for a kill and not the server's 77.
    /// </summary>
    [Fact]
    public void A_configuration_that_does_not_come_delays_the_login_by_ten_seconds()
    {
        world.Server.SetSetting("GoldFromKill", 77);
        var client = world.Install();
        client.Delay("/config", there: 11);

        client.Launch().RunToMain();
        Assert.InRange(world.Clock.Elapsed.TotalSeconds, 10, 10.5);

        Assert.Equal(5, client.Settle().Get<GameSettings>().GoldFromKill);
    }

    /// <summary>
    /// Start-up does not even ask for the configuration until the services are there. They appear
    /// while the game is paused, so it is the return from the pause that has to check again.
    /// </summary>
    [Fact]
    public void Without_play_services_start_up_waits_for_a_return_that_finds_them()
    {
        var client = world.Install();
        client.Device.HasPlayServices = false;
        client.Launch().Settle();
        Assert.Empty(client.Sent("/config"));

        client.App.SetPaused(true);
        client.Device.HasPlayServices = true;
        client.App.SetPaused(false);

        client.RunToMain();
    }

    /// <summary>
    /// The texts range from a level that is no number, through a table with only its headings, to
    /// tables with a single row. The first run stores the table and the second finds it unusable,
    /// drops it and reads the shipped one.
    /// </summary>
    [Theory]
    [InlineData("player_xp", "Xp\tTitle\nlots\tlevels.title.1\n")]
    [InlineData("avatar_data", "Id\tName\tUnlockPrice\tUnlockWorldId\n")]
    [InlineData("emote_data", "Id\tName\tUnlockPrice\tUnlockWorldId\n1\tSmile\t0\t1\n")]
    [InlineData("world_data", "Id\tName\n1\tForest\n")]
    public void A_broken_remote_table_gives_way_to_the_shipped_one(string table, string text)
    {
        world.Server.SetTable(table, text);
        var client = world.LaunchToMain().Settle().Earn(100).Leave();

        client.Relaunch().AssertSafe(100);

        Assert.True(client.Logged($"Dropping the cached Config/{table}"));
        // These are the sizes of the shipped tables, so a change to that content needs the same
        // change here.
        Assert.Equal((30, 12, 6, 3), (
            client.Get<PlayerXpRunner>().Levels.Count,
            client.Player.AvatarStates.Count,
            client.Player.EmoteStates.Count,
            client.Player.WorldStates.Count));
    }

    /// <summary>
    /// The first run stores texts that lack those of the start scene. The second run stumbles over
    /// them, which is why exceptions are allowed, but must still fetch and store the corrected
    /// table. The third run shows that it did, with exceptions forbidden again.
    /// </summary>
    [Fact]
    public void Cached_texts_that_lack_those_of_the_first_scene_do_not_keep_the_game_from_fetching_better_ones()
    {
        world.Server.SetTable("texts", "Key\tEnglish\nmain.play\tGo\n");
        var client = world.LaunchToMain().Leave();
        world.Server.SetTable("texts", new MessageSigner().Content(ShippedData.Load("Config/texts")!));

        client.ExpectsExceptions = true;
        client.Relaunch().Leave();

        client.ExpectsExceptions = false;
        client.Relaunch().AssertSafe(0);
    }

    [Fact]
    public void A_configuration_that_cannot_be_cached_still_holds_for_this_run()
    {
        world.Server.SetSetting("GoldFromKill", 77);
        var client = world.Launch();
        var folder = Path.Combine(client.DataFolder, "Config");
        // Delete without the recursive flag fails on a folder with contents, so this works only
        // because the launch has created the folder and nothing has been stored in it yet. The
        // file that takes its name then makes storing the configuration fail.
        Directory.Delete(folder);
        File.WriteAllText(folder, "in the way");

        Assert.Equal(77, client.RunToMain().Get<GameSettings>().GoldFromKill);
    }

    [Fact]
    public void No_credential_reaches_the_log_even_in_a_debug_build()
    {
        world.Server.SetSetting("DebugBuild", true);
        var client = world.Install().UsingAccount("open-sesame").Relaunch().Leave().Relaunch();
        // Two days go by so that the log also covers a save long after the login, when a ticket
        // may have to be renewed.
        world.Clock.Skip(TimeSpan.FromDays(2));
        client.Earn(5).Settle();

        var tickets = client.Web.Requests.Select(request => request.Headers.GetValueOrDefault("X-Authentication"));
        // Proves that the detailed log is really switched on. Without it the search for secrets
        // could pass simply because little was written.
        Assert.True(client.Logged("SAVING: Base"));
        // The device id and the account name are enough to log in, so they count as secrets along
        // with the tickets. Requests without a ticket give null, which OfType leaves out.
        Assert.All([client.Device.Id, "open-sesame", .. tickets.OfType<string>()],
            secret => Assert.False(client.Logged(secret)));
    }
}
