using System.Diagnostics;
using Ketra.Game.Match;
using Ketra.Rig;

namespace Ketra.Bench;

/// <summary>What dealt the last hit.</summary>
internal enum DeathCause { OwnBomb, OtherBomb, Lava }

/// <summary>The record of one match, from the end of its countdown until it is decided or has gone on too long.</summary>
internal sealed class PlayedMatch
{
    const int MostFrames = 200 * GameTime.FramesPerSecond;

    // Sized beforehand, so that keeping the record adds nothing to what is measured.
    readonly List<int> aliveByFrame = new(MostFrames);

    public List<double> FrameMs { get; } = new(MostFrames);
    public List<DeathCause> BotDeaths { get; } = new(MatchRoom.Capacity);
    public bool IsFinished { get; private set; }
    public bool HeroWon { get; private set; }
    public long AllocatedBytes { get; private set; }

    /// <summary>Of the whole process; unlike the frame times, it does not grow when the machine is busy.</summary>
    public TimeSpan ProcessorTime { get; private set; }

    public double Seconds => (double)FrameMs.Count / GameTime.FramesPerSecond;

    public static PlayedMatch Play(string arena, int seed)
    {
        using var world = new World(seed);
        var client = world.StartMatch(1, arena)[0];
        client.UsesAutopilot = true;
        var match = new PlayedMatch();
        match.Record(world, client.Game);
        return match;
    }

    public int AliveAt(int second) => aliveByFrame[Math.Min(second * GameTime.FramesPerSecond, aliveByFrame.Count) - 1];

    static DeathCause CauseOf(GameController.Kill kill) =>
        kill.Source == kill.Target ? DeathCause.OwnBomb
        : kill.Source is CharacterData ? DeathCause.OtherBomb : DeathCause.Lava;

    void Record(World world, GameController game)
    {
        using var kills = game.Kills.Where(kill => kill.Target.IsBot.Value).Select(CauseOf).Subscribe(BotDeaths.Add);
        var processorTime = Environment.CpuUsage.TotalTime;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        while (!IsFinished && FrameMs.Count < MostFrames)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step();
            FrameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            aliveByFrame.Add(game.PlayersAlive.Value);
            IsFinished = game.State.Value == GameController.GameState.Completed;
        }
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        ProcessorTime = Environment.CpuUsage.TotalTime - processorTime;

        // The last kill is announced a frame after the end.
        world.Step(2);
        HeroWon = game.Winner.Value is { IsLocal.Value: true };
    }
}
