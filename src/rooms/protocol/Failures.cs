namespace Ketra.Rooms;

/// <summary>Why a connection ended, or never came about.</summary>
public enum DisconnectCause : byte
{
    Requested,
    Unreachable,
    TimedOut,
    RelayClosed,
    RelayFull,
    RelayFault,
    WrongProtocol,
    BadMessage,
    Flood,
    TooSlow,
    NotAllowed,

    /// <summary>The client went on acting as master after losing the role, so its view of the room is wrong.</summary>
    OutOfStep,

    /// <summary>The same player came back on a newer connection.</summary>
    Replaced,
}

/// <summary>Why a client did not get into a room.</summary>
public enum JoinFailure : byte
{
    NoOpenRoom,
    RoomFull,
    SeatGone,
    TooManyRooms,
    Unreachable,
}

/// <summary>The other end sent something that the protocol does not allow.</summary>
public sealed class ProtocolException(string message, DisconnectCause cause = DisconnectCause.BadMessage)
    : Exception(message)
{
    public DisconnectCause Cause { get; } = cause;

    internal static void Unless(bool condition, string message, DisconnectCause cause = DisconnectCause.BadMessage)
    {
        if (!condition)
            throw new ProtocolException(message, cause);
    }
}
