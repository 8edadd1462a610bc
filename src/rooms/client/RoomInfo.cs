namespace Ketra.Rooms;

/// <summary>The room that a client is in, as far as the news has reached it.</summary>
public sealed class RoomInfo
{
    readonly List<RoomPlayer> _players = [];

    public required string Name { get; init; }

    public required int MaxPlayers { get; init; }

    public bool IsOpen { get; internal set; }

    /// <summary>The server time by which the master must close the room, or lose the role to somebody who will.</summary>
    public double StartBy { get; init; }

    public int MasterNumber { get; internal set; }

    public PropertyTable Properties { get; internal set; } = [];

    /// <summary>Those who are here now, by ascending number; players who may still rejoin are not among them.</summary>
    public IReadOnlyList<RoomPlayer> Players => _players;

    public int PlayerCount => _players.Count;

    public RoomPlayer? Find(int number)
    {
        foreach (var player in _players)
        {
            if (player.Number == number)
                return player;
        }
        return null;
    }

    internal void Add(RoomPlayer player) =>
        _players.Insert(_players.FindLastIndex(other => other.Number < player.Number) + 1, player);

    internal void Remove(RoomPlayer player) => _players.Remove(player);
}
