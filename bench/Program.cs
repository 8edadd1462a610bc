/*
 * Hands the command line to whichever subcommand it names and returns the exit code of that run;
 * the options and the work belong to the subcommands.
 */
using System.CommandLine;

namespace Ketra.Bench;

/// <summary>Runs the benchmark that the command line names.</summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Measures the game. The last line printed is one JSON object.")
        {
            BackendBench.Command,
            EveningBench.Command,
            MatchBench.Command,
            RelayBench.Command,
            RenderBench.Command,
            SoakBench.Command,
        };
        return root.Parse(args).Invoke();
    }
}
