/*
 * Checks that ComplaintLog writes a bounded number of lines however many addresses complain, and
 * starts afresh after a minute.
 */
using Ketra.Rooms;

namespace Ketra.Tests.Rooms;

public sealed class ComplaintLogTests
{
    [Fact]
    public void Past_its_kinds_the_rest_share_one_line_and_one_count_until_the_minute_is_over()
    {
        List<string> log = [];
        var complaints = new ComplaintLog(log.Add);
        for (var i = 0; i < ComplaintLog.Kinds + 500; i++)
            complaints.Write($"10.0.{i / 250}.{i % 250}", "BadMessage", $"line {i}", now: 0);
        // Each address is new, so Kinds of them get lines, the next writes the shared line, and
        // 499 are counted.
        Assert.Equal(ComplaintLog.Kinds + 1, log.Count);

        complaints.Summarise(60);
        Assert.Equal("499 more like it from other addresses in the last minute: any fault.", log[^1]);
        complaints.Write("192.0.2.1", "Flood", "a new minute", 60);
        Assert.Equal("a new minute", log[^1]);
    }
}
