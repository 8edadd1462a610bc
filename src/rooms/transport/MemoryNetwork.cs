using System.Buffers;

namespace Ketra.Rooms;

/// <summary>The relay's side of a network inside one process, to which each client is wired by its own line.</summary>
public sealed class MemoryNetwork(Func<double> clock) : ITransport
{
    readonly List<MemoryLink> _links = [];
    int _lastLine;

    internal double Now => clock();

    // Its own, not the process's shared pool: that one gives back what a busy process has trimmed by allocating again,
    // and a network that runs alongside others must cost nothing per packet whatever they do.
    internal ArrayPool<byte> Packets { get; } = ArrayPool<byte>.Create();

    /// <summary>
    /// Wires up one client; the seed decides which of its packets are late or lost. Without an origin, the line has
    /// an address of its own.
    /// </summary>
    public MemoryLine AddLine(int seed, string? origin = null) => new(this, seed, origin ?? $"line {++_lastLine}");

    public void Poll(ILinkListener listener) => MemoryLink.Poll(_links, listener);

    public void Flush()
    {
    }

    internal void Accept(MemoryLink link) => _links.Add(link);
}
