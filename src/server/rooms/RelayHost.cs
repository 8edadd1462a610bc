using System.Diagnostics;
using Ketra.Rooms;

namespace Ketra.Server;

/// <summary>Runs the relay on a UDP port and a thread of its own.</summary>
public sealed class RelayHost : IDisposable
{
    // To the game a server time near zero means that there is none yet.
    public const double ClockStart = 1000;

    static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(5);
    static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(25);

    readonly UdpSocket socket;
    Thread? thread;
    volatile bool isStopping;

    /// <summary>Port 0 picks a free one; throws <see cref="StartupException"/> when the port cannot be had.</summary>
    /// <param name="autoStartTime">The game's wait for players, as the server hands it out; see <see cref="Relay"/>.</param>
    public RelayHost(int port, bool loopbackOnly, Action<string> log, Func<double>? autoStartTime = null)
        : this(port, loopbackOnly) => Start(log, autoStartTime);

    RelayHost(int port, bool loopbackOnly)
    {
        try
        {
            socket = UdpSocket.Listen(port, loopbackOnly);
        }
        catch (IOException)
        {
            throw new StartupException($"Cannot open UDP port {port} for matches: another program may hold it, or it "
                + "may not be allowed; stop that program, or choose another port with --room-port.");
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new StartupException($"--room-port needs a port from 0 to 65535, not {port}.");
        }
        Port = socket.Port;
    }

    public int Port { get; }

    /// <summary>
    /// Holds the port without relaying yet, as <see cref="RelayHost(int, bool, Action{string}, Func{double}?)"/>
    /// would throw; what arrives meanwhile waits on the socket until <see cref="Start"/>.
    /// </summary>
    internal static RelayHost Claim(int port, bool loopbackOnly) => new(port, loopbackOnly);

    internal void Start(Action<string> log, Func<double>? autoStartTime)
    {
        thread = new Thread(() => Run(log, autoStartTime)) { Name = "Relay", IsBackground = true };
        thread.Start();
    }

    /// <summary>Tells every client that the relay is closing.</summary>
    public void Dispose()
    {
        isStopping = true;
        thread?.Join();
        socket.Dispose();
    }

    void Run(Action<string> log, Func<double>? autoStartTime)
    {
        var uptime = Stopwatch.StartNew();
        var relay = new Relay(socket, () => ClockStart + uptime.Elapsed.TotalSeconds, log, autoStartTime);
        while (!isStopping)
        {
            relay.Poll();
            Thread.Sleep(relay.PeerCount > 0 ? BusyPause : IdlePause);
        }
        relay.Close();
    }
}
