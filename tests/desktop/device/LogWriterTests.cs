/*
 * Checks how log lines are divided between the terminal and the log file. One writer feeds both,
 * and the test compares what each received, in order.
 */
using Ketra.Desktop;

namespace Ketra.Tests.Desktop;

public sealed class LogWriterTests : IDisposable
{
    readonly DirectoryInfo place = Directory.CreateTempSubdirectory("ketra-log-");

    [Fact]
    public void The_terminal_gets_what_someone_acts_on_and_the_file_gets_every_line()
    {
        var terminal = new StringWriter();
        var path = Path.Combine(place.FullName, "ketra.log");
        // The file is disposed at the end of this block, before it is read back, so that nothing
        // is still buffered or held open.
        using (var file = new LogFile(path))
        {
            var log = new LogWriter(file, terminal);
            log.Write(new LogEntry(LogLevel.Info, "Created JSON: {\"PlayerId\":\"1\"}"));
            log.Announce("The game's own server is at http://127.0.0.1:5000/");
            log.Write(new LogEntry(LogLevel.Warning, "Could not open https://example.org/"));
            log.Write(new LogEntry(LogLevel.Error, "The save failed"));
            log.Write(new LogEntry(LogLevel.Exception, "System.InvalidOperationException: broken"));
        }

        // Warnings and worse carry their level as a prefix, while the announcement appears bare.
        // The file holds the same lines, preceded by the Info line, which also has no prefix and
        // is missing from the terminal.
        string[] shown =
        [
            "The game's own server is at http://127.0.0.1:5000/",
            "Warning: Could not open https://example.org/",
            "Error: The save failed",
            "Exception: System.InvalidOperationException: broken",
        ];
        Assert.Equal(shown, terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["Created JSON: {\"PlayerId\":\"1\"}", .. shown], File.ReadAllLines(path));
    }

    public void Dispose() => place.Delete(recursive: true);
}
