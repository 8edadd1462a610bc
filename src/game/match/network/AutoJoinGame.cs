/*
 * Runs the connection of one match scene from wake-up to the joined room. OnWake chooses between a
 * fresh join and a return and subscribes to the network's events; OnUpdate then begins the
 * attempt. A fresh one goes through Connect, onConnected and joinRandomRoom, with createRoom if
 * that finds nothing, and ends in onJoinedRoom, which loads the arena. A return goes through
 * reloadArena and Rejoin instead. The static fields outlive the component, which is how the scene
 * that lost the room hands the arena and the tally to the next.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>
/// Takes the player into a room, back into it after a drop, and starts the match when this is the master.
/// </summary>
public sealed partial class AutoJoinGame : Component
{
    const double BackgroundTimeout = 10;

    static readonly AppLocal<bool> shallReconnect = new();
    /// <summary>
    /// The arena last taken from a room. reloadArena loads it before a rejoin, and onJoinedRoom
    /// compares with it so as not to load it twice.
    /// </summary>
    static readonly AppLocal<string?> _arena = new();
    static readonly AppLocal<Tally?> tally = new();

    [Inject] readonly GameController _game = null!;
    [Inject] readonly PlayerData _playerData = null!;
    [Inject] readonly PlayerXpRunner _playerXpRunner = null!;
    [Inject] readonly GameSettings gameSettings = null!;

    readonly ReactiveProperty<bool> hasFailed = new();
    /// <summary>
    /// Marks an exit that the player wants: while it is set, onLeftRoom arranges no return and a
    /// further Leave does nothing.
    /// </summary>
    bool _user_exiting;
    /// <summary>
    /// An attempt is due. OnUpdate clears it on starting one, and onPause sets it again for an
    /// attempt that the pause cuts short.
    /// </summary>
    bool _connectInUpdate = true;
    bool _isReturn;
    Routine? _rejoining;

    /// <summary>The room was left unexpectedly, and the next match scene is to return to it.</summary>
    public static bool reconnect { get => shallReconnect.Value; set => shallReconnect.Value = value; }

    /// <summary>No room could be reached, and nothing more is being tried.</summary>
    public IReadOnlyReactiveProperty<bool> ConnectionFailed => hasFailed;

    NetworkClient Network => App.Network;

    /// <summary>Drops the connection as the player's own wish, so that no rejoin follows.</summary>
    public void Disconnect()
    {
        _user_exiting = true;
        _connectInUpdate = false;
        Network.Disconnect();
    }

    /// <summary>Gives up the seat and returns to the lobby; it can be done at any time.</summary>
    public void Leave()
    {
        if (_user_exiting)
            return;
        // Must be set before LeaveRoom, or onLeftRoom would take the exit for a drop and load the
        // match scene for a rejoin.
        _user_exiting = true;
        Network.LeaveRoom();
        Disconnect();
        App.Scenes.Load(SceneNames.Main);
    }

    protected override void OnWake()
    {
        _isReturn = reconnect;
        if (reconnect)
        {
            // The character may appear only later, so its values are restored whenever LocalPlayer
            // gets one; without a tally nothing is changed.
            _game.LocalPlayer.WhereNotNull().Subscribe(local => tally.Value?.RestoreTo(local)).AddTo(this);
        }
        else
        {
            // With the last match's name still here, onJoinedRoom would skip loading the arena if
            // the new room named the same one.
            _arena.Value = null;
            tally.Value = null;
            Network.Disconnect();
        }

        Network.BackgroundTimeout = BackgroundTimeout;
        Network.AutoJoinLobby = false;
        Network.OfflineMode = gameSettings.PlayOffline;
        publishIdentity();

        Network.Connected.Subscribe(_ => onConnected()).AddTo(this);
        Network.JoinedLobby.Subscribe(_ => joinRandomRoom()).AddTo(this);
        Network.JoinRandomFailed.Subscribe(_ => createRoom()).AddTo(this);
        Network.JoinedRoom.Subscribe(_ => onJoinedRoom()).AddTo(this);
        Network.JoinFailed.Subscribe(onJoinFailed).AddTo(this);
        Network.ConnectionFailed.Subscribe(onConnectionFailed).AddTo(this);
        // The component's own disconnects are no failure, and a drop while a scene is loading is
        // not reported either.
        Network.Disconnected.Where(cause => cause != DisconnectCause.Requested && !App.Scenes.IsLoading)
            .Subscribe(onConnectionFailed).AddTo(this);
        Network.LeftRoom.Subscribe(_ => onLeftRoom()).AddTo(this);
        App.Pauses.Subscribe(onPause).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (Network.InRoom)
        {
            ConnectedUpdate();
        }
        else if (_connectInUpdate && !Network.IsConnected)
        {
            // Cleared first, so that a failed attempt is not repeated on every frame.
            _connectInUpdate = false;
            hasFailed.Value = false;
            if (reconnect)
                _rejoining = StartRoutine(reloadArena());
            else
                Network.Connect(_playerData.CloudRegion.Value, _game.MapName());
        }
    }

    /// <summary>
    /// Called on waking, before OnUpdate can connect, so the others find these values once this
    /// player is in the room. Later changes to the profile are not published from here.
    /// </summary>
    void publishIdentity()
    {
        Network.NickName = _playerData.PlayerAlias.Value;
        Network.SetPlayerProperties(new()
        {
            [MatchRoom.Avatar] = _playerData.PlayerAvatar.Value.Data.Name,
            [MatchRoom.Bomb] = _playerData.PlayerBomb.Value.ItemData.Id,
            [MatchRoom.Emblem] = _playerData.PlayerEmblem.Value.ItemData.Id,
            [MatchRoom.Level] = _playerXpRunner.PlayerLevel.Value,
        });
    }

    void onConnected()
    {
        this.debug("Connected to the relay");
        if (_user_exiting)
            this.debug("Refetch data?");
        else
            joinRandomRoom();
        _user_exiting = false;
    }

    void joinRandomRoom()
    {
        this.debug("Looking for a room");
        Network.JoinRandomRoom();
    }

    /// <summary>
    /// The creator settles the arena and the bots for everyone by writing them into the room. A
    /// draw of 0.7 gives the small arena, 0.5 or less the large one. Bots are made for the full
    /// capacity because MatchRoom.BotOf looks them up by seat.
    /// </summary>
    void createRoom()
    {
        this.debug("No room is open, creating one");
        Network.CreateRoom(new()
        {
            MaxPlayers = MatchRoom.Capacity,
            PlayerTimeToLive = MatchRoom.PlayerTimeToLive,
            Properties = new()
            {
                [MatchRoom.Arena] = App.Random.Value > 0.5f ? MatchScenes.Small : MatchScenes.Large,
                [MatchRoom.Bots] = _game.CreateBotData(MatchRoom.Capacity),
            },
        });
    }

    void onJoinedRoom()
    {
        this.debug($"Joined the room as player {Network.LocalPlayer.Number}");

        // The name comes from another player, who must not be able to open just any scene here.
        if (Network.Room!.Properties.Find(MatchRoom.Arena) is not (string arena and (MatchScenes.Small or MatchScenes.Large)))
        {
            App.Log.Warning("The room names no arena that this game has.");
            Leave();
        }
        else if (arena != _arena.Value)
        {
            // Not reached on a return to the same arena, which reloadArena has already seen to.
            _arena.Value = arena;
            App.Scenes.Load(arena, LoadMode.Additive);
        }
    }

    /// <summary>
    /// Unlike a failed random join, which leads to a new room, this ends in the lobby.
    /// </summary>
    void onJoinFailed(JoinFailure failure)
    {
        this.debug($"Could not join the room: {failure}");
        Leave();
    }

    /// <summary>
    /// The failure stays visible until OnUpdate begins another attempt.
    /// </summary>
    void onConnectionFailed(DisconnectCause cause)
    {
        this.debug($"Could not connect: {cause}");
        hasFailed.Value = true;
    }
}
