namespace Ketra.Engine;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>An application's log. <see cref="Exception"/> is for bugs only: it fails any test that meets it.</summary>
public sealed class Log(Action<LogEntry> sink)
{
    public void Info(string text) => sink(new(LogLevel.Info, text));

    public void Warning(string text) => sink(new(LogLevel.Warning, text));

    public void Error(string text) => sink(new(LogLevel.Error, text));

    public void Exception(Exception exception) => sink(new(LogLevel.Exception, exception.ToString(), exception));
}
