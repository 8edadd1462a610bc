using System.Net;
using Ketra.Rooms;

namespace Ketra.Server;

/// <summary>
/// Writes a line about a client once, then only how often it recurred, once a minute: however fast one household
/// repeats a fault, it costs a line a minute.
/// </summary>
internal sealed class RepeatedLines : IDisposable
{
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    readonly Action<string> log;
    readonly TimeProvider time;
    readonly Lock gate = new();
    readonly Dictionary<(IPAddress? Household, string Fault), Tally> tallies = [];
    readonly ITimer timer;

    public RepeatedLines(Action<string> log, TimeProvider time)
    {
        this.log = log;
        this.time = time;
        timer = time.CreateTimer(_ => Flush(), null, Window, Window);
    }

    /// <summary>Without a sender, as for a caller in this process, the fault alone is the key.</summary>
    public void Write(IPAddress? sender, string fault)
    {
        var household = sender is null ? null : Household.Of(sender);
        var now = time.GetUtcNow();
        string? line = null;
        lock (gate)
        {
            if (tallies.TryGetValue((household, fault), out var tally) && now - tally.Since >= Window)
            {
                line = $"{Label(household, fault)}: {tally.Repeats + 1} more times since {tally.Since:HH:mm:ss} UTC";
                tallies[(household, fault)] = new Tally(now);
            }
            else if (tally is not null)
                tally.Repeats++;
            else
            {
                tallies[(household, fault)] = new Tally(now);
                line = Label(household, fault);
            }
        }
        if (line is not null)
            log(line);
    }

    /// <summary>Tells the count of every fault whose minute has passed, and forgets it.</summary>
    public void Flush()
    {
        var now = time.GetUtcNow();
        List<string> lines = [];
        lock (gate)
        {
            foreach (var ((household, fault), tally) in tallies)
            {
                if (now - tally.Since < Window)
                    continue;
                tallies.Remove((household, fault));
                if (tally.Repeats > 0)
                    lines.Add($"{Label(household, fault)}: {tally.Repeats} more times since {tally.Since:HH:mm:ss} UTC");
            }
        }
        lines.ForEach(log);
    }

    public void Dispose() => timer.Dispose();

    static string Label(IPAddress? household, string fault) => household is null ? fault : $"{fault} (from {household})";

    sealed class Tally(DateTimeOffset since)
    {
        public DateTimeOffset Since => since;
        public int Repeats { get; set; }
    }
}
