namespace Ketra.Desktop;

/// <summary>Writes the log to the console and to a file, from any thread.</summary>
public sealed class LogWriter(LogFile file)
{
    readonly Lock gate = new();

    public void Write(LogEntry entry)
    {
        string line = entry.Level == LogLevel.Info ? entry.Text : $"{entry.Level}: {entry.Text}";
        lock (gate)
        {
            Console.WriteLine(line);
            try
            {
                file.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not end the game, and the console has the line.
            }
        }
    }
}
