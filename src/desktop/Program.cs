using System.CommandLine;
using Ketra.Server;

namespace Ketra.Desktop;

/// <summary>Starts the game, or says in one sentence why it cannot.</summary>
public static class Program
{
    const int CannotStart = 1, BadCommandLine = 2;

    /// <summary>
    /// How long a box with a reason waits to be closed. One that nobody sees, such as behind a copy of the game that
    /// fills the screen, must not keep a program that will never play alive.
    /// </summary>
    public static readonly TimeSpan BoxPatience = TimeSpan.FromSeconds(30);

    static int Main(string[] args)
    {
        PlainConsole.Use();
        return Run(args, Console.Error, Onlooker.ReadsErrors(), RefusalBox.Show, BoxPatience);
    }

    /// <summary>
    /// Plays until the window closes. A reason why the game cannot start, or why it ended before its window, goes to
    /// the terminal, and to <paramref name="showBox"/> as well unless someone <paramref name="readsTerminal"/>: a box
    /// waits to be closed, which only holds up whoever can read the sentence where they typed the command. The game
    /// ends when the box is closed, or after <paramref name="boxPatience"/> without.
    /// </summary>
    public static int Run(
        string[] args, TextWriter terminal, bool readsTerminal, Action<string> showBox, TimeSpan boxPatience)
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
            {
                // The program ends with its main thread, and takes a box that is still open along.
                var box = new Thread(() => showBox(sentence)) { Name = "Refusal", IsBackground = true };
                box.Start();
                box.Join(boxPatience);
            }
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
        using var speakers = SoundDevice.TryOpen(log);

        // Starting the game and compiling the shaders take about as long as each other, and share nothing.
        var screen = window.PixelSize;
        var starting = Task.Run(() => new RunningGame(options.Server, folder, log, speakers, screen));
        var pictures = new PictureRenderer(window.Gl);
        using var game = starting.GetAwaiter().GetResult();
        new MainLoop(window, pictures, game.App, game.Notifier).Run(signals);
    }
}
