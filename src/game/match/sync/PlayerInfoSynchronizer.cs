/*
 * Once the match starts, this finds the record of the human whose character belongs to the view,
 * and on that human's own client samples ping and game time into it. Changed values make a write
 * due, and other clients copy what arrives into their own record of the same human. Until the
 * start, or when no record matches, pinfo stays null and nothing is sent or kept.
 */
using Ketra.Game.Foundation;
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Measures the local human's <see cref="PlayerInfo"/>, and carries each human's to the others.</summary>
public sealed class PlayerInfoSynchronizer : Synchronizer
{
    const double MeasuringInterval = 0.5;
    const int PingSamples = 5;
    /// <summary>
    /// With three records the cycle lasts 21 seconds: at server time 100 the remainder 16, divided
    /// by 7, gives turn 2, which belongs to player 3.
    /// </summary>
    const int DebugTurnSeconds = 7;

    MatchDeps deps = null!;
    PlayerInfo? pinfo;

    /// <summary>
    /// False while pinfo is null, which equals no player number, so Write can use it unchecked.
    /// </summary>
    protected override bool MayWrite => shouldSend();

    public override void ReadState(StateReader reader)
    {
        if (!reader.Holds(ValueTag.Float, ValueTag.Int))
            return;
        pinfo?.LastActive.Value = reader.ReadFloat();
        pinfo?.Ping.Value = reader.ReadInt();
    }

    protected override void Write(StateWriter writer)
    {
        writer.Write(pinfo!.LastActive.Value);
        writer.Write(pinfo.Ping.Value);
    }

    protected override void OnWake()
    {
        deps = MatchDeps.Current;
        deps.game.Starts.Subscribe(_ => startMeasuring()).AddTo(this);
    }

    void startMeasuring()
    {
        var playerId = deps.game.CharacterOf(View)?.PlayerId;
        if ((pinfo = deps.game.PlayerInfos.Find(info => info.PlayerId == playerId)) is not { } record)
            return;

        WriteAfter(record.LastActive.Changes(), record.Ping.Changes());
        var measurements = Frames.Interval(MeasuringInterval).Where(_ => shouldSend());
        measurements.Select(_ => (float)Network.Ping).MovingAverage(PingSamples)
            .Subscribe(ping => record.Ping.Value = (int)ping).AddTo(this);
        measurements.Subscribe(_ => record.LastActive.Value = deps.game.gameTime()).AddTo(this);
    }

    // In a debug build the humans take turns, which keeps the master role moving.
    bool shouldSend() => pinfo?.PlayerId == Network.LocalPlayer.Number && (!deps.gameSettings.DebugBuild
        || (int)(Network.ServerTime % (DebugTurnSeconds * deps.game.PlayerInfos.Count)) / DebugTurnSeconds
            == pinfo.PlayerId - 1);
}
