using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>An application's way into rooms. It outlives scenes, and holds messages back while one is loading.</summary>
public sealed partial class NetworkClient : IRoomListener
{
    static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(Limits.Timeout);

    readonly Application app;
    readonly RoomClient client;
    readonly Signal<Unit> connected = new(), joinedLobby = new(), joinRandomFailed = new(), joinedRoom = new();
    readonly Signal<Unit> leftRoom = new();
    readonly Signal<DisconnectCause> connectionFailed = new(), disconnected = new();
    readonly Signal<JoinFailure> joinFailed = new();
    readonly Signal<RoomPlayer> playerJoined = new(), playerLeft = new();
    IDisposable? lookup;

    internal NetworkClient(Application app)
    {
        this.app = app;
        client = new RoomClient(app.Host.Rooms, () => app.Clock.Elapsed.TotalSeconds, this);
        Refused = new RefusedCalls(app.Log, () => app.Clock.Elapsed.TotalSeconds);
        app.Loop.On(FramePhase.Receive, Receive);
        app.Loop.On(FramePhase.Send, Send);
        app.Scenes.Loaded.Subscribe(RegisterSceneViews);
        app.Own(Disposable.Create(Disconnect));
    }

    /// <summary>On the relay, in a room or not; false while a connection or a rejoin is still under way.</summary>
    public bool IsConnected => client.IsConnected;

    public bool InRoom => Room is not null;

    /// <inheritdoc cref="RoomClient.IsCaughtUp"/>
    public bool IsCaughtUp => client.IsCaughtUp;

    /// <inheritdoc cref="RoomClient.IsMaster"/>
    public bool IsMaster => client.IsMaster;

    public RoomInfo? Room => client.Room;
    public RoomPlayer LocalPlayer => client.LocalPlayer;
    public RoomPlayer? Master => Room?.Find(Room.MasterNumber);

    /// <summary>Everyone in the room by ascending number, this client included; nobody outside a room.</summary>
    public IReadOnlyList<RoomPlayer> Players => Room?.Players ?? [];

    /// <summary>The region last connected to.</summary>
    public Region Region { get; private set; } = Region.none;

    /// <summary>Where the server said the last region's relay is; null when it gave no answer.</summary>
    public string? RelayAddress { get; private set; }

    /// <summary>The round trip to the relay in milliseconds.</summary>
    public int Ping => client.RoundTripMilliseconds;

    /// <summary>Seconds on the clock that a room shares: constant within a frame, and 0 before any connection.</summary>
    public double ServerTime => client.ServerTime;

    /// <inheritdoc cref="RoomClient.HearingSince"/>
    public double HearingSince => client.HearingSince;

    public string NickName { get => LocalPlayer.NickName; set => client.SetNickName(value); }

    /// <inheritdoc cref="RoomClient.OfflineMode"/>
    public bool OfflineMode { get => client.OfflineMode; set => client.OfflineMode = value; }

    /// <inheritdoc cref="RoomClient.BackgroundTimeout"/>
    public double BackgroundTimeout { get => client.BackgroundTimeout; set => client.BackgroundTimeout = value; }

    /// <summary>Reaching the relay raises <see cref="JoinedLobby"/> in place of <see cref="Connected"/>.</summary>
    public bool AutoJoinLobby { get; set; }

    /// <summary>On the relay and in no room: after connecting, and after <see cref="LeaveRoom"/>.</summary>
    public IObservable<Unit> Connected => connected;

    public IObservable<Unit> JoinedLobby => joinedLobby;
    public IObservable<DisconnectCause> ConnectionFailed => connectionFailed;
    public IObservable<DisconnectCause> Disconnected => disconnected;
    public IObservable<Unit> JoinRandomFailed => joinRandomFailed;

    /// <summary>A rejoin, or the creation of a room, came to nothing.</summary>
    public IObservable<JoinFailure> JoinFailed => joinFailed;

    /// <summary>The room's properties and players are known; its objects and buffered calls follow.</summary>
    public IObservable<Unit> JoinedRoom => joinedRoom;

    /// <summary>For any reason; on request it fires before the request returns.</summary>
    public IObservable<Unit> LeftRoom => leftRoom;

