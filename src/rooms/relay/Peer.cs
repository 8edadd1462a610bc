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

    double _lastReliable = now;
    (double From, double Until) _quiet = (now, now);

    public int Id => id;

    public ILink Link => link;

    public Outbox Reliable { get; } = new(link, Delivery.Reliable);

    public Outbox Unreliable { get; } = new(link, Delivery.Unreliable);

    /// <summary>The region and version name within which it meets others; null until it has said hello.</summary>
    public (string Region, string Version)? Lobby { get; set; }

    public Member? Member { get; set; }

    public double LastHeard { get; private set; } = now;

    /// <summary>
    /// Since when its reliable messages have come without a break that a cut or held line would make, so that the
    /// relay has heard in time of whatever it sent since.
    /// </summary>
    public double HeardSince { get; private set; } = now;

    public double Timeout { get; set; } = Limits.Timeout;

    public bool IsGone { get; set; }

    /// <summary>Notes a datagram, which anyone who knows the peer's address can send.</summary>
    public void HearDatagram(double now) => LastHeard = now;

    /// <summary>
    /// Notes a reliable packet. These come in order, so one that a line lost or held holds up all that follow, and after
    /// a quiet spell what they carry may be as old as the spell.
    /// </summary>
    public void HearReliable(double now)
    {
        if (now - _lastReliable > Limits.QuietSpell)
            _quiet = (_lastReliable, now);
        if (now - _lastReliable > Limits.LiveLine)
            HeardSince = now;
        _lastReliable = LastHeard = now;
    }

    /// <summary>
    /// The earliest server time at which the peer can have sent what reaches the relay now: a call may have been on
    /// its way for as long as a call takes, and one that comes just after a quiet spell since the spell began.
    /// </summary>
    public double EarliestSend(double now) =>
        (now - _quiet.Until <= Limits.CatchUp ? _quiet.From : now) - Limits.CallLag;

    public void Charge(int bytes, double now) => ProtocolException.Unless(
        _messages.TrySpend(1, now) && _bytes.TrySpend(bytes, now), "it sends too much", DisconnectCause.Flood);

    public bool MayPassDatagram(int bytes, double now) =>
        _datagrams.TrySpend(1, now) && _datagramBytes.TrySpend(bytes, now);

    public void ChargeJoin(double now) =>
        ProtocolException.Unless(_joins.TrySpend(1, now), "it joins too often", DisconnectCause.Flood);
}
