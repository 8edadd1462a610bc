/*
 * Plays an equal number of seeded matches on the large and the small layout, one after another.
 * PlayedMatch does the playing and keeps the record; the methods here turn records into
 * percentiles, averages and shares. Describe prints a readable summary for each layout, and Run
 * ends with one JSON line over both.
 */
using System.CommandLine;
using System.Text.Json;
using Ketra.Game.Match;

namespace Ketra.Bench;

/// <summary>Plays whole matches in the rig, on one thread, and reports how they went and what their frames cost.</summary>
internal static class MatchBench
{
    static readonly string[] Arenas = [MatchScenes.Large, MatchScenes.Small];

    public static Command Command { get; } = Create();

    static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Matches on each layout.", DefaultValueFactory = _ => 10 };
        var command = new Command("match", "Plays matches of one client, on autopilot, and fifteen bots.") { seeds };
        // At least one match is played, because the averages and percentiles fail on an empty
        // list.
        command.SetAction(line => Run(Math.Max(1, line.GetValue(seeds))));
        return command;
    }

    static void Run(int seeds)
    {
        // This match is thrown away, so that the costs of a first run stay out of the figures. Its
        // seed is not used again, as the measured ones start at 1.
        PlayedMatch.Play(MatchScenes.Large, seed: 0);
        List<PlayedMatch> matches = [];
        foreach (var arena in Arenas)
        {
            // AddRange runs the query, so the matches are played here. Both layouts get the same
            // seeds.
            matches.AddRange(Enumerable.Range(1, seeds).Select(seed => PlayedMatch.Play(arena, seed)));
            // The list holds both layouts in the end; the last entries are those just played.
            Describe(arena, matches[^seeds..]);
        }

        var frames = matches.SelectMany(match => match.FrameMs).ToList();
        // These are seconds of game time. If 120 of them took 6,000 ms of frames, timesRealTime is
        // 20.
        var seconds = matches.Sum(match => match.Seconds);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            matches = matches.Count,
            unfinished = matches.Count(match => !match.IsFinished),
            medianSeconds = Math.Round(Percentile(matches.Select(match => match.Seconds), 50), 1),
            aliveAt20s = Math.Round(matches.Average(match => match.AliveAt(20)), 2),
            timesRealTime = Math.Round(seconds * 1000 / frames.Sum()),
            timesRealTimeByCpu = Math.Round(seconds / matches.Sum(match => match.ProcessorTime.TotalSeconds)),
            bytesPerFrame = matches.Sum(match => match.AllocatedBytes) / frames.Count,
            p99FrameMs = Math.Round(Percentile(frames, 99), 3),
        }));
    }

    static void Describe(string arena, List<PlayedMatch> matches)
    {
        var deaths = matches.SelectMany(match => match.BotDeaths).ToList();
        double Length(int percent) => Percentile(matches.Select(match => match.Seconds), percent);
        // A match that ended sooner counts with the number alive in its last recorded frame.
        double Alive(int second) => matches.Average(match => match.AliveAt(second));
        // The share is of the bots that died, not of all bots.
        double Share(DeathCause cause) => 100.0 * deaths.Count(death => death == cause) / deaths.Count;
        // The order is that of the enum's values, which the label in the summary repeats by hand;
        // changing one requires changing the other. Each share is rounded alone, so the sum can
        // miss 100.
        var shares = string.Join(" / ", Enum.GetValues<DeathCause>().Select(cause => (int)Math.Round(Share(cause))));

        Console.WriteLine(FormattableString.Invariant($"""
            {arena}
              length, 5th / 50th / 95th percentile   {Length(5):0} / {Length(50):0} / {Length(95):0} s
              alive at 20 / 60 / 100 s               {Alive(20):0.0} / {Alive(60):0.0} / {Alive(100):0.0}
              bots killed by own bomb / other / lava {shares}%
              won by the autopilot                   {matches.Count(match => match.HeroWon)} of {matches.Count}
            """));
    }

    /// <summary>
    /// Interpolates between the two nearest ranks: for 10, 20, 30 and 40 the 50th percentile has
    /// rank 1.5 and gives 25. The values must not be empty.
    /// </summary>
    static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        var rank = (sorted.Length - 1) * percent / 100.0;
        return double.Lerp(sorted[(int)rank], sorted[(int)Math.Ceiling(rank)], rank % 1);
    }
}
