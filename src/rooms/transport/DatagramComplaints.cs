using System.Diagnostics;
using System.Globalization;
using LiteNetLib;

namespace Ketra.Rooms;

/// <summary>
/// Samples the UDP library's complaints: any stranger can cause one per datagram, each holding up every room.
/// </summary>
internal sealed class DatagramComplaints : INetLogger
{
    static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);

    // A socket that cannot be bound is reported by its owner in a sentence; the library's trace would only bury it.
    [ThreadStatic]
    internal static bool IsBinding;

    long? _lastWritten;

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        if (IsBinding || _lastWritten is { } last && Stopwatch.GetElapsedTime(last) < Pause)
            return;
        _lastWritten = Stopwatch.GetTimestamp();
        Console.Error.WriteLine(
            $"UDP: {(args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args))}");
    }
}
