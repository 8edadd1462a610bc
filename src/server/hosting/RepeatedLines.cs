using System.Net;
using Ketra.Rooms;

namespace Ketra.Server;

/// <summary>
/// The web side's lines about what clients do, which each client can repeat as often as it likes: the first of each
/// household and fault, then a count once a minute, as the relay writes its own.
/// </summary>
internal sealed class RepeatedLines : IDisposable
{
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    readonly ComplaintLog complaints;
    readonly TimeProvider time;
    readonly ITimer timer;

    public RepeatedLines(Action<string> log, TimeProvider time)
    {
        complaints = new ComplaintLog(log);
        this.time = time;
        timer = time.CreateTimer(_ => Flush(), null, Window, Window);
    }

    /// <summary>Without a sender, as for a caller in this process, the fault alone is the key.</summary>
    public void Write(IPAddress? sender, string fault)
    {
        var household = sender is null ? null : Household.Of(sender);
        string origin = household?.ToString() ?? "this process";
        complaints.Write(origin, fault, household is null ? fault : $"{fault} (from {household})", Seconds());
    }

    /// <summary>Tells the count of every fault whose minute has passed, and forgets it.</summary>
    public void Flush() => complaints.Summarise(Seconds());

    public void Dispose() => timer.Dispose();

    // The monotonic clock, since the wall clock can be set back, and the counts would then wait until it has caught up.
    double Seconds() => (double)time.GetTimestamp() / time.TimestampFrequency;
}
