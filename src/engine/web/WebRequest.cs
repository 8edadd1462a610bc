namespace Ketra.Engine;

/// <summary>A GET, or a POST when it has a body.</summary>
public sealed record WebRequest(string Url, string? Body = null)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    public string Method => Body is null ? "GET" : "POST";

    // Bodies and headers hold credentials, and a record would print them.
    public override string ToString() => $"{Method} {Url}";
}

/// <summary>The server's answer, or with status 0 the reason that none came.</summary>
public sealed record WebResponse(int Status, string Body)
{
    public static readonly WebResponse TimedOut = Failed("Request timeout");

    /// <summary>Nothing answered at the address: no such host, or nobody listening there.</summary>
    public static readonly WebResponse Unreachable = Failed("Unreachable");

    /// <summary>The server showed a certificate that this computer does not trust.</summary>
    public static readonly WebResponse Untrusted = Failed("Untrusted certificate");

    /// <summary>Looked up without regard to case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string? NetworkError { get; init; }
    public bool IsTimeout => NetworkError == TimedOut.NetworkError;
    public bool IsSuccess => Status is >= 200 and < 300;

    public static WebResponse Failed(string reason) => new(0, "") { NetworkError = reason };

    public override string ToString() => NetworkError ?? $"HTTP {Status}";
}

/// <summary>Carries requests to a server.</summary>
public interface IWebTransport
{
    /// <summary>Starts at once, and answers exactly once within the request's time-out, on any thread.</summary>
    void Send(WebRequest request, Action<WebResponse> answer);
}
