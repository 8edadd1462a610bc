using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ketra.Rooms;

namespace Ketra.Engine;

/// <summary>
/// Lets the first exception of a kind through in full, and counts those of that kind that follow within the minute, so
/// that a failure which a peer can bring about over and over costs one trace, and then a line a minute.
/// </summary>
/// <remarks>
/// A kind is a type of exception and the place in our own code that it comes from: the innermost method on its stack
/// that is one of ours. The method that threw it would not do, for the runtime throws most of its own through a few
/// shared helpers, which made faults from all over the game one kind. Telling kinds apart must cost next to nothing,
/// for the text of a trace is where most of the price of an exception lies: the frames are walked without their files
/// and lines, and nothing is formatted.
/// </remarks>
sealed class RepeatedExceptions
{
    /// <summary>Seconds.</summary>
    public const double Window = 60;

    // Kinds counted at once; past that, the rest share one count, so that the table stays small too.
    const int Kinds = 64;

    // The game's libraries are Ketra.*, and its two programs ketra and ketra-server.
    const string OurPrefix = "Ketra";

    static readonly (Type Type, MethodBase? Site) Others = (typeof(RepeatedExceptions), null);
    static readonly ConcurrentDictionary<Assembly, bool> IsOurs = [];

    readonly RepeatCount<(Type Type, MethodBase? Site)> repeats;

    // Exceptions come from any thread, and take the time of the last frame.
    double now;

    /// <param name="write">Takes the lines that count the repeats.</param>
    public RepeatedExceptions(Action<string> write) =>
        repeats = new(Window, Kinds, Others, (kind, count) => write(Summary(kind, count)));

    /// <summary>True for an exception that is only to be counted.</summary>
    public bool IsRepeat(Exception exception) =>
        !repeats.IsFirst((exception.GetType(), PlaceOf(exception)), Volatile.Read(ref now));

    /// <summary>Once a frame: writes the counts of the minutes that are over.</summary>
    /// <param name="seconds">On a clock that never runs backwards.</param>
    public void Tick(double seconds)
    {
        Volatile.Write(ref now, seconds);
        repeats.Tick(seconds);
    }

    /// <summary>The innermost of our own methods on the exception's stack, else the method that threw it.</summary>
    static MethodBase? PlaceOf(Exception exception)
    {
        var trace = new StackTrace(exception, fNeedFileInfo: false);
        for (var i = 0; i < trace.FrameCount; i++)
        {
            if (trace.GetFrame(i)?.GetMethod() is { DeclaringType.Assembly: { } assembly } method
                && IsOurs.GetOrAdd(assembly, static assembly => assembly.GetName().Name?.StartsWith(OurPrefix,
                    StringComparison.OrdinalIgnoreCase) == true))
                return method;
        }
        return exception.TargetSite;
    }

    // A lambda's method lives in a type that the compiler made inside the one that holds the lambda.
    static string NameOf(MethodBase site)
    {
        var type = site.DeclaringType;
        while (type is { DeclaringType: { } outer } && type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            type = outer;
        return $"{type?.Name}.{site.Name}";
    }

    static string Summary((Type Type, MethodBase? Site) key, int repeats) => key == Others
        ? string.Create(CultureInfo.InvariantCulture, $"{repeats} more exceptions of other kinds in the last minute.")
        : string.Create(CultureInfo.InvariantCulture,
            $"{repeats} more of {key.Type.Name} from {(key.Site is null ? "somewhere unknown" : NameOf(key.Site))} in the last minute.");
}
