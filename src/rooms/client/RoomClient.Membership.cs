namespace Ketra.Rooms;

public sealed partial class RoomClient
{
    readonly MessageWriter _profile = new();
    bool _profileIsUnsent;

    public RoomPlayer LocalPlayer { get; } = new();

    public RoomInfo? Room { get; private set; }

    /// <summary>The client is in a room and has been handed all that the room held when it joined.</summary>
    public bool IsCaughtUp { get; private set; }

    /// <summary>False until the client has caught up, so that it never decides anything on half a room.</summary>
    public bool IsMaster => IsCaughtUp && Room!.MasterNumber == LocalPlayer.Number;

    public void SetNickName(string name)
    {
        LocalPlayer.NickName = string.Concat(name.Where(letter => !char.IsControl(letter)).Take(Limits.NameLength));
        PublishProfile();
    }

    /// <summary>Adds to the local player's properties, which go along into every room.</summary>
    public void SetPlayerProperties(PropertyTable changes)
    {
        LocalPlayer.Properties.Merge(changes);
        PublishProfile();
    }

    public bool JoinRandomRoom()
    {
        if (State != ClientState.Connected)
            return false;

        AskToJoin(_writer.Begin(MessageKind.JoinRandom), ClientState.JoiningRandom);
        return true;
    }

    public bool CreateRoom(RoomOptions options)
    {
        if (State != ClientState.Connected)
            return false;

        _writer.Begin(MessageKind.CreateRoom).Byte(options.MaxPlayers).Double(options.PlayerTimeToLive.TotalSeconds)
            .Bool(options.RemoveLeaversObjects).Value(options.Properties);
        AskToJoin(_writer, ClientState.Creating);
        return true;
    }

    /// <summary>Gives up the seat for good, and stays on the relay.</summary>
    public bool LeaveRoom()
    {
        if (Room is null)
            return false;

        if (IsCaughtUp)
            listener.OnLosingControl();
        Send(_writer.Begin(MessageKind.Leave));
        State = ClientState.Leaving;
        _ticket = null;
        ExitRoom();
        return true;
    }

    public bool SetRoomOpen(bool open)
    {
        if (!IsMaster)
            return false;

        Room!.IsOpen = open;
        Send(_writer.Begin(MessageKind.RoomOpen).Bool(open));
        return true;
    }

    public bool SetRoomProperties(PropertyTable changes)
    {
        if (!IsMaster)
            return false;

        Room!.Properties.Merge(changes);
        Send(_writer.Begin(MessageKind.RoomProperties).Value(Room.Properties), Limits.RoomPropertyBytes);
        return true;
    }

    /// <summary>Asks for the master role, which a player can do only for itself and while its line is live.</summary>
    public bool ClaimMaster()
    {
        if (!IsCaughtUp || IsMaster || _connection?.IsLive != true)
            return false;

        Send(_writer.Begin(MessageKind.ClaimMaster));
        return true;
    }

    ReadOnlySpan<byte> Profile() => _profile.Clear().Text(LocalPlayer.NickName).Value(LocalPlayer.Properties).Written;

    void PublishProfile()
    {
        if (Profile().Length > Limits.ProfileBytes)
            throw new ArgumentException("The nick name and player properties are too large to send.");

        _profileIsUnsent = Room is null;
        if (Room is not null)
            Send(_writer.Begin(MessageKind.Profile).Bytes(_profile.Written));
    }

    void AskToJoin(MessageWriter request, ClientState state)
    {
        Send(request.Bytes(Profile()));
        _profileIsUnsent = false;
        _introduced.Clear();
        State = state;
    }

    void ExitRoom()
    {
        Room = null;
        IsCaughtUp = false;
        _owners.Clear();
        _awaitingReceipt.Clear();
        listener.OnLeftRoom();
    }
}
