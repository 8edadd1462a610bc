/*
 * Takes the players through a fixed course: wait until all are ready, warm up, drain, reset the
 * counts, measure, drain again and add up. Each phase is a Run, which spreads the players over
 * threads and returns when all of these have ended. The counts are therefore read and reset only
 * while no thread is stepping a player.
 */
using System.Diagnostics;

namespace Ketra.Bench;

/// <summary>Steps a crowd of players at the game's frame rate, and adds up what they sent and received.</summary>
internal sealed class Crowd(LoadPlayer[] players) : IDisposable
{
    const int Threads = 4;
    const int WarmUpSeconds = 4;
    const int DrainSeconds = 2;
    const int JoinSeconds = 60;
    const int Listeners = RelayBench.PlayersPerRoom - 1;

    public Figures Play(int seconds, Func<TimeSpan> serverProcessorTime)
    {
        // Waits in steps of one second. The players must be stepped meanwhile, since they connect
        // and join while polling.
        for (var waited = 0; !players.All(player => player.IsReady); waited++)
        {
            if (waited == JoinSeconds)
                throw new TimeoutException("The players did not all get into their rooms.");
            Run(1, sending: false);
        }
        Run(WarmUpSeconds, sending: true);
        // Lets the warm-up's packets arrive before the reset; later they would count as received
        // but not as sent.
        Run(DrainSeconds, sending: false);
        foreach (var player in players)
            player.ResetCounts();

        // Processor time over real time: 5 seconds used within 10 make 0.5 cores. The final drain
        // is left out of both.
        var (before, watch) = (serverProcessorTime(), Stopwatch.StartNew());
        Run(seconds, sending: true);
        var cores = (serverProcessorTime() - before) / watch.Elapsed;
        Run(DrainSeconds, sending: false);

        var latencies = players.SelectMany(player => player.CallLatencies).Order().ToArray();
        var positionsSent = players.Sum(player => player.PositionsSent);
        // Each call should reach fifteen others, so 10 calls with 148 arrivals mean 2 lost.
        return new Figures(
            players.Count(player => player.IsReady),
            cores,
            players.Sum(player => player.CallsSent) * Listeners - latencies.Length,
            latencies[(int)(latencies.Length * 0.99)].TotalMilliseconds,
            positionsSent,
            players.Sum(player => player.PositionsReceived) / (double)(positionsSent * Listeners));
    }

    public void Dispose()
    {
        foreach (var player in players)
            player.Leave();
    }

    /// <summary>
    /// 800 players make four shares of 200, but 10 make five shares of 2, so the thread count can
    /// exceed four. The minimum of 1 is there because Chunk refuses a size of 0.
    /// </summary>
    void Run(int seconds, bool sending)
    {
        var threads = players.Chunk(Math.Max(1, players.Length / Threads))
            .Select(share => new Thread(() => Step(share, seconds, sending))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }

    static void Step(LoadPlayer[] share, int seconds, bool sending)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < seconds * GameTime.FramesPerSecond; frame++)
        {
            // Offset by their place in the share, the players do not all send in the same frame.
            for (var i = 0; i < share.Length; i++)
                share[i].Step(frame + i, sending);
            // Each deadline is counted from the start, so a late frame shortens the following
            // sleeps instead of delaying the rest.
            var early = TimeSpan.FromSeconds((frame + 1.0) / GameTime.FramesPerSecond) - watch.Elapsed;
            if (early > TimeSpan.Zero)
                Thread.Sleep(early);
        }
    }

    public sealed record Figures(
        int Connected, double Cores, int CallsLost, double P99Ms, int PositionsSent, double PositionsDelivered);
}
