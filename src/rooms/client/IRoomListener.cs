using System.Numerics;

namespace Ketra.Rooms;

/// <summary>What a remote call's receiver knows about it.</summary>
/// <param name="Sender">The sender's player number.</param>
/// <param name="FromMaster">The sender was the master when it sent the call.</param>
/// <param name="FromController">The sender controlled the object when it sent the call.</param>
/// <param name="SentAt">The server time of sending.</param>
/// <param name="HeardSince">
/// The server time from which the room had heard the sender without a break when the call reached it, so that it passed
/// on whatever the sender streamed since; for a call of this client's own, the beginning of time.
/// </param>
/// <param name="IsReplay">It comes out of the room's buffer, to a client that has just joined or returned.</param>
public readonly record struct CallInfo(
    int Sender, bool FromMaster, bool FromController, double SentAt, double HeardSince, bool IsReplay);

/// <summary>Hears what happens to a <see cref="RoomClient"/>; whatever it does not override, it ignores.</summary>
public interface IRoomListener
{
    /// <summary>While this is true messages wait, in order, and positions are dropped.</summary>
    bool IsBusy => false;

    /// <summary>The client is on the relay and in no room.</summary>
    void OnConnected() { }

    void OnConnectionFailed(DisconnectCause cause) { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinRandomFailed() { }

    void OnJoinFailed(JoinFailure failure) { }

    void OnJoinedRoom() { }

    void OnLeftRoom() { }

    void OnPlayerJoined(RoomPlayer player) { }

    void OnPlayerLeft(RoomPlayer player) { }

    /// <summary>The last chance to send state: the client is about to leave, or to yield the master role.</summary>
    void OnLosingControl() { }

    void OnCall(int id, string name, object?[] arguments, CallInfo info) { }

    void OnSpawn(int id, string template, Vector3 position, Quaternion rotation, object?[] data) { }

    void OnDestroy(int id) { }

    void OnOwnershipRequested(int id, RoomPlayer player) { }

    /// <param name="sender">The player number of the controller that sent it.</param>
    void OnState(int id, int sender, ReadOnlySpan<byte> values) { }

    void OnPosition(int id, int sender, double time, Vector3 position) { }
}
