namespace Ketra.Rooms;

/// <summary>The sizes, counts and times (in seconds) that client and relay agree on.</summary>
public static class Limits
{
    public const byte ProtocolVersion = 3;

    public const int MessageBytes = 16 * 1024;
    public const int PacketBytes = 2 * MessageBytes;
    public const int UnreliablePacketBytes = 1000;
    public const int ProfileBytes = 512;
    public const int RoomPropertyBytes = 4096;
    public const int SpawnBytes = 512;
    public const int StateBytes = 256;
    public const int NameLength = 64;
    public const int SecretBytes = 16;
    public const int Nesting = 8;

    /// <summary>Keeps the distance between any two points finite.</summary>
    public const float Coordinate = 1e6f;

    public const int Peers = 4096;

    /// <summary>A full room behind one router, each player with a second connection while it comes back.</summary>
    public const int PeersPerAddress = 32;

    public const int Rooms = 2048;

    /// <summary>Rooms in which one address holds a seat, kept ones included, beyond which it creates no more.</summary>
    public const int RoomsPerAddress = 16;

    /// <summary>The largest arena has sixteen seats, and a room of more is no match of this game.</summary>
    public const int PlayersPerRoom = 16;

    /// <summary>
    /// Seats that a room numbers at once, kept ones included. A seat's number is free again once its player has left
    /// for good, so comings and goings do not use a room up.
    /// </summary>
    public const int SeatsPerRoom = 100;

    // Seats that one address holds in a room, kept ones included: a whole room of one household. The numbers of a
    // room then last for six households, and no single one can keep the room from taking newcomers.
    public const int SeatsPerAddress = PlayersPerRoom;

    /// <summary>
    /// How long the game's master waits for players when nobody changes its settings, in whole seconds. The relay gives a
    /// room as long as the game waits, from the setting that the server hands out to the game.
    /// </summary>
    public const int AutoStartTime = 20;

    /// <summary>The game's master sets its start deadline this long after it has the room.</summary>
    public const double DeadlineDelay = 2;

    /// <summary>
    /// How long after it was made a room must be closed, for a game that waits <paramref name="autoStartTime"/> seconds
    /// for players. The relay tells every member, and an honest master closes its room by then whatever its own
    /// settings say, so that a change of the setting can never cost an honest master its room.
    /// </summary>
    public static double StartWait(double autoStartTime) =>
        DeadlineDelay + (double.IsFinite(autoStartTime) ? Math.Clamp(autoStartTime, 0, LongestTimeToLive) : AutoStartTime);

    // A master's close may be under way when the deadline passes; a line that holds it up for longer than a master may
    // be silent would cost the role anyway. A master whose room is open after that is deposed, and newcomers go
    // elsewhere meanwhile.
    public const double LateClose = MasterSilence;

    /// <summary>How long such a master has to yield: a round trip and more, since it has had its time already.</summary>
    public const double OverdueHandover = 1;

    // A match of sixteen has about 5,000 positions a second passed on to its members, and about 1,000 reliable
    // messages (27 KB). A sender is charged only for the members that hear it: the busiest, a master that streams
    // 20 a second for itself and each bot or away player to the humans that are here, has at most (17 - h)(h - 1) * 20
    // passed on with h humans here, 1,280 a second at nine. Each player may have nearly four times that, beyond which
    // only what is over it is dropped, so that what one sends costs the others nothing. Each player may have twice the
    // whole match's reliable messages passed on, and about five times its bytes, with ten seconds of that saved up on
    // a cut line; beyond that it is disconnected.
    public const int PositionsPerPlayer = 5_000;
    public const int DeliveriesPerPlayer = 2000;
    public const int DeliveredBytesPerPlayer = 128 * 1024;

