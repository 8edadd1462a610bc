/*
 * Brings one player into a room of sixteen through RoomClient, and then sends positions and calls
 * for the object numbered like the player. Poll asks for a room until the client has one; the
 * client's callbacks hand out the objects and count what arrives.
 */
using System.Diagnostics;
using Ketra.Rooms;

namespace Ketra.Bench;

/// <summary>Loads the relay through the real client, owning the scene object that has its player number.</summary>
internal sealed class RelayPlayer : LoadPlayer, IRoomListener
{
    readonly RoomClient client;
    readonly bool createsRoom;
    double nextJoin;

    public RelayPlayer(string address, int index)
    {
        // Of players 16 to 31, number 16 creates the room and the others join it.
        createsRoom = index % RelayBench.PlayersPerRoom == 0;
        var dialer = new UdpDialer(RelayBench.HouseholdOf(index));
        client = new RoomClient(dialer, () => Stopwatch.GetElapsedTime(0).TotalSeconds, this);
        client.Connect(address, "eu", $"bench-{index / RelayBench.PlayersPerRoom}");
    }

    /// <summary>
    /// A full room is not enough: the player must also control its object before it sends for it.
    /// </summary>
    public override bool IsReady => client.Room?.PlayerCount == RelayBench.PlayersPerRoom && client.Controls(Number);

    int Number => client.LocalPlayer.Number;

    public override void Leave() => client.Disconnect();

    /// <summary>
    /// Object and player numbers match, so player 3 is given object 3.
    /// </summary>
    public void OnPlayerJoined(RoomPlayer player) => client.TransferOwnership(player.Number, player.Number);

    public void OnPosition(int id, int sender, double time, Vector3 position) => PositionsReceived++;

    public void OnCall(int id, string name, object?[] arguments, CallInfo info)
    {
        // The call goes to all, the sender included. Skipping its own leaves fifteen arrivals per
        // call, as Crowd expects.
        if (info.Sender != Number)
            CountCall((long)arguments[0]!);
    }

    protected override void Poll()
    {
        client.Poll();
        // Tries at most once a second, since a joiner may ask before its room exists.
        if (client.State != ClientState.Connected || client.ServerTime < nextJoin)
            return;

        nextJoin = client.ServerTime + 1;
        if (createsRoom)
            client.CreateRoom(new RoomOptions { MaxPlayers = RelayBench.PlayersPerRoom });
        else
            client.JoinRandomRoom();
    }

    protected override void SendPosition() => client.SendPosition(Number, client.ServerTime, Vector3.One);

    protected override void SendCall(long timestamp) => client.Call(Number, "Bomb", CallTarget.All, [timestamp]);

    protected override void Flush() => client.Flush();
}
