namespace Ketra.Rooms;

/// <summary>One connection to the relay.</summary>
internal sealed class Peer(int id, ILink link, double now)
{
    // The bursts leave room for everything that a master saves up during the longest cut it can survive.
    readonly Allowance _messages = new(perSecond: 1500, burst: 6000);
    readonly Allowance _bytes = new(perSecond: 64 * 1024, burst: 512 * 1024);
    readonly Allowance _joins = new(perSecond: 1, burst: 10);

    // Datagrams have budgets of their own, or forged ones could spend what the player's reliable messages need.
    readonly Allowance _datagrams = new(perSecond: 1500, burst: 6000);
    readonly Allowance _datagramBytes = new(perSecond: 64 * 1024, burst: 512 * 1024);

    public int Id => id;

    public ILink Link => link;

    public Outbox Reliable { get; } = new(link, Delivery.Reliable);

    public Outbox Unreliable { get; } = new(link, Delivery.Unreliable);

    /// <summary>The region and version name within which it meets others; null until it has said hello.</summary>
    public (string Region, string Version)? Lobby { get; set; }

    public Member? Member { get; set; }

    public double LastHeard { get; set; } = now;

    public double Timeout { get; set; } = Limits.Timeout;

    public bool IsGone { get; set; }

    public void Charge(int bytes, double now) => ProtocolException.Unless(
        _messages.TrySpend(1, now) && _bytes.TrySpend(bytes, now), "it sends too much", DisconnectCause.Flood);

    public bool MayPassDatagram(int bytes, double now) =>
        _datagrams.TrySpend(1, now) && _datagramBytes.TrySpend(bytes, now);

    public void ChargeJoin(double now) =>
        ProtocolException.Unless(_joins.TrySpend(1, now), "it joins too often", DisconnectCause.Flood);
}
