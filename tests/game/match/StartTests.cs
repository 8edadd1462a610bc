using Ketra.Game.Foundation;
using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Rooms;
using static Ketra.Game.Match.GameController;

namespace Ketra.Tests.Match;

/// <summary>However the master's role is had while a match starts, it starts soon, and its clock runs from the start.</summary>
public sealed class StartTests
{
    // However the role is had, play begins this soon after the table; an honest start takes the countdown, three seconds.
    const double LongestStart = 20;

    static readonly double Countdown = new GameSettings().StartingDelay;

    // A line that holds the master up for less than the room lets it be silent costs it nothing, and nobody else waits
    // for it any longer than the hold.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1.6, 0, 0)]
    [InlineData(0, 2.5, 4)]
    public void An_honest_master_keeps_the_role_through_its_start_however_slow_its_line_or_long_it_holds(
        double delay, double holdAfter, double hold)
    {
        using var world = new World();
        var players = world.GatherPlayers(3, MatchScenes.Large, idleBots: true);
        var host = players[0];
        var starts = new StartWatch(players);
        host.Line.Delay = delay;
        world.Run(4 * delay);

        host.Do(host.Game.Autojoin.StartGame);
        var held = false;
        world.RunUntil(() =>
        {
            Assert.All(players, player =>
                Assert.Equal(host.App.Network.LocalPlayer.Number, player.App.Network.Room!.MasterNumber));
            if (!held && starts.SinceTable(host) >= holdAfter)
            {
                host.Line.Cut(hold);
                held = true;
            }
            return starts.Note();
        });

        var longest = Math.Max(Countdown, holdAfter + hold) + 0.2;
        Assert.All(players, player => Assert.InRange(starts.Took(player), Countdown - 0.1, longest));
    }

    [Theory]
    [InlineData("keeps the role that it takes as the table comes")]
    [InlineData("takes the role back whenever it may")]
    [InlineData("puts the start an hour off whenever it has the role")]
    public void However_a_member_holds_the_start_the_match_starts_soon_after_its_table_with_all_its_time_to_play(
        string way)
    {
        using var world = new World();
        var (players, mallories) = Mallory.InARoom(world, seats: 1);
        var (host, guest, mallory) = (players[0], players[1], mallories[0]);
        var clock = host.Find<GameStateSynchronizer>().View.Id;
        var starts = new StartWatch(players);
        var claimed = false;

        host.Do(host.Game.Autojoin.StartGame);
        mallory.Run(2 * LongestStart, () =>
        {
            starts.Note();
            if (starts.SinceTable(guest) < 0 || claimed && way.StartsWith("keeps", StringComparison.Ordinal))
                return;
            mallory.Send(RawPeer.Message(MessageKind.ClaimMaster));
            claimed = true;
            if (way.StartsWith("puts", StringComparison.Ordinal) && host.App.Network.Room!.MasterNumber == mallory.Number)
                mallory.Send(RawPeer.Message(MessageKind.State).Int(clock)
                    .Tag(ValueTag.Int).Int((int)GameState.Starting)
                    .Tag(ValueTag.Double).Double(host.App.Network.ServerTime + 3600)
                    .Tag(ValueTag.Float).Float(120)
                    .Tag(ValueTag.Int).Int(NoWinner));
        });

        Assert.All(players, player =>
        {
            Assert.InRange(starts.Took(player), Countdown, LongestStart);
            Assert.InRange(starts.PlayedAtStart(player), 0, 0.5f);
        });
    }

    /// <summary>When the start table reached each player, when its match began, and what its clock said then.</summary>
    sealed class StartWatch(List<Client> players)
    {
        readonly Dictionary<Client, double> tables = [];
        readonly Dictionary<Client, (double At, float Played)> starts = [];

        /// <summary>Looks at each player, and says whether all have begun.</summary>
        public bool Note()
        {
            var now = players[0].World.Clock.Elapsed.TotalSeconds;
            foreach (var player in players)
            {
                var game = player.Game;
                if (game.Players.Count > 0)
                    tables.TryAdd(player, now);
                if (game.State.Value >= GameState.Started)
                    starts.TryAdd(player, (now, game.gameTime()));
            }
            return starts.Count == players.Count;
        }

        /// <summary>Seconds since the player had its table; negative before.</summary>
        public double SinceTable(Client player) =>
            tables.TryGetValue(player, out var at) ? player.World.Clock.Elapsed.TotalSeconds - at : -1;

        public double Took(Client player) => starts.TryGetValue(player, out var start)
            ? start.At - tables[player]
            : double.PositiveInfinity;

        public float PlayedAtStart(Client player) => starts[player].Played;
    }
}
