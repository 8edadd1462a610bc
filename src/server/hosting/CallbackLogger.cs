/*
 * Serves as both the provider and the one logger for all categories, so the category name is
 * dropped.
 */
namespace Ketra.Server;

/// <summary>Passes the web server's warnings and errors to a callback.</summary>
internal sealed class CallbackLogger(Action<string> log) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Checked here too, since Log can be called without asking IsEnabled first. The trim
        // removes the space left when there is no exception.
        if (IsEnabled(logLevel))
            log($"{formatter(state, exception)} {exception}".TrimEnd());
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
    }
}
