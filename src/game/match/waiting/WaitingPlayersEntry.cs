/*
 * Turns the character record handed to Init into separate streams for the row's bindings. Init
 * must run before those properties are read, because each builds on the stream held at that
 * moment, and the initial one completes without giving a value.
 */
using Ketra.Game.Progression;

namespace Ketra.Game.Match;

/// <summary>What one row of the waiting list shows.</summary>
public sealed class WaitingPlayersEntry : Component
{
    [Inject] readonly AvatarProvider _avatarProvider = null!;
    [Inject] readonly EmblemProvider emblems = null!;

    IObservable<CharacterInitData> record = Observable.Empty<CharacterInitData>();

    public IObservable<string> PlayerAlias => record.Select(static player => player.Alias ?? "");
    public IObservable<Template> PlayerAvatar => record.Select(player => _avatarProvider.GetAvatarByName(player.Avatar)!);
    public IObservable<Sprite> PlayerEmblem =>
        record.Select(player => emblems.GetIcon(emblems.KnownOrFirst(player.Emblem)));
    public IObservable<int> PlayerLevel => record.Select(static player => player.Level);

    public void Init(IObservable<CharacterInitData> records) => record = records;
}