    // A match uses about 210 objects. Five times that, at up to 2 KB each, for those who are seated, and four times as
    // much with what those who left for good created, keeps what the rooms of one address hold to some tens of
    // megabytes. Only what a master creates counts here, each object against its maker while the maker is seated, and
    // then against a share of its own for leavers, three times the seated ones', so that those who have gone never
    // fill the room for those who are here: past that share, what was left first goes first.
    public const int ObjectsPerRoom = 1024;
    public const int ObjectsKeptPerRoom = 4 * ObjectsPerRoom;
    public const int ObjectsLeftBehindPerRoom = ObjectsKeptPerRoom - ObjectsPerRoom;
    public const int ObjectsPerPlayer = 512;

    // What a member streams of the scene's own objects, which every client builds itself, is kept apart: the game's
    // master streams or takes two of them, and a client that gives each player a scene object of its own, as the relay
    // bench does, sixteen. Each member has a share of its own, twice that, and when its seat is gone so is what it
    // alone wrote, so that a room's seats keep at most 100 shares of some 20 KB each; a destroyed one costs nobody
    // anything.
    public const int SceneObjectsPerPlayer = 32;

    /// <summary>Scene objects that the room's masters hand on beyond their own shares.</summary>
    public const int MastersSceneObjectsPerRoom = PlayersPerRoom * SceneObjectsPerPlayer;
    // A match of sixteen buffers 17 calls: the start table and a rank for each character, at most 7,557 bytes as the
    // relay keeps them, with the longest names and numbers. Each member may buffer about twice that (32 calls and
    // 16 KB); a master's calls stay for the room's life and push out nobody's, so what one member buffers never costs
    // another its own. A room keeps sixteen full shares of its masters' calls, and passes on the rest unkept; all that
    // others buffered shares the room's share below, the newest in place of the oldest. All rooms together keep at
    // most 600 MB of calls, and a household's 16 rooms under 5 MB.
    public const int BufferedCallsPerPlayer = 32;
    public const int BufferedBytesPerPlayer = 16 * 1024;
    public const int StraysBufferedCallsPerRoom = BufferedCallsPerPlayer;
    public const int StraysBufferedBytesPerRoom = 2 * BufferedBytesPerPlayer;
    public const int MastersBufferedCallsPerRoom = PlayersPerRoom * BufferedCallsPerPlayer;
    public const int MastersBufferedBytesPerRoom = PlayersPerRoom * BufferedBytesPerPlayer;
    public const int MessagesAwaitingMaster = 256;
    public const int BacklogPackets = 8192;
    public const int InboxBytes = 8 * 1024 * 1024;

    /// <summary>Ids below this belong to scenes; player n numbers what it creates from n times this.</summary>
    public const int IdsPerPlayer = 100_000;

    // A call's send time is the sender's word, which the relay bounds by what it has seen: no later than the call came,
    // and no earlier than a call takes on an honest line, or than the start of a quiet spell of the sender's reliable
    // messages that the call ends, since what a line lost holds up all that follow, and whatever a held line kept back
    // comes in a rush once it is free again. The catch-up is how long that rush may take.
    public const double CallLag = 0.5;
    public const double QuietSpell = 0.25;
    public const double CatchUp = 0.5;

    /// <summary>
    /// How long a master has to hand a returning player what it keeps, before the room does so on the player's next
    /// request: the game asks at once and then every second.
    /// </summary>
    public const double HandBack = 2;

    public const double PingInterval = 0.5;

    /// <summary>
    /// A line that has carried nothing for this long may be cut or held. A client pings twice a second and the relay
    /// answers; in a match every controller also writes each of its objects' states at least once a second. A client
    /// that has not heard its relay for this long cannot tell a master gone silent from its own cut line, so it does not
    /// claim the role, and what it shows of others may be old.
    /// </summary>
    public const double LiveLine = 3 * PingInterval;
    public const double MasterSilence = 5;

    /// <summary>The least time between two claims of the master role by one player; the game waits 4 s.</summary>
    public const double ClaimPause = 3;
    public const double Timeout = 10;

    /// <summary>
    /// A relay's cookie holds for at least this long and at most twice as long. A client sends it back at once, and
    /// resends its connection request for 5 s; longer would let a cookie that leaked be used for longer.
    /// </summary>
    public const double CookieLife = 10;
    public const double LongestTimeout = 60;
    public const double LongestTimeToLive = 300;
}
