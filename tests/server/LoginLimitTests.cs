/*
 * Checks how many logins one sender's address may make, and what a refused player sees. Most tests
 * share an in-memory Backend whose SetClock stands still, so the allowance refills only when a
 * test moves the time. An address may log in 60 times at once and gains one login a second, and 40
 * of the 60 may create accounts. The last two tests take the same limit through a real HTTP server
 * and through the game client.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ketra.Server;
using static Ketra.Tests.Profile.Stories;

namespace Ketra.Tests.Server;

public sealed class LoginLimitTests : IDisposable
{
    const string TooManyLogins = "Too many logins from this address. Wait a minute, then try again.";
    static readonly IPAddress Home = IPAddress.Parse("203.0.113.7");

    readonly SetClock clock = new();
    readonly Backend backend;

    public LoginLimitTests() => backend = Backend.InMemory(clock);

    public void Dispose() => backend.Dispose();

    static string Refusal(Reply reply)
    {
        Assert.Equal((429, 2005), (reply.Status, reply.ErrorCode()));
        return (string)JsonNode.Parse(reply.Body)!["errorMessage"]!;
    }

    /// <summary>
    /// Posts the request itself, so that a refusal comes back as a reply to examine. The fixed id
    /// \"phone\" matters only for the account; the limit goes by the device's address.
    /// </summary>
    static Reply TryLogIn(Device device) =>
        device.Post("LoginWithAndroidDeviceID", """{"AndroidDeviceId":"phone","CreateAccount":true}""");

    static bool IsLive(Device session) =>
        session.Post("GetLeaderboard", """{"StatisticName":"Trophies"}""").Status == 200;

    [Fact]
    public void A_flood_of_logins_leaves_five_live_tickets_and_is_held_to_one_a_second()
    {
        var sessions = Enumerable.Range(0, 60).Select(_ => new Device(backend, "phone", from: Home)).ToList();
        sessions.ForEach(session => session.LogIn());

        Assert.Equal(TooManyLogins, Refusal(TryLogIn(sessions[0])));
        // The 60 sessions share one account, which keeps its five newest tickets: those of
        // sessions 55 to 59.
        Assert.Equal(Enumerable.Range(0, 60).Select(i => i >= 55), sessions.Select(IsLive));
        // A login from a second address has its own allowance, but its ticket counts for the same
        // account and pushes out session 55.
        new Device(backend, "phone", from: IPAddress.Parse("198.51.100.2")).LogIn();
        Assert.False(IsLive(sessions[55]));

        // Setting Now is enough here, without Wait, because the login allowance refills by the
        // wall time. One second buys one login, and the next is refused again.
        clock.Now += TimeSpan.FromSeconds(1);
        sessions[0].LogIn();
        Assert.Equal(TooManyLogins, Refusal(TryLogIn(sessions[0])));

        // A minute refills the whole allowance of 60, which the 60 logins below then use up.
        clock.Now += TimeSpan.FromMinutes(1);
        sessions.ForEach(session => session.LogIn());
    }

    [Fact]
    public void New_accounts_have_a_smaller_allowance_and_refused_logins_cost_nothing()
    {
        for (var i = 0; i < 40; i++)
            new Device(backend, $"phone {i}", from: Home).LogIn();

        var latecomer = new Device(backend, "phone 40", from: Home);
        Assert.Equal(
            "Too many new accounts from this address. Wait a minute, then try again.", Refusal(TryLogIn(latecomer)));
        // These logins name an unknown account and fail with 1001. If they or the refusal above
        // were charged, the 20 logins below would not fit into the 60.
        for (var i = 0; i < 100; i++)
            Assert.Equal(1001, latecomer.Post("LoginWithCustomID", """{"CustomId":"nobody"}""").ErrorCode());
        for (var i = 0; i < 20; i++)
            new Device(backend, "phone 0", from: Home).LogIn();
        // By now 40 + 20 logins are spent and both allowances are empty; the message shows that
        // the one for logins is checked first.
        Assert.Equal(TooManyLogins, Refusal(TryLogIn(latecomer)));
    }

    /// <summary>
    /// IPv6 addresses that agree in their first three groups count as one sender, and an IPv4
    /// address written in IPv6 form counts as that IPv4 address. Plain IPv4 addresses count one by
    /// one.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:ff00::9", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:2:2::1", false)]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7", true)]
    [InlineData("203.0.113.7", "203.0.113.8", false)]
    public void One_network_shares_one_allowance(string first, string second, bool shares)
    {
        for (var i = 0; i < 60; i++)
            new Device(backend, "phone", from: IPAddress.Parse(first)).LogIn();

        var reply = TryLogIn(new Device(backend, "phone", from: IPAddress.Parse(second)));

        Assert.Equal(shares ? 429 : 200, reply.Status);
    }

    [Fact]
    public void The_real_server_counts_by_the_senders_address()
    {
        using var folder = new ServerFolder();
        using var server = GameServer.Start(new(folder.Path));
        var device = new Device(Replies.OverHttp(server.Address), "phone");

        // The server keeps the time of the wall, which a slow machine lets refill the allowance a little.
        var answers = Enumerable.Range(0, 120).Select(_ => TryLogIn(device)).ToList();

        Assert.InRange(answers.FindIndex(reply => reply.Status != 200), 60, 119);
        Assert.Equal(TooManyLogins, Refusal(answers.First(reply => reply.Status != 200)));
    }

    [Fact]
    public void A_player_over_the_limit_is_told_why_and_gets_in_once_it_has_passed()
    {
        using var world = new World();
        // The backend runs on the world's clock, so that world.Run(60) below also refills the
        // allowance.
        using var shared = Backend.InMemory(world.Clock);
        // The client's web requests go straight into the shared backend under the Home address,
        // whose 60 logins the loop below has spent before the client starts.
        world.WebServer = request =>
        {
            var body = Encoding.UTF8.GetBytes(request.Body ?? "");
            var reply = shared.Handle(request.Method, new Uri(request.Url).PathAndQuery, request.Headers, body, Home);
            return new Ketra.Engine.WebResponse(reply.Status, reply.Body) { Headers = reply.Headers };
        };
        for (var i = 0; i < 60; i++)
            new Device(shared, "the rest of the family", from: Home).LogIn();

        var client = world.Launch().Settle();
        Assert.Contains(TooManyLogins, client.Texts("Dialog"));

        world.Run(60);
        client.Click("Confirm");
        client.RunToMain();
    }
}
