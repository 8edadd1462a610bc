using Ketra.Rooms;

namespace Ketra.Game.Match;

// The master's decision to start.
public sealed partial class AutoJoinGame
{
    // A start table is on its way within a round trip of the room closing, and a master that went silent meanwhile has
    // been replaced by the relay a second before this. A room closed for longer without one has a master that will not
    // start it, which the relay deposes once somebody claims the role.
    const double WithheldStartSeconds = Limits.MasterSilence + 1;

    double closedWithoutStartSince = double.PositiveInfinity;
    double nextClaim;

    bool mayStart => Network.IsMaster && _game.State.Value == GameController.GameState.WaitingForPlayers;

    /// <summary>
    /// The whole seconds until the master starts the match by itself. They never run past the room's own deadline,
    /// which the relay holds every master to, whatever deadline this one or an earlier master set.
    /// </summary>
    public int waitTimeLeft()
    {
        int left = _game.StartTime.Value < 1
            ? gameSettings.AutoStartTime
            : (int)Math.Max(0, _game.StartTime.Value - Network.ServerTime - gameSettings.StartingDelay);
        return Network.Room is { StartBy: > 0 } room && Network.ServerTime > 0
            ? Math.Min(left, (int)Math.Max(0, room.StartBy - Network.ServerTime))
            : left;
    }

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
        claimIfTheStartIsWithheld();
    }

    bool shouldStart() =>
        mayStart && (Network.Room!.PlayerCount == _game.NumberOfPlayers || waitTimeLeft() == 0);

    // By way of the relay, so that everyone who got in before the room closed is known when the table is made.
    void MasterStartGame()
    {
        if (!Network.Room!.IsOpen)
            return;
        Network.SetRoomOpen(false);
        _game.View.Call(GameController.StartGameCall, CallTarget.AllViaRelay);
    }

    // Play begins a countdown after the table. A master that falls silent meanwhile has been replaced by the relay a
    // second before this, and its successor begins play at once; a table older than this has a master that holds the
    // start.
    double heldStartSeconds => gameSettings.StartingDelay + Limits.MasterSilence + 1;

    // Whoever has the role once the room is closed sends the start table at once, and begins a match that is overdue at
    // once, so a claim is all it takes.
    void claimIfTheStartIsWithheld()
    {
        double now = Network.ServerTime;
        if (Network.Room!.IsOpen || _game.State.Value >= GameController.GameState.Started || Network.IsMaster || now <= 0)
        {
            closedWithoutStartSince = double.PositiveInfinity;
            return;
        }
        closedWithoutStartSince = Math.Min(closedWithoutStartSince, now);
        bool isWithheld = _game.Players.Count == 0
            ? now - closedWithoutStartSince >= WithheldStartSeconds
            : now - _game.TableTime >= heldStartSeconds;
        if (isWithheld && now >= nextClaim && Network.ClaimMaster())
            nextClaim = now + gameSettings.MasterSwitchCooldown;
    }
}
