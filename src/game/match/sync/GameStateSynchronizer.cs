using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Carries the state, the clock and the winner of the match from the master to the others.</summary>
public sealed class GameStateSynchronizer : Synchronizer
{
    [Inject] readonly GameController _game = null!;

    public ReactiveProperty<double> StartTime => _game.StartTime;
    public ReactiveProperty<float> ArenaShrinkingDuration => _game.ArenaShrinkingDuration;

    [Inject]
    public void Init() => WriteAfter(
        _game.State.Changes(), StartTime.Changes(), ArenaShrinkingDuration.Changes(), _game.WinnerId.Changes(), EverySecond);

    public override void ReadState(StateReader reader)
    {
        if (!reader.Holds(ValueTag.Int, ValueTag.Double, ValueTag.Float, ValueTag.Int))
            return;

        var state = (GameController.GameState)reader.ReadInt();
        StartTime.Value = reader.ReadDouble();
        ArenaShrinkingDuration.Value = reader.ReadFloat();
        var winnerId = reader.ReadInt();

        // The clock is taken before the state, so that the steps below run on the start time that goes with them.
        // A returning client takes each step that it missed, so that nothing waits for a start that is long past.
        while (_game.State.Value < state && _game.State.Value < GameController.GameState.Completed)
            _game.State.Value++;
        _game.WinnerId.Value = winnerId;
    }

    protected override void Write(StateWriter writer)
    {
        writer.Write((int)_game.State.Value);
        writer.Write(StartTime.Value);
        writer.Write(ArenaShrinkingDuration.Value);
        writer.Write(_game.WinnerId.Value);
    }
}
