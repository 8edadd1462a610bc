using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>What the clients of a match agree on about their room.</summary>
public static class MatchRoom
{
    public const int Capacity = 16;

    // Properties of the room.
    public const string Arena = "arena";
    public const string Bots = "bots";

    // Properties of a player.
    public const string Avatar = "avatar";
    public const string Bomb = "bomb";
    public const string Emblem = "emblem";
    public const string Level = "level";

    public static readonly TimeSpan PlayerTimeToLive = TimeSpan.FromSeconds(100);

    /// <summary>The bot that the room keeps ready for a free seat; null if its creator left none that fits.</summary>
    public static CharacterInitData? BotOf(RoomInfo room, int seat) =>
        CharacterInitData.TryDeSerialize((room.Properties.Find(Bots) as object?[])?.ElementAtOrDefault(seat))
            is { IsBot: true } bot && bot.PlayerId == -1 - seat ? bot : null;
}
