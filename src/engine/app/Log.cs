using System.Buffers;
using System.Globalization;
using System.Text;

namespace Ketra.Engine;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>An application's log. <see cref="Exception"/> is for bugs only: it fails any test that meets it.</summary>
/// <remarks>
/// Lines quote what other players chose, such as names, so each is written as one line: a line break or another
/// control character in it is written as an escape, and nobody can make a line of their own in someone else's log.
/// Only a developer's trace is written as it is.
/// </remarks>
public sealed class Log(Action<LogEntry> sink)
{
    static readonly SearchValues<char> Unprintable = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(code => (char)code), .. Enumerable.Range(0x7F, 0x21).Select(code => (char)code),
            '\u2028', '\u2029']);

    readonly RepeatedExceptions repeats = new(text => sink(new(LogLevel.Error, text)));

    public void Info(string text) => sink(new(LogLevel.Info, OneLine(text)));

    public void Warning(string text) => sink(new(LogLevel.Warning, OneLine(text)));

    public void Error(string text) => sink(new(LogLevel.Error, OneLine(text)));

    /// <summary>A developer's temporary trace, written as it is, since it may lay out a table over several lines.</summary>
    public void Trace(string text) => sink(new(LogLevel.Info, text));

    /// <summary>Writes the whole of the first of its kind; those that follow it within a minute are only counted.</summary>
    public void Exception(Exception exception)
    {
        if (!repeats.IsRepeat(exception))
            sink(new(LogLevel.Exception, exception.ToString(), exception));
    }

    /// <param name="seconds">On a clock that never runs backwards.</param>
    internal void Tick(double seconds) => repeats.Tick(seconds);

    /// <summary>The text unchanged if it is one printable line, else with an escape for each character that is not.</summary>
    static string OneLine(string text)
    {
        int first = text.AsSpan().IndexOfAny(Unprintable);
        if (first < 0)
            return text;

        var line = new StringBuilder(text.Length + 16).Append(text, 0, first);
        foreach (char c in text.AsSpan(first))
        {
            _ = c switch
            {
                '\n' => line.Append(@"\n"),
                '\r' => line.Append(@"\r"),
                '\t' => line.Append(@"\t"),
                _ when Unprintable.Contains(c) => line.Append(CultureInfo.InvariantCulture, $@"\u{(int)c:X4}"),
                _ => line.Append(c),
            };
        }
        return line.ToString();
    }
}
