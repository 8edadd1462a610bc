/*
 * Waits for the first winner, puts a copy of its avatar into the container and, after a delay,
 * sets the entry trigger on the copy's animator; level and alias come from the same stream.
 */
using Ketra.Game.Progression;

namespace Ketra.Game.Match;

/// <summary>Presents the winner, if there is one: name, level and a copy of the hero.</summary>
public sealed class WinnerRunner : Component
{
    public string WinnerAvatarEntryAnimTrigger = "";
    public float WinnerAvatarEntryAnimDelay;
    public SceneObject WinnerAvatarContainer = null!;

    [Inject] readonly GameController _game = null!;
    [Inject] readonly AvatarProvider avatarProvider = null!;

    public IObservable<int> WinnerLevel => winner.Select(static character => character.PlayerLevel);
    public IObservable<string> WinnerAlias => winner.Select(static character => character.PlayerAlias.Value);

    /// <summary>
    /// Skips null and ends after one winner, so only one avatar is made, and none when nobody wins.
    /// </summary>
    IObservable<CharacterData> winner => _game.Winner.WhereNotNull().Take(1);

    protected override void OnWake() => winner
        .Select(character => avatarProvider.GetAvatarByName(character.AvatarName)!.Instantiate(WinnerAvatarContainer))
        .DelaySeconds(WinnerAvatarEntryAnimDelay)
        .Subscribe(avatar => avatar.GetComponentInChildren<Animator>()?.SetTrigger(WinnerAvatarEntryAnimTrigger))
        .AddTo(this);
}
