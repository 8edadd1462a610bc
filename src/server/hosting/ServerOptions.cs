namespace Ketra.Server;

/// <summary>How a <see cref="GameServer"/> runs; the defaults suit one embedded in the game.</summary>
public sealed record ServerOptions(string DataDirectory)
{
    /// <summary>Where to listen, separated by semicolons; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>ASP.NET Core settings, of which the "Kestrel" section is used, for a certificate above all.</summary>
    public IConfiguration? Settings { get; init; }

    /// <summary>Receives warnings and errors, on any thread.</summary>
    public Action<string> Log { get; init; } = delegate { };
}
