using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Writes into the label on its object how many of the arena's seats are taken.</summary>
public sealed class PlayersConnectedText : Component
{
    [Inject] readonly LocalizationService localisation = null!;
    [Inject] readonly GameController game = null!;

    protected override void OnStart()
    {
        var label = Require<UiText>();
        Frames.EveryUpdate().Where(_ => App.Network.InRoom).Select(_ => App.Network.Room!.PlayerCount)
            .StartWith(1).DistinctUntilChanged()
            .Subscribe(count => label.Text = localisation.Text("waiting.connected_players", count, game.NumberOfPlayers))
            .AddTo(this);
    }
}
