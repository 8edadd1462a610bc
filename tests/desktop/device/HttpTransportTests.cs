/*
 * Runs the HTTP transport against a plain TCP listener on the loopback address, so each test
 * decides byte by byte what the server says, or whether it says anything. The Send helpers turn
 * the transport's callback into a task the tests can await. The cases cover a full exchange with
 * an error status, a silent server, an unusable address, a closed port and a certificate that
 * nobody vouches for.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class HttpTransportTests : IDisposable
{
    readonly HttpTransport transport = new(useProxy: false);
    /// <summary>
    /// Port 0 lets the system pick a free port, and LocalEndpoint reports it only once the listener
    /// has started, which the constructor sees to.
    /// </summary>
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
        // Reads until one line has followed the blank line that ends the headers. The body sent
        // above ends in a newline, so that read completes while the connection is still open; a
        // null means the client hung up.
        while (lines is not [.., "", _] and not [.., null])
            lines.Add(await reader.ReadLineAsync());
        // The content length counts UTF-8 bytes, not letters: "née" has three letters but four
        // bytes.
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
        // The system completes the connection although nothing accepts it, so the request waits
        // for an answer until its 50 ms are over.
        var silence = await Send(new WebRequest(Url) { Timeout = TimeSpan.FromMilliseconds(50) });
        var nonsense = await Send(new WebRequest("no address"));

        Assert.Equal((0, "Request timeout"), (silence.Status, silence.NetworkError));
        Assert.NotNull(nonsense.NetworkError);
    }

    [Fact]
    public async Task A_closed_port_and_a_certificate_that_is_not_trusted_are_told_apart_and_their_details_kept()
    {
        var notes = new List<string>();
        using var noted = new HttpTransport(useProxy: false, note => { lock (notes) notes.Add(note); });
        var closed = new TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        // Binding and then releasing a port yields a number on which, most likely, nobody listens.
        var closedPort = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The Pfx form carries the private key along, which the server side of TLS needs.
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        var serving = Task.Run(async () =>
        {
            using var connection = await listener.AcceptTcpClientAsync();
            using var tls = new SslStream(connection.GetStream());
            try
            {
                // With the newest protocol the server is done before the client turns the certificate down.
                await tls.AuthenticateAsServerAsync(certificate);
                // Waits for the client to send something or hang up, so the connection is not
                // closed while the client is still judging the certificate.
                _ = await tls.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false);
            }
            catch (Exception failure) when (failure is IOException or System.Security.Authentication.AuthenticationException)
            {
            }
        });

        var refused = await Send(noted, new WebRequest($"http://127.0.0.1:{closedPort}/save"));
        // Sent only after the first answer has arrived, which is why the note about the
        // certificate is at index 1.
        var distrusted = await Send(noted, new WebRequest($"https://{listener.LocalEndpoint}/save"));
        await serving;

        Assert.Equal(
            (WebResponse.Unreachable.NetworkError, WebResponse.Untrusted.NetworkError),
            (refused.NetworkError, distrusted.NetworkError));
        Assert.Equal(2, notes.Count);
        Assert.Contains($"GET https://{listener.LocalEndpoint}/save got no answer: ", notes[1]);
        Assert.Contains("RemoteCertificateChainErrors", notes[1]);
    }

    public void Dispose()
    {
        transport.Dispose();
        listener.Dispose();
    }

    Task<WebResponse> Send(WebRequest request) => Send(transport, request);

    static Task<WebResponse> Send(HttpTransport transport, WebRequest request)
    {
        // Continuations run asynchronously so that the rest of a test does not run inside the
        // transport's callback. SetResult throws when called twice, so a request must be answered
        // just once.
        var answer = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        transport.Send(request, answer.SetResult);
        return answer.Task;
    }
}
