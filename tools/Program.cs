using System.CommandLine;

namespace Ketra.Tools;

/// <summary>Runs the chore that the command line names.</summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Chores for the people who work on the game.")
        {
            Sign.Command,
            Gallery.Command,
        };
        return root.Parse(args).Invoke();
    }
}
