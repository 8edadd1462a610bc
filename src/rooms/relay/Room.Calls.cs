using Entry = System.Collections.Generic.LinkedListNode<Ketra.Rooms.MessageWriter>;

namespace Ketra.Rooms;

// Passing on calls, and keeping the buffered ones for latecomers in two pools: the masters' and the strays'.
internal sealed partial class Room
{
    readonly List<BufferedCall> _calls = [];
    int _masterCalls, _masterBytes, _strayCalls, _strayBytes;

    void PassCall(Member sender, MessageReader reader, double now)
    {
        ProtocolException.Unless(sender.Calls.TrySpend(1, now), "it makes too many calls", DisconnectCause.Flood);
        var body = reader.Rest;
        int id = reader.Int();
        var target = (CallTarget)reader.Byte();
        ProtocolException.Unless(target <= CallTarget.Player, "the call has an unknown target");
        int player = reader.Byte();
        int sentAtOffset = body.Length - reader.Rest.Length;
        double sentAt = Math.Clamp(reader.FiniteDouble(), Math.Min(sender.Peer!.EarliestSend(now), now), now);
        reader.Name();
        reader.Skip(ValueTag.Array);
        reader.End();
        if (!Exists(id))
            return;

        // Everyone hears the send time as the relay bounds it, since a fuse and the ground that a character can have
        // covered go by it, and since when the relay has heard the sender without a break: what it did since then, the
        // room has heard of.
        var message = new Stamp(sender.Number, sender == _master, Controls(sender, id)).Write(_writer.Begin(MessageKind.Call))
            .Bytes(body[..sentAtOffset]).Double(sentAt).Double(sender.Peer!.HeardSince)
            .Bytes(body[(sentAtOffset + sizeof(double))..]).Written;
        if (target == CallTarget.AllBuffered)
            Buffer(sender, id, message);

        if (target == CallTarget.Master)
            SendToMaster(message);
        else if (target == CallTarget.Player)
            Find(player)?.Send(message);
        else
            Broadcast(message, except: target == CallTarget.AllViaRelay ? null : sender);
    }

    // A member's buffered calls count against its own share, and beyond it the member is disconnected: the start
    // table and the ranks that an honest master buffers take a fraction of it. What a master buffered stays for the
    // room's life and pushes out nobody's, and its number is given to nobody else while it does (see FreeNumber). The
    // room keeps the calls of its masters up to sixteen full shares; past that, which takes a string of masters that
    // each filled its own, a master's calls are passed on and not kept. Calls made by one who was not the master are
    // strays, which the game makes none of: they have a share of the room, in which the newest push out the oldest,
    // whoever made them.
    void Buffer(Member sender, int id, ReadOnlySpan<byte> message)
    {
        ProtocolException.Unless(
            sender.BufferedCalls < Limits.BufferedCallsPerPlayer
            && sender.BufferedBytes + message.Length <= Limits.BufferedBytesPerPlayer,
            "it buffers too many calls", DisconnectCause.Flood);
        bool byMaster = sender == _master;
        if (byMaster && !MastersFit(message.Length))
            return;
        if (byMaster)
        {
            _masterCalls++;
            _masterBytes += message.Length;
        }
        else
        {
            for (int i = 0; i < _calls.Count && !StrayFits(message.Length);)
            {
                if (!_calls[i].ByMaster)
                    ForgetCall(i);
                else
                    i++;
            }
            _strayCalls++;
            _strayBytes += message.Length;
        }
        sender.BufferedCalls++;
        sender.BufferedBytes += message.Length;
        _calls.Add(new BufferedCall(sender, id, byMaster, _journal.Record(message, superseded: null)));
    }

    bool MastersFit(int length) => _masterCalls < Limits.MastersBufferedCallsPerRoom
        && _masterBytes + length <= Limits.MastersBufferedBytesPerRoom;

    bool StrayFits(int length) =>
        _strayCalls < Limits.StraysBufferedCallsPerRoom && _strayBytes + length <= Limits.StraysBufferedBytesPerRoom;

    void ForgetCall(int index)
    {
        var call = _calls[index];
        call.Sender.BufferedCalls--;
        call.Sender.BufferedBytes -= call.Entry.Value.Length;
        if (call.ByMaster)
        {
            _masterCalls--;
            _masterBytes -= call.Entry.Value.Length;
        }
        else
        {
            _strayCalls--;
            _strayBytes -= call.Entry.Value.Length;
        }
        _journal.Forget(call.Entry);
        _calls.RemoveAt(index);
    }

    void ForgetCalls(Predicate<BufferedCall> obsolete)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            if (obsolete(_calls[i]))
                ForgetCall(i);
        }
    }

    sealed record BufferedCall(Member Sender, int ObjectId, bool ByMaster, Entry Entry);
}
