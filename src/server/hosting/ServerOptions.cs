namespace Ketra.Server;

/// <summary>How a <see cref="GameServer"/> runs; the defaults suit one embedded in the game.</summary>
public sealed record ServerOptions(string DataDirectory)
{
    /// <summary>Where to listen, separated by semicolons; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The relay's UDP port, or 0 for a free one; open to other machines only if <see cref="Urls"/> is.</summary>
    public int RoomPort { get; init; }

    /// <summary>The regions whose relay is on another machine, each with its "host:port".</summary>
    public IReadOnlyDictionary<string, string> Regions { get; init; } = new Dictionary<string, string>();

    /// <summary>ASP.NET Core settings, of which the "Kestrel" section is used, for a certificate above all.</summary>
    public IConfiguration? Settings { get; init; }

    /// <summary>Receives warnings and errors, on any thread.</summary>
    public Action<string> Log { get; init; } = delegate { };
}
