/*
 * Acts as one device towards the server: Join logs in and claims the profile, and hands out the
 * client only when both are answered. Post sends the session ticket with each request and unwraps
 * the reply's data property. The ticket and the last data version are kept between calls, so the
 * saves of one client must follow one another.
 */
using System.Text;
using System.Text.Json;
using Ketra.Server;

namespace Ketra.Bench;

/// <summary>One player's requests over HTTP; any answer but the expected one ends the benchmark.</summary>
internal sealed class BackendClient(HttpClient http, string deviceId)
{
    /// <summary>
    /// Null only while Join sends the login, whose reply supplies it.
    /// </summary>
    string? ticket;
    long version;

    public static async Task<BackendClient> Join(HttpClient http, string deviceId)
    {
        var client = new BackendClient(http, deviceId);
        var login = await client.Post("LoginWithAndroidDeviceID", new { AndroidDeviceId = deviceId, CreateAccount = true });
        client.ticket = login.GetProperty("SessionTicket").GetString();
        // The claim is itself a write, and the version it returns is where the counting in Save
        // begins.
        var claim = await client.Post("UpdateUserData", new { Data = new { SessionOwnerDeviceId = deviceId } });
        client.version = claim.GetProperty("DataVersion").GetInt64();
        return client;
    }

    public async Task Save()
    {
        var reply = await Post("ExecuteCloudScript", new
        {
            FunctionName = "updatePlayer",
            FunctionParameter = new
            {
                Base = SamplePlayer.Profile(),
                Stats = SamplePlayer.Statistics(),
                DeviceId = deviceId,
                CurrentDataVersion = version,
            },
        });
        // A stored save raises the version by exactly one: a request sent with version 7 must be
        // answered with 8. The local count moves in the same step, ready for the next save.
        if (reply.GetProperty("FunctionResult").GetProperty("DataVersion").GetInt64() != ++version)
            throw new InvalidOperationException("A save was answered without being stored.");
    }

    public Task Top() => List("GetLeaderboard", 20);

    public Task Around() => List("GetLeaderboardAroundPlayer", 10);

    async Task List(string endpoint, int count)
    {
        var reply = await Post(endpoint, new { StatisticName = "Trophies", MaxResultsCount = count });
        // A shorter list also fails, so the leaderboard needs at least 20 players for Top.
        if (reply.GetProperty("Leaderboard").GetArrayLength() != count)
            throw new InvalidOperationException($"{endpoint} did not list {count} players.");
    }

    async Task<JsonElement> Post(string endpoint, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint);
        request.Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json");
        request.Headers.Add(Backend.TicketHeader, ticket);
        using var response = await http.SendAsync(request);
        var reply = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        return JsonElement.Parse(reply).GetProperty("data");
    }
}
