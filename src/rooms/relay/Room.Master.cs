namespace Ketra.Rooms;

// A room never has two masters at once. On a claim only the old master is told, and what it had already sent still
// counts; the others hear once it has yielded. A master that does not answer is deposed, and if it turns out to have
// gone on deciding things it is disconnected, since only a rejoin can bring it back in line with the room.
internal sealed partial class Room
{
    readonly List<byte[]> _awaitingMaster = [];
    readonly HashSet<string> _keptOpen = [];
    Member? _master;
    Member? _heir;
    double _handoverDeadline;

    Member AsMaster(Member sender)
    {
        ProtocolException.Unless(sender == _master, "it is not the master", DisconnectCause.NotAllowed);
        return sender;
    }

    void SendToMaster(ReadOnlySpan<byte> message)
    {
        if (_heir is null)
            _master?.Send(message);
        else if (_awaitingMaster.Count < Limits.MessagesAwaitingMaster)
            _awaitingMaster.Add(message.ToArray());
    }

    // A room is closed once its game has begun. Until then the master alone decides when it begins, and a claim could
    // only hold that up. Afterwards the players choose among themselves, and a claim a few seconds after the last is
    // more than that choice asks for.
    void BeginHandover(Member claimant, double now)
    {
        if (_isOpen || now < claimant.NextClaim)
            return;

        claimant.NextClaim = now + Limits.ClaimPause;
        if (_heir is not null || _master is not { IsDeposed: false } master || master == claimant)
            return;

        HandOver(master, claimant, now + Limits.MasterSilence);
    }

    void HandOver(Member master, Member heir, double deadline)
    {
        _heir = heir;
        _handoverDeadline = deadline;
        master.Send(_writer.Begin(MessageKind.MasterChanged).Byte(heir.Number).Written);
    }

    void FinishHandover(Member sender)
    {
        var withheld = sender.Withheld;
        sender.Withheld = null;
        withheld?.ForEach(message => sender.Send(message));
        if (sender == _master && _heir is not null)
            Crown(_heir.Peer is null ? sender : _heir);
    }

    // Nobody else can start the game of an open room, so a master that never starts it would hold every newcomer. The
    // deadline is the room's, told to every member when it comes in, and an honest master closes its room by then. One
    // that does not is asked to hand the role to the longest-seated member from another address, as on a claim but
    // with little time to yield, and that member's game then starts at once, its deadline being past. Its address is
    // passed over for the role until the room closes, so that a household cannot hand the role around among its own
    // seats, and leaving or going silent in turn gains it nothing, since the deadline stays where it was.
    bool IsOverdue(double now) => _isOpen && now >= StartBy + Limits.LateClose;

    void WatchMaster(double now)
    {
        if (_master is not { } master)
            return;

        if (IsOverdue(now) && _heir is null && master.Origin is { } origin)
        {
            _keptOpen.Add(origin);
            if (Successor(now) is { } heir)
                HandOver(master, heir, now + Limits.OverdueHandover);
        }

        bool stalls = _heir is not null && now >= _handoverDeadline;
        if ((stalls || !master.IsResponsive(now)) && Successor(now) is { } successor)
        {
            master.Send(_writer.Begin(MessageKind.MasterChanged).Byte(successor.Number).Written);
            master.Withheld ??= [];
            Crown(successor);
        }
    }

    Member? Successor(double now)
    {
        if (_heir?.IsResponsive(now) == true)
            return _heir;

        foreach (var member in _members)
        {
            if (member != _master && !member.IsDeposed && member.IsResponsive(now)
                && !(_isOpen && member.Origin is { } origin && _keptOpen.Contains(origin)))
                return member;
        }
        return null;
    }

    void Crown(Member? master)
    {
        _master = master;
        _heir = null;
        if (master is not null)
            Broadcast(_writer.Begin(MessageKind.MasterChanged).Byte(master.Number).Written);
        foreach (byte[] message in _awaitingMaster)
            master?.Send(message);
        _awaitingMaster.Clear();
    }
}
