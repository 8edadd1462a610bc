using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

// The keys of a debug build; of those released in one frame, only the first here acts.
public partial class PlayerController
{
    void checkDebugKeys()
    {
        if (App.Input.WasReleased(Key.P))
        {
            this.debugTMP("BOARD: \n" + _game.Board.PrintGrid(EntityType.None));
        }
        else if (App.Input.WasReleased(Key.N))
        {
            this.debugTMP($"CLEAR PATH: {clearPathTo(PlayArea.CenterCell).Length}");
            this.debugTMP($"OBSTACLED PATH: {maybeSoftwalledPathTo(PlayArea.CenterCell).Length}");
        }
    }
}
