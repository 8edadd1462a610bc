namespace Ketra.Engine;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>An application's log. <see cref="Exception"/> is for bugs only: it fails any test that meets it.</summary>
public sealed class Log(Action<LogEntry> sink)
{
    readonly RepeatedExceptions repeats = new();

    public void Info(string text) => sink(new(LogLevel.Info, text));

    public void Warning(string text) => sink(new(LogLevel.Warning, text));

    public void Error(string text) => sink(new(LogLevel.Error, text));

    /// <summary>Writes the whole of the first of its kind; those that follow it within a minute are only counted.</summary>
    public void Exception(Exception exception)
    {
        if (!repeats.IsRepeat(exception))
            sink(new(LogLevel.Exception, exception.ToString(), exception));
    }

    /// <param name="seconds">On a clock that never runs backwards.</param>
    internal void Tick(double seconds) => repeats.Tick(seconds, this);
}
