namespace Ketra.Desktop;

/// <summary>Writes every line of the log to its file, and to the terminal what someone there acts on; from any thread.</summary>
/// <remarks>
/// The terminal gets the warnings and errors, and the lines that say where the game keeps its files and which server
/// it plays on. The rest (saves, the services' chatter) stays in the file, where it is looked up.
/// </remarks>
public sealed class LogWriter(LogFile file, TextWriter terminal)
{
    readonly Lock gate = new();

    public LogWriter(LogFile file)
        : this(file, Console.Out)
    {
    }

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            Write(entry.Text, toTerminal: false);
        else
            Write($"{entry.Level}: {entry.Text}", toTerminal: true);
    }

    /// <summary>A line for the file alone, for one that reaches the terminal by another way.</summary>
    public void Keep(LogEntry entry) => Write($"{entry.Level}: {entry.Text}", toTerminal: false);

    /// <summary>A line for the terminal as well as the file, such as where the game is.</summary>
    public void Announce(string text) => Write(text, toTerminal: true);

    void Write(string line, bool toTerminal)
    {
        lock (gate)
        {
            if (toTerminal)
                terminal.WriteLine(line);
            try
            {
                file.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not end the game; what matters most has reached the terminal.
            }
        }
    }
}
