/*
 * Builds start records for players and bots, and turns received records into the characters of the
 * match. createInitialData serialises the records on the master, and GameStarting runs
 * createCharacter on each one once it has accepted the table. Bomb and emblem ids are checked at
 * both ends, since a record may come from another client.
 */
using Ketra.Game.Bots;
using Ketra.Game.Progression;
using Ketra.Rooms;

namespace Ketra.Game.Match;

// Start records, and the characters made from them. What a peer leaves out or makes up becomes the table's first item.
public sealed partial class GameController
{
    const int HighestBotLevel = 9;

    [Inject] readonly AvatarProvider _avatarProvider = null!;
    [Inject] readonly EmblemProvider _emblemProvider = null!;
    [Inject] readonly BombProvider _bombProvider = null!;

    /// <summary>
    /// Counts ids down from -1, so three bots get -1, -2 and -3: GameStarting rejects a table in
    /// which two records share an id.
    /// </summary>
    public object?[] CreateBotData(int count) =>
        [.. Enumerable.Range(0, count).Select(i => RandomBotData(-1 - i).Serialize())];

    public CharacterInitData RandomBotData(int id) => new(
        NickNameGenerator.GetRandomBotName(),
        _avatarProvider.GetWeightedRandomData().Name,
        _bombProvider.GetRandomId(),
        _emblemProvider.GetRandomId(),
        App.Random.Range(1, HighestBotLevel + 1),
        id,
        IsBot: true);

    /// <summary>
    /// A level that is missing or no integer becomes 1, and an avatar that fails IsName becomes
    /// null.
    /// </summary>
    public CharacterInitData PlayerInitData(RoomPlayer player) => new(
        player.NickName,
        player.Properties.Find(MatchRoom.Avatar) is var avatar && CharacterInitData.IsName(avatar) ? (string?)avatar : null,
        _bombProvider.KnownOrFirst(player.Properties.Find(MatchRoom.Bomb) as int?),
        _emblemProvider.KnownOrFirst(player.Properties.Find(MatchRoom.Emblem) as int?),
        player.Properties.Find(MatchRoom.Level) as int? ?? 1,
        player.Number,
        IsBot: false);

    /// <summary>
    /// The index is the record's place in the start table. A bot is never local, even if its id
    /// equals this client's number.
    /// </summary>
    CharacterData createCharacter(CharacterInitData record, int index) => new()
    {
        Index = index,
        IsBot = { Value = record.IsBot },
        IsLocal = { Value = !record.IsBot && record.PlayerId == Network.LocalPlayer.Number },
        PlayerAlias = { Value = record.Alias ?? "" },
        PlayerId = record.PlayerId,
        PlayerLevel = record.Level,
        AvatarName = record.Avatar,
        BombAvatar = _bombProvider.GetAvatar(_bombProvider.KnownOrFirst(record.Bomb))!,
        BombExplosion = _bombProvider.GetExplosion(_bombProvider.KnownOrFirst(record.Bomb))!,
        Emblem = _emblemProvider.GetIcon(_emblemProvider.KnownOrFirst(record.Emblem)),
    };
}
