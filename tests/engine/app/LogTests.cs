/*
 * Checks that line breaks and other control characters reach the log as visible escapes, so that a
 * quoted name cannot forge a line.
 */
namespace Ketra.Tests.App;

public sealed class LogTests
{
    // Lines quote names and texts that other players chose.
    [Theory]
    [InlineData("Ignored a state of Pawn from player 2.", "Ignored a state of Pawn from player 2.")]
    [InlineData("Ann\nWarning: forged", @"Ann\nWarning: forged")]
    [InlineData("Ann\r\n\tBob", @"Ann\r\n\tBob")]
    [InlineData("Ann\u001b[2J\u0085\u2028Bob", @"Ann\u001B[2J\u0085\u2028Bob")]
    public void A_line_of_the_log_is_one_printable_line_whatever_it_quotes(string text, string written)
    {
        List<LogEntry> lines = [];
        var log = new Log(lines.Add);

        log.Info(text);
        log.Warning(text);
        log.Error(text);

        // The same holds at three levels. U+2028 is a line separator and not a control character,
        // yet it must be escaped too.
        Assert.Equal([written, written, written], lines.Select(line => line.Text));
    }
}
