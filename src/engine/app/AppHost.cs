using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>What an application takes from the world outside: real on a desktop, virtual in tests.</summary>
public sealed record AppHost
{
    public required Catalog Content { get; init; }
    public required string DataFolder { get; init; }

    /// <summary>The server's address, without a closing slash.</summary>
    public required string ServerUrl { get; init; }

    public required IClock Clock { get; init; }
    public required IDevice Device { get; init; }
    public required IWebTransport Web { get; init; }
    public IClientTransport Rooms { get; init; } = new UdpDialer();
    public required Action<LogEntry> LogSink { get; init; }
    public required int Seed { get; init; }
    public ISoundEngine Sound { get; init; } = new RecordingSoundEngine();
}
