namespace Ketra.Rooms;

/// <summary>A player as the others in its room see it.</summary>
public sealed class RoomPlayer
{
    /// <summary>From 1 in order of joining, and kept across a rejoin; 0 before the first room.</summary>
    public int Number { get; internal set; }

    public string NickName { get; internal set; } = "";

    public PropertyTable Properties { get; internal set; } = [];

    public override string ToString() => $"#{Number} {NickName}";
}
