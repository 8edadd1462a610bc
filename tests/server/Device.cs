using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ketra.Server;

namespace Ketra.Tests.Server;

/// <summary>Speaks to a backend the way the game does, keeping the ticket and the data version it heard last.</summary>
internal sealed class Device(Func<string, string?, byte[], Reply> post, string id, string? customId = null)
{
    /// <summary>Without an address the device speaks from inside the process, where no address is limited.</summary>
    public Device(Backend backend, string id, string? customId = null, IPAddress? from = null)
        : this(
            (path, ticket, body) =>
                backend.Handle("POST", path, ticket is null ? [] : [new("x-authentication", ticket)], body, from),
            id,
            customId)
    {
    }

    public string? Ticket { get; set; }
    public long Version { get; private set; }

    public static string ProfileJson(int gold, string origin = "first", long savedAt = 0) =>
        $$"""{"OriginatorId":"{{origin}}","LastSaved":{{savedAt}},"Gold":{{gold}}}""";

    public Reply Post(string endpoint, string body) => Post(endpoint, Encoding.UTF8.GetBytes(body));

    public Reply Post(string endpoint, byte[] body) => post("/Client/" + endpoint, Ticket, body);

    public JsonNode Call(string endpoint, JsonObject request)
    {
        var reply = Post(endpoint, request.ToJsonString());
        Assert.True(reply.Status == 200, reply.Body);
        return JsonNode.Parse(reply.Body)!["data"]!;
    }

    /// <summary>Logs in and returns what the server tells of the account.</summary>
    public JsonNode LogIn()
    {
        var reply = customId is null
            ? Call("LoginWithAndroidDeviceID", new() { ["AndroidDeviceId"] = id, ["CreateAccount"] = true })
            : Call("LoginWithCustomID", new() { ["CustomId"] = customId, ["CreateAccount"] = true });
        Ticket = (string)reply["SessionTicket"]!;
        Version = (long)reply["InfoResultPayload"]!["UserDataVersion"]!;
        return reply["InfoResultPayload"]!;
    }

    public Device Claim()
    {
        var reply = Call("UpdateUserData", new() { ["Data"] = new JsonObject { ["SessionOwnerDeviceId"] = id } });
        Version = (long)reply["DataVersion"]!;
        return this;
    }

    public Device Boot()
    {
        LogIn();
        return Claim();
    }

    public void Rename(string name) => Call("UpdateUserTitleDisplayName", new() { ["DisplayName"] = name });

    /// <summary>Returns "saved", or the name of the objection.</summary>
    public string Save(string profile, int trophies = 0, long? version = null)
    {
        var result = Call("ExecuteCloudScript", new()
        {
            ["FunctionName"] = "updatePlayer",
            ["FunctionParameter"] = new JsonObject
            {
                ["Base"] = profile,
                ["Stats"] = new JsonObject { ["SaveFileVersion"] = 1, ["Trophies"] = trophies },
                ["DeviceId"] = id,
                ["CurrentDataVersion"] = version ?? Version,
            },
        })["FunctionResult"]!;
        if (result["Error"] is { } error)
            return (string)error!;
        if ((bool?)result["RestartRequired"] == true)
            return "RestartRequired";
        Version = (long)result["DataVersion"]!;
        return "saved";
    }

    /// <summary>The stored profile, read with a login of its own so that this device's state stays as it is.</summary>
    public string? CloudCopy() => (string?)new Device(post, id, customId).LogIn()["UserData"]!["Base"]?["Value"];

    /// <summary>A leaderboard list as "position name trophies" lines.</summary>
    public string[] Board(string endpoint, int count, int start = 0) =>
        [.. Call(endpoint, new() { ["StatisticName"] = "Trophies", ["MaxResultsCount"] = count, ["StartPosition"] = start })
            ["Leaderboard"]!.AsArray().Select(line => $"{line!["Position"]} {line["DisplayName"]} {line["StatValue"]}")];
}
