namespace Ketra.Rooms;

/// <summary>The sizes, counts and times (in seconds) that client and relay agree on.</summary>
public static class Limits
{
    public const byte ProtocolVersion = 1;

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

    public const int JoinsPerRoom = 100;

    // A match uses about 210 objects. Five times that, at up to 2 KB each, keeps what the rooms of one address
    // hold to some tens of megabytes.
    public const int ObjectsPerRoom = 1024;
    public const int ObjectsPerPlayer = 512;
    public const int BufferedCallsPerPlayer = 128;
    public const int BufferedBytesPerPlayer = 32 * 1024;
    public const int MessagesAwaitingMaster = 256;
    public const int BacklogPackets = 8192;
    public const int InboxBytes = 8 * 1024 * 1024;

    /// <summary>Ids below this belong to scenes; player n numbers what it creates from n times this.</summary>
    public const int IdsPerPlayer = 100_000;

    public const double PingInterval = 0.5;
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
