/*
 * Sends the server malformed requests, failing saves and hand-edited data, and checks its replies,
 * its log and what it has stored. Script builds the body of a cloud save, and BadRequests feeds
 * the first test. Tests that need a state the server would not produce itself open ketra.db over a
 * second SQLite connection or write into the config folder. Where time matters, a SetClock stands
 * in for the system clock.
 */
using System.Globalization;
using System.Net;
using Ketra.Server;
using Microsoft.Data.Sqlite;

namespace Ketra.Tests.Server;

public sealed class RequestTests
{
    /// <summary>
    /// Wraps the given JSON members in a call to the function. Pass them without outer braces, as
    /// they join DeviceId in one object; the three dollar signs make single braces literal and
    /// three braces an insertion.
    /// </summary>
    static string Script(string parameters, string function = "updatePlayer") =>
        $$$"""{"FunctionName":"{{{function}}}","FunctionParameter":{"DeviceId":"phone",{{{parameters}}}}}""";

    public static TheoryData<string, string> BadRequests => new()
    {
        { "Nonsense", "{}" },
        { "LoginWithCustomID", "" },
        { "LoginWithCustomID", "[]" },
        { "LoginWithCustomID", new string('[', 200) },
        { "LoginWithCustomID", """{"CustomId":"","CreateAccount":true}""" },
        { "LoginWithCustomID", """{"CustomId":7,"CreateAccount":true}""" },
        { "LoginWithCustomID", """{"CustomId":"new","CreateAccount":"yes"}""" },
        { "LoginWithCustomID", """{"CustomId":"new","CreateAccount":false}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"ab"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"abcdefghijklmnopqrstuvwxyz"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"half \ud83d"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"     "}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"\u200b\u200b\u200b"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"\n\t\n\t"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"Ann\nBob"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"\u202eAnnie"}""" },
        { "UpdateUserTitleDisplayName", """{"DisplayName":"  ab  "}""" },
        { "UpdateUserData", """{"Data":{"SessionOwnerDeviceId":"thief","Base":"{}"}}""" },
        { "UpdateUserData", """{"Data":"thief"}""" },
        { "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":9""", function: "other") },
        { "ExecuteCloudScript", Script(""" "Base":{},"CurrentDataVersion":9""") },
        { "ExecuteCloudScript", Script(""" "Base":"{\"Gold\":","CurrentDataVersion":9""") },
        { "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":"9" """) },
        { "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":9,"Stats":{"Trophies":2147483648}""") },
        { "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":9,"Stats":{"\ud83d":1}""") },
        { "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":9,"Stats":{"Trophies":1,"Gold":1}""") },
        { "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":9,"Stats":{"XP":1.5}""") },
        { "GetLeaderboard", """{"StatisticName":"Trophies","StartPosition":-1}""" },
        { "GetLeaderboardAroundPlayer", """{"StatisticName":"Gold"}""" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_bad_request_is_refused_and_stores_nothing(string endpoint, string body)
    {
        using var backend = Backend.InMemory();
        var device = new Device(backend, "phone").Boot();
        device.Save(Device.ProfileJson(gold: 5));
        // Two logins with no change between them must give the same JSON, or the comparison at the
        // end would fail without any fault in the request.
        var before = device.LogIn().ToJsonString();

        // ErrorCode also asserts a status from 400 to 499 and a filled error form, so neither a
        // success nor a 500 passes as a refusal.
        Assert.NotEqual(1074, device.Post(endpoint, body).ErrorCode());

        Assert.Equal(before, device.LogIn().ToJsonString());
    }

    [Fact]
    public void A_save_that_fails_half_way_stores_nothing_and_is_reported()
    {
        using var folder = new ServerFolder();
        var log = new List<string>();
        var clock = new SetClock();
        using var backend = Backend.Open(folder.Path, clock, log.Add);
        var device = new Device(backend, "phone").Boot();
        device.Save(Device.ProfileJson(gold: 5), trophies: 5);
        // Without pooling, the connection lets go of the file when it is disposed. That happens
        // before the backend and the folder are disposed, as usings end in reverse order.
        using var other = new SqliteConnection($"Data Source={folder["ketra.db"]};Pooling=false");
        other.Open();
        using var sabotage = other.CreateCommand();
        // The trigger is stored in the database itself, so it also aborts updates that the backend
        // makes over its own connection.
        sabotage.CommandText = "CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(ABORT, 'no room'); END";
        sabotage.ExecuteNonQuery();

        var reply = device.Post(
            "ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":2,"Stats":{"Trophies":9}"""));

        // The status is compared directly because ErrorCode accepts only 400 to 499.
        Assert.Equal(500, reply.Status);
        Assert.Contains("no room", Assert.Single(log));
        Assert.Equal(Device.ProfileJson(gold: 5), device.CloudCopy());
        // The two spaces enclose an empty name, as this device was never renamed.
        Assert.Equal(["0  5"], device.Board("GetLeaderboard", 5));

        // One address that repeats the failure costs a line, and then a line a minute.
        var remote = new Device(backend, "phone", from: IPAddress.Parse("127.30.0.1")) { Ticket = device.Ticket };
        for (var i = 0; i < 50; i++)
            remote.Post("ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":2"""));
        clock.Wait(TimeSpan.FromSeconds(61));
        remote.Post("ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":2"""));
        // The four lines are the first failure, the first from the remote address, the summary of
        // the 49 that followed it, and the failure after the wait, which brings that summary out.
        Assert.True(log.Count == 4, string.Join("\n", log));
        Assert.EndsWith("'no room'. (from 127.30.0.1)", log[1]);
        Assert.StartsWith("49 more like it from 127.30.0.1 in the last minute: POST", log[2]);
        Assert.EndsWith("'no room'. (from 127.30.0.1)", log[3]);

        // Nor does the count wait for a wall clock that has been set back.
        clock.Now -= TimeSpan.FromHours(1);
        for (var i = 0; i < 60; i++)
        {
            clock.Wait(TimeSpan.FromSeconds(10));
            remote.Post("ExecuteCloudScript", Script(""" "Base":"{}","CurrentDataVersion":2"""));
        }
        // Failures come 10 seconds apart, so five are held back at 10 to 50 seconds and the one at
        // 60 writes the summary. Sixty failures make ten such rounds.
        Assert.Equal(10, log.Count(line => line.StartsWith("5 more like it from 127.30.0.1 in the last minute")));
    }

    [Fact]
    public void A_save_drops_statistics_that_an_older_server_stored_beyond_the_games()
    {
        using var folder = new ServerFolder();
        // The backend is closed before the file is edited, and the editing connection before the
        // server opens again, so the new server starts from the edited row.
        using (var backend = Backend.Open(folder.Path))
            new Device(backend, "phone").Boot().Save(Device.ProfileJson(gold: 5), trophies: 5);
        using (var other = new SqliteConnection($"Data Source={folder["ketra.db"]};Pooling=false"))
        {
            other.Open();
            using var widen = other.CreateCommand();
            // There is no WHERE clause, which is fine with a single account. Trophies and XP are
            // statistics the server keeps; the other two are the ones to be dropped.
            widen.CommandText = """UPDATE accounts SET statistics = '{"Trophies":5,"XP":8,"junk":1,"more":2}'""";
            widen.ExecuteNonQuery();
        }

        using (var backend = Backend.Open(folder.Path))
        {
            var device = new Device(backend, "phone").Boot();
            device.Save(Device.ProfileJson(gold: 6), trophies: 6);
            var statistics = device.LogIn()["PlayerStatistics"]!.AsArray().Select(s => $"{s!["StatisticName"]}={s["Value"]}");
            // Trophies takes the saved 6 and XP still has the stored 8. SaveFileVersion was not in
            // the edited row, so it arrives with the save.
            Assert.Equal(["Trophies=6", "XP=8", "SaveFileVersion=1"], statistics);
        }
    }

    [Fact]
    public void The_time_is_told_in_ticks_and_in_the_date_header()
    {
        var clock = new SetClock();
        using var backend = Backend.InMemory(clock);

        // The call has no ticket, and the query string does not stop the path from matching.
        var reply = backend.Handle("GET", "/time?t=1", [], default);

        Assert.Equal(clock.Now.UtcTicks, long.Parse(reply.Body, CultureInfo.InvariantCulture));
        // The date is the start time of SetClock written out, so changing that start breaks this
        // line.
        Assert.Equal("Wed, 02 Jan 2030 03:04:05 GMT", reply.Headers["date"]);
    }

    [Fact]
    public void The_configuration_is_read_at_each_fetch_in_name_order_and_a_bad_file_is_told_once()
    {
        using var folder = new ServerFolder();
        var log = new List<string>();
        using var backend = Backend.Open(folder.Path, log: log.Add);
        Assert.Equal("{}", backend.Handle("GET", "/config", [], default).Body);

        // The files appear after the server has opened and in the order b, c, a, so the reply
        // shows both that the folder is read at the fetch and that the names are sorted.
        File.WriteAllText(folder["config/b.json"], """{"Settings":{}}""");
        File.WriteAllText(folder["config/c.json"], "");
        File.WriteAllText(folder["config/a.json"], "broken");
        File.WriteAllText(folder["config/notes.txt"], "private");
        // The link points at a file that does not exist, so it is listed in the folder but cannot
        // be read.
        File.CreateSymbolicLink(folder["config/gone.json"], folder["config/moved.json"]);

        for (var fetch = 0; fetch < 2; fetch++)
        {
            var reply = backend.Handle("GET", "/config", [], default);
            // File contents travel as JSON strings, so even broken and empty files are passed on.
            // The text file and the dead link are left out.
            Assert.Equal((200, """{"a":"broken","b":"{\"Settings\":{}}","c":""}"""), (reply.Status, reply.Body));
        }
        // Two fetches leave three lines, one for each bad file. The cut at the first colon drops
        // the details that follow it.
        Assert.Equal(
            [$"{folder["config/a.json"]} is not valid JSON, from line 1, byte 1 on.",
             $"{folder["config/c.json"]} is not valid JSON, from line 1, byte 1 on.",
             $"{folder["config/gone.json"]} is left out, as it cannot be read"],
            log.Select(line => line.Split(':')[0]));
    }
}
