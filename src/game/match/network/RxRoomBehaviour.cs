/*
 * Polls the network's player list on a timer and applies only the differences to RoomPlayers, so
 * its observers see single arrivals and departures instead of a rebuilt list.
 */
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Offers the room's players as a collection that is brought up to date twice a second.</summary>
public sealed class RxRoomBehaviour : Component
{
    const double RefreshInterval = 0.5;

    public ReactiveCollection<RoomPlayer> RoomPlayers { get; } = [];
    public IObservable<RoomPlayer> RoomPlayerConnected => App.Network.PlayerJoined;
    public IObservable<RoomPlayer> RoomPlayerDisconnected => App.Network.PlayerLeft;

    protected override void OnWake() => Frames.Interval(RefreshInterval).Subscribe(_ => refresh()).AddTo(this);

    void refresh()
    {
        var present = App.Network.Players;
        // Runs backwards, because RemoveAt shifts the later entries and a forward loop would skip
        // one.
        for (var i = RoomPlayers.Count - 1; i >= 0; i--)
        {
            if (!holds(present, RoomPlayers[i]))
                RoomPlayers.RemoveAt(i);
        }
        for (var i = 0; i < present.Count; i++)
        {
            if (!holds(RoomPlayers, present[i]))
                RoomPlayers.Add(present[i]);
        }
    }

    /// <summary>
    /// Players are matched by number, not by reference, so an entry stays in place when the network
    /// supplies another object for the same player.
    /// </summary>
    static bool holds(IReadOnlyList<RoomPlayer> players, RoomPlayer wanted)
    {
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].Number == wanted.Number)
                return true;
        }
        return false;
    }
}
