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

/// <summary>The device's clocks. Unlike game time, they run on while the application is paused.</summary>
public interface IClock
{
    /// <summary>The date and time with the device's offset from UTC. The player can set it to anything.</summary>
    DateTimeOffset Now { get; }

    /// <summary>Time since some fixed moment; it never jumps.</summary>
    TimeSpan Elapsed { get; }
}

/// <summary>The machine that the player sits at.</summary>
public interface IDevice
{
    /// <summary>A secret that identifies this installation. Never log it.</summary>
    string Id { get; }

    string Model { get; }

    /// <summary>The English name of the player's language, such as "English".</summary>
    string Language { get; }

    bool HasNetworkRoute { get; }

    /// <summary>Whether the system services that the game builds on are installed; a desktop needs none.</summary>
    bool HasPlayServices => true;

    /// <summary>Hands an address to its program; false when that failed. Go through <see cref="Links.Open"/>.</summary>
    bool OpenUrl(string url);
}
