/*
 * Checks what a login gives back, how long a ticket lasts, and that credentials leave no trace in
 * files or log. The first two tests call an in-memory backend directly, on a clock they set
 * themselves. The third goes over HTTP to a server with a real folder, then searches all it wrote.
 */
using System.Text;
using Ketra.Server;

namespace Ketra.Tests.Server;

public sealed class AccountTests
{
    [Fact]
    public void A_login_returns_what_was_stored_and_only_to_its_own_account()
    {
        // Quotes, a backslash, an apostrophe and SQL must come back exactly as sent.
        const string profile = """{"PlayerAlias":"Zoë \"Z\" \\ '; DROP TABLE accounts; --"}""";
        using var backend = Backend.InMemory(new SetClock());
        var device = new Device(backend, "same-id").Boot();
        device.Rename("Zoë DROP TABLE accounts");
        device.Save(profile, trophies: 12);

        var account = device.LogIn();
        // The custom id equals the first one's device id, yet has to lead to another account.
        var stranger = new Device(backend, "other", customId: "same-id").LogIn();

        Assert.Equal(profile, (string?)account["UserData"]!["Base"]!["Value"]);
        Assert.Equal("2030-01-02T03:04:05.0000000Z", (string?)account["UserData"]!["Base"]!["LastUpdated"]);
        Assert.Equal("Zoë DROP TABLE accounts", (string?)account["AccountInfo"]!["TitleInfo"]!["DisplayName"]);
        // The claim within Boot makes version 1 and the save 2; the rename adds none.
        Assert.Equal(2, device.Version);
        Assert.Equal(
            """[{"StatisticName":"SaveFileVersion","Value":1},{"StatisticName":"Trophies","Value":12}]""",
            account["PlayerStatistics"]!.ToJsonString());
        Assert.Empty(stranger["UserData"]!.AsObject());
        Assert.NotEqual((string?)account["AccountInfo"]!["PlayFabId"], (string?)stranger["AccountInfo"]!["PlayFabId"]);
    }

    [Fact]
    public void Each_ticket_works_until_its_own_expiry()
    {
        var clock = new SetClock();
        using var backend = Backend.InMemory(clock);
        var early = new Device(backend, "phone").Boot();
        clock.Now += TimeSpan.FromHours(23);
        var late = new Device(backend, "phone").Boot();
        early.Rename("Still here");

        // The early ticket is now 24 hours old and the late one a single hour; the second login
        // has not prolonged the first ticket.
        clock.Now += TimeSpan.FromHours(1);

        late.Rename("Me too");
        foreach (var ticket in new[] { early.Ticket, "made up", "", null })
        {
            early.Ticket = ticket;
            Assert.Equal(1074, early.Post("GetLeaderboard", """{"StatisticName":"Trophies"}""").ErrorCode());
        }
    }

    [Fact]
    public void Credentials_reach_neither_the_disk_nor_the_log()
    {
        using var folder = new ServerFolder();
        var written = new StringBuilder();
        Device device;
        using (var server = GameServer.Start(new(folder.Path) { Log = line => written.Append(line) }))
        {
            device = new Device(Replies.OverHttp(server.Address), "secret-device", "secret-custom").Boot();
            device.Save(Device.ProfileJson(gold: 31337));
            // Without a custom id this login sends the device id, so both kinds of login are
            // covered.
            new Device(Replies.OverHttp(server.Address), "secret-device").Boot();
        }

        // Latin-1 turns each byte into one character, so binary files can be searched as well.
        foreach (var file in Directory.GetFiles(folder.Path))
            written.Append(File.ReadAllText(file, Encoding.Latin1));

        // Finding the saved gold shows that the search sees stored data; otherwise finding no
        // secrets would mean nothing.
        Assert.Contains("31337", written.ToString());
        Assert.DoesNotContain("secret-", written.ToString());
        Assert.DoesNotContain(device.Ticket!, written.ToString(), StringComparison.OrdinalIgnoreCase);
    }
}
