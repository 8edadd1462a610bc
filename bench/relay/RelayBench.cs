/*
 * Puts the same load on a bare forwarder and on the relay, one after the other, and prints their
 * figures as one JSON line. For each, Measure starts this program again with the hidden option,
 * reads the port from the child's first line of output, and lets a Crowd play against it. The
 * child serves until its standard input is closed, which is how Measure ends it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Ketra.Server;

namespace Ketra.Bench;

/// <summary>Measures the relay under full rooms over loopback UDP, beside a bare forwarder under the same load.</summary>
internal static class RelayBench
{
    /// <summary>
    /// The forwarder's groups, the households and the number of listeners that Crowd expects all
    /// rest on this value.
    /// </summary>
    public const int PlayersPerRoom = 16;

    /// <summary>
    /// Each room's players share an address of their own, as a household does, since the relay counts connections by
    /// address. The whole of 127.0.0.0/8 leads to this machine.
    /// </summary>
    public static IPAddress HouseholdOf(int player)
    {
        int room = player / PlayersPerRoom;
        return new IPAddress([127, 2, (byte)(room / 250), (byte)(room % 250 + 1)]);
    }

    const string RelayName = "relay";
    const string BareName = "bare";

    static readonly Option<int> Rooms = new("--rooms") { DefaultValueFactory = _ => 50 };
    static readonly Option<int> Seconds = new("--seconds")
    {
        Description = "How long each of the two is measured.",
        DefaultValueFactory = _ => 10,
    };

    // Each is served by a process of its own, so that its processor time holds nothing of the players'.
    static readonly Option<string> Serve = new("--serve") { Hidden = true };

    public static Command Command
    {
        get
        {
            var command = new Command("relay", "The relay's processor time, losses and latency.") { Rooms, Seconds, Serve };
            command.SetAction(given =>
            {
                if (given.GetValue(Serve) is { } name)
                    ServeUntilInputEnds(name);
                else
                    Run(given.GetValue(Rooms), given.GetValue(Seconds));
            });
            return command;
        }
    }

    static void Run(int rooms, int seconds)
    {
        // The first server has exited before the second starts, so neither takes processor time
        // from the other.
        var bare = Measure(BareName, rooms, seconds, (address, index) => new BarePlayer(address, index));
        var relay = Measure(RelayName, rooms, seconds, (address, index) => new RelayPlayer(address, index));
        // The division drops a remainder: 799 connected players count as 49 rooms.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            rooms = relay.Connected / PlayersPerRoom,
            reliableLost = relay.CallsLost,
            cpuVsBare = Math.Round(relay.Cores / bare.Cores, 2),
            p99Ms = Math.Round(relay.P99Ms, 1),
            relayCores = Math.Round(relay.Cores, 3),
            positionsSent = relay.PositionsSent,
            positionsDeliveredShare = Math.Round(relay.PositionsDelivered, 4),
            bareCores = Math.Round(bare.Cores, 3),
            bareP99Ms = Math.Round(bare.P99Ms, 1),
            barePositionsSent = bare.PositionsSent,
            barePositionsDeliveredShare = Math.Round(bare.PositionsDelivered, 4),
        }));
    }

    static Crowd.Figures Measure(string name, int rooms, int seconds, Func<string, int, LoadPlayer> makePlayer)
    {
        // The assembly's location is a library path, which the dotnet command takes as its first
        // argument.
        string[] arguments = [typeof(RelayBench).Assembly.Location, "relay", Serve.Name, name];
        using var server = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            // Reading blocks until the child prints its port, which it does after its server has
            // started, so no player dials too early.
            var address = $"127.0.0.1:{server.StandardOutput.ReadLine()}";
            var players = Enumerable.Range(0, rooms * PlayersPerRoom).Select(index => makePlayer(address, index));
            using var crowd = new Crowd([.. players]);
            return crowd.Play(seconds, () => server.TotalProcessorTime);
        }
        finally
        {
            // The crowd is disposed before this point, so the players leave while the server still
            // runs. Closing the input then ends the child's reading.
            server.StandardInput.Close();
            server.WaitForExit();
        }
    }

    static void ServeUntilInputEnds(string name)
    {
        // A name selects one of the two; the other stays null, which a using declaration accepts.
        using var relay = name == RelayName ? new RelayHost(port: 0, loopbackOnly: true, Console.Error.WriteLine) : null;
        using var bare = name == BareName ? new BareForwarder() : null;
        // The port has to be the first line on standard output, which is why the relay's log goes
        // to the error stream.
        Console.WriteLine(relay?.Port ?? bare?.Port);
        Console.In.ReadToEnd();
    }
}
