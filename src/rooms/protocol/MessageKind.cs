namespace Ketra.Rooms;

/// <summary>The first byte of a message; a packet is a run of messages, each behind its 16-bit length.</summary>
public enum MessageKind : byte
{
    // Client to relay.
    Hello = 1,
    Ping,
    JoinRandom,
    CreateRoom,
    Rejoin,
    Leave,
    ClaimMaster,
    YieldMaster,
    AskReceipt,

    // Relay to client.
    Welcome = 32,
    Pong,
    JoinRefused,
    Joined,
    CaughtUp,
    Left,
    PlayerJoined,
    PlayerLeft,
    MasterChanged,
    Receipt,

    // Sent by a player, and passed on with a stamp between the kind and the unchanged body.
    Profile = 64,
    RoomProperties,
    RoomOpen,
    Call,
    Spawn,
    Destroy,
    RequestOwnership,
    TransferOwnership,
    State,
    Position,
}
