using System.Globalization;
using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>What a peer sent that this client did not take.</summary>
internal enum Refusal { Call, Object, State }

/// <summary>
/// Writes the remote calls that are not acted on, the objects that are turned away and the states that are not read to
/// the log, without letting one sender fill it.
/// </summary>
/// <remarks>
/// The first refusal of each sender and fault goes to the log; the ones that follow within the period are counted
/// and given as one line at its end. The name of the call, the template or the object is no part of the key, since a
/// sender can make up any number.
/// </remarks>
public sealed class RefusedCalls
{
    /// <summary>Seconds; a sender then costs at most a line for each fault and period.</summary>
    public const double Period = 10;

    // Far more than the members of a room bring about with the faults that this client names; a creator's number comes
    // from an object's id, which its sender chooses.
    const int Kinds = 1024;

    static readonly string[] Plurals = ["calls", "objects", "states"];
    static readonly (int Sender, Refusal What, string Fault) Others = (-1, Refusal.Call, "other faults");

    readonly RepeatCount<(int Sender, Refusal What, string Fault)> repeats;
    readonly Log log;
    readonly Func<double> clock;

    internal RefusedCalls(Log log, Func<double> clock)
    {
        (this.log, this.clock) = (log, clock);
        repeats = new(Period, Kinds, Others, Summarise);
    }

    /// <param name="sender">For an object, its creator, whose number is in its id.</param>
    /// <param name="subject">The call's name, or the object's or its template's.</param>
    /// <param name="place">The name of the object that a call was for.</param>
    internal void Note(Refusal what, int sender, string fault, string subject, string place = "")
    {
        if (!repeats.IsFirst((sender, what, fault), clock()))
            return;
        log.Warning(what switch
        {
            Refusal.Call => $"Ignored the call {subject} on {place} from player {sender}: {fault}.",
            Refusal.Object => $"Turned away the object {subject} from player {sender}: {fault}.",
            _ => $"Ignored a state of {subject} from player {sender}: {fault}.",
        });
    }

    /// <summary>Once a frame: counts the periods that are over.</summary>
    internal void Tick() => repeats.Tick(clock());

    void Summarise((int Sender, Refusal What, string Fault) kind, int count) => log.Warning(kind == Others
        ? string.Create(CultureInfo.InvariantCulture, $"Ignored {count} more of other players' refusals in {Period} s.")
        : string.Create(CultureInfo.InvariantCulture,
            $"Ignored {count} more of player {kind.Sender}'s {Plurals[(int)kind.What]} in {Period} s: {kind.Fault}."));
}
