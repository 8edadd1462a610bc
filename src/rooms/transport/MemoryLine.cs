using System.Buffers;

namespace Ketra.Rooms;

/// <summary>One client's wire into a <see cref="MemoryNetwork"/>, as slow and as faulty as it is told to be.</summary>
public sealed class MemoryLine : IClientTransport
{
    const double ResendPause = 0.03;
    const int MostResends = 20;

    readonly MemoryNetwork _network;
    readonly Random _random;
    readonly List<MemoryLink> _links = [];
    double _cutUntil = double.NegativeInfinity;

    internal MemoryLine(MemoryNetwork network, int seed, string origin)
    {
        _network = network;
        _random = new Random(seed);
        Origin = origin;
    }

    internal ArrayPool<byte> Packets => _network.Packets;

    /// <summary>The address that the relay sees; lines that share one stand for players behind one router.</summary>
    public string Origin { get; }

    /// <summary>Seconds that every packet takes, each way.</summary>
    public double Delay { get; set; }

    /// <summary>The most seconds that a packet takes on top of the delay.</summary>
    public double Jitter { get; set; }

    /// <summary>The share of packets lost, from 0 to 1; a reliable one is sent again and so arrives late.</summary>
    public double Loss { get; set; }

    public bool IsCut => Now < _cutUntil;

    internal double Now => _network.Now;

    /// <summary>Lets nothing through for a while, and tells neither end.</summary>
    public void Cut(double seconds = double.PositiveInfinity) => _cutUntil = Now + seconds;

    public ILink Connect(string address)
    {
        var (near, far) = MemoryLink.Pair(this);
        _links.Add(near);
        _network.Accept(far);
        return near;
    }

    public void Poll(ILinkListener listener) => MemoryLink.Poll(_links, listener);

    public void Flush()
    {
    }

    /// <summary>When a packet sent now arrives, or null if it never does.</summary>
    internal double? Arrival(Delivery delivery)
    {
        double arrival = Now + Delay + Jitter * _random.NextDouble();
        if (delivery == Delivery.Unreliable)
            return IsCut || _random.NextDouble() < Loss ? null : arrival;

        for (int resends = 0; resends < MostResends && _random.NextDouble() < Loss; resends++)
            arrival += 2 * Delay + ResendPause;
        return arrival;
    }
}
