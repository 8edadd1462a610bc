/*
 * Plays through the ways in which the local file, its backup and the cloud copy can disagree, and
 * checks which gold amount is left in the end. A typical test starts from Veteran, makes one copy
 * stale, lost or unreachable, optionally delays a request, then relaunches and calls AssertSafe
 * with the expected gold. Earn sets the new total rather than adding to it, so different numbers
 * tell the copies apart. Leave ends a run in the normal way, and Crash ends it without that.
 */
using Ketra.Game.Match;
using Ketra.Game.Profile;
using static Ketra.Tests.Profile.Stories;

namespace Ketra.Tests.Profile;

/// <summary>However a run ends and the next one begins, the player's progress survives.</summary>
public sealed class SaveSafetyTests : IDisposable
{
    const string SharedAccount = "family-account";

    readonly World world = new();

    /// <summary>Ways in which the save that is sent before the login can race it.</summary>
    public static TheoryData<string, double, double, int> Races => new()
    {
        { CloudSave, 0, 0, 0 },
        { CloudSave, 1, 0, 1 },
        { CloudSave, 0, 1, 2 },
        { CloudSave, 1, 0, 2 },
        { "/config", 3, 0, 1 },
        { Claim, 2, 0, 1 },
        { Claim, 0, 2, 1 },
        { "LoginWithAndroidDeviceID", 0, 2, 1 },
    };

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With the server emptied there is nothing to merge with, so gold, trophies and name can come
    /// only from the file and must be sent up again.
    /// </summary>
    [Fact]
    public void A_server_that_has_never_seen_the_player_gets_the_local_profile()
    {
        var client = Veteran();
        client.Player.Trophies.Value = 31;
        client.Player.PlayerAlias.Value = "Ada the_Fuse";
        client.Leave();
        world.Server.Wipe();

        client.Relaunch().AssertSafe(100);

        Assert.Equal(31, client.CloudCopy()["Trophies"]!.Int);
        Assert.Equal("Ada the_Fuse", client.DisplayName());
    }

    [Theory, MemberData(nameof(Races))]
    public void Progress_that_only_reached_the_file_is_kept(string endpoint, double there, double back, int times)
    {
        var client = Veteran();
        client.Web.IsCut = true;
        client.Earn(250).Leave();
        client.Web.IsCut = false;
        // Makes sure the cloud still has the old amount, so that 250 can come only from the file.
        Assert.Equal(100, client.CloudCopy()["Gold"]!.Long);

        client.Delay(endpoint, there, back, times);

        client.Relaunch().AssertSafe(250);
    }

    /// <summary>
    /// The clock goes back an hour before the save, so the file looks older than the cloud copy
    /// although it holds more. Choosing by LastSaved alone would lose the match.
    /// </summary>
    [Fact]
    public void An_unsent_match_is_kept_even_if_the_clock_was_set_back()
    {
        var client = Veteran();
        client.Web.IsCut = true;
        world.Clock.Skip(TimeSpan.FromHours(-1));
        client.Player.LifetimeMatches.Value++;
        client.Earn(250).Leave();
        client.Web.IsCut = false;

        client.Relaunch().AssertSafe(250);
    }

    /// <summary>
    /// The second Earn follows at once, so 300 is still waiting when the save of 200 fails.
    /// Confirming the dialog restarts the game, and the restart must bring back the later amount.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_save_restarts_through_the_dialog_and_loses_not_even_what_was_still_waiting(bool asAMatchLoads)
    {
        var client = Veteran();
        // The failure lands in the frame in which Play asks for the match.
        if (asAMatchLoads)
        {
            client.Get<PlayFabSaveLoad>().LastOperationSuccessful.Where(succeeded => !succeeded).Take(1)
                .Subscribe(_ => client.App.Scenes.Load(MatchScenes.Base));
        }
        client.Web.IsCut = true;
        client.Earn(200).Earn(300);

        world.RunUntil(() => client.Sees("Dialog"), maxSeconds: 2);
        // The connection has to be back before the dialog is confirmed, or the restart would run
        // into the same failure.
        client.Web.IsCut = false;
        client.Press(Key.Enter);

        client.RunToMain().Settle().AssertSafe(300);
    }

