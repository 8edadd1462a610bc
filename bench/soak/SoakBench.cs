/*
 * Plays a range of seeds in parallel, then prints the summed counts and a line of JSON with the
 * faults and the failed seeds. Run spreads the seeds over worker threads, Play reduces each
 * finished run to an Outcome, and the totals are added up only once all seeds are done. The
 * command's result is 0 when no seed failed and 1 otherwise, so a script can act on it.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;
using Ketra.Rig;

namespace Ketra.Bench;

/// <summary>Plays many games full of faults, on all cores, and names the seeds on which a promise was broken.</summary>
internal static class SoakBench
{
    public static Command Command { get; } = Create();

    static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var matches = new Option<int>("--matches")
        {
            Description = "How many seeds to play. With 1, the story of that match is told.",
            DefaultValueFactory = _ => 200,
        };
        var command = new Command("soak", "Plays whole games on bad networks, with players who drop out.")
        {
            seed,
            matches,
        };
        // Zero or a negative count becomes 1, which also means that the story is printed.
        command.SetAction(line => Run(line.GetValue(seed), Math.Max(1, line.GetValue(matches))));
        return command;
    }

    static int Run(int firstSeed, int matches)
    {
        // Without buffering a worker takes one seed at a time, so no seeds wait behind a long game
        // in its batch. Outcomes come back in no fixed order, which is why the reports below sort.
        var runs = Partitioner.Create(Enumerable.Range(firstSeed, matches), EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().Select(Play).ToList();
        if (runs is [var only])
            only.Story.ForEach(Console.WriteLine);

        foreach (var counts in runs.SelectMany(run => run.Counts).GroupBy(count => count.Key).OrderBy(counts => counts.Key))
            Console.WriteLine($"{counts.Sum(count => count.Value),7} {counts.Key}");

        var failedSeeds = runs.Where(run => run.Failures.Count > 0).Select(run => run.Seed).Order().ToList();
        Console.WriteLine(JsonSerializer.Serialize(new { matches, faults = runs.Sum(run => run.Faults), failedSeeds }));
        return failedSeeds.Count == 0 ? 0 : 1;
    }

    static Outcome Play(int seed)
    {
        var run = SoakRun.Play(seed);
        // Printed from the worker thread as soon as the game ends, so lines of different seeds can
        // mix; the prefix tells them apart.
        run.Failures.ForEach(failure => Console.WriteLine($"seed {seed}: {failure}"));
        return new(seed, run.Faults, run.Failures, run.Counts, run.Story);
    }

    /// <summary>What is kept of a run; the run itself would hold its whole world in memory.</summary>
    sealed record Outcome(
        int Seed, int Faults, List<string> Failures, Dictionary<string, int> Counts, List<string> Story);
}
