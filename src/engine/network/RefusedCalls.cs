using System.Globalization;
using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>Writes the remote calls that are not acted on to the log, without letting one sender fill it.</summary>
/// <remarks>
/// The first refusal of each sender and fault goes to the log; the ones that follow within the period are counted
/// and given as one line at its end. The call's name is no part of the key, since a sender can make up any number.
/// </remarks>
public sealed class RefusedCalls
{
    /// <summary>Seconds; a sender then costs at most a line for each fault and period.</summary>
    public const double Period = 10;

    readonly Dictionary<(int Sender, string Fault), Held> held = [];
    readonly Log log;
    readonly Func<double> clock;

    internal RefusedCalls(Log log, Func<double> clock) => (this.log, this.clock) = (log, clock);

    internal void Note(string name, string objectName, CallInfo info, string fault)
    {
        var key = (info.Sender, fault);
        if (held.TryGetValue(key, out var since))
        {
            held[key] = since with { Count = since.Count + 1 };
            return;
        }

        log.Warning($"Ignored the call {name} on {objectName} from player {info.Sender}: {fault}.");
        held[key] = new Held(clock() + Period, 0);
    }

    /// <summary>Once a frame: counts the periods that are over.</summary>
    internal void Tick()
    {
        if (held.Count == 0)
            return;

        double now = clock();
        foreach (var (key, since) in held)
        {
            if (now < since.Until)
                continue;
            held.Remove(key);
            if (since.Count > 0)
            {
                log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"Ignored {since.Count} more of player {key.Sender}'s calls in {Period} s: {key.Fault}."));
            }
        }
    }

    readonly record struct Held(double Until, int Count);
}