    [Fact]
    public void A_lobby_that_opens_without_the_session_restarts_although_no_save_failed()
    {
        var client = Veteran().Leave();
        // A claim answered without a version does not give this device the session; the server still takes its saves.
        world.Intercept(Claim, _ => new(200, """{"data":{}}"""));
        client.Launch().RunToMain();
        world.Mend();

        // Nothing is pressed here: the lobby itself must notice that it lacks the session and go
        // back to the start.
        world.RunUntil(() => client.SceneName == SceneNames.Initialize);

        client.RunToMain().Settle().AssertSafe(100);
        Assert.True(client.Get<PlayFabClient>().IsSessionOwner.Value);
    }

    /// <summary>
    /// The file holds 110 and the cloud 900 from the other device. Whatever is delayed, the file's
    /// early save must not overwrite the cloud, and the merge must not prefer the file.
    /// </summary>
    [Theory, MemberData(nameof(Races))]
    public void Another_device_s_copy_wins_over_a_stale_file(string endpoint, double there, double back, int times)
    {
        var laptop = Veteran().Earn(110).Leave();
        PlayElsewhere(laptop, gold: 900);

        laptop.Delay(endpoint, there, back, times);

        laptop.Relaunch().AssertSafe(900);
    }

    /// <summary>
    /// A save with CurrentDataVersion 0 passes at once and gets its refusal before the claim is
    /// answered; later saves carry another version and take three seconds to arrive. That refusal
    /// belongs to the stale file and must not be taken for a failure of the save that is still
    /// under way.
    /// </summary>
    [Fact]
    public void A_stale_file_that_is_refused_before_the_claim_brings_no_dialog_while_the_next_save_is_on_its_way()
    {
        var laptop = Veteran().Earn(110).Leave();
        PlayElsewhere(laptop, gold: 900);

        // The stale save is refused while the claim is held back, and the saves that follow the claim are slow.
        laptop.Web.Delays = request =>
            request.Url.EndsWith(Claim, StringComparison.Ordinal)
            || (request.Url.EndsWith(CloudSave, StringComparison.Ordinal)
                && !request.Body!.Contains("\"CurrentDataVersion\":0,", StringComparison.Ordinal))
                ? (TimeSpan.FromSeconds(3), TimeSpan.Zero)
                : default;

        laptop.Relaunch().AssertSafe(900);
    }

    /// <summary>
    /// The claim reaches the server, but its answer is held for 20 seconds, so the start ends in
    /// the dialog. The server now names this laptop as the last to claim while its file is still
    /// the old one, so holding the claim does not prove that the file is newer.
    /// </summary>
    [Fact]
    public void A_stale_file_loses_even_if_an_earlier_start_got_as_far_as_the_claim()
    {
        var laptop = Veteran().Earn(110).Leave();
        PlayElsewhere(laptop, gold: 900);

        laptop.Delay(Claim, there: 0, back: 20, times: 1);
        laptop.Launch();
        world.RunUntil(() => laptop.Sees("Dialog"));
        laptop.Leave();

        laptop.Relaunch().AssertSafe(900);
    }

    /// <summary>
    /// The laptop takes over the 900 from the cloud and adds to it, but 950 reaches only the file.
    /// The next start has to recognise that the file was built on that cloud copy, unlike the stale
    /// files above.
    /// </summary>
    [Fact]
    public void Progress_on_top_of_another_device_s_copy_is_kept_although_every_save_failed()
    {
        var laptop = Veteran().Leave();
        PlayElsewhere(laptop, gold: 900);

        world.Intercept(CloudSave, _ => WebResponse.Failed("Cannot connect"));
        laptop.Launch().RunToMain().Earn(950).Leave();
        world.Mend();

        laptop.Relaunch().AssertSafe(950);
    }

    /// <summary>
    /// Here the laptop is still running when the other device claims the account. Its own 101 is
    /// refused and given up in favour of 900, since the other device now holds the session.
    /// </summary>
    [Fact]
    public void A_device_whose_account_is_taken_over_restarts_at_its_next_save_with_the_other_s_progress()
    {
        var laptop = Veteran(SharedAccount);
        world.Install().UsingAccount(SharedAccount).Relaunch().Earn(900).Leave();

        laptop.Earn(101);
        world.RunUntil(() => laptop.Sees("Dialog"));
        laptop.Press(Key.Enter);

        laptop.RunToMain().Settle().AssertSafe(900, SharedAccount);
    }

    /// <summary>
    /// With the file gone and the backup unreadable, the game starts a new profile. Its early save
    /// must not replace the 100 in the cloud, whichever request is late.
    /// </summary>
    [Theory, MemberData(nameof(Races))]
    public void The_cloud_restores_lost_files(string endpoint, double there, double back, int times)
    {
        var client = Veteran().Leave();
        File.Delete(client.DataFolder + SaveLoad.SAVE_FILE);
        File.WriteAllText(client.DataFolder + SaveLoad.BAK_FILE, "not even Base64");

        client.Delay(endpoint, there, back, times);

        client.Relaunch().AssertSafe(100);
    }

