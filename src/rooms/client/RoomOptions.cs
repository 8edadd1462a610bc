namespace Ketra.Rooms;

/// <summary>What a new room is to be like.</summary>
public sealed record RoomOptions
{
    public required int MaxPlayers { get; init; }

    /// <summary>How long a player who drops out may take to rejoin.</summary>
    public TimeSpan PlayerTimeToLive { get; init; }

    /// <summary>Whether the objects a player owns and the calls it buffered go when it does.</summary>
    public bool RemoveLeaversObjects { get; init; }

    public PropertyTable Properties { get; init; } = [];
}
