using Ketra.Game.Bots;
using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

// The keys of a debug build; of those released in one frame, only the first here acts.
public partial class PlayerController
{
    /// <summary>The tuning of the autopilot.</summary>
    public EvaluatorsConfig AiConfig = new();

    /// <summary>Hands the character from the player to the autopilot, or back.</summary>
    public void ToggleAutopilot() => InputSource = InputSource is LocalInputSource
        ? new OnGridChangeEvaluators(new DirectionEvaluators(this, AiConfig), data)
        : new LocalInputSource();

    void checkDebugKeys()
    {
        if (App.Input.WasReleased(Key.P))
        {
            this.debugTMP("BOARD: \n" + _game.Board.PrintGrid(EntityType.None));
        }
        else if (App.Input.WasReleased(Key.O))
        {
            var autopilot = new DirectionEvaluators(this, AiConfig);
            var direction = toGrid(autopilot.Input());
            if (!AiConfig.Debug)
                this.debugTMP($"Evaluated: {direction}, bomb: {autopilot.shouldPlaceABomb()}, pos: {gridPos()}");
        }
        else if (App.Input.WasReleased(Key.I))
        {
            ToggleAutopilot();
            this.debugTMP($"switched to: {InputSource.GetType().Name}");
        }
        else if (App.Input.WasReleased(Key.N))
        {
            this.debugTMP($"CLEAR PATH: {clearPathTo(PlayArea.CenterCell).Length}");
            this.debugTMP($"OBSTACLED PATH: {maybeSoftwalledPathTo(PlayArea.CenterCell).Length}");
        }
    }
}
