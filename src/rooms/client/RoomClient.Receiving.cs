/*
 * Turns each message that Poll takes from the inbox into changes to the client's state and calls
 * to the listener. Handle chooses by kind and by how far the client has come: outside a room it
 * deals with greetings, introductions and answers to join requests, and inside one it passes
 * stamped messages to HandleRelayed and the rest to HandleNews. A message that fits no case is
 * dropped silently. Fields are read in wire order, so reordering reads, even within an initializer
 * or argument list, breaks the protocol.
 */
namespace Ketra.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Players announced ahead of Joined, held until EnterRoom has a room to put them in; AskToJoin
    /// empties it before each new request.
    /// </summary>
    readonly List<RoomPlayer> _introduced = [];

    void Handle(MessageReader reader)
    {
        var kind = reader.Kind();
        switch (kind)
        {
            case MessageKind.Welcome when State == ClientState.Rejoining:
                _writer.Begin(MessageKind.Rejoin).Text(_ticket!.Room).Byte(_ticket.Number).Bytes(_ticket.Secret);
                AskToJoin(_writer, ClientState.Rejoining);
                break;
            case MessageKind.Welcome when State == ClientState.Connecting:
            // LeaveRoom has already cleared Room, so what the old room still sends is not applied;
            // only this answer allows another join.
            case MessageKind.Left when State == ClientState.Leaving:
                State = ClientState.Connected;
                listener.OnConnected();
                break;
            case MessageKind.JoinRefused when Room is null:
                Refused((JoinFailure)reader.Byte());
                break;
            case MessageKind.PlayerJoined when Room is null && _introduced.Count < Limits.SeatsPerRoom:
                _introduced.Add(ReadPlayer(reader));
                break;
            case MessageKind.Joined when Room is null:
                EnterRoom(reader);
                break;
            // Kinds from Profile upwards start with a stamp, so the enum's order matters. The
            // stamp is read before the reader is passed on.
            case >= MessageKind.Profile when Room is not null:
                HandleRelayed(Room, kind, Stamp.Read(ref reader), reader);
                break;
            case var _ when Room is not null:
                HandleNews(Room, kind, reader);
                break;
        }
    }

    void Refused(JoinFailure failure)
    {
        // Must be read before State changes, which in turn comes before the listener is told, so
        // that it can ask for another room at once.
        bool wasRandom = State == ClientState.JoiningRandom;
        State = ClientState.Connected;
        _ticket = null;
        if (wasRandom)
            listener.OnJoinRandomFailed();
        else
            listener.OnJoinFailed(failure);
    }

    void EnterRoom(MessageReader reader)
    {
        string name = reader.Name();
        LocalPlayer.Number = reader.Byte();
        // Copied because the message's bytes in the inbox are reused, while the ticket must last
        // until a rejoin.
        byte[] secret = reader.Bytes(Limits.SecretBytes).ToArray();
        // Spawn counts on from here: after 41 the next object gets 42.
        _lastObjectId = reader.Int();
        int maxPlayers = reader.Byte();
        _ticket = new Ticket(name, LocalPlayer.Number, secret, TimeToLive: reader.FiniteDouble());
        bool isOpen = reader.Bool();
        var room = new RoomInfo { Name = name, MaxPlayers = maxPlayers, IsOpen = isOpen, StartBy = reader.FiniteDouble() };
        room.MasterNumber = reader.Byte();
        room.Properties = reader.Table();
        room.Add(LocalPlayer);
        _introduced.ForEach(room.Add);

        Room = room;
        State = ClientState.InRoom;
        // The name or properties changed after the join request was written. Room must be set by
        // now, or PublishProfile would only mark them unsent again.
        if (_profileIsUnsent)
            PublishProfile();
        listener.OnJoinedRoom();
    }

    static RoomPlayer ReadPlayer(MessageReader reader) =>
        new() { Number = reader.Byte(), NickName = reader.Name(), Properties = reader.Table() };

    void HandleNews(RoomInfo room, MessageKind kind, MessageReader reader)
    {
        switch (kind)
        {
            case MessageKind.CaughtUp:
                IsCaughtUp = true;
                break;
            case MessageKind.Receipt when _awaitingReceipt.TryDequeue(out var action):
                action();
                break;
            case MessageKind.PlayerJoined:
                var newcomer = ReadPlayer(reader);
                room.Add(newcomer);
                listener.OnPlayerJoined(newcomer);
                break;
            // The leaver's entries in _owners stay: Controls no longer finds the owner here and
            // falls back to the master.
            case MessageKind.PlayerLeft when room.Find(reader.Byte()) is { } leaver:
                room.Remove(leaver);
                listener.OnPlayerLeft(leaver);
                break;
            case MessageKind.MasterChanged when reader.Byte() is var master && master != room.MasterNumber:
                if (IsMaster)
                {
                    // Comes before MasterNumber changes, since SendState still needs IsMaster to
                    // be true for unowned objects; the yield then follows that last state.
                    listener.OnLosingControl();
                    Send(_writer.Begin(MessageKind.YieldMaster));
                }
                room.MasterNumber = master;
                break;
        }
    }

    void HandleRelayed(RoomInfo room, MessageKind kind, Stamp stamp, MessageReader reader)
    {
        switch (kind)
        {
            case MessageKind.Position:
                listener.OnPosition(reader.Int(), stamp.Sender, reader.FiniteDouble(), reader.Point());
                break;
            case MessageKind.State:
                listener.OnState(reader.Int(), stamp.Sender, reader.Rest);
                break;
            case MessageKind.Call:
                ReceiveCall(stamp, reader);
                break;
            case MessageKind.Spawn:
                listener.OnSpawn(reader.Int(), reader.Name(), reader.Point(), reader.Rotation(), reader.Array());
                break;
            case MessageKind.Destroy:
                Destroyed(reader.Int());
                break;
            case MessageKind.TransferOwnership:
                _owners[reader.Int()] = reader.Byte();
                break;
            case MessageKind.RequestOwnership when room.Find(stamp.Sender) is { } asker:
                listener.OnOwnershipRequested(reader.Int(), asker);
                break;
            case MessageKind.Profile when room.Find(stamp.Sender) is { } player:
                player.NickName = reader.Name();
                // Replaces rather than merges, because the sender publishes its whole table.
                player.Properties = reader.Table();
                break;
            case MessageKind.RoomProperties:
                room.Properties = reader.Table();
                break;
            case MessageKind.RoomOpen:
                room.IsOpen = reader.Bool();
                break;
        }
    }

    void ReceiveCall(Stamp stamp, MessageReader reader)
    {
        const int AddressBytes = 2;
        int id = reader.Int();
        // Skips the target and player bytes that Call writes after the id.
        reader.Bytes(AddressBytes);
        // Capped so that no call seems to come from the future: 100.3 read at server time 100.0
        // becomes 100.0.
        double sentAt = Math.Min(reader.FiniteDouble(), ServerTime);
        double heardSince = Math.Min(reader.FiniteDouble(), ServerTime);
        var info = new CallInfo(stamp.Sender, stamp.FromMaster, stamp.FromController, sentAt, heardSince, !IsCaughtUp);
        listener.OnCall(id, reader.Name(), reader.Array(), info);
    }
}
