using System.Net.Sockets;
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class HttpTransportTests : IDisposable
{
    readonly HttpTransport transport = new(useProxy: false);
    readonly TcpListener listener = new(System.Net.IPAddress.Loopback, 0);

    public HttpTransportTests() => listener.Start();

    string Url => $"http://{listener.LocalEndpoint}/save";

    [Fact]
    public async Task Headers_and_bodies_travel_both_ways_even_with_an_error_status()
    {
        var answer = Send(new WebRequest(Url, "Zoë\n")
        {
            Headers = new Dictionary<string, string> { ["X-Ticket"] = "abc", ["Content-Type"] = "application/json" },
        });
        using var connection = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(connection.GetStream());
        List<string?> lines = [];
        while (lines is not [.., "", _] and not [.., null])
            lines.Add(await reader.ReadLineAsync());
        connection.GetStream().Write("HTTP/1.1 409 No\r\nX-Why: old\r\nContent-Length: 4\r\n\r\nnée"u8);

        var response = await answer;
        Assert.Superset(
            new HashSet<string?> { "POST /save HTTP/1.1", "X-Ticket: abc", "Content-Type: application/json", "Zoë" },
            lines.ToHashSet());
        Assert.Equal((409, "née", "old"), (response.Status, response.Body, response.Headers["x-why"]));
    }

    [Fact]
    public async Task Silence_and_a_bad_address_are_answered_as_failures()
    {
        var silence = await Send(new WebRequest(Url) { Timeout = TimeSpan.FromMilliseconds(50) });
        var nonsense = await Send(new WebRequest("no address"));

        Assert.Equal((0, "Request timeout"), (silence.Status, silence.NetworkError));
        Assert.NotNull(nonsense.NetworkError);
    }

    public void Dispose()
    {
        transport.Dispose();
        listener.Dispose();
    }

    Task<WebResponse> Send(WebRequest request)
    {
        var answer = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        transport.Send(request, answer.SetResult);
        return answer.Task;
    }
}
