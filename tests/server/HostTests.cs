/*
 * Tests the server from outside: its limits on bodies, connections and slow senders, its survival
 * of a kill, its messages when it cannot start, and its certificate settings. Some tests start it
 * within the test process through GameServer; those about exit codes, signals, descriptors or
 * command-line options launch the built program. Launch fills in a data folder and ports unless
 * the test names its own, AddressOf then waits for the printed address, and a Device or plain
 * sockets speak to it. Dispose kills the launched programs before it removes the folder they
 * share.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Ketra.Server;

namespace Ketra.Tests.Server;

public sealed class HostTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real one has to be read from the program's
    /// output.
    /// </summary>
    const string AnyPort = "http://127.0.0.1:0";

    readonly ServerFolder folder = new();
    readonly List<Process> programs = [];

    public void Dispose()
    {
        // A program that still ran would hold files in the folder, so each is killed and waited
        // for first. This also covers programs left running by a failed test.
        foreach (var program in programs)
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }
        folder.Dispose();
    }

    Process Launch(params string[] options) => LaunchWithin(null, options);

    /// <summary>Starts the program allowed to open only so many descriptors, where the system counts them.</summary>
    Process LaunchWithin(int? descriptors, params string[] options)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "ketra-server.dll");
        // No test may rely on a port of its own choosing being free, and the server's own ones may be taken.
        string[] defaults =
            [.. Default("--data-dir", folder.Path), .. Default("--urls", AnyPort), .. Default("--room-port", "0")];
        string[] command = ["dotnet", path, .. defaults, .. options];
        // The shell lowers its own limit, then exec replaces it with the server, so the process
        // held here is the server and Kill reaches it. The second "sh" fills $0, which leaves the
        // whole command to "$@".
        var start = new ProcessStartInfo(
            descriptors is null ? command[0] : "sh",
            descriptors is null ? command[1..] : ["-c", $"ulimit -n {descriptors} && exec \"$@\"", "sh", .. command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        programs.Add(Process.Start(start)!);
        return programs[^1];

        string[] Default(string option, string value) => options.Contains(option) ? [] : [option, value];
    }

    static string AddressOf(Process program)
    {
        // Blocks until the address is printed. If the output ends first, the program has given up,
        // and its error text becomes the exception's message.
        while (program.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split("--server ") is [_, var address])
                return address;
        }
        throw new InvalidOperationException(program.StandardError.ReadToEnd());
    }

    /// <summary>
    /// Expects exit code 1 within a minute and exactly one line of error output, so a stack trace
    /// fails the test too.
    /// </summary>
    static void AssertFails(Process program, string opening)
    {
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(1, program.ExitCode);
        Assert.StartsWith(opening, Assert.Single(program.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    [Fact]
    public void The_body_limit_is_exact_and_the_server_goes_on_after_bad_bodies()
    {
        using var server = GameServer.Start(new(folder.Path));
        var device = new Device(Replies.OverHttp(server.Address), "phone").Boot();
        // Spaces after the closing brace keep the JSON valid, so size alone decides whether the
        // body is taken.
        Reply Rename(int bytes) => device.Post("UpdateUserTitleDisplayName", """{"DisplayName":"Ann"}""".PadRight(bytes));

        // One byte above 262,144 is refused; the same request at exactly that size succeeds below.
        Assert.Equal(2003, Rename(256 * 1024 + 1).ErrorCode());
        Assert.Equal(2003, Rename(4_000_000).ErrorCode());
        // The byte 0xFF cannot occur in UTF-8, so this body is malformed whatever the JSON around
        // it.
        Assert.Equal(1000, device.Post("LoginWithCustomID", [.. "{\"CustomId\":\""u8, 0xFF, .. "\"}"u8]).ErrorCode());

        var reply = Rename(256 * 1024);
        Assert.Equal(200, reply.Status);
        Assert.EndsWith("GMT", reply.Headers["Date"]);
    }

    [Fact]
    public void A_flood_of_connections_is_held_per_household_and_within_the_descriptors_and_the_server_goes_on()
    {
        if (OperatingSystem.IsWindows())
            return;
        // 700 descriptors leave room for 188 connections.
        var program = LaunchWithin(700);
        var address = AddressOf(program);
        var server = new IPEndPoint(IPAddress.Loopback, new Uri(address).Port);
        List<Socket> flood = [];

        // None sends a byte, and the server cuts them at its time for headers, so all this is done well before that.
        OpenFrom("127.30.0.1", 129);
        // The first address opened 129 connections, one more than a household may hold.
        Assert.Equal(128, StillOpen());
        // Five more addresses ask for 640 connections, each within its own limit. Only 60 places
        // are left beside the first 128, which makes 188.
        for (var household = 2; household <= 6; household++)
            OpenFrom($"127.30.0.{household}", 128);
        Assert.Equal(188, StillOpen());
        Assert.False(program.HasExited);

        flood.ForEach(socket => socket.Dispose());
        // Gives the server time to notice the closed sockets and free their places before a player
        // connects.
        Thread.Sleep(500);
        Assert.Equal("saved", new Device(Replies.OverHttp(address), "phone").Boot().Save(Device.ProfileJson(gold: 1)));
        program.Kill();
        // The error output ends only with the program, so it is read after the kill.
        program.WaitForExit();
        var lines = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.EndsWith("from one household are open, the most it may (from 127.30.0.1)"));
        Assert.Single(lines, line => line.Contains("188 are open, the most the server takes"));
        // Of 769 connections 581 were turned away, so a line for each would go far beyond this
        // range.
        Assert.InRange(lines.Length, 2, 7);

        void OpenFrom(string from, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                flood.Add(socket);
                // Binding to another loopback address makes the connection seem to come from
                // another household; port 0 leaves the port to the system.
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                socket.Connect(server);
            }
        }

        // A closed connection reads as the end of the stream at once.
        int StillOpen()
        {
            // The server may accept a connection before it closes it, so it gets a second to do so
            // before the count.
            Thread.Sleep(1000);
            return flood.Count(socket => !socket.Poll(0, SelectMode.SelectRead));
        }
    }

    [Fact]
    public async Task Slow_headers_and_slow_bodies_are_cut_off_quietly()
    {
        var log = new List<string>();
        // Lines may arrive from several threads, and List is not made for that, hence the lock.
        var server = GameServer.Start(new(folder.Path) { Log = line => { lock (log) log.Add(line); } });
        var end = new IPEndPoint(IPAddress.Loopback, new Uri(server.Address).Port);

        // Both senders run at once, so the test takes as long as the slower one and not the sum.
        // This one never sends the blank line that would end its headers.
        var headers = Task.Run(() => Dribble(end, "GET /time HTTP/1.1\r\nHost: k\r\n", "X-Slow: 1\r\n"));
        // At 2,048 bytes a second the promised 200,000 would take about 98 seconds, so the body
        // cannot be complete before the limit.
        var body = Task.Run(() => Dribble(
            end,
            "POST /Client/LoginWithCustomID HTTP/1.1\r\nHost: k\r\nContent-Length: 200000\r\n\r\n",
            new string(' ', 2048)));

        // Without the limits they stay open for 31 s and past a minute.
        CutAt(ServerLimits.HeadersTime, (await headers).Seconds);
        var (seconds, reply) = await body;
        CutAt(ServerLimits.BodyTime, seconds);
        Assert.StartsWith("HTTP/1.1 408", reply);
        Assert.Contains($"The body did not arrive within {ServerLimits.BodyTime.TotalSeconds} seconds.", reply);
        // Stopped before the log is looked at, so that lines written while closing count as well.
        server.Dispose();
        Assert.Empty(log);
    }

    // The server looks at the time for headers once a second: here they took up to 2 s past their limit, and bodies
    // 0.4 s, with the machine at its busiest. A limit that was twice as long would still fall outside.
    static void CutAt(TimeSpan limit, double seconds) =>
        Assert.InRange(seconds, limit.TotalSeconds - 0.1, limit.TotalSeconds + 5);

    /// <summary>
    /// Sends the start of a request, then a piece a second until the server closes; returns when it answered or closed.
    /// </summary>
    static (double Seconds, string Reply) Dribble(IPEndPoint server, string start, string piece)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(server);
        var watch = Stopwatch.StartNew();
        socket.Send(Encoding.ASCII.GetBytes(start));
        var reply = new StringBuilder();
        var buffer = new byte[4096];
        TimeSpan? answered = null;
        // Ends the wait for a server that never closes the connection.
        while (watch.Elapsed < TimeSpan.FromSeconds(40))
        {
            try
            {
                // The poll waits up to a second for an answer, and so also sets the pace: a piece
                // goes out only when nothing came in that time.
                if (!socket.Poll(1_000_000, SelectMode.SelectRead))
                    socket.Send(Encoding.ASCII.GetBytes(piece));
                else if (socket.Receive(buffer) is var read and > 0)
                {
                    // Only the first bytes set the time; later ones just add to the text.
                    answered ??= watch.Elapsed;
                    reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                else
                    break;
            }
            catch (SocketException)
            {
                // A connection reset while sending or reading counts as a close, like an orderly
                // end.
                break;
            }
        }
        return ((answered ?? watch.Elapsed).TotalSeconds, reply.ToString());
    }

    [Fact]
    public void An_answered_save_survives_a_kill_and_a_termination_is_clean()
    {
        var first = Launch();
        new Device(Replies.OverHttp(AddressOf(first)), "phone").Boot().Save(Device.ProfileJson(gold: 77));
        // The kill leaves no time for tidying up, so what was answered must already be in the
        // folder for the second server to find it.
        first.Kill();
        first.WaitForExit();

        var second = Launch();
        Assert.Equal(Device.ProfileJson(gold: 77), new Device(Replies.OverHttp(AddressOf(second)), "phone").CloudCopy());

        if (OperatingSystem.IsWindows())
            return;
        // Process.Kill would end the program without a chance to clean up, so the shell sends a
        // TERM signal instead. The process id is passed as $0.
        Process.Start("sh", ["-c", "kill -TERM $0", second.Id.ToString(CultureInfo.InvariantCulture)]).Dispose();
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, second.ExitCode);
        // SQLite removes its write-ahead log when the last connection closes properly, so a file
        // left here would mean an unclean end.
        Assert.False(File.Exists(folder["ketra.db-wal"]));
    }

    [Fact]
    public void A_server_that_cannot_start_says_why_in_one_line_and_names_the_option_to_change()
    {
        // This running server holds both a port and a data folder, and each is used below to get
        // in the way of a launched one.
        using var otherFolder = new ServerFolder();
        using var other = GameServer.Start(new(otherFolder.Path));
        // Nothing creates this path beforehand. The launches that fail over a port are given it,
        // so that its absence can be checked afterwards.
        var unmade = folder["new"];
        AssertFails(Launch("--urls", other.Address, "--data-dir", unmade),
            $"Cannot listen on {other.Address}: another program is using that port; stop it, or give --urls another.");
        AssertFails(Launch("--url", AnyPort), "Unknown option --url");
        AssertFails(Launch("--urls", "localhost:80"),
            "--urls needs addresses such as http://0.0.0.0:7460, not \"localhost:80\".");
        AssertFails(Launch("--data-dir", otherFolder.Path), $"Another server is using the data folder "
            + $"{otherFolder.Path}; stop that server, or choose another folder with --data-dir.");

        // Holds a UDP port picked by the system for as long as the launch below tries to open the
        // same one.
        using (var taken = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            var port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port.ToString(CultureInfo.InvariantCulture);
            AssertFails(Launch("--room-port", port, "--data-dir", unmade), $"Cannot open UDP port {port} for matches: "
                + "another program may hold it, or it may not be allowed; stop that program, or choose another port "
                + "with --room-port.");
        }
        // A server that cannot serve leaves nothing behind to be mistaken for one that ran.
        Assert.False(Path.Exists(unmade));
        File.WriteAllText(otherFolder["a file"], "");
        AssertFails(Launch("--data-dir", otherFolder["a file"]),
            $"The data folder {otherFolder["a file"]} is a file; move that file away, or choose another folder with "
            + "--data-dir.");

        // No database starts like this. The server has to refuse the file and leave it untouched,
        // since it may be something the owner needs.
        var garbage = new string('x', 5000);
        File.WriteAllText(folder["ketra.db"], garbage);
        AssertFails(Launch(), "Cannot open the database");
        Assert.Equal(garbage, File.ReadAllText(folder["ketra.db"]));
    }

    /// <summary>
    /// Asks MSBuild for the properties that decide the working folder, and does not run the program
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("src/server/Ketra.Server.csproj")]
    [InlineData("src/desktop/Ketra.Desktop.csproj")]
    public void Run_from_the_source_a_program_keeps_a_relative_data_folder_where_the_command_is_typed(string project)
    {
        // Climbs from the build output to the folder with the solution file, so the tests must run
        // from within the source tree.
        var source = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(source.FullName, "Ketra.slnx")))
            source = source.Parent!;
        var evaluate = new ProcessStartInfo(
            "dotnet",
            ["msbuild", Path.Combine(source.FullName, project), "-p:Configuration=Release",
                "-getProperty:RunWorkingDirectory", "-getProperty:EnableDefaultContentItems"])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
        };
        using var msbuild = Process.Start(evaluate)!;
        // Asked for more than one property, MSBuild prints JSON with a "Properties" object. The
        // output is read before the wait, as a full pipe would block the program.
        var properties = System.Text.Json.Nodes.JsonNode.Parse(msbuild.StandardOutput.ReadToEnd())!["Properties"]!;
        msbuild.WaitForExit();

        // An empty one leaves the program in the caller's folder.
        Assert.Contains((string)properties["RunWorkingDirectory"]!, new[] { "", folder.Path });
        // The web kind of project would copy a data folder's config/*.json that sat in it into the build.
        Assert.NotEqual("true", (string)properties["EnableDefaultContentItems"]!);
    }

    [Fact]
    public void A_certificate_is_taken_from_the_usual_settings()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=ketra", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The export holds the private key too, which the server needs, and has no password, so
        // the path is the only setting to give.
        File.WriteAllBytes(folder["server.pfx"], certificate.Export(X509ContentType.Pfx));
        // No authority vouches for a self-signed certificate, so the client accepts just this one.
        // A server that showed another would fail the connection.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown) },
        });

        var address = AddressOf(
            Launch("--urls", "https://127.0.0.1:0", "--Kestrel:Certificates:Default:Path=" + folder["server.pfx"]));

        Assert.StartsWith("https://", address);
        Assert.Equal(
            "saved", new Device(Replies.OverHttp(address, http), "phone").Boot().Save(Device.ProfileJson(gold: 1)));
    }
}
