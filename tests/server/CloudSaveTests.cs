/*
 * Checks which saves the server stores when devices share an account, lose the session, start
 * afresh or save out of order, and how it bears load. Most tests drive one in-memory backend
 * through Device, which carries the data version from each reply into its next save. Login reads
 * the account, Claim makes the device the session's owner, and only then does Save build on the
 * claimed version; Boot does the first two. Tests pass an explicit version to play a device whose
 * knowledge is old.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Ketra.Server;
using static Ketra.Tests.Server.Device;

namespace Ketra.Tests.Server;

public sealed class CloudSaveTests : IDisposable
{
    readonly Backend backend = Backend.InMemory();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The shared custom id leads both devices to one account, while their device ids keep them
    /// apart as session owners.
    /// </summary>
    Device Laptop() => new(backend, "laptop", customId: "shared");

    Device Desktop() => new(backend, "desktop", customId: "shared");

    [Fact]
    public void A_save_made_before_the_login_is_stored_on_first_contact_and_from_the_owner()
    {
        var device = Laptop();
        device.LogIn();
        // Version 0 stands for a save made before the device heard of any version. The account has
        // no owner and no profile yet, so it is taken even without a claim.
        Assert.Equal("saved", device.Save(ProfileJson(gold: 1), version: 0));
        device.Claim().Save(ProfileJson(gold: 2));

        device.LogIn();
        // Again version 0 without a new claim, but this device still owns the session from its
        // earlier one.
        Assert.Equal("saved", device.Save(ProfileJson(gold: 3), version: 0));
        Assert.Equal(ProfileJson(gold: 3), device.CloudCopy());

        Assert.Equal("saved", device.Claim().Save(ProfileJson(gold: 4), version: 0));
        Assert.Equal(ProfileJson(gold: 4), device.CloudCopy());
    }

    [Fact]
    public void A_stale_file_never_overwrites_what_another_device_played()
    {
        var laptop = Laptop().Boot();
        laptop.Save(ProfileJson(gold: 1));
        // Booting the desktop claims the session, which is what turns the laptop's next save away.
        Desktop().Boot().Save(ProfileJson(gold: 50), trophies: 50);
        Assert.Equal("NotSessionOwner", laptop.Save(ProfileJson(gold: 2)));

        // A login alone does not take the session back, so the save after it still meets
        // NotSessionOwner.
        var userData = laptop.LogIn()["UserData"]!;
        var versionAtLogin = laptop.Version;
        Assert.Equal("NotSessionOwner", laptop.Save(ProfileJson(gold: 2), version: 0));
        laptop.Claim();
        // Owning the session is not enough either: the desktop wrote last, so neither version 0
        // nor the version from before the claim will do. The last save of this test passes because
        // it builds on the version that the claim returned.
        Assert.Equal("RestartRequired", laptop.Save(ProfileJson(gold: 2), version: 0));
        Assert.Equal("RestartRequired", laptop.Save(ProfileJson(gold: 2), version: versionAtLogin));

        Assert.Equal(ProfileJson(gold: 50), laptop.CloudCopy());
        // The name is empty, hence two spaces. A refused save that still updated statistics would
        // have put 0 in place of 50.
        Assert.Equal(["0  50"], laptop.Board("GetLeaderboard", 5));
        // The server tells other devices only the lowercase SHA-256 of a device id. The user data
        // was read before the laptop's claim, so it names the desktop as both writer and owner.
        var desktop = Convert.ToHexStringLower(SHA256.HashData("desktop"u8));
        Assert.Equal(desktop, (string?)userData["Base"]!["WrittenBy"]);
        Assert.Equal(desktop, (string?)userData["SessionOwnerDeviceId"]!["Value"]);
        Assert.Equal("saved", laptop.Save(ProfileJson(gold: 51)));
    }

    [Fact]
    public void A_fresh_profile_replaces_the_stored_one_only_as_a_reset_after_the_claim()
    {
        // The origin differs from the stored profile's "first", which marks this as another
        // profile and not a later state of the same one.
        var fresh = ProfileJson(gold: 0, origin: "fresh");
        var device = Laptop().Boot();
        device.Save(ProfileJson(gold: 900));

        device.LogIn();
        Assert.Equal("RestartRequired", device.Save(fresh, version: 0));
        Assert.Equal("RestartRequired", device.Save(fresh));
        // A claim does not help a save that still says version 0; the reset below goes through on
        // the claimed version.
        Assert.Equal("RestartRequired", device.Claim().Save(fresh, version: 0));
        Assert.Equal(ProfileJson(gold: 900), device.CloudCopy());

        Assert.Equal("saved", device.Save(fresh));
        Assert.Equal(fresh, device.CloudCopy());
    }

    [Fact]
    public void Overlapping_saves_leave_the_later_one_but_a_clock_set_back_loses_nothing()
    {
        var device = Laptop().Boot();
        var before = device.Version;

        // All of these name a version that the first one outdates, so the time of saving decides:
        // 30 replaces 20, while 10 and 5 are answered "saved" but leave gold 3 in place. The
        // answer alone therefore does not show what was stored, and the copy is checked.
        Assert.Equal("saved", device.Save(ProfileJson(gold: 2, savedAt: 20), version: before));
        Assert.Equal("saved", device.Save(ProfileJson(gold: 3, savedAt: 30), version: before));
        Assert.Equal("saved", device.Save(ProfileJson(gold: 1, savedAt: 10), version: before));
        Assert.Equal("saved", device.Save(ProfileJson(gold: 0, savedAt: 5), version: 0));
        Assert.Equal(ProfileJson(gold: 3, savedAt: 30), device.CloudCopy());

        // This save builds on the newest version, so it is stored although its time, 2, lies
        // before 30.
        device.Save(ProfileJson(gold: 4, savedAt: 2));
        Assert.Equal(ProfileJson(gold: 4, savedAt: 2), device.CloudCopy());

        device.LogIn();
        // With version 0 the earlier time counts against it and the copy stays; after a boot, the
        // same profile is stored.
        device.Save(ProfileJson(gold: 5, savedAt: 1), version: 0);
        Assert.Equal(ProfileJson(gold: 4, savedAt: 2), device.CloudCopy());
        device.Boot().Save(ProfileJson(gold: 5, savedAt: 1));
        Assert.Equal(ProfileJson(gold: 5, savedAt: 1), device.CloudCopy());
    }

    [Fact]
    public async Task Simultaneous_saves_are_each_stored_once_even_beside_refused_requests()
    {
        using var folder = new ServerFolder();
        using var server = GameServer.Start(new(folder.Path));

        // Each player blocks on its requests, so each gets a thread of its own and not one from
        // the pool.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(player =>
            Task.Factory.StartNew(() => Play($"phone {player}"), TaskCreationOptions.LongRunning)));

        void Play(string id)
        {
            var device = new Device(Replies.OverHttp(server.Address), id).Boot();
            for (var gold = 1; gold <= 20; gold++)
            {
                device.Save(ProfileJson(gold));
                // The claim gave version 1 and each save adds one, so the 20th must give 21; a
                // save stored twice or lost would break the count.
                Assert.Equal(gold + 1, device.Version);
                // Without CreateAccount an unknown id is refused, which mixes failing requests in
                // among the saves.
                Assert.Equal(1001, device.Post("LoginWithCustomID", """{"CustomId":"nobody"}""").ErrorCode());
            }
            Assert.Equal(ProfileJson(gold: 20), device.CloudCopy());
        }
    }

    [Fact]
    public async Task Statistics_beyond_the_games_are_refused_and_cost_another_players_login_nothing()
    {
        var player = new Device(backend, "player").Boot();
        var statistics = new JsonObject { ["SaveFileVersion"] = 1, ["Trophies"] = 7, ["XP"] = 300, ["LoginTimeSeconds"] = 9 };
        Assert.Equal(200, player.Post("ExecuteCloudScript", UpdatePlayer("player", statistics)).Status);
        var stored = player.LogIn()["PlayerStatistics"]!.AsArray().Select(s => $"{s!["StatisticName"]}={s["Value"]}");
        Assert.Equal(["SaveFileVersion=1", "Trophies=7", "XP=300", "LoginTimeSeconds=9"], stored);

        var hostile = new Device(backend, "hostile").Boot();
        var names = new JsonObject();
        for (var i = 0; i < 16_000; i++)
            names[$"s{i}"] = i;
        // Built once, outside the loop, so that the thread spends its time on sending.
        var flood = UpdatePlayer("hostile", names);
        using var stop = new CancellationTokenSource();
        var attack = Task.Factory.StartNew(
            () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var reply = hostile.Post("ExecuteCloudScript", flood);
                    Assert.Equal(1000, reply.ErrorCode());
                    Assert.Contains("Stats may hold only", reply.Body);
                }
            },
            TaskCreationOptions.LongRunning);

        var slowest = TimeSpan.Zero;
        // Stops early if the flood's own checks fail; awaiting the task below then brings up that
        // failure.
        for (var login = 0; login < 20 && !attack.IsCompleted; login++)
        {
            var watch = Stopwatch.StartNew();
            player.LogIn();
            // The slowest login counts, as an average could hide a single long stall.
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, watch.Elapsed.Ticks));
            Thread.Sleep(50);
        }
        await stop.CancelAsync();
        await attack;
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.Equal(["0  7"], player.Board("GetLeaderboard", 5));
    }

    static string UpdatePlayer(string device, JsonObject statistics) =>
        new JsonObject
        {
            ["FunctionName"] = "updatePlayer",
            ["FunctionParameter"] = new JsonObject
            {
                ["Base"] = ProfileJson(gold: 1),
                ["Stats"] = statistics,
                ["DeviceId"] = device,
                ["CurrentDataVersion"] = 0,
            },
        }.ToJsonString();
}