    public IObservable<RoomPlayer> PlayerJoined => playerJoined;

    /// <summary>When the master leaves, its successor is already master by the time this fires.</summary>
    public IObservable<RoomPlayer> PlayerLeft => playerLeft;

    bool IRoomListener.IsBusy => app.Scenes.IsLoading;

    /// <summary>Asks the server where the region's relay is and connects; false if a connection is up or coming.</summary>
    public bool Connect(Region region, string versionName)
    {
        if (lookup is not null || client.State != ClientState.Disconnected)
            return false;

        (Region, RelayAddress) = (region, null);
        if (OfflineMode)
            return client.Connect("", region.ToString(), versionName);

        lookup = LookUp(region).Subscribe(address =>
        {
            lookup = null;
            RelayAddress = address;
            if (address is not null)
                client.Connect(address, region.ToString(), versionName);
            else
                connectionFailed.OnNext(DisconnectCause.Unreachable);
        });
        return true;
    }

    /// <summary>
    /// Whether the server sends some other region to another relay than the last one, which is worth trying when that
    /// one cannot be reached; a server that runs one relay for all of them gives the same answer for each.
    /// </summary>
    public IObservable<bool> HasOtherRelays() => RelayAddress is not { } reached
        ? Observable.Return(false)
        : Enum.GetValues<Region>().Where(other => other != Region.none && other != Region)
            .Select(LookUp).Merge()
            .Any(address => address is not null && address != reached);

    /// <summary>Ends the connection or the attempt at one. A seat in a room is kept for <see cref="Rejoin"/>.</summary>
    public void Disconnect()
    {
        lookup?.Dispose();
        lookup = null;
        client.Disconnect();
    }

    /// <inheritdoc cref="RoomClient.Rejoin"/>
    public bool Rejoin() => lookup is null && client.Rejoin();

    public bool JoinRandomRoom() => client.JoinRandomRoom();

    public bool CreateRoom(RoomOptions options) => client.CreateRoom(options);

    /// <inheritdoc cref="RoomClient.LeaveRoom"/>
    public bool LeaveRoom() => client.LeaveRoom();

    /// <inheritdoc cref="RoomClient.SetPlayerProperties"/>
    public void SetPlayerProperties(PropertyTable changes) => client.SetPlayerProperties(changes);

    /// <summary>False, and nothing changes, unless this is the master.</summary>
    public bool SetRoomOpen(bool open) => client.SetRoomOpen(open);

    /// <inheritdoc cref="SetRoomOpen"/>
    public bool SetRoomProperties(PropertyTable changes) => client.SetRoomProperties(changes);

    /// <inheritdoc cref="RoomClient.ClaimMaster"/>
    public bool ClaimMaster() => client.ClaimMaster();

    void IRoomListener.OnConnected() => (AutoJoinLobby ? joinedLobby : connected).OnNext(default);

    void IRoomListener.OnConnectionFailed(DisconnectCause cause) => connectionFailed.OnNext(cause);

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        app.Log.Info($"Disconnected from the relay: {cause}");
        disconnected.OnNext(cause);
    }

    void IRoomListener.OnJoinRandomFailed() => joinRandomFailed.OnNext(default);

    void IRoomListener.OnJoinFailed(JoinFailure failure) => joinFailed.OnNext(failure);

    void IRoomListener.OnJoinedRoom()
    {
        DestroyLeftovers();
        joinedRoom.OnNext(default);
    }

    void IRoomListener.OnLeftRoom() => leftRoom.OnNext(default);

    void IRoomListener.OnPlayerJoined(RoomPlayer player) => playerJoined.OnNext(player);

    void IRoomListener.OnPlayerLeft(RoomPlayer player) => playerLeft.OnNext(player);

    IObservable<string?> LookUp(Region region) =>
        app.Web.Send(new WebRequest($"{app.Host.ServerUrl}/rooms/{region}") { Timeout = LookupTimeout })
            .Select(response => response.IsSuccess ? Resolve(response.Body) : null);

    // The server leaves out the host of its own relay, since it cannot know by which name it was reached.
    string Resolve(string answer) => answer.StartsWith(':') ? new Uri(app.Host.ServerUrl).Host + answer : answer;
}
