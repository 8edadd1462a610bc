using Ketra.Rooms;

namespace Ketra.Game.Match;

// The master's decision to start.
public sealed partial class AutoJoinGame
{
    // Under a master that sets its deadline in time, nobody waits longer than this: two seconds until the deadline is
    // set, then the waiting and the starting delay.
    const double DeadlineDelay = 2;

    double joinedAt = double.PositiveInfinity;

    bool mayStart => Network.IsMaster && _game.State.Value == GameController.GameState.WaitingForPlayers;

    // A master that never started the room has had the role taken from it. Whoever has it now begins at once if it
    // has already waited as long as any room takes, instead of setting a deadline of its own and keeping the others
    // waiting all over again.
    bool hasWaitedTooLong =>
        Network.ServerTime - joinedAt > DeadlineDelay + gameSettings.AutoStartTime + gameSettings.StartingDelay;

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
