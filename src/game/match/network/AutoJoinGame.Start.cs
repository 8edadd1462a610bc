using Ketra.Rooms;

namespace Ketra.Game.Match;

// The master's decision to start.
public sealed partial class AutoJoinGame
{
    // How long after taking the room a master sets its deadline; with the waiting, the most an honest room stays open.
    const double DeadlineDelay = 2;

    double joinedAt = double.PositiveInfinity;

    bool mayStart => Network.IsMaster && _game.State.Value == GameController.GameState.WaitingForPlayers;

    // A master that never started the room has had the role taken from it. Whoever has it now closes the room at once
    // if it has itself waited as long as an honest room stays open, instead of setting a deadline of its own and
    // keeping the others waiting all over again. Everyone else came in after it, and so waits no longer.
    bool hasWaitedTooLong => Network.ServerTime - joinedAt > DeadlineDelay + gameSettings.AutoStartTime;

    /// <summary>The whole seconds until the master starts the match by itself.</summary>
    public int waitTimeLeft() => _game.StartTime.Value < 1
        ? gameSettings.AutoStartTime
        : (int)Math.Max(0, _game.StartTime.Value - Network.ServerTime - gameSettings.StartingDelay);

    public IObservable<int> WaitTimeTicker() =>
        Frames.Interval(1).StartWith(0).Select(_ => waitTimeLeft()).DistinctUntilChanged();

    /// <summary>Starts without waiting any longer, if this is the master.</summary>
    public void StartGame()
    {
        if (mayStart)
            MasterStartGame();
    }

    void ConnectedUpdate()
    {
        if (shouldStart())
            MasterStartGame();
    }

    bool shouldStart() =>
        mayStart && (Network.Room!.PlayerCount == _game.NumberOfPlayers || waitTimeLeft() == 0 || hasWaitedTooLong);

    // By way of the relay, so that everyone who got in before the room closed is known when the table is made.
    void MasterStartGame()
    {
        if (!Network.Room!.IsOpen)
            return;
        Network.SetRoomOpen(false);
        _game.View.Call(GameController.StartGameCall, CallTarget.AllViaRelay);
    }
}
