using static Ketra.Game.Match.GameController;

namespace Ketra.Rig;

/// <summary>What can befall a player. Long is longer than the room keeps a seat.</summary>
public enum FaultKind { Leave, Crash, ShortMinimise, LongMinimise, ShortCut, LongCut, Latecomer }

/// <summary>The points of a match that a fault lies in wait for.</summary>
public enum Moment
{
    Connecting, Waiting, LastCall, Closing, Countdown, Playing, Handover, Rejoining, Returned, Dying, Ranked, Duel, Ended,
}

/// <summary>One mishap, which strikes some time after its moment has come, if that ever does.</summary>
/// <param name="Victim">The index of a player, or null for whoever is master then.</param>
/// <param name="Seconds">How long it lasts; after a crash, how long until the game is started again.</param>
public sealed record Fault(FaultKind Kind, Moment Moment, int? Victim, double Delay, double Seconds)
{
    static readonly FaultKind[] Kinds =
    [
        .. Enum.GetValues<FaultKind>(), FaultKind.ShortCut, FaultKind.ShortCut, FaultKind.ShortMinimise,
    ];

    // The early moments end a match for their victim, so the later ones are drawn more often.
    static readonly Moment[] Moments =
    [
        .. Enum.GetValues<Moment>(), .. Enumerable.Repeat(Moment.Playing, 8),
        Moment.Handover, Moment.Returned, Moment.Ended,
    ];

    public static Fault Draw(Random random, int players)
    {
        var kind = random.GetItems(Kinds, 1)[0];
        var moment = kind == FaultKind.Latecomer && random.Next(3) > 0 ? Moment.LastCall : random.GetItems(Moments, 1)[0];
        var seconds = kind switch
        {
            FaultKind.LongCut or FaultKind.LongMinimise => random.Between(115, 130),
            // Unnoticed; enough to depose a master; about the time-out; and most of the time-to-live.
            _ => random.Next(4) switch
            {
                0 => random.Between(0, 5),
                1 => random.Between(5, 10),
                2 => random.Between(9, 15),
                _ => random.Between(15, 90),
            },
        };
        int? victim = random.Next(2) == 0 ? null : random.Next(players);
        return new(kind, moment, victim, random.Between(0, SpanOf(moment)), seconds);
    }

    internal bool IsDueFor(SoakPlayer player)
    {
        var network = player.Client.App.Network;
        if (player.Game is not { } game || (Victim is { } index ? index != player.Index : !network.IsMaster))
            return false;

        return Moment switch
        {
            Moment.Connecting => true,
            Moment.Waiting => network.IsCaughtUp,
            Moment.LastCall => game.StartTime.Value > 0 && game.Autojoin.waitTimeLeft() <= 1,
            Moment.Closing => network.Room is { IsOpen: false },
            Moment.Countdown => game.State.Value == GameState.Starting,
            Moment.Playing => game.State.Value == GameState.Started,
            Moment.Handover => player.HasSeenHandover,
            Moment.Rejoining => player.HasPlayed && !network.InRoom,
            Moment.Returned => player.Returns > 0,
            Moment.Dying => game.LocalPlayer.Value is { IsAlive.Value: false },
            Moment.Ranked => game.LocalEndRank.HasValue,
            Moment.Duel => game.State.Value == GameState.Started && game.PlayersAlive.Value <= 2,
            _ => game.State.Value == GameState.Completed,
        };
    }

    static double SpanOf(Moment moment) => moment switch
    {
        Moment.Playing => 100,
        Moment.Waiting => 15,
        Moment.Countdown or Moment.Duel or Moment.Rejoining => 3,
        Moment.Connecting or Moment.LastCall or Moment.Returned => 1.5,
        Moment.Ranked => 0,
        _ => 0.3,
    };
}

/// <summary>The draws that faults are made of.</summary>
static class Draws
{
    public static double Between(this Random random, double least, double most) =>
        double.Lerp(least, most, random.NextDouble());
}
