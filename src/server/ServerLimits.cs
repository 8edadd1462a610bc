using System.Runtime.InteropServices;

namespace Ketra.Server;

/// <summary>What a web client may have of the server, how much and for how long, with the reason for each number.</summary>
internal static class ServerLimits
{
    /// <summary>A game uses only the ticket of its latest login, so these cover a player's devices on one account.</summary>
    public const int LiveTicketsPerAccount = 5;

    /// <summary>A login a second from one address, as a household's games log in again after a crash.</summary>
    public const int LoginsPerMinute = 60;

    /// <summary>Two full rooms of first-time players behind one router, all starting at once.</summary>
    public const int NewAccountsPerMinute = 40;

    public static readonly TimeSpan TicketLifetime = TimeSpan.FromHours(24);

    /// <summary>A profile is a few kilobytes; the rest is room for it to grow.</summary>
    public const int BodyBytes = 256 * 1024;

    /// <summary>
    /// A game holds at most 4 connections at once (its start-up sends 4 requests together), so 16 games behind one
    /// router need 64; twice that leaves room for games whose network dropped and that came back before their old
    /// connections timed out.
    /// </summary>
    public const int ConnectionsPerHousehold = 128;

    /// <summary>
    /// Every household of 64 at its full share, far more than a small server's players; an idle connection costs a few
    /// kilobytes, so all of them stay within some tens of megabytes. Fewer when the process may open fewer descriptors.
    /// </summary>
    public const int Connections = 8192;

    /// <summary>A request's headers come in one packet or a few.</summary>
    public static readonly TimeSpan HeadersTime = TimeSpan.FromSeconds(5);

    /// <summary>The game gives up on a request after 16 s, so a body that takes longer is for nobody.</summary>
    public static readonly TimeSpan BodyTime = TimeSpan.FromSeconds(15);

    /// <summary>The game's connections wait for its next save or list, a few seconds apart while it is in use.</summary>
    public static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Descriptors kept for the rest of the process: the runtime alone holds about 180 (one for each of its files), and
    /// the relay, the database, the log and the newcomers that are accepted only to be closed need some more.
    /// </summary>
    public const int OtherDescriptors = 512;

    /// <summary>
    /// The connections that may be open at once. Each takes a descriptor, and a process that runs out of them ends in
    /// its runtime, with every match on the relay.
    /// </summary>
    public static int ConnectionsWithin(long descriptors) =>
        (int)Math.Clamp(descriptors - OtherDescriptors, 16, Connections);

    /// <summary>How many descriptors this process may open, or null where the system keeps no such count.</summary>
    public static long? Descriptors()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        var resource = OperatingSystem.IsLinux() ? 7 : 8;
        try
        {
            return getrlimit(resource, out var limit) == 0 && limit.Current < long.MaxValue ? (long)limit.Current : null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code, for one call at start-up.
    [DllImport("libc", SetLastError = true)]
    static extern int getrlimit(int resource, out ResourceLimit limit);
#pragma warning restore SYSLIB1054
}
