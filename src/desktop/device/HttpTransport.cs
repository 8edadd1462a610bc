using System.Net.Http.Headers;

namespace Ketra.Desktop;

/// <summary>Carries web requests over HTTP.</summary>
public sealed class HttpTransport(bool useProxy) : IWebTransport, IDisposable
{
    static readonly TimeSpan FarewellGrace = TimeSpan.FromSeconds(2);

    readonly List<Task> underWay = [];
    readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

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
        try
        {
            using var message = ToMessage(request);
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
            return timeout.IsCancellationRequested ? WebResponse.TimedOut : WebResponse.Failed(failure.Message);
        }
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