    /// <summary>
    /// The offline start leaves a fresh, empty profile in the file. It is younger than the cloud
    /// copy and was never sent, but it must not count as unsent progress.
    /// </summary>
    [Fact]
    public void The_cloud_restores_lost_files_after_a_start_without_a_connection()
    {
        var client = Veteran().Leave();
        File.Delete(client.DataFolder + SaveLoad.SAVE_FILE);
        client.Web.IsCut = true;
        client.Launch().Settle().Leave();
        client.Web.IsCut = false;

        client.Relaunch().AssertSafe(100);
    }

    /// <summary>
    /// The relaunch after the crash loads 110 and keeps it as the backup, and then 500 goes to the
    /// file and the cloud. Cutting the file to 200 characters makes it unreadable, so the next
    /// start falls back on 110.
    /// </summary>
    [Fact]
    public void A_damaged_file_falls_back_on_the_backup_which_does_not_replace_a_newer_cloud_copy()
    {
        var client = Veteran().Earn(110);
        client.Crash();
        client.Relaunch().Earn(500).Leave();
        client.WriteFile(SaveLoad.SAVE_FILE, client.ReadFile().ToString()[..200]);

        client.Delay("/config", there: 2);
        client.Launch();

        // Read while the configuration is still held back, before the cloud can replace the
        // profile. The backup must still hold 110: copying the damaged file over it would destroy
        // the last good local copy.
        Assert.Equal((110, 110), (client.Player.Gold.Value, client.ReadFile(SaveLoad.BAK_FILE)["Gold"]!.Long));
        client.RunToMain().Settle().AssertSafe(500);
    }

    [Fact]
    public void A_backup_that_cannot_be_written_does_not_cost_the_good_file()
    {
        var client = Veteran().Leave();
        // A folder with the backup's name makes writing it fail on any platform, without a need
        // for file permissions.
        Directory.CreateDirectory(client.DataFolder + SaveLoad.BAK_FILE);

        client.Launch();

        Assert.Equal(100, client.Player.Gold.Value);
        Assert.True(client.Logged("Could not write"));
    }

    [Fact]
    public void On_a_full_disk_the_old_file_stays_whole_and_the_cloud_carries_the_progress()
    {
        var client = Veteran().Earn(110).Settle();
        // Saves are written to a draft beside the file and only then put in its place. A folder
        // with the draft's name stops the first step, so the old file with 110 is never touched,
        // while 500 still goes to the cloud.
        var blocker = Directory.CreateDirectory(client.DataFolder + SaveLoad.SAVE_FILE + ".draft");

        client.Earn(500).Settle().Leave();

        Assert.Equal(110, client.ReadFile()["Gold"]!.Long);
        Assert.True(client.Logged("Could not write"));
        blocker.Delete();
        client.Delay("/config", there: 2);
        client.Relaunch().AssertSafe(500);
    }

    /// <summary>
    /// The opposite of the lost files: here an empty profile must win over the 100 in the cloud,
    /// because the player asked for it.
    /// </summary>
    [Fact]
    public void A_deliberate_reset_replaces_the_cloud_copy()
    {
        var client = Veteran();

        client.Get<SaveLoad>().createAndSaveNewBaseData();
        client.App.Scenes.Load(SceneNames.Initialize);
        // Lets the scene change take effect; until then the client is still in the lobby, and
        // RunToMain could be satisfied too early.
        world.Step();

        client.RunToMain().Settle().AssertSafe(0);
    }

    /// <summary>
    /// Settling after the save leaves 100 gold in both the file and the cloud, which the tests take
    /// as their starting point. Without an account name the login goes by the device's id.
    /// </summary>
    Client Veteran(string? account = null) =>
        (account is null ? world.Install() : world.Install().UsingAccount(account)).Relaunch().Earn(100).Settle();

    /// <summary>Another machine plays this device's own account, as one that is linked to it would.</summary>
    void PlayElsewhere(Client owner, long gold)
    {
        var other = world.Install();
        world.Intercept("LoginWithAndroidDeviceID", login =>
            world.Server.Answer(login with { Body = login.Body!.Replace(other.Device.Id, owner.Device.Id) }));
        other.Relaunch().Earn(gold).Leave();
        world.Mend();
    }
}
