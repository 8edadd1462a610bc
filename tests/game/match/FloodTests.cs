using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Ketra.Game.Match;
using Ketra.Rooms;
using Ketra.Tests.Rooms;

namespace Ketra.Tests.Match;

public sealed class FloodTests
{
    const int PerFrame = 10;

    // The others take the master's role back from one that streams nothing, soon after that.
    const double Seconds = 8;

    // Bytes. Reading the message takes some 600; a trace took 7,000 more, and building a character 170,000.
    const int MostAllocatedPerObject = 1024;

    // Generous, for a busy machine: the host's frames took 12 times as long when each object threw, and 280 times
    // when each was a character built for nobody.
    const double MostSlowdown = 3;

    // Any member may take the master's role once the room is closed, and a destroyed object frees its place in the
    // relay's allowance, so the others must be able to bear this for as long as it goes on.
    [Theory]
    [InlineData(nameof(PlayerDataSynchronizer))]
    [InlineData("Bot")]
    [InlineData("No such thing")]
    public void A_master_that_makes_objects_for_nobody_costs_the_others_a_line_and_little_time(string template)
    {
        using var world = new World();
        var (players, mallory, number) = Mallory.MasterOfAMatch(world);
        var host = players[0];
        var before = players.ConvertAll(player => player.Log.Count);
        var nobody = new CharacterInitData("Nobody", "Pip", 1, 1, 1, 777, IsBot: true).Serialize();

        var thrown = 0;
        void Count(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (Application.TryGetCurrent(out var app) && players.Exists(player => player.App == app))
                thrown++;
        }
        AppDomain.CurrentDomain.FirstChanceException += Count;
        var last = number * Limits.IdsPerPlayer;
        void Attack()
        {
            for (var id = last - PerFrame + 1; id <= last && id % Limits.IdsPerPlayer > 0; id++)
                mallory.Send(RawPeer.Message(MessageKind.Destroy).Int(id));
            for (var i = 0; i < PerFrame; i++)
            {
                mallory.Send(RawPeer.Message(MessageKind.Spawn).Int(++last).Text(template).Vector(Vector3.Zero)
                    .Rotation(Quaternion.Identity).Value(nobody));
            }
        }
        Cost attacked;
        int measured;
        try
        {
            // What runs for the first time is compiled first, and that is no part of what the attack costs.
            mallory.Run(1, Attack);
            measured = -last;
            attacked = Cost.Of(host, () => mallory.Run(Seconds, Attack));
            measured += last;
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        Assert.Null(mallory.Peer.ClosedBy());
        var quiet = Cost.Of(host, () => mallory.Run(Seconds));

        Assert.Equal(0, thrown);
        Assert.InRange(attacked.Bytes - quiet.Bytes, 0, MostAllocatedPerObject * measured);
        Assert.InRange(attacked.Seconds, 0, MostSlowdown * quiet.Seconds);
        Assert.All(players, player =>
        {
            Assert.Equal(16, player.All<PlayerDataSynchronizer>().Count);
            var lines = player.Log[before[players.IndexOf(player)]..].ConvertAll(line => line.Text);
            Assert.Equal(2, lines.Count);
            Assert.StartsWith($"Turned away the object {template} from player {number}: ", lines[0], StringComparison.Ordinal);
            var counted = Regex.Match(lines[1], $"^Ignored ([0-9]+) more of player {number}'s objects in ");
            Assert.Equal(last % Limits.IdsPerPlayer - 1, int.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture));
        });
    }

    // The master decides the match, but it does so with whole states: one that does not fit changes nothing at all.
    [Fact]
    public void A_master_that_streams_malformed_states_costs_the_others_a_line_for_each_fault_and_changes_nothing()
    {
        using var world = new World();
        var (players, mallory, number) = Mallory.MasterOfAMatch(world);
        var host = players[0];
        var id = host.Find<GameStateSynchronizer>().View.Id;
        static (GameController.GameState, double, float, int) Match(Client player) => (player.Game.State.Value,
            player.Game.StartTime.Value, player.Game.ArenaShrinkingDuration.Value, player.Game.WinnerId.Value);
        var before = players.ConvertAll(Match);
        var lines = players.ConvertAll(player => player.Log.Count);

        // Each would end the match at once, with a start time of its own, if what came before its fault were taken.
        Func<MessageWriter, MessageWriter>[] forgeries =
        [
            state => state.Tag(ValueTag.Float).Float(float.NaN).Tag(ValueTag.Int).Int(number),
            state => state.Tag(ValueTag.Int).Int(4).Tag(ValueTag.Int).Int(number),
            state => state.Tag(ValueTag.Float).Float(1),
            state => state.Tag(ValueTag.Float).Float(1).Tag(ValueTag.Int).Int(number).Tag(ValueTag.Int).Int(0),
        ];
        var sent = 0;
        mallory.Run(Seconds, () =>
        {
            for (var i = 0; i < PerFrame; i++, sent++)
            {
                var state = RawPeer.Message(MessageKind.State).Int(id)
                    .Tag(ValueTag.Int).Int((int)GameController.GameState.Completed).Tag(ValueTag.Double).Double(1e6);
                mallory.Send(forgeries[sent % forgeries.Length](state));
            }
        });
        mallory.Run(RefusedCalls.Period);

        Assert.Equal(before, players.ConvertAll(Match));
        Assert.All(players, player =>
        {
            var refusals = player.Log[lines[players.IndexOf(player)]..].ConvertAll(line => line.Text)
                .FindAll(line => line.Contains("state", StringComparison.Ordinal));
            Assert.InRange(refusals.Count, forgeries.Length, 2 * forgeries.Length);
            Assert.Equal(sent, refusals.Sum(line => Regex.Match(line, "^Ignored ([0-9]+) more of") is { Success: true } count
                ? int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture) : 1));
        });
    }

    /// <summary>
    /// What the frames of a client took while something ran: the processor time of their quickest second, which a busy
    /// machine leaves least changed, and the bytes that they allocated in all.
    /// </summary>
    sealed record Cost(double Seconds, long Bytes)
    {
        // Of this thread alone, so that the time that other work on the machine takes from it does not count.
        const int ThreadClock = 3;
        public static Cost Of(Client client, Action run)
        {
            var (frames, ticks, quickest, bytes, startTicks, startBytes, measuring) = (0, 0L, long.MaxValue, 0L, 0L, 0L, true);
            client.App.Loop.On(FramePhase.Input, () =>
            {
                if (measuring)
                    (startTicks, startBytes) = (Now(), GC.GetAllocatedBytesForCurrentThread());
            });
            client.App.Loop.On(FramePhase.Send, () =>
            {
                if (!measuring)
                    return;
                ticks += Now() - startTicks;
                bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
                if (++frames % GameTime.FramesPerSecond == 0)
                    (quickest, ticks) = (Math.Min(quickest, ticks), 0);
            });
            run();
            measuring = false;
            return new(quickest / 1e9, bytes);
        }

        /// <summary>Nanoseconds.</summary>
        static long Now()
        {
            if (!OperatingSystem.IsLinux())
                return Stopwatch.GetElapsedTime(0).Ticks * 100;
            _ = ClockGetTime(ThreadClock, out var time);
            return time.Seconds * 1_000_000_000 + time.Nanoseconds;
        }

        [DllImport("libc", EntryPoint = "clock_gettime")]
        static extern int ClockGetTime(int clock, out TimeSpec time);

        readonly record struct TimeSpec(long Seconds, long Nanoseconds);
    }
}
