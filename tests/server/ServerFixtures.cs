/*
 * Supplies what the server tests share: a clock under the test's control, a temporary data folder,
 * and helpers that check replies or fetch them over HTTP. SetClock keeps wall time and elapsed
 * time apart, so a test can change the one without the other. Declare a ServerFolder before the
 * backend that uses it, because usings are disposed in reverse order and the files should be
 * closed before the folder is deleted.
 */
using System.Text.Json.Nodes;
using Ketra.Server;

namespace Ketra.Tests.Server;

/// <summary>A clock that moves only when told to. Setting its wall time lets no time pass; only a wait does.</summary>
internal sealed class SetClock : TimeProvider
{
    TimeSpan waited;

    public DateTimeOffset Now { get; set; } = new(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);

    /// <summary>
    /// This must match GetTimestamp, which counts ticks. At a frequency of 1,000,000,000, a wait of
    /// 61 seconds would read as 0.61.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => waited.Ticks;

    public void Wait(TimeSpan time)
    {
        Now += time;
        waited += time;
    }
}

/// <summary>A server's data folder, deleted after the test.</summary>
internal sealed class ServerFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ketra-server-").FullName;

    /// <summary>
    /// Names may contain subfolders, as in \"config/a.json\"; nothing is created. System.IO.Path is
    /// written out because the property Path hides it.
    /// </summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>Checks and carries replies.</summary>
internal static class Replies
{
    /// <summary>
    /// One client serves the tests, and it bypasses any system proxy, which could get in the way of
    /// a local address.
    /// </summary>
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Asserts the error form and returns the error's code.</summary>
    public static int ErrorCode(this Reply reply)
    {
        Assert.InRange(reply.Status, 400, 499);
        var error = JsonNode.Parse(reply.Body)!;
        Assert.NotEmpty((string)error["error"]!);
        Assert.NotEmpty((string)error["errorMessage"]!);
        return (int)error["errorCode"]!;
    }

    /// <summary>
    /// Returns a function that posts a body and turns the answer into a Reply, so a Device can talk
    /// to a real server as it does to a Backend. The call blocks until the answer is read.
    /// </summary>
    public static Func<string, string?, byte[], Reply> OverHttp(string address, HttpClient? http = null) =>
        (path, ticket, body) =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address + path);
            request.Content = new ByteArrayContent(body);
            request.Headers.Add(Backend.TicketHeader, ticket);
            using var response = (http ?? Http).Send(request);
            using var text = new StreamReader(response.Content.ReadAsStream());
            // Single throws if a header has more than one value. Content headers such as
            // Content-Type are not in response.Headers and so do not reach the Reply.
            var headers = response.Headers.ToDictionary(header => header.Key, header => header.Value.Single());
            return new Reply((int)response.StatusCode, headers, text.ReadToEnd());
        };
}
