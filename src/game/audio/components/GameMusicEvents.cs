/*
 * Turns the match's start, kill and end streams into music events, beginning with lobby music
 * before any start.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Game.Audio;

/// <summary>Plays the music of a match, which turns tense when few are left.</summary>
public sealed class GameMusicEvents : Component
{
    /// <summary>
    /// With ten players, four alive give 0.4 and keep the normal music, while three give 0.3 and
    /// turn it tense.
    /// </summary>
    const float ThrillerShare = 0.35f;

    [Inject] readonly AudioService _audioService = null!;

    protected override void OnStart()
    {
        var game = MatchDeps.Current.game;
        var battle = game.Kills
            .Select(_ => (float)game.Players.Count(player => player.IsAlive.Value) / game.NumberOfPlayers)
            .StartWith(1)
            .Select(shareAlive => shareAlive < ThrillerShare ? EVENTS.MUSIC_BATTLE_THRILLER : EVENTS.MUSIC_BATTLE_BEGIN)
            .DistinctUntilChanged()
            .TakeUntil(game.Ends);

        // The end event is merged outside battle, whose TakeUntil stops later kills from bringing
        // battle music back.
        game.Starts.SelectMany(battle.Merge(game.Ends.Select(_ => EVENTS.MUSIC_BATTLE_OVER)))
            .StartWith(EVENTS.MUSIC_LOBBY)
            .LogTMP("MUSIC")
            .Subscribe(music => _audioService.Trigger(music, MusicListener.Instance))
            .AddTo(this);
    }
}
