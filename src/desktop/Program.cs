using System.CommandLine;
using Ketra.Server;

namespace Ketra.Desktop;

/// <summary>Starts the game, or says in one sentence why it cannot.</summary>
public static class Program
{
    const int CannotStart = 1, BadCommandLine = 2;

    static int Main(string[] args)
    {
        PlainConsole.Use();
        return Run(args, Console.Error, Onlooker.ReadsErrors(), RefusalBox.Show);
    }

    /// <summary>
    /// Plays until the window closes. A reason why the game cannot start, or why it ended before its window, goes to
    /// the terminal, and to <paramref name="showBox"/> as well unless someone <paramref name="readsTerminal"/>: a box
    /// waits to be closed, which only holds up whoever can read the sentence where they typed the command.
    /// </summary>
    public static int Run(string[] args, TextWriter terminal, bool readsTerminal, Action<string> showBox)
    {
        var root = LaunchOptions.Command();
        root.SetAction(command => Play(LaunchOptions.From(command)));
        var command = root.Parse(args);
        if (command.Errors is [var error, ..])
        {
            return Refuse(command.UnmatchedTokens is [var unknown, ..]
                ? $"Unknown option {unknown}; --help lists the options."
                : error.Message, BadCommandLine);
        }

        try
        {
            return command.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is LaunchException or StartupException)
        {
            return Refuse(failure.Message, CannotStart);
        }

        int Refuse(string sentence, int exitCode)
        {
            terminal.WriteLine(sentence);
            if (!readsTerminal)
                showBox(sentence);
            return exitCode;
        }
    }

    static void Play(LaunchOptions options)
    {
        using var signals = new QuitSignals();
        using var folder = DataFolder.Open(options.DataDirectory);
        var log = new LogWriter(folder.Log);
        try
        {
            Play(options, signals, folder, log);
        }
        catch (Exception failure) when (failure is LaunchException or StartupException)
        {
            // The terminal and the box get the sentence on the way out; whoever reads the log later needs it too.
            log.Keep(new LogEntry(LogLevel.Error, failure.Message));
            throw;
        }
    }

    static void Play(LaunchOptions options, QuitSignals signals, DataFolder folder, LogWriter log)
    {
        log.Announce($"Saves and the whole log (ketra.log) are in {folder.Path}");
        using var window = GameWindow.Open(options.Width, options.Height);
        using var speakers = SoundDevice.TryOpen(text => log.Write(new LogEntry(LogLevel.Warning, text)));

        // Starting the game and compiling the shaders take about as long as each other, and share nothing.
        var screen = window.PixelSize;
        var starting = Task.Run(() => new RunningGame(options.Server, folder, log, speakers, screen));
        var pictures = new PictureRenderer(window.Gl);
        using var game = starting.GetAwaiter().GetResult();
        new MainLoop(window, pictures, game.App, game.Notifier).Run(signals);
    }
}
