namespace Ketra.Rooms;

// Passing on what controllers stream of their objects: states, which the room keeps the latest of, and positions,
// under each sender's share.
internal sealed partial class Room
{
    const double ClockTolerance = 1;

    void PassState(Member sender, MessageReader reader)
    {
        var body = reader.Rest;
        int id = reader.Int();
        ProtocolException.Unless(reader.Rest.Length <= Limits.StateBytes, "the state is too large");
        while (!reader.AtEnd)
            reader.SkipValue();
        if (!Controls(sender, id))
            return;

        // Beyond a member's share of the scene's objects, what it streams of them is passed on but not kept.
        if (Track(id, sender) is { } target)
            target.State = Publish(MessageKind.State, sender, body, target.State);
        else
            Broadcast(Stamped(MessageKind.State, sender, body, controls: true), except: sender);
    }

    void PassPosition(Member sender, MessageReader reader, double now)
    {
        var body = reader.Rest;
        int id = reader.Int();
        double time = reader.FiniteDouble();
        reader.Point();
        reader.End();
        if (!Controls(sender, id) || time > now + ClockTolerance)
            return;

        var target = Track(id, sender);
        var message = Stamped(MessageKind.Position, sender, body, controls: true);
        if (target is not null && time >= target.PositionTime)
        {
            target.PositionTime = time;
            target.Position = _journal.Record(message, target.Position);
        }
        // What is passed on costs the sender once for each member that hears it; a seat that waits hears nothing.
        int listeners = 0;
        foreach (var member in _members)
        {
            if (member != sender && member.Peer is not null)
                listeners++;
        }
        if (!sender.Positions.TrySpend(listeners, now))
            return;
        foreach (var member in _members)
        {
            if (member != sender)
                member.Peer?.Unreliable.Add(message);
        }
    }
}
