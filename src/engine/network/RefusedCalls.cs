using System.Globalization;
using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>
/// Writes the remote calls that are not acted on, the objects that are turned away and the states that are not read to
/// the log, without letting one sender fill it.
/// </summary>
/// <remarks>
/// The first refusal of each sender and fault goes to the log; the ones that follow within the period are counted
/// and given as one line at its end. The name of the call, the template or the object is no part of the key, since a sender can make
/// up any number.
/// </remarks>
public sealed class RefusedCalls
{
    /// <summary>Seconds; a sender then costs at most a line for each fault and period.</summary>
    public const double Period = 10;

    const string Calls = "calls", Objects = "objects", States = "states";

    readonly Dictionary<(int Sender, string What, string Fault), Held> held = [];
    readonly Log log;
    readonly Func<double> clock;

    internal RefusedCalls(Log log, Func<double> clock) => (this.log, this.clock) = (log, clock);

    internal void Note(string name, string objectName, CallInfo info, string fault)
    {
        if (IsCounted(info.Sender, Calls, fault))
            return;
        log.Warning($"Ignored the call {name} on {objectName} from player {info.Sender}: {fault}.");
    }

    /// <param name="objectId">The creator's number is in it.</param>
    internal void NoteObject(string template, int objectId, string fault)
    {
        var creator = objectId / Limits.IdsPerPlayer;
        if (IsCounted(creator, Objects, fault))
            return;
        log.Warning($"Turned away the object {template} from player {creator}: {fault}.");
    }

    internal void NoteState(string objectName, int sender, string fault)
    {
        if (IsCounted(sender, States, fault))
            return;
        log.Warning($"Ignored a state of {objectName} from player {sender}: {fault}.");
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
                    $"Ignored {since.Count} more of player {key.Sender}'s {key.What} in {Period} s: {key.Fault}."));
            }
        }
    }

    bool IsCounted(int sender, string what, string fault)
    {
        var key = (sender, what, fault);
        if (held.TryGetValue(key, out var since))
        {
            held[key] = since with { Count = since.Count + 1 };
            return true;
        }
        held[key] = new Held(clock() + Period, 0);
        return false;
    }

    readonly record struct Held(double Until, int Count);
}
