using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Ketra.Desktop;

/// <summary>Carries web requests over HTTP.</summary>
public sealed class HttpTransport : IWebTransport, IDisposable
{
    static readonly TimeSpan FarewellGrace = TimeSpan.FromSeconds(2);

    readonly List<Task> underWay = [];
    readonly HttpClient client;
    readonly Action<string>? note;

    // Why the last certificate that each host showed was refused, by host name; a host whose certificate passed has none.
    readonly ConcurrentDictionary<string, string> refusedCertificates = new();

    /// <param name="useProxy">Whether to go through the system's proxy.</param>
    /// <param name="note">Receives, for the log file, the library's own words on a request that got no answer.</param>
    public HttpTransport(bool useProxy, Action<string>? note = null)
    {
        this.note = note;
        client = new(new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            // The verdict is the usual one. Only the reason is kept, so that the player can be told that it was the
            // certificate, and not the network, that kept the server from answering.
            SslOptions = { RemoteCertificateValidationCallback = Judge },
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public void Send(WebRequest request, Action<WebResponse> answer)
    {
        underWay.RemoveAll(task => task.IsCompleted);
        underWay.Add(Task.Run(async () => answer(await Exchange(request))));
    }

    /// <summary>Gives what was sent while quitting, such as a last save, a moment to arrive.</summary>
    public void Dispose()
    {
        Task.WaitAll([.. underWay], FarewellGrace);
        client.Dispose();
    }

    async Task<WebResponse> Exchange(WebRequest request)
    {
        using var timeout = new CancellationTokenSource(request.Timeout);
        HttpRequestMessage? message = null;
        try
        {
            message = ToMessage(request);
            using var response = await client.SendAsync(message, timeout.Token);
            return new WebResponse((int)response.StatusCode, await response.Content.ReadAsStringAsync(timeout.Token))
            {
                Headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                    .ToDictionary(
                        header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            };
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the sender is owed its one answer.
            if (timeout.IsCancellationRequested)
                return WebResponse.TimedOut;
            var refused = failure is HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError }
                && refusedCertificates.TryGetValue(new Uri(request.Url).IdnHost, out var why) ? why : null;
            note?.Invoke($"{request} got no answer: {Reasons(failure)}{refused}");
            if (refused is not null)
                return WebResponse.Untrusted;
            return failure is HttpRequestException
            {
                HttpRequestError: HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError,
            }
                ? WebResponse.Unreachable
                : WebResponse.Failed(failure.Message);
        }
        finally
        {
            message?.Dispose();
        }
    }

    bool Judge(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        var host = sender is SslStream stream ? stream.TargetHostName : "";
        if (errors == SslPolicyErrors.None)
        {
            refusedCertificates.TryRemove(host, out _);
            return true;
        }
        var chainErrors = chain?.ChainStatus is { Length: > 0 } status
            ? " (" + string.Join(", ", status.Select(link => link.Status)) + ")"
            : "";
        refusedCertificates[host] = $" The certificate was refused: {errors}{chainErrors}.";
        return false;
    }

    // The outer exceptions only say to look inside them.
    static string Reasons(Exception failure)
    {
        var reasons = new List<string>();
        for (var inner = failure; inner is not null; inner = inner.InnerException)
            reasons.Add(inner.Message);
        return string.Join(" ", reasons);
    }

    static HttpRequestMessage ToMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(request.Method), request.Url)
        {
            Content = request.Body is null ? null : new StringContent(request.Body),
        };
        foreach (var (name, value) in request.Headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                message.Content?.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else
                message.Headers.Add(name, value);
        }
        return message;
    }
}
